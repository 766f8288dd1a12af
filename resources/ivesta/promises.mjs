// Reports each rejected promise that still has no handler when a tick ends.

// A handler of its own, so that it runs after the promise jobs that this tick's timers have set off.
__rkjsRegisterTickHandler(() => {
  for (const reason of globalThis.__rkjsEngine?.takeRejections() ?? []) ivesta.reportFailure(reason);
});
