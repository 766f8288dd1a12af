// Host classes as constructor functions. Each is built from the host's description when a script first meets it.

import { call, callOnStruct } from './calls.mjs';
import { host } from './memory.mjs';
import { defineStruct } from './structs.mjs';
import { wrap, Wrapper } from './wrappers.mjs';

/** The class whose static functions are the global ones. */
export const GLOBALS = 0;

const classes = [{ id: GLOBALS, constructor: globalThis }];
const classIds = new Map();

export function classOf(id) {
  return classes[id] ?? define(id);
}

/** -1 for a function that is no host class. */
export function classIdOf(constructor) {
  return classIds.get(constructor) ?? -1;
}

/** A function that calls an entry, with whatever it is called on as the receiver. */
export function hostFunction(entry) {
  return function (...args) {
    return call(entry, Wrapper.idOf(this), args);
  };
}

export function addMembers(id, description = JSON.parse(host.describe(id))) {
  const { constructor, Struct } = classOf(id);
  for (const { name, isStatic, isFixed, method, getter, setter } of description.members) {
    if (!isStatic && Object.hasOwn(description.floats, name)) continue;

    const bind = entry => entry === 0 ? undefined : named(name, stub(entry, isStatic, Struct));

    // A name that cannot be defined, such as a static "prototype", costs the class only that member.
    Reflect.defineProperty(isStatic ? constructor : constructor.prototype, name, method !== 0
      ? { value: bind(method), writable: true, configurable: true }
      : { get: bind(getter), set: bind(setter), enumerable: true, configurable: !isFixed });
  }
}

function stub(entry, isStatic, Struct) {
  if (isStatic) return (...args) => call(entry, 0, args);
  if (Struct === undefined) return hostFunction(entry);
  return function (...args) {
    return callOnStruct(entry, Struct, this, args);
  };
}

function named(name, target) {
  return Object.defineProperty(target, 'name', { value: name });
}

function define(id) {
  const description = JSON.parse(host.describe(id));
  const { name, base, construct, size, floats } = description;
  const Struct = size > 0 ? defineStruct(id, size, floats) : undefined;

  function constructor(...args) {
    if (new.target === undefined) throw new TypeError(`${name} must be called with new`);
    const made = construct === 0 ? null : call(construct, 0, args);
    if (!made) throw new TypeError(`${name} cannot be constructed`);
    if (Struct === undefined) return wrap(made, type, this);
    return new.target === constructor ? made : Object.setPrototypeOf(made, new.target.prototype);
  }

  const type = { id, constructor: named(name, constructor), Struct };
  if (Struct !== undefined) {
    constructor.prototype = Struct.prototype;
    Struct.prototype.constructor = constructor;
  }
  if (base >= 0) {
    const inherited = classOf(base).constructor;
    Object.setPrototypeOf(constructor, inherited);
    Object.setPrototypeOf(constructor.prototype, inherited.prototype);
  }

  classes[id] = type;
  classIds.set(constructor, id);
  addMembers(id, description);
  return type;
}
