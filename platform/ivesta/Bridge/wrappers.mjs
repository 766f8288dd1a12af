// The script objects that stand for host objects: one for each id, for as long as a script holds it.

import { host } from './memory.mjs';

// A base constructor that answers its argument lets a derived class put private fields on an existing object.
class Adopting {
  constructor(target) {
    return target;
  }
}

export class Wrapper extends Adopting {
  #id;
  #classId;

  constructor(target, id, classId) {
    super(target);
    this.#id = id;
    this.#classId = classId;
  }

  /** 0 for anything that is no wrapper. */
  static idOf(value) {
    return typeof value === 'object' && value !== null && #id in value ? value.#id : 0;
  }

  static classIdOf(wrapper) {
    return wrapper.#classId;
  }
}

const records = new Map();

// V8 reports a collection at a time of its own choosing, so the report only waits here for the next tick.
const collected = [];
const registry = new FinalizationRegistry(record => collected.push(record));

/** The wrapper of a host object. When it has none, `blank` becomes it, or else a new object of the class. */
export function wrap(id, type, blank) {
  const known = records.get(id);
  const existing = known?.classId === type.id ? known.wrapper.deref() : undefined;
  if (existing !== undefined) return existing;

  const wrapper = new Wrapper(blank ?? Object.create(type.constructor.prototype), id, type.id);
  const record = { id, classId: type.id, wrapper: new WeakRef(wrapper) };
  records.set(id, record);
  registry.register(wrapper, record);
  return wrapper;
}

/** Gives the host back the objects whose wrappers V8 has reported as collected. */
export function freeCollected() {
  while (collected.length > 0) free(collected.pop());
}

/** The same without waiting for the reports, by looking at every wrapper. */
export function sweep() {
  for (const record of records.values()) {
    if (record.wrapper.deref() === undefined) free(record);
  }
}

function free(record) {
  // The host may have handed out the object again since, and then a new wrapper has its id.
  if (records.get(record.id) !== record) return;
  records.delete(record.id);
  host.destruct(record.classId, record.id);
}
