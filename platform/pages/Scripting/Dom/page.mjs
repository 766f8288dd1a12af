// Puts the page's globals in place, and holds what the host may ask of the page.
import { connect, native } from 'native';
import { console, reportError } from 'console';
import { Element, elementClasses, handlerSourceOf, windowTypes } from 'elements';
import { CanvasGradient, CanvasRenderingContext2D } from 'canvas';
import { Event, EventTarget, handlerSource, raise, watchListeners } from 'events';
import { Document, Node, ParentNode } from 'nodes';
import { runTimer, timers } from 'timers';
import { otherWindow, windowMembers } from 'window';
import { choosePrototypes, sweep, wrap } from 'wrappers';

const window = globalThis;

// The memory of WebAssembly lies outside the engine's heap and its limit on array buffers, where the page's limit
// cannot count it, so pages go without.
delete window.WebAssembly;

// A script that waits for shared memory holds the game's thread without working, where no limit of work can see it.
// A page has no other thread to share memory with, so it goes without both.
delete window.SharedArrayBuffer;
delete Atomics.wait;

const otherClasses = new Map([['#document', Document], ['#document-fragment', ParentNode]]);
choosePrototypes(name => (name.startsWith('#') ? (otherClasses.get(name) ?? Node) : (elementClasses.get(name) ?? Element)).prototype);
const document = wrap(0, '#document');

Object.setPrototypeOf(window, EventTarget.prototype);
Object.defineProperties(window, Object.getOwnPropertyDescriptors(windowMembers));
Object.assign(window, timers, {
  window, self: window, document, console, Event, EventTarget, Node, Element, CanvasGradient, CanvasRenderingContext2D,
  [handlerSource]: type => (windowTypes.includes(type) && document.body ? handlerSourceOf(document.body, type) : null),
});
watchListeners(type => type.startsWith('key') && native.wantKeys());

function scriptGlobal(name) {
  if (Object(window[name]) !== window[name]) window[name] = {};
  return window[name];
}

const requests = {
  __proto__: null,
  runTimer,
  raise: (id, type, details) => raise(wrap(id) ?? window, type, details && JSON.parse(details)),
  message: (type, data, source) => raise(window, type, { data, source: otherWindow(source) }),
  bytes: (type, letters) => raise(window, type, { data: Uint8Array.from(letters, letter => letter.charCodeAt(0)), source: null }),
  createGlobal: name => void scriptGlobal(name),
  setGlobal: (name, key, value) => void (scriptGlobal(name)[key] = value),
  numberGlobal: (name, key) => Number(window[name]?.[key]) || 0,
  textGlobal: (name, key) => `${window[name]?.[key] ?? ''}`,
  booleanGlobal: (name, key) => Boolean(window[name]?.[key]),
  reportError,
};

export function start(hostFunction) {
  connect(hostFunction);
  return (request, a, b, c) => {
    const answer = requests[request](a, b, c);
    sweep();
    return answer;
  };
}
