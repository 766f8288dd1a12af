// What the launcher calls: finds a game in the games list and runs it from the loaded script texts.
import csharp from 'csharp';
import ivesta from 'ivesta';

const { MatrixLauncherWrapper, ResourceManager } = csharp.TavaFramework;

const globalData = new Map();
let launched;
let entered;

/** Loads the game's scripts. Throwing here refuses the launch, before anything on screen has changed. */
export function LaunchMatrixGame(parameter) {
  const name = nameOfGame(parameter.MatrixID);
  const { start } = freshRequire('')(`${name}/main`);
  if (typeof start !== 'function')
    throw new TypeError(`The script '${name}/main' exports no function 'start'.`);
  launched = { start, parameter };
}

export function enterMatrixGame(matrixId) {
  entered = launched?.parameter.MatrixID === matrixId ? launched : undefined;
  launched = undefined;
}

export function writeLog(content) {
  console.log(content);
}

export function setGlobalData(key, data) {
  globalData.set(key, data);
}

export function setNativeShareParameter(param, shareTicket) {
  globalData.set('shareParameter', param).set('shareTicket', shareTicket);
}

export function getWindowObject() {
  return globalThis;
}

/** The script object in the main scene: starts the game that was entered, once that scene stands. */
export class GameHost {
  #component;
  #game = entered;
  #cleanUps = [];

  constructor(component) {
    this.#component = component;
    entered = undefined;
  }

  async onFirstFrame() {
    try {
      if (!this.#game)
        throw new Error('No game has been launched.');

      await this.#game.start({
        stage: this.#component.FindUIItem('stage').Transform,
        launch: this.#game.parameter,
        globalData,
        leave: () => this.#leave(),
        whenLeft: cleanUp => this.#cleanUps.push(cleanUp),
      });
    } catch (error) {
      if (this.#component.IsAlive) {
        const message = this.#component.FindUIItem('message').GetComponent(ivesta.typeOf(csharp.Brix.UI.Text));
        message.Content = `The game has stopped: ${String(error?.message ?? error).split(/\n|,stack:/)[0]}`;
      }
      throw error;
    }
  }

  onUIEvent(name) {
    if (name === 'leave')
      this.#leave();
  }

  onDestroy() {
    this.#cleanUps.forEach(cleanUp => cleanUp());
  }

  #leave() {
    MatrixLauncherWrapper.LeaveMatrix(this.#game?.parameter.MatrixID ?? 0);
  }
}

function nameOfGame(matrixId) {
  const games = ResourceManager.Instance.games;
  const game = Array.from({ length: games.Count }, (_, index) => games.get_Item(index)).find(game => game.gameid === `${matrixId}`);
  if (!game)
    throw new RangeError(`No game has the matrix id ${matrixId}.`);
  return game.name;
}

/** A CommonJS `require` over the script texts. Each launch has its own, so no state outlives a game. */
function freshRequire(folder, modules = new Map([['csharp', { exports: csharp }], ['ivesta', { exports: ivesta }]])) {
  return request => {
    const name = resolve(request, folder);
    if (!modules.has(name)) {
      const text = { value: '' };
      if (!ResourceManager.Instance.JSTextAssetsDic.TryGetValue(name, text))
        throw new Error(`There is no script '${name}'.`);

      // Entered before it runs, so that modules may require each other.
      const module = { exports: {} };
      modules.set(name, module);
      try {
        compile(name, text.value).call(module.exports, module.exports, freshRequire(name.replace(/[^/]*$/, ''), modules), module);
      } catch (error) {
        modules.delete(name);
        throw error;
      }
    }
    return modules.get(name).exports;
  };
}

/** A syntax error names the file, the line and the column where the engine's own compiler is there to tell them. */
function compile(name, text) {
  const wrapper = '(function (exports, require, module) {';
  const engine = globalThis.__rkjsEngine;
  if (engine)
    return engine.compile(`${wrapper}${text}\n})`, `${name}.js`, wrapper.length);
  try {
    return (0, eval)(`${wrapper}${text}\n})\n//# sourceURL=${encodeURI(name)}.js`);
  } catch (error) {
    throw new SyntaxError(`${name}: ${error.message}`);
  }
}

function resolve(request, folder) {
  const steps = [];
  for (const step of `${request.startsWith('.') ? folder : ''}${request}`.split('/')) {
    if (step === '..')
      steps.pop();
    else if (step !== '.')
      steps.push(step);
  }
  return steps.join('/').replace(/\.c?js$/, '');
}
