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

// The host writes at most 2,000 characters of a line. It is handed twice that much at most, and the whole length, so
// that a line of megabytes is neither copied nor masked whole to be cut.
const longest = 4000;

function write(level, values) {
  let line = '';
  let length = 0;
  for (let i = 0; i < values.length; i++) {
    const text = show(values[i]);
    const gap = i > 0 ? 1 : 0;
    length += gap + text.length;
    if (line.length + gap < longest) line += (gap ? ' ' : '') + text.slice(0, longest - line.length - gap);
  }
  native.log(level, line, length);
}

export const console = Object.fromEntries(Object.entries(levels).map(([name, level]) => [name, (...values) => write(level, values)]));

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
