// Script values into slots and out of them. The constants are those of JsValueType, Slot and Place.

import { classIdOf, classOf, hostFunction } from './classes.mjs';
import { bigInts, chars, doubles, host, reserve, words } from './memory.mjs';
import { STRUCT } from './structs.mjs';
import { wrap, Wrapper } from './wrappers.mjs';

const UNDEFINED = 0, NULL = 1, BIG_INT = 2, NUMBER = 4, STRING = 8, BOOLEAN = 16, HOST_OBJECT = 32, OBJECT = 64;
const ARRAY = 128, FUNCTION = 256, DATE = 512, BUFFER = 1024, UNKNOWN = 2048, CLASS = -1, HOST_FUNCTION = -2, FOREIGN = -3;
const IN_TABLE = 0, ON_STACK = 1, WITH_HOST = 2, WITH_SCRIPT = 3;

/**
 * Counted in UTF-16 units, so the longest text kept in the block takes 64 / 8 = 8 slots, and one
 * of 65 goes through the host.
 */
const LONGEST_INLINE_TEXT = 64;

/** The objects and functions that have been passed to the host, by slot, in case it asks for a handle or a holder's content. */
export const lent = new Map();

/** Those it has asked a handle for. A function can be in both tables, since the host releases each on its own. */
export const handles = { [FUNCTION]: handleTable(), [OBJECT]: handleTable() };

/**
 * Keys count up from 1 and are not used again after a release. Retaining a value twice gives the
 * same key without counting, so a single release drops it.
 */
function handleTable() {
  const values = new Map(), keys = new Map();
  let lastKey = 0;
  return {
    get: key => values.get(key),
    retain(value) {
      if (!keys.has(value)) {
        keys.set(value, ++lastKey);
        values.set(lastKey, value);
      }
      return keys.get(value);
    },
    release(key) {
      keys.delete(values.get(key));
      values.delete(key);
    },
  };
}

export function write(slot, value) {
  if (typeof value === 'number') writeNumber(slot, NUMBER, value);
  else writeOther(slot, value);
}

/**
 * A slot is two doubles wide and the number takes the second: slot 3 has its kind in word 12 and
 * its number in doubles[7], which is words 14 and 15.
 */
function writeNumber(slot, kind, number) {
  words[slot * 4] = kind;
  doubles[slot * 2 + 1] = number;
}

function writeKeyed(slot, kind, detail, key, place) {
  const at = slot * 4;
  words[at] = kind;
  words[at + 1] = detail;
  words[at + 2] = key;
  words[at + 3] = place;
}

/**
 * Both null and undefined become NULL here, so reading the slot back gives null for either.
 */
function writeOther(slot, value) {
  if (value === null || value === undefined) words[slot * 4] = NULL;
  else if (typeof value === 'object') writeObject(slot, value);
  else if (typeof value === 'string') writeText(slot, value);
  else if (typeof value === 'boolean') writeNumber(slot, BOOLEAN, value ? 1 : 0);
  else if (typeof value === 'function') lend(slot, FUNCTION, classIdOf(value), value);
  else if (typeof value === 'symbol') lend(slot, UNKNOWN, 0, value);
  else {
    words[slot * 4] = BIG_INT;
    bigInts[slot * 2 + 1] = value;
  }
}

function writeText(slot, text) {
  const { length } = text;
  if (length > LONGEST_INLINE_TEXT) {
    host.parkText(slot, text);
    writeKeyed(slot, STRING, length, slot, WITH_HOST);
    return;
  }

  // Each slot holds eight units, so 9 characters take (9 + 7) >> 3 = 2 slots and an empty text
  // none. Passing the slot to reserve puts them on the stack where the value itself lies.
  const first = reserve(slot, (length + 7) >> 3);
  for (let i = 0; i < length; i++) chars[first * 8 + i] = text.charCodeAt(i);
  writeKeyed(slot, STRING, length, first, ON_STACK);
}

function writeObject(slot, value) {
  const id = Wrapper.idOf(value);
  if (id !== 0) {
    writeKeyed(slot, HOST_OBJECT, Wrapper.classIdOf(value), id, IN_TABLE);
    return;
  }

  // The symbol is inherited, so an object that merely has a struct's prototype shows it too. The
  // is test looks for the private fields that store needs; without them the object goes on to the
  // tests below.
  const Struct = value[STRUCT];
  if (Struct?.is?.(value) === true) {
    const first = reserve(slot, Struct.slots);
    Struct.store(value, first);
    writeKeyed(slot, HOST_OBJECT, Struct.classId, first, ON_STACK);
  } else if (value instanceof Date) {
    writeNumber(slot, DATE, value.getTime());
  } else if (value instanceof ArrayBuffer || ArrayBuffer.isView(value)) {
    host.parkBytes(slot, value instanceof ArrayBuffer ? new Uint8Array(value) : value);
    writeKeyed(slot, BUFFER, value.byteLength, slot, WITH_HOST);
  } else {
    lend(slot, Array.isArray(value) ? ARRAY : OBJECT, 0, value);
  }
}

/**
 * The slot number is the key, so a later value lent from the same slot replaces this one in the
 * map.
 */
function lend(slot, kind, detail, value) {
  lent.set(slot, value);
  writeKeyed(slot, kind, detail, slot, WITH_SCRIPT);
}

export function read(slot) {
  const kind = words[slot * 4];
  if (kind === NUMBER) return doubles[slot * 2 + 1];
  return kind === UNDEFINED ? undefined : readOther(slot, kind);
}

function readOther(slot, kind) {
  const detail = words[slot * 4 + 1], key = words[slot * 4 + 2], place = words[slot * 4 + 3];
  switch (kind) {
    // For a struct on the stack the key is the first slot of its bytes. The constructor copies
    // them into fields, so the object outlives those slots.
    case HOST_OBJECT: return place === ON_STACK ? new (classOf(detail).Struct)(key) : wrap(key, classOf(detail));
    case BOOLEAN: return doubles[slot * 2 + 1] !== 0;
    case STRING: return place === ON_STACK ? readText(key * 8, detail) : host.fetch(key);
    case NULL: return null;
    case BIG_INT: return bigInts[slot * 2 + 1];
    case DATE: return new Date(doubles[slot * 2 + 1]);
    case BUFFER: return readBytes(key, detail);
    case CLASS: return classOf(key).constructor;
    case HOST_FUNCTION: return hostFunction(key);
    case FOREIGN: return host.fetch(key);
    // Arrays, objects, functions and symbols end up here. Only FUNCTION and OBJECT have a handle
    // table, so a handle must come under one of those two kinds.
    default: return place === WITH_SCRIPT ? lent.get(key) : handles[kind].get(key);
  }
}

function readText(first, length) {
  const codes = new Array(length);
  for (let i = 0; i < length; i++) codes[i] = chars[first + i];
  return String.fromCharCode(...codes);
}

function readBytes(key, length) {
  const bytes = new ArrayBuffer(length);
  if (length > 0) host.fetchBytes(key, bytes);
  return bytes;
}
