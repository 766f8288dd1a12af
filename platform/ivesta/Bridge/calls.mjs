// Calls from script into the host.

import { host, reserve, SCRIPT_TOP, words } from './memory.mjs';
import { read, write } from './values.mjs';

const { doorbell, fetch } = host;

/** Calls an entry. `self` is the receiver's id, the negated slot of a struct's bytes, or 0. */
export function call(entry, self, args) {
  const count = args.length;
  const frame = reserve(0, 2 + count);
  try {
    for (let i = 0; i < count; i++) write(frame + 2 + i, args[i]);

    const at = frame * 4;
    words[at] = entry;
    words[at + 1] = count;
    words[at + 2] = self;
    words[at + 3] = 0;
    words[at + 4] = 0;
    if (doorbell[frame] !== true) throw new Error('The host did not take the call.');
    if (words[at + 3] !== 0) throw failure(frame);
    return read(frame + 1);
  } finally {
    words[SCRIPT_TOP] = frame;
  }
}

/** Calls a member of a struct on a copy of its bytes, and takes back what the member has made of them. */
export function callOnStruct(entry, Struct, self, args) {
  if (!Struct.is(self)) return call(entry, 0, args);

  const bytes = reserve(0, Struct.slots);
  try {
    Struct.store(self, bytes);
    const result = call(entry, -bytes, args);
    Struct.load(self, bytes);
    return result;
  } finally {
    words[SCRIPT_TOP] = bytes;
  }
}

function failure(frame) {
  const error = new Error(fetch(frame));
  Error.captureStackTrace(error, call);
  return error;
}
