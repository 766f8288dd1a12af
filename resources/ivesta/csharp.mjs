// `csharp`: every host type by its full name, loaded on first use. A name that is no type counts as a namespace.

function namespace(prefix) {
  // The proxy is only the prototype, so a name that has been looked up once is an ordinary property from then on.
  const space = Object.create(new Proxy({ [Symbol.toPrimitive]: () => `[namespace ${prefix.slice(0, -1)}]` }, {
    get(symbols, name) {
      if (typeof name !== 'string') return symbols[name];
      const hostClass = __rkjsLoadType(prefix + name);
      return keep(space, name, hostClass ? prepare(hostClass) : namespace(`${prefix}${name}.`));
    },
  }));
  return space;
}

function keep(owner, name, value) {
  Object.defineProperty(owner, name, { value, enumerable: true, configurable: true });
  return value;
}

function prepare(hostClass) {
  // An enumeration's members never change, so they need not be asked for each time.
  if (hostClass.__p_isEnum) {
    for (const name of Object.keys(hostClass)) {
      if (!name.startsWith('__p_')) keep(hostClass, name, hostClass[name]);
    }
  }

  const nested = __rkjsGetNestedTypes(ivesta.typeOf(hostClass));
  for (let i = 0; i < nested.Length; i++) {
    const type = nested.get_Item(i);
    const name = type.Name;
    Reflect.defineProperty(hostClass, name,
      { get: () => keep(hostClass, name, prepare(__rkjsLoadType(type))), configurable: true });
  }
  return hostClass;
}

globalThis.csharp = namespace('');
