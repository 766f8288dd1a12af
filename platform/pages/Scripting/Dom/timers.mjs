// The host keeps the schedule, so that a page with nothing due is not entered at all.
import { native } from 'native';
import { callGuarded } from 'console';

const callbacks = new Map();

function schedule(callback, milliseconds, repeats, values) {
  if (typeof callback !== 'function') throw new TypeError('A timer needs a function.');
  const id = native.startTimer(Number(milliseconds) || 0, repeats);
  callbacks.set(id, { callback, repeats, values });
  return id;
}

/**
 * An id that is unknown, already cleared or already fired as a one-shot is not sent to the host.
 */
function cancel(id) {
  if (callbacks.delete(id)) native.stopTimer(id);
}

export function runTimer(id, now) {
  const timer = callbacks.get(id);
  if (!timer) return;
  // A one-shot timer leaves the map before its callback runs; a repeating one stays until cancel
  // removes it, even from within its own callback.
  if (!timer.repeats) callbacks.delete(id);
  // Null values mark an animation frame, which gets the time; a timeout without extra arguments
  // holds an empty array and gets nothing.
  callGuarded(timer.callback, globalThis, ...(timer.values ?? [now]));
}

export const timers = {
  setTimeout: (callback, milliseconds, ...values) => schedule(callback, milliseconds, false, values),
  setInterval: (callback, milliseconds, ...values) => schedule(callback, milliseconds, true, values),
  requestAnimationFrame: callback => schedule(callback, 0, false, null),
  clearTimeout: cancel,
  clearInterval: cancel,
  cancelAnimationFrame: cancel,
  performance: { now: () => native.now() },
};
