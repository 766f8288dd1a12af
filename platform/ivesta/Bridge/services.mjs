// Calls from the host into script: to the scripts' own functions, and to the services that the library needs.

import { addMembers, GLOBALS } from './classes.mjs';
import { HOST_FRAME, host, SCRIPT_TOP, words } from './memory.mjs';
import { clearModules, compile, getExport, namespaces } from './modules.mjs';
import { handles, lent, read, write } from './values.mjs';
import { freeCollected, sweep } from './wrappers.mjs';

const FUNCTION = 256;
const NO_RESULT = 1 << 30;

// Promises that were rejected and have no handler yet, with their reasons.
const rejections = new Map();

// In the order of the Service enumeration, which starts at 1.
const services = [
  undefined,
  value => value,
  value => String(value),
  holder => holder.value,
  (holder, value) => void (holder.value = value),
  (table, value) => handles[table].retain(value),
  (table, key) => handles[table].release(key),
  classId => addMembers(classId),
  tick,
  sweep,
  specifier => namespaces.has(specifier),
  getExport,
  (promise, reason) => void rejections.set(promise, reason),
  promise => rejections.delete(promise),
  forgetReason,
];

/** Makes the call in the host's current frame. */
export function serve() {
  const frame = words[HOST_FRAME];
  const target = words[frame * 4];
  try {
    const args = new Array(words[frame * 4 + 1]);
    for (let i = 0; i < args.length; i++) args[i] = read(frame + 2 + i);

    const callee = target < 0 ? services[-target] : handles[FUNCTION].get(target & ~NO_RESULT);
    if (callee === undefined) throw new Error('That script function has been released.');
    const result = callee(...args);
    if (target < 0 || (target & NO_RESULT) === 0) write(frame + 1, result);
  } catch (error) {
    host.parkText(frame, describe(error));
    words[frame * 4 + 3] = 1;
  }
}

function describe(error) {
  try {
    return String(error?.stack ?? error);
  } catch {
    return 'A script threw a value that has no text.';
  }
}

function tick() {
  // A script can tick too, and then the host may still be looking at the arguments of that call.
  if (words[SCRIPT_TOP] === 1) lent.clear();
  freeCollected();
}

function forgetReason(reported) {
  for (const [promise, reason] of rejections) {
    if (Object.is(reason, reported)) rejections.delete(promise);
  }
}

function takeRejections() {
  const reasons = [...rejections.values()];
  rejections.clear();
  return reasons;
}

// What the bootstrap modules need of the engine itself, beside the host's global functions.
Object.defineProperty(globalThis, '__rkjsEngine', { value: Object.freeze({ clearModules, compile, takeRejections }) });
addMembers(GLOBALS);
