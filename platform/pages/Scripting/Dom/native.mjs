// The only way out of a page. Nothing but numbers, texts, booleans and null crosses it, in either direction.
let callHost;

export function connect(hostFunction) {
  callHost = hostFunction;
}

// The host never throws, since its errors would carry host objects. It answers undefined and keeps the reason.
function checked(result) {
  if (result === undefined) throw new Error(callHost('lastFailure'));
  return result;
}

const functions = { __proto__: null };

/** Every property is the host function of that name, of up to four arguments. */
export const native = new Proxy(functions, {
  get: (_, name) => (functions[name] ??= (a, b, c, d) => checked(callHost(name, a, b, c, d))),
});
