// Views of an element's class, style and data attributes. They keep nothing: the attribute is the one truth.
const dashed = name => name.replace(/[A-Z]/g, letter => `-${letter.toLowerCase()}`);

export class ClassList {
  #element;

  constructor(element) { this.#element = element; }

  /**
   * Splits anew at each read: ' a  b a' gives a and b, the filter dropping the empty text before
   * the first space.
   */
  get #names() { return [...new Set(this.#element.className.split(/\s+/).filter(Boolean))]; }
  set #names(names) { this.#element.className = [...new Set(names)].join(' '); }

  get length() { return this.#names.length; }
  contains(name) { return this.#names.includes(name); }
  add(...names) { this.#names = [...this.#names, ...names]; }
  remove(...names) { this.#names = this.#names.filter(name => !names.includes(name)); }
  toString() { return this.#element.className; }
  [Symbol.iterator]() { return this.#names.values(); }

  /**
   * The default asks for the opposite of the present state: on 'a b', toggle('a') removes a and
   * returns false. A given second argument forces the outcome.
   */
  toggle(name, present = !this.contains(name)) {
    present ? this.add(name) : this.remove(name);
    return Boolean(present);
  }

  replace(old, name) {
    if (!this.contains(old)) return false;
    // The setter drops duplicates, so replacing a by c in 'a b c' passes through c, b, c and
    // writes 'c b'.
    this.#names = this.#names.map(known => (known === old ? name : known));
    return true;
  }
}

// A semicolon in brackets or quotes, as in a data address, does not end a declaration.
const declaration = /([\w-]+)\s*:((?:"[^"]*"|'[^']*'|\([^)]*\)|[^;])*)/g;

class InlineStyle {
  constructor(element) { this.element = element; }

  get cssText() { return this.element.getAttribute('style') ?? ''; }
  set cssText(text) { this.element.setAttribute('style', text); }

  getPropertyValue(name) { return declarationsOf(this.cssText).get(name) ?? ''; }
  removeProperty(name) { this.setProperty(name, ''); }

  /**
   * Rewrites the whole attribute: setting color to blue in 'color: red; margin: 0' gives 'margin:
   * 0; color: blue;'. A null, undefined or empty value just deletes, which removeProperty relies
   * on.
   */
  setProperty(name, value, priority) {
    const declarations = declarationsOf(this.cssText), text = `${value ?? ''}`;

    // The new value goes last, so that it wins over a shorthand.
    declarations.delete(name);
    if (text) declarations.set(name, priority ? `${text} !important` : text);
    this.cssText = Array.from(declarations, ([property, written]) => `${property}: ${written};`).join(' ');
  }
}

/**
 * Names are lowered before they become keys, so 'color: red; COLOR: blue' leaves one entry, blue.
 */
const declarationsOf = text =>
  new Map(Array.from(text.matchAll(declaration), ([, name, value]) => [name.toLowerCase(), value.trim()]));

/**
 * Symbols and the members of InlineStyle, such as cssText, must reach the object itself and not be
 * taken for CSS names.
 */
const isProperty = (style, name) => typeof name === 'string' && !(name in style);

/**
 * Turns backgroundColor into background-color. The set trap has to return true, or the assignment
 * would throw in strict code.
 */
const styleTraps = {
  get: (style, name) => (isProperty(style, name) ? style.getPropertyValue(dashed(name)) : style[name]),
  set: (style, name, value) =>
    (isProperty(style, name) ? (style.setProperty(dashed(name), value), true) : Reflect.set(style, name, value)),
};

/**
 * Maps userId to data-user-id. A missing attribute reads as undefined, as a missing property does,
 * not as null.
 */
const datasetTraps = {
  get: ({ element }, name) => (typeof name === 'string' ? (element.getAttribute(`data-${dashed(name)}`) ?? undefined) : undefined),
  set: ({ element }, name, value) => (element.setAttribute(`data-${dashed(name)}`, value), true),
  deleteProperty: ({ element }, name) => (element.removeAttribute(`data-${dashed(name)}`), true),
};

export const styleOf = element => new Proxy(new InlineStyle(element), styleTraps);
export const datasetOf = element => new Proxy({ element }, datasetTraps);
