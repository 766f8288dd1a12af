/*
 * Gives a page its window members, which hand their work to the host through native, and one
 * object for each other window that opener, open or a message's source names.
 */
import { native } from 'native';

/**
 * Keeps one object per id, so that a script can compare a message's source with opener by
 * identity.
 */
const otherWindows = new Map();

/** What a page sees of its opener, or of a window that it opened. */
export function otherWindow(id) {
  if (id === null) return null;
  if (!otherWindows.has(id)) {
    otherWindows.set(id, {
      get closed() { return !native.isOpen(id); },
      close() { native.closeWindow(id); },
      postMessage(text) { native.postMessage(id, `${text}`); },
    });
  }
  return otherWindows.get(id);
}

/**
 * Fractions are cut and what is no number becomes 0: 12.7 gives 12, undefined gives 0.
 */
const placing = name => (x, y) => void native[name](Number(x) | 0, Number(y) | 0);

/**
 * The page's window takes these as property descriptors, so the getters ask the host at each read.
 */
export const windowMembers = {
  get innerWidth() { return native.windowSize(false); },
  get innerHeight() { return native.windowSize(true); },
  get screen() { return { width: native.screenSize(false), height: native.screenSize(true) }; },
  get location() { return { href: native.address() }; },
  get opener() { return otherWindow(native.opener()); },
  alert: (message = '') => void native.alert(`${message}`),
  confirm: (message = '') => native.confirm(`${message}`),
  open: (url = '') => otherWindow(native.openWindow(`${url}`)),
  close: () => void native.closeWindow(null),
  moveBy: placing('moveBy'),
  moveTo: placing('moveTo'),
  resizeBy: placing('resizeBy'),
  resizeTo: placing('resizeTo'),
  host: {
    send: text => void native.send(`${text}`),
    rpc: text => void native.rpc(`${text}`),
  },
};
