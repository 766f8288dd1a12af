/*
 * Gives elements their script members by passing the id of each to the host and wrapping the nodes
 * that come back. Class list, dataset, style and the simple properties are all views of
 * attributes, so a change through one shows in the others. Two loops add the simple properties to
 * the prototype when the module loads. Events find an element's on… attributes through the
 * handlerSource method.
 */
import { native } from 'native';
import { handlerSource, raise } from 'events';
import { ParentNode } from 'nodes';
import { ClassList, datasetOf, styleOf } from 'attributes';
import { idOf, wrap } from 'wrappers';

export class Element extends ParentNode {
  get tagName() { return this.nodeName; }
  get classList() { return new ClassList(this); }
  get dataset() { return datasetOf(this); }
  get style() { return styleOf(this); }
  set style(text) { this.setAttribute('style', text); }
  get innerText() { return this.textContent; }
  set innerText(text) { this.textContent = text; }
  get innerHTML() { return native.markup(idOf(this)); }
  /**
   * The markup is parsed before replaceChildren empties the element, so if parsing throws, the old
   * children stay. Null and undefined count as empty markup.
   */
  set innerHTML(markup) { this.replaceChildren(wrap(native.parseMarkup(idOf(this), `${markup ?? ''}`))); }

  getAttribute(name) { return native.attribute(idOf(this), `${name}`); }
  hasAttribute(name) { return this.getAttribute(name) !== null; }
  setAttribute(name, value) { native.setAttribute(idOf(this), `${name}`, `${value}`); }
  removeAttribute(name) { native.removeAttribute(idOf(this), `${name}`); }

  matches(selector) { return native.matches(idOf(this), `${selector}`); }
  /**
   * Tests the element itself first, then each parent, and ends with null above the topmost
   * element.
   */
  closest(selector) { return this.matches(selector) ? this : (this.parentElement?.closest(selector) ?? null); }

  get scrollLeft() { return native.scrollOffset(idOf(this), false); }
  /**
   * The host takes both offsets at once, so the other axis is passed as it stands.
   */
  set scrollLeft(pixels) { native.scrollTo(idOf(this), Number(pixels), this.scrollTop); }
  get scrollTop() { return native.scrollOffset(idOf(this), true); }
  set scrollTop(pixels) { native.scrollTo(idOf(this), this.scrollLeft, Number(pixels)); }
  get scrollWidth() { return native.scrollSize(idOf(this), false); }
  get scrollHeight() { return native.scrollSize(idOf(this), true); }

  getBoundingClientRect() {
    // The rectangle crosses as JSON text, since arrays cannot. An x of 10 and a width of 100 give
    // a right of 110.
    const [x, y, width, height] = JSON.parse(native.clientRectangle(idOf(this)));
    return { x, y, width, height, left: x, top: y, right: x + width, bottom: y + height };
  }

  click() { if (!this.disabled) raise(this, 'click', { button: 0 }); }
  focus() { native.focus(idOf(this)); }
  /**
   * Must not take the focus from another element.
   */
  blur() { if (native.focused() === idOf(this)) native.focus(null); }

  // The body's attributes for these events are the window's.
  [handlerSource](type) { return windowTypes.includes(type) && this.nodeName === 'BODY' ? null : handlerSourceOf(this, type); }
}

export const windowTypes = ['load', 'resize', 'message', 'rpcmessage', 'orvellemessage', 'orvelledata'];

/**
 * Makes no exception for the body, so a caller can still read the body's attributes for window
 * events here.
 */
export function handlerSourceOf(element, type) {
  const text = native.attribute(idOf(element), `on${type}`);
  return text === null ? null : { text, url: native.address(), line: native.sourceLine(idOf(element)) };
}

for (const property of ['id', 'className', 'name', 'type', 'src', 'href', 'rel', 'placeholder', 'value']) {
  const attribute = property === 'className' ? 'class' : property;
  Object.defineProperty(Element.prototype, property, {
    get() { return this.getAttribute(attribute) ?? ''; },
    set(value) { this.setAttribute(attribute, value); },
  });
}

// Presence alone counts: disabled="false" still reads as true, and only assigning a falsy value
// removes the attribute.
for (const property of ['disabled', 'hidden', 'readOnly']) {
  const attribute = property.toLowerCase();
  Object.defineProperty(Element.prototype, property, {
    get() { return this.hasAttribute(attribute); },
    set(present) { present ? this.setAttribute(attribute, '') : this.removeAttribute(attribute); },
  });
}

/**
 * Overrides the value property above, so that it reads and writes the field and not the attribute.
 * Null becomes empty text.
 */
class InputElement extends Element {
  get value() { return native.fieldValue(idOf(this)); }
  set value(text) { native.setFieldValue(idOf(this), `${text ?? ''}`); }
}

/** The elements that have members of their own, by tag name. */
export const elementClasses = new Map([['INPUT', InputElement]]);
