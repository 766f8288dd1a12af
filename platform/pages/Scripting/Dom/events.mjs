/*
 * Carries events through a chain of targets, first down from the outermost for capturing
 * listeners, then up again for the others. Each target names the next through its nextTarget
 * method. Added listeners and on… handlers lie in two weak tables, by target and then by type, so
 * neither keeps a target alive. Callbacks run through callGuarded, so one that throws is reported
 * and the rest still run.
 */
import { callGuarded, reportError } from 'console';

export class Event {
  target = null;
  currentTarget = null;
  defaultPrevented = false;
  cancelBubble = false;

  constructor(type, { bubbles = false, cancelable = false } = {}) {
    Object.assign(this, { type: `${type}`, bubbles, cancelable });
  }

  preventDefault() { this.defaultPrevented ||= this.cancelable; }
  stopPropagation() { this.cancelBubble = true; }

  stopImmediatePropagation() {
    this.cancelBubble = true;
    silenced.add(this);
  }
}

/**
 * Events whose remaining listeners on the current target must not run. The cancelBubble flag by
 * itself only stops the targets after it.
 */
const silenced = new WeakSet();
const listenersOf = new WeakMap();
const handlersOf = new WeakMap();

/** Methods by which a target names the next one on an event's way up, and the text and place of an on… attribute. */
export const nextTarget = Symbol('nextTarget');
export const handlerSource = Symbol('handlerSource');

function entryOf(table, target, type, create) {
  if (!table.has(target)) table.set(target, new Map());
  const byType = table.get(target);
  if (!byType.has(type)) byType.set(type, create());
  return byType.get(type);
}

const listeners = (target, type) => entryOf(listenersOf, target, type, () => []);
const captures = options => Boolean(typeof options === 'object' ? options?.capture : options);
let onListened = () => {};

export function watchListeners(callback) {
  onListened = callback;
}

export class EventTarget {
  addEventListener(type, callback, options) {
    // Called as a bare function, this is undefined in strict code, and the global object is meant.
    const list = listeners(this ?? globalThis, `${type}`), capture = captures(options);
    // The same callback may be listed once for each phase. Another call with the same pair changes
    // nothing, not even once.
    if (!callback || list.some(known => known.callback === callback && known.capture === capture)) return;
    list.push({ callback, capture, once: Boolean(options?.once), removed: false });
    onListened(`${type}`);
  }

  removeEventListener(type, callback, options) {
    const list = listeners(this ?? globalThis, `${type}`), capture = captures(options);
    const index = list.findIndex(known => known.callback === callback && known.capture === capture);
    // The mark is for a delivery under way, which walks a copy of the list and would still call
    // the listener.
    if (index >= 0) list.splice(index, 1)[0].removed = true;
  }

  dispatchEvent(event) {
    const path = [];
    // The whole path is fixed before any listener runs, so moving nodes meanwhile does not change
    // who is told.
    for (let target = this ?? globalThis; target; target = target[nextTarget]?.(event)) path.push(target);
    event.target = path[0];
    for (const target of path.toReversed()) deliver(event, target, true);
    // Without bubbling only the target itself is visited here, though the capturing pass above
    // went through the whole path.
    for (const target of event.bubbles ? path : [path[0]]) deliver(event, target, false);
    event.currentTarget = null;
    return !event.defaultPrevented;
  }
}

function deliver(event, target, capture) {
  if (event.cancelBubble) return;
  event.currentTarget = target;
  const handler = capture ? null : handlerOf(target, event.type);
  // The on… handler runs ahead of the added listeners, and returning false counts as
  // preventDefault.
  if (handler && callGuarded(handler, target, event) === false) event.preventDefault();

  // Walks a copy, so that a listener added during delivery waits for the next event and a removal
  // skips none.
  for (const listener of [...(listenersOf.get(target)?.get(event.type) ?? [])]) {
    if (silenced.has(event)) return;
    if (listener.removed || listener.capture !== capture) continue;
    const { callback } = listener;
    // Removed before it is called, or raising the same event inside it would run it again.
    if (listener.once) target.removeEventListener(event.type, callback, capture);
    if (typeof callback === 'function') callGuarded(callback, target, event);
    else callGuarded(callback.handleEvent, callback, event);
  }
}

// A function that a script assigned holds until the attribute's text changes.
function handlerOf(target, type) {
  const source = target[handlerSource]?.(type) ?? null;
  if (source === null && !handlersOf.get(target)?.has(type)) return null;
  const handler = entryOf(handlersOf, target, type, () => ({ text: null, callback: null }));
  // Compiles only when the text has changed. Text that fails to compile leaves null and is not
  // tried again until it changes.
  if (handler.text !== (source?.text ?? null)) {
    handler.text = source?.text ?? null;
    handler.callback = source && compile(source);
  }
  return handler.callback;
}

// The blank lines and the name make errors point to the element's line in its page.
function compile({ text, url, line }) {
  try {
    return (0, eval)(`${'\n'.repeat(line - 1)}(function (event) { ${text}\n})\n//# sourceURL=${url.replace(/\s/g, '%20')}`);
  } catch (error) {
    reportError({ stack: `\n    at ${url}:${line}:1`, constructor: null, toString: () => `${error}` });
    return null;
  }
}

const eventTypes = `click mousedown mouseup mousemove wheel scroll keydown keyup input change focus blur load error resize
  message rpcmessage orvellemessage orvelledata`.split(/\s+/);

for (const type of eventTypes) {
  Object.defineProperty(EventTarget.prototype, `on${type}`, {
    get() { return handlerOf(this, type); },
    set(callback) {
      // Stores the attribute's present text with the callback. Otherwise handlerOf would see a
      // difference and replace the callback with the compiled attribute.
      const text = this[handlerSource]?.(type)?.text ?? null;
      Object.assign(entryOf(handlersOf, this, type, () => ({})), { text, callback: typeof callback === 'function' ? callback : null });
      onListened(type);
    },
  });
}

const quietTypes = ['load', 'error', 'focus', 'blur', 'scroll'];

/** Raises one of the library's own events. False: a listener prevented what would follow. */
export function raise(target, type, details) {
  const event = Object.assign(new Event(type, { bubbles: !quietTypes.includes(type), cancelable: true }), details);
  // Called through the prototype, so it also works on a target that lacks dispatchEvent or has its
  // own.
  return EventTarget.prototype.dispatchEvent.call(target, event);
}
