// A node lives in the host under an id, and has at most one object here, which keeps its listeners and own properties.
// The objects of the document are held. Those of a detached tree hold each other, and the host lets go of the tree's nodes
// once no script can reach any of them.
import { native } from 'native';

const held = new Map();
const detached = new Map();
const records = new WeakMap();
const firstSweep = 1000;
let nextSweep = firstSweep;
let prototypeOf;

/** @param choose Gives the prototype for a node name such as "DIV" or "#text". */
export function choosePrototypes(choose) {
  prototypeOf = choose;
}

export function wrap(id, nodeName) {
  if (id === null) return null;
  let node = held.get(id) ?? detached.get(id)?.deref();
  if (!node) {
    node = Object.create(prototypeOf(nodeName ?? native.nodeName(id)));
    records.set(node, { id, tree: null });
    held.set(id, node);
    detached.delete(id);
  }
  return node;
}

/** The host answers a list of nodes as their ids, joined by commas. */
export const wrapAll = ids => (ids ? ids.split(',').map(id => wrap(Number(id))) : []);

export const isNode = value => records.has(value);

export function idOf(node) {
  const record = records.get(node);
  if (!record) throw new TypeError('A node is expected.');

  // Whatever is about to be done with the node may bring its tree back into the document.
  for (const member of record.tree ?? []) {
    const memberRecord = records.get(member);
    memberRecord.tree = null;
    held.set(memberRecord.id, member);
    detached.delete(memberRecord.id);
  }
  return record.id;
}

export function sweep() {
  if (held.size < nextSweep) return;
  for (const [id, reference] of detached) {
    if (reference.deref()) continue;
    detached.delete(id);
    native.forgetNode(id);
  }

  const trees = Map.groupBy(held.values(), node => native.detachedTreeOf(records.get(node).id));
  trees.delete(null);
  for (const tree of trees.values()) {
    for (const node of tree) {
      const record = records.get(node);
      record.tree = tree;
      held.delete(record.id);
      detached.set(record.id, new WeakRef(node));
    }
  }
  nextSweep = held.size * 2 + firstSweep;
}
