// `console`, which writes to the engine's console, and the report of a failure that no script handled.

const DEEPEST = 3;
const MOST_ITEMS = 100;

function show(value, depth = 0) {
  if (typeof value === 'string') return depth === 0 ? value : JSON.stringify(value);
  if (typeof value === 'function') return `[function ${value.name}]`;
  if (typeof value !== 'object' || value === null) return String(value);
  if (value instanceof Error) return value.stack ?? String(value);
  if (Symbol.toPrimitive in value || value instanceof RegExp) return String(value);
  if (ivesta.typeOf(value.constructor) && value.ToString) return value.ToString();
  if (depth === DEEPEST) return '...';

  if (Symbol.iterator in value && ('length' in value || 'size' in value)) {
    return `[${list([...value], item => show(item, depth + 1))}]`;
  }
  return `{${list(Object.keys(value), key => `${key}: ${show(value[key], depth + 1)}`)}}`;
}

function list(items, showItem) {
  return items.slice(0, MOST_ITEMS).map(showItem).join(', ') + (items.length > MOST_ITEMS ? ', ...' : '');
}

// Logging must not be what breaks a script, whatever it is given.
function text(value) {
  try {
    return show(value);
  } catch {
    return '[unprintable]';
  }
}

// V8's own console only talks to a debugger, which should go on hearing everything.
function writeTo(level, name) {
  const toDebugger = console[name];
  return (...values) => {
    toDebugger?.(...values);
    csharp.Brix.EngineConsole[level](values.map(text).join(' '));
  };
}

Object.assign(console, {
  log: writeTo('Log', 'log'),
  info: writeTo('Log', 'info'),
  debug: writeTo('Log', 'debug'),
  warn: writeTo('Warn', 'warn'),
  error: writeTo('Error', 'error'),
  trace: (...values) => console.log(...values, new Error().stack.replace(/^.*\n.*/, '')),
  assert: (holds, ...values) => holds || console.error('Assertion failed:', ...values),
});

/** Logs an error, with its script stack, as an unhandled failure. */
ivesta.reportFailure = error => csharp.Brix.EngineConsole.ReportFailure(new csharp.Ivesta.ScriptException(text(error)));
