// The canvas element and its 2D context. Drawing is batched as numbers and sent once a task is done, or before any call
// that needs the host at once; styles, fonts and texts go on their own.
import { native } from 'native';
import { Element, elementClasses } from 'elements';
import { idOf } from 'wrappers';

/**
 * Each command is its code followed by its arguments, with no count between them: fillRect(1, 2,
 * 3, 4) adds 16, 1, 2, 3, 4. A code must therefore always be sent with the same number of
 * arguments. The keys for settings must match the property names, by which #number and #keyword
 * look them up.
 */
const op = {
  save: 1, restore: 2, setTransform: 3, transform: 4, beginPath: 5, moveTo: 6, lineTo: 7, quadraticCurveTo: 8,
  bezierCurveTo: 9, arc: 10, ellipse: 11, rect: 12, closePath: 13, fill: 14, stroke: 15, fillRect: 16, strokeRect: 17,
  clearRect: 18, lineWidth: 19, lineCap: 20, lineJoin: 21, miterLimit: 22, globalAlpha: 23, textAlign: 24,
  textBaseline: 25, drawImage: 26, arcTo: 27,
};

// A script that draws without end in one task sends its drawing in parts.
const largestBatch = 1 << 16;
/**
 * In this list and the three below, a word's position is what is sent, so reordering one changes
 * what the host is told.
 */
const caps = ['butt', 'round', 'square'];
const joins = ['miter', 'round', 'bevel'];
const aligns = ['start', 'end', 'left', 'right', 'center'];
const baselines = ['alphabetic', 'top', 'hanging', 'middle', 'ideographic', 'bottom'];
/**
 * Holds one context for each canvas element, without keeping the element alive.
 */
const contexts = new WeakMap();
const reset = Symbol('reset');
const mostSaved = 1024;

// A call with an argument that is not a finite number does nothing, and so cannot fail for a negative radius either.
const finite = (...values) => values.every(value => Number.isFinite(+value));
const initialValues = {
  fillStyle: '#000000', strokeStyle: '#000000', lineWidth: 1, lineCap: 'butt', lineJoin: 'miter', miterLimit: 10,
  globalAlpha: 1, font: '10px sans-serif', textAlign: 'start', textBaseline: 'alphabetic',
};

class CanvasGradient {
  #stops = [];
  constructor(description) { this.description = description; }
  addColorStop(offset, colour) {
    offset = Number(offset);
    // Written as a negated test so that NaN, which fails both comparisons, is refused too.
    if (!(offset >= 0 && offset <= 1)) throw new RangeError('The offset must lie between 0 and 1.');
    this.#stops.push([offset, `${colour}`]);
    this.#stops.sort((a, b) => a[0] - b[0]);
  }
  /**
   * Gives offsets and colours in turn, such as 0, 'red', 1, 'blue', ordered by offset. Stops at
   * the same offset stay in the order they were added.
   */
  get stops() { return this.#stops.flat(); }
}

/**
 * Keeps its own copy of settings and matrix beside the host's, so that reading them back needs no
 * call. Every change must therefore reach both sides or neither.
 */
class CanvasRenderingContext2D {
  #id;
  #batch = [];
  #sending = false;
  #values = { ...initialValues };
  #saved = [];
  #matrix = [1, 0, 0, 1, 0, 0];

  constructor(canvas) {
    this.canvas = canvas;
    this.#id = idOf(canvas);
    native.canvasOpen(this.#id);
  }

  /**
   * The first command schedules one flush as a microtask, and #sending keeps later ones from
   * scheduling more. Past the largest batch it sends at once, and the flush still scheduled then
   * sends whatever has come since, or nothing.
   */
  #add(...numbers) {
    this.#batch.push(...numbers);
    if (this.#batch.length > largestBatch) this.flush();
    else if (!this.#sending) {
      this.#sending = true;
      Promise.resolve().then(() => this.flush());
    }
  }

  /** A new size has cleared the canvas, and its state with it. */
  [reset]() {
    // Commands still waiting were meant for the old drawing and are dropped. A scheduled flush
    // stays scheduled and serves what is drawn next.
    this.#batch.length = 0;
    this.#values = { ...initialValues };
    this.#saved = [];
    this.#matrix = [1, 0, 0, 1, 0, 0];
  }

  /** Sends what waits; the page does so by itself once the running task is done. */
  flush() {
    // Cleared even when nothing waits, or the next command would schedule no flush.
    this.#sending = false;
    if (this.#batch.length === 0) return;
    const batch = this.#batch.join(',');
    // Emptied before the call, which can throw, so that a failed batch is not sent a second time.
    this.#batch.length = 0;
    native.canvasDraw(this.#id, batch);
  }

  #style(isStroke, value) {
    // The style goes straight to the host, so shapes that wait must go first, or they would be
    // painted in the new style.
    this.flush();
    const accepted = value instanceof CanvasGradient
      ? native.canvasGradient(this.#id, isStroke, JSON.stringify([...value.description, ...value.stops]))
      : native.canvasStyle(this.#id, isStroke, `${value}`);
    // A value that the host refuses leaves the earlier one in force and readable.
    if (accepted) this.#values[isStroke ? 'strokeStyle' : 'fillStyle'] = value;
  }

  get fillStyle() { return this.#values.fillStyle; }
  set fillStyle(value) { this.#style(false, value); }
  get strokeStyle() { return this.#values.strokeStyle; }
  set strokeStyle(value) { this.#style(true, value); }

  get font() { return this.#values.font; }
  set font(value) {
    this.flush();
    if (native.canvasFont(this.#id, `${value}`)) this.#values.font = `${value}`;
  }

  /**
   * Drops an invalid value without an error: a lineWidth of 0 or a globalAlpha of 1.5 changes
   * nothing on either side.
   */
  #number(name, value, isValid) {
    value = Number(value);
    if (!Number.isFinite(value) || !isValid(value)) return;
    this.#values[name] = value;
    this.#add(op[name], value);
  }

  /**
   * An unknown word is ignored. Setting lineCap to 'round' sends 20 and then 1, its position in
   * caps.
   */
  #keyword(name, value, words) {
    const index = words.indexOf(`${value}`);
    if (index < 0) return;
    this.#values[name] = words[index];
    this.#add(op[name], index);
  }

  get lineWidth() { return this.#values.lineWidth; }
  set lineWidth(value) { this.#number('lineWidth', value, v => v > 0); }
  get miterLimit() { return this.#values.miterLimit; }
  set miterLimit(value) { this.#number('miterLimit', value, v => v > 0); }
  get globalAlpha() { return this.#values.globalAlpha; }
  set globalAlpha(value) { this.#number('globalAlpha', value, v => v >= 0 && v <= 1); }
  get lineCap() { return this.#values.lineCap; }
  set lineCap(value) { this.#keyword('lineCap', value, caps); }
  get lineJoin() { return this.#values.lineJoin; }
  set lineJoin(value) { this.#keyword('lineJoin', value, joins); }
  get textAlign() { return this.#values.textAlign; }
  set textAlign(value) { this.#keyword('textAlign', value, aligns); }
  get textBaseline() { return this.#values.textBaseline; }
  set textBaseline(value) { this.#keyword('textBaseline', value, baselines); }

  save() {
    if (this.#saved.length >= mostSaved) return;
    // Both are copied, since the setters change #values in place and would otherwise alter the
    // saved state.
    this.#saved.push({ ...this.#values, matrix: [...this.#matrix] });
    this.#add(op.save);
  }
  restore() {
    const saved = this.#saved.pop();
    // An unmatched restore is not sent either, which keeps this stack level with the commands the
    // host receives.
    if (!saved) return;
    // Takes the matrix out of the saved record and makes all the rest the current settings.
    ({ matrix: this.#matrix, ...this.#values } = saved);
    this.#add(op.restore);
  }

  setTransform(a, b, c, d, e, f) {
    // Also takes one object with the fields a to f, such as getTransform returns.
    if (typeof a === 'object' && a !== null) ({ a, b, c, d, e, f } = a);
    const matrix = [a, b, c, d, e, f].map(Number);

    // The host passes over a matrix that is not finite, so the one that a script reads back stays as it was too.
    if (!finite(...matrix)) return;
    this.#matrix = matrix;
    this.#add(op.setTransform, ...matrix);
  }
  resetTransform() { this.setTransform(1, 0, 0, 1, 0, 0); }
  transform(a, b, c, d, e, f) {
    const [m0, m1, m2, m3, m4, m5] = this.#matrix;
    [a, b, c, d, e, f] = [a, b, c, d, e, f].map(Number);
    if (!finite(a, b, c, d, e, f)) return;
    // Multiplies the current matrix by the given one, so the new step acts in the coordinates
    // already in force. After scale(2, 2), translate(10, 0) gives 2 * 10 + 0 * 0 + 0 = 20 for the
    // horizontal shift.
    this.#matrix = [m0 * a + m2 * b, m1 * a + m3 * b, m0 * c + m2 * d, m1 * c + m3 * d, m0 * e + m2 * f + m4, m1 * e + m3 * f + m5];
    this.#add(op.transform, a, b, c, d, e, f);
  }
  translate(x, y) { this.transform(1, 0, 0, 1, x, y); }
  scale(x, y) { this.transform(x, 0, 0, y, 0, 0); }
  rotate(angle) { const cos = Math.cos(angle), sin = Math.sin(angle); this.transform(cos, sin, -sin, cos, 0, 0); }
  getTransform() { const [a, b, c, d, e, f] = this.#matrix; return { a, b, c, d, e, f }; }

  beginPath() { this.#add(op.beginPath); }
  closePath() { this.#add(op.closePath); }
  moveTo(x, y) { this.#add(op.moveTo, +x, +y); }
  lineTo(x, y) { this.#add(op.lineTo, +x, +y); }
  quadraticCurveTo(cx, cy, x, y) { this.#add(op.quadraticCurveTo, +cx, +cy, +x, +y); }
  bezierCurveTo(c1x, c1y, c2x, c2y, x, y) { this.#add(op.bezierCurveTo, +c1x, +c1y, +c2x, +c2y, +x, +y); }
  arc(x, y, radius, start, end, anticlockwise = false) {
    // A negative radius throws only when every number is finite. With a NaN among them the command
    // is queued instead.
    if (radius < 0 && finite(x, y, radius, start, end)) throw new RangeError('The radius is negative.');
    this.#add(op.arc, +x, +y, +radius, +start, +end, anticlockwise ? 1 : 0);
  }
  arcTo(x1, y1, x2, y2, radius) {
    if (radius < 0 && finite(x1, y1, x2, y2, radius)) throw new RangeError('The radius is negative.');
    this.#add(op.arcTo, +x1, +y1, +x2, +y2, +radius);
  }
  ellipse(x, y, radiusX, radiusY, rotation, start, end, anticlockwise = false) {
    if ((radiusX < 0 || radiusY < 0) && finite(x, y, radiusX, radiusY, rotation, start, end)) {
      throw new RangeError('A radius is negative.');
    }
    this.#add(op.ellipse, +x, +y, +radiusX, +radiusY, +rotation, +start, +end, anticlockwise ? 1 : 0);
  }
  rect(x, y, width, height) { this.#add(op.rect, +x, +y, +width, +height); }
  fill() { this.#add(op.fill); }
  stroke() { this.#add(op.stroke); }
  fillRect(x, y, width, height) { this.#add(op.fillRect, +x, +y, +width, +height); }
  strokeRect(x, y, width, height) { this.#add(op.strokeRect, +x, +y, +width, +height); }
  clearRect(x, y, width, height) { this.#add(op.clearRect, +x, +y, +width, +height); }

  /**
   * Zeros fill the places of the two radii, so that both kinds of gradient have seven numbers:
   * from (0, 0) to (100, 0) gives 0, 0, 0, 0, 100, 0, 0.
   */
  createLinearGradient(x0, y0, x1, y1) { return new CanvasGradient([0, +x0, +y0, 0, +x1, +y1, 0]); }
  createRadialGradient(x0, y0, r0, x1, y1, r1) {
    if (r0 < 0 || r1 < 0) throw new RangeError('A radius is negative.');
    return new CanvasGradient([1, +x0, +y0, +r0, +x1, +y1, +r1]);
  }

  fillText(text, x, y) {
    // Text bypasses the batch, so what was drawn before it must be sent first to end up beneath
    // it.
    this.flush();
    if (Number.isFinite(+x) && Number.isFinite(+y)) native.canvasText(this.#id, `${text}`, +x, +y);
  }
  /**
   * A waiting restore can bring back another font, so it must reach the host before the text is
   * measured.
   */
  measureText(text) { this.flush(); return { width: native.canvasMeasure(this.#id, `${text}`) }; }

  drawImage(image, ...numbers) {
    const all = -1;
    // Brings the three forms to one of eight numbers, with -1 for each size not given:
    // drawImage(image, 5, 6) sends 0, 0, -1, -1, 5, 6, -1, -1.
    const places = numbers.length === 2 ? [0, 0, all, all, ...numbers, all, all]
      : numbers.length === 4 ? [0, 0, all, all, ...numbers]
      : numbers.length === 8 ? numbers
      : null;
    if (!places) throw new TypeError('drawImage takes 3, 5 or 9 arguments.');
    const [sx, sy, sw, sh, dx, dy, dw, dh] = places;
    // Anything but an IMG element, null included, draws nothing. A wrong number of arguments has
    // thrown before this.
    if (image?.nodeName !== 'IMG') return;
    this.#add(op.drawImage, idOf(image), +sx, +sy, +sw, +sh, +dx, +dy, +dw, +dh);
  }
}

class CanvasElement extends Element {
  get width() { return dimension(this, 'width', 300); }
  set width(value) { resize(this, 'width', value); }
  get height() { return dimension(this, 'height', 150); }
  set height(value) { resize(this, 'height', value); }

  getContext(type) {
    if (type !== '2d') return null;
    // Later calls return the same context, so its settings and matrix last from one call to the
    // next.
    let context = contexts.get(this);
    if (!context) contexts.set(this, context = new CanvasRenderingContext2D(this));
    return context;
  }
}

function resize(canvas, name, value) {
  // Writes a whole number of at least 0: 12.7 becomes 12, while -5 and 'abc' become 0. The
  // attribute comes first because the resize call passes only the id. The context is reset even if
  // the size is the same.
  canvas.setAttribute(name, `${Math.max(0, Math.trunc(Number(value)) || 0)}`);
  contexts.get(canvas)?.[reset]();
  native.canvasResize(idOf(canvas));
}

function dimension(canvas, name, fallback) {
  const text = canvas.getAttribute(name) ?? '';
  // Accepts digits with spaces around them: ' 20 ' gives 20, but '20px' or a missing attribute
  // gives the fallback.
  return /^\s*\d+\s*$/.test(text) ? Number(text) : fallback;
}

elementClasses.set('CANVAS', CanvasElement);
export { CanvasGradient, CanvasRenderingContext2D };
