// The tick, as an event that several modules can listen to.

const listeners = new Set();

/** Runs a function, and reports what it throws instead of passing it on. */
ivesta.guarded = (work, ...args) => {
  try {
    work(...args);
  } catch (error) {
    ivesta.reportFailure(error);
  }
};

/** Calls the listener on every tick, until the function that is answered has been called. */
ivesta.onTick = listener => {
  listeners.add(listener);
  return () => listeners.delete(listener);
};

/** A host task as a promise. It settles on a tick, and so on the scripts' own thread. */
ivesta.whenDone = task => new Promise((resolve, reject) => {
  if (typeof task?.IsCompleted !== 'boolean') throw new TypeError('whenDone takes a host task');

  const stop = ivesta.onTick(() => {
    if (!task.IsCompleted) return;
    stop();
    try {
      // The task of an async method without a result has a placeholder for one.
      const result = task.GetAwaiter().GetResult();
      resolve(result?.constructor?.name === 'VoidTaskResult' ? undefined : result);
    } catch (error) {
      reject(error);
    }
  });
});

export function stopListening() {
  listeners.clear();
}

__rkjsRegisterTickHandler(() => {
  for (const listener of [...listeners]) ivesta.guarded(listener);
});
