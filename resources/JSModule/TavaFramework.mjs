// The script side of the host's script components.
import csharp from 'csharp';
import ivesta from 'ivesta';

const { JsBehaviour, JsEnvManager } = csharp.TavaFramework;

// The methods that a script object may have, and the component's hook for each.
const HOOKS = {
  onCreate: 'm_jsAwake',
  onFirstFrame: 'm_jsStart',
  onFrame: 'm_jsUpdate',
  onEnable: 'm_jsOnEnable',
  onDisable: 'm_jsOnDisable',
  onDestroy: 'm_jsOnDestroy',
  onUIEvent: 'm_jsOnUIEvent',
  onAnimationEvent: 'm_jsAnimationEvent',
  onPointerClick: 'm_jsOnPointerClick',
  onPointerEnter: 'm_jsOnPointerEnter',
  onPointerDown: 'm_jsOnPointerDown',
  onPointerUp: 'm_jsOnPointerUp',
  onEnterBackground: 'm_jsOnEnterBackground',
  onEnterForeground: 'm_jsOnEnterForeground',
};

const RELEASE_EVERY_FRAMES = 120;

/** Makes the script object for a component that is being created, and sets a hook for each method that it has. */
export function BehaviourDelegateCreator(moduleName, exportName, sceneObject) {
  const ScriptClass = JsEnvManager.CSImport(moduleName, '')[exportName];
  if (typeof ScriptClass !== 'function')
    throw new TypeError(`The module '${moduleName}' exports no class '${exportName}'.`);

  const component = waitingComponent(sceneObject, moduleName, exportName);
  const script = new ScriptClass(component);
  // A destroyed component keeps its UI event hook. Held strongly, that hook would keep the script object, and through it
  // the component, for as long as the process runs. Until then, the component's own hold keeps the script object.
  const held = new WeakRef(script);
  for (const [method, hook] of Object.entries(HOOKS)) {
    if (typeof script[method] === 'function')
      component[hook] = method === 'onUIEvent' ? name => held.deref()?.onUIEvent(name) : script[method].bind(script);
  }
  return script;
}

function waitingComponent(sceneObject, moduleName, exportName) {
  const components = sceneObject.GetComponents(ivesta.typeOf(JsBehaviour));
  return Array.from({ length: components.Length }, (_, index) => components.get_Item(index))
    .find(component => component.ModuleName === moduleName && component.ExportName === exportName && !component.getJSObject());
}

/** The script object of the application. */
export class JSApplication {
  #frames = 0;

  // The host keeps every function and object that it was ever handed, until a script asks it to let go of the unused ones.
  onFrame() {
    if (++this.#frames % RELEASE_EVERY_FRAMES === 0)
      JsEnvManager.Instance.GetJSEnv().ReleaseFunctionsAndObjects();
  }
}
