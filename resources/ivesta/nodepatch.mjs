// Runs in place of the polyfills on a Node-based engine, which would end the process over a failure that nothing handled.

for (const event of ['uncaughtException', 'unhandledRejection']) globalThis.process?.on(event, ivesta.reportFailure);
