import { host } from './memory.mjs';

/** The modules that the host has asked for and that have run to their end, by specifier. */
export const namespaces = new Map();

/** The empty name means the namespace itself. */
export function getExport(specifier, name) {
  const namespace = namespaces.get(specifier);
  if (namespace === undefined) throw new Error(`module ${specifier} has not finished running`);
  if (name === '') return namespace;
  if (!(name in namespace)) throw new Error(`module ${specifier} has no export named ${name}`);
  return namespace[name];
}

export function clearModules() {
  namespaces.clear();
  host.forgetModules();
}

/**
 * Compiles the text of a function expression under a file name. A syntax error's message begins with that file, the line
 * and the column; `wrapperLength` is how much of the first line the file's text did not bring.
 */
export function compile(text, path, wrapperLength = 0) {
  const result = host.evaluate(text, path, wrapperLength);
  if (typeof result !== 'function') throw new SyntaxError(String(result).replace(/^SyntaxError: /, ''));
  return result;
}
