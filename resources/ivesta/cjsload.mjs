// Finds and compiles CommonJS modules through the environment's loader.

const loader = __rkjsGetLoader();
const compile = globalThis.__rkjsEngine?.compile ?? ((text, path) => (0, eval)(`${text}\n//# sourceURL=${path}`));
const WRAPPER = '(function (exports, require, module) { ';

/** The loader's name for what a module requires. */
export function resolve(specifier, requiredBy) {
  const name = /^\.\.?\//.test(specifier) ? relative(requiredBy, specifier) : specifier;
  const found = [name, `${name}.cjs`].find(candidate => loader.FileExists(candidate));
  if (found === undefined) throw new Error(`module not found: ${name}${requiredBy && `, required by ${requiredBy}`}`);
  return found;
}

/** The module's text as a function. Its first line stays the first, so that errors name the right one. */
export function load(name) {
  const path = { value: name };
  const text = loader.ReadFile(name, path);
  if (text === null) throw new Error(`module not found: ${name}`);
  return compile(`${WRAPPER}${text}\n})`, path.value || name, WRAPPER.length);
}

function relative(requiredBy, specifier) {
  const steps = requiredBy.split('/').slice(0, -1);
  for (const step of specifier.split('/')) {
    if (step === '..' && steps.at(-1) && steps.at(-1) !== '..') steps.pop();
    else if (step !== '.') steps.push(step);
  }
  return steps.join('/');
}
