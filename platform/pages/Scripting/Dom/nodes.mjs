/*
 * Presents the host's document tree as node objects that hold no links of their own. Each question
 * goes out with the node's id, and the ids that answer it are wrapped as nodes again. Node has
 * what all nodes share, ParentNode adds child elements and queries, and Document adds creation and
 * lookup by id. Events climb the same tree through nextTarget, from parent to parent and from the
 * document to the global object.
 */
import { native } from 'native';
import { EventTarget, nextTarget } from 'events';
import { idOf, isNode, wrap, wrapAll } from 'wrappers';

const related = (node, relation) => wrap(native.related(idOf(node), relation));
/**
 * Anything that is not a node becomes text, so append(5) adds a text node '5'.
 */
const asNode = value => (isNode(value) ? value : wrap(native.createText(`${value}`)));

export class Node extends EventTarget {
  get nodeName() { return native.nodeName(idOf(this)); }
  get nodeType() { return native.nodeType(idOf(this)); }
  get parentNode() { return related(this, 'parent'); }
  get parentElement() { return related(this, 'parentElement'); }
  get firstChild() { return related(this, 'first'); }
  get lastChild() { return related(this, 'last'); }
  get nextSibling() { return related(this, 'next'); }
  get previousSibling() { return related(this, 'previous'); }
  get nextElementSibling() { return related(this, 'nextElement'); }
  get previousElementSibling() { return related(this, 'previousElement'); }
  get childNodes() { return wrapAll(native.childNodes(idOf(this))); }
  get textContent() { return native.text(idOf(this)); }
  set textContent(text) { native.setText(idOf(this), `${text ?? ''}`); }

  contains(other) { return isNode(other) && native.contains(idOf(this), idOf(other)); }
  cloneNode(deep) { return wrap(native.clone(idOf(this), Boolean(deep))); }
  appendChild(child) { return this.insertBefore(child, null); }
  remove() { native.remove(idOf(this)); }

  insertBefore(child, before) {
    // Without a node to go before, null is passed, which is how appendChild adds at the end.
    native.insert(idOf(this), idOf(child), before ? idOf(before) : null);
    return child;
  }

  removeChild(child) {
    // Compares the objects themselves, which relies on wrap giving the same object for the same
    // node each time.
    if (child?.parentNode !== this) throw new Error('The node to remove is not a child of this node.');
    native.remove(idOf(child));
    return child;
  }

  replaceChild(child, old) {
    // The new child goes in first because the old one marks the place. A node replacing itself
    // must return early, or the removal would take it out.
    return child === old ? old : (this.insertBefore(child, old), this.removeChild(old));
  }

  [nextTarget]() { return this.parentNode; }
}

export class ParentNode extends Node {
  get children() { return wrapAll(native.children(idOf(this))); }
  get childElementCount() { return this.children.length; }
  get firstElementChild() { return related(this, 'firstElement'); }
  get lastElementChild() { return related(this, 'lastElement'); }

  querySelector(selector) { return wrap(native.query(idOf(this), `${selector}`)); }
  querySelectorAll(selector) { return wrapAll(native.queryAll(idOf(this), `${selector}`)); }
  getElementsByTagName(name) { return this.querySelectorAll(name); }
  getElementsByClassName(names) { return wrapAll(native.withClasses(idOf(this), `${names}`)); }

  append(...items) { items.forEach(item => this.appendChild(asNode(item))); }
  /**
   * Goes backwards, each item landing before the current first child: for a and b, b goes in first
   * and a before it, which keeps their order.
   */
  prepend(...items) { items.toReversed().forEach(item => this.insertBefore(asNode(item), this.firstChild)); }

  replaceChildren(...items) {
    // Setting empty text clears the old children, so that append starts from none.
    this.textContent = '';
    this.append(...items);
  }
}

export class Document extends ParentNode {
  get documentElement() { return this.firstElementChild; }
  get head() { return this.querySelector('head'); }
  get body() { return wrap(native.body()); }
  /**
   * Falls back to the body when no element has the focus.
   */
  get activeElement() { return wrap(native.focused()) ?? this.body; }
  get readyState() { return native.readyState(); }

  getElementById(id) { return wrap(native.withId(`${id}`)); }
  createElement(name) { return wrap(native.createElement(`${name}`)); }
  createTextNode(text) { return asNode(`${text}`); }
  createDocumentFragment() { return wrap(native.createFragment()); }

  // An image's "load" must not pass for the window's.
  [nextTarget](event) { return event.type === 'load' ? null : globalThis; }
}
