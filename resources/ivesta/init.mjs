// The first module of every environment: `global`, and the `ivesta` object with its helpers for host types.

globalThis.global = globalThis;

/** The host's type object for a class. */
function typeOf(hostClass) {
  return hostClass?.__p_innerType;
}

/** The class of a generic type, such as 'System.Collections.Generic.List`1', closed over classes. */
function closeGeneric(name, ...classes) {
  const closed = __rkjsLoadType(name, ...classes);
  if (closed === undefined) throw new TypeError(`${name} is no generic type that takes these ${classes.length} classes`);
  return closed;
}

/** A generic method closed over classes. Give an instance method its receiver with `call`. */
function genericMethod(hostClass, name, ...classes) {
  return __rkjsGetGenericMethod(typeOf(hostClass), name, ...classes);
}

globalThis.ivesta = { typeOf, closeGeneric, genericMethod };
