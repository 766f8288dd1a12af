// `ivesta.require`, and the caches of both kinds of module.

import { load, resolve } from './cjsload.mjs';

const modules = new Map();

function requireFrom(requiredBy) {
  return specifier => {
    if (specifier === 'csharp' || specifier === 'ivesta') return globalThis[specifier];

    // Loaders find a module with or without its extension, and either way it is the same module.
    const name = resolve(String(specifier), requiredBy);
    const key = name.replace(/\.cjs$/, '');
    if (modules.has(key)) return modules.get(key).exports;

    // It is entered before it runs, so that modules which require each other see what is exported so far.
    const module = { exports: {} };
    modules.set(key, module);
    try {
      load(name).call(module.exports, module.exports, requireFrom(name), module);
    } catch (error) {
      modules.delete(key);
      throw error;
    }
    return module.exports;
  };
}

ivesta.require = requireFrom('');

globalThis.clearModuleCache = () => {
  modules.clear();
  globalThis.__rkjsEngine?.clearModules();
};
