// Structs live in the script's own heap, as one private field for each 32-bit word. So the host keeps nothing for them,
// and V8 collects them as cheaply as any small object.

import { floats, words } from './memory.mjs';

/** On a struct's prototype, its class. */
export const STRUCT = Symbol('struct');

/**
 * Compiles the class for one struct; with code of its own, every access in it stays monomorphic.
 * `floatFields` gives the byte offsets of the fields that the script can read and write without the host.
 */
export function defineStruct(classId, size, floatFields) {
  const floatOffsets = Object.values(floatFields);
  const cells = Array.from({ length: Math.ceil(size / 4) },
    (_, i) => [`#w${i}`, `${floatOffsets.includes(i * 4) ? 'floats' : 'words'}[slot * 4 + ${i}]`]);
  const each = line => cells.map(([field, cell]) => line(field, cell)).join(' ');
  const accessors = Object.entries(floatFields).map(([name, offset]) => `
    get ${name}() { return this.#w${offset / 4}; }
    set ${name}(value) { this.#w${offset / 4} = Math.fround(value); }`);

  const Struct = new Function('floats', 'words', `return class {
    ${each(field => `${field} = 0;`)}
    constructor(slot) { ${each((field, cell) => `this.${field} = ${cell};`)} }
    static is(value) { return typeof value === 'object' && value !== null && #w0 in value; }
    static load(value, slot) { ${each((field, cell) => `value.${field} = ${cell};`)} }
    static store(value, slot) { ${each((field, cell) => `${cell} = value.${field};`)} }
    ${accessors.join('')}
  }`)(floats, words);

  Object.defineProperty(Struct.prototype, STRUCT, { value: Struct });
  return Object.assign(Struct, { classId, slots: Math.ceil(size / 16) });
}
