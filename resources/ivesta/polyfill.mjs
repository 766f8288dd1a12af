// What scripts expect and a bare engine lacks.

globalThis.queueMicrotask ??= callback => {
  if (typeof callback !== 'function') throw new TypeError('queueMicrotask takes a function.');
  Promise.resolve().then(() => ivesta.guarded(callback));
};
