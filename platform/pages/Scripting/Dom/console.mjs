import { native } from 'native';

const levels = { log: 0, info: 0, debug: 1, warn: 2, error: 3 };

function show(value) {
  try {
    const plain = Array.isArray(value) || value?.constructor === Object;
    return plain ? JSON.stringify(value) : String(value);
  } catch {
    return '[object]';
  }
}

export const console = Object.fromEntries(
  Object.entries(levels).map(([name, level]) => [name, (...values) => void native.log(level, values.map(show).join(' '))]));

/** Logs what a script threw and nothing caught. The host picks the page's own line out of the stack. */
export function reportError(error) {
  native.reportError(show(error), typeof error?.stack === 'string' ? error.stack : '');
}

/** Calls one of the page's functions, whose failure must not keep the next one from running. */
export function callGuarded(callback, self, ...values) {
  try {
    return Reflect.apply(callback, self, values);
  } catch (error) {
    reportError(error);
  }
}
