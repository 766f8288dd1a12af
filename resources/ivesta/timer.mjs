// Timers, on the engine's real-time clock. One runs at the first tick after it is due, and at most once a tick.

const timers = new Map();
let lastId = 0;
let earliest = Infinity;

function now() {
  return csharp.Brix.Time.RealTime * 1000;
}

function start(callback, milliseconds, args, repeats) {
  if (typeof callback !== 'function') throw new TypeError('A timer takes a function.');

  const delay = Math.max(0, Number(milliseconds) || 0);
  const timer = { id: ++lastId, callback, args, delay, repeats, due: now() + delay };
  timers.set(timer.id, timer);
  earliest = Math.min(earliest, timer.due);
  return timer.id;
}

function runDueTimers() {
  if (timers.size === 0) return;
  const time = now();
  if (time < earliest) return;

  for (const timer of [...timers.values()].filter(({ due }) => due <= time).sort((a, b) => a.due - b.due)) {
    if (!timers.has(timer.id)) continue;

    // An interval keeps its beat, but does not make up for what a stall has cost it.
    if (timer.repeats) timer.due = timer.due + timer.delay > time ? timer.due + timer.delay : time + timer.delay;
    else timers.delete(timer.id);
    ivesta.guarded(timer.callback, ...timer.args);
  }

  earliest = Infinity;
  for (const { due } of timers.values()) earliest = Math.min(earliest, due);
}

globalThis.setTimeout = (callback, milliseconds, ...args) => start(callback, milliseconds, args, false);
globalThis.setInterval = (callback, milliseconds, ...args) => start(callback, milliseconds, args, true);
globalThis.clearTimeout = globalThis.clearInterval = id => void timers.delete(id);
ivesta.onTick(runDueTimers);
