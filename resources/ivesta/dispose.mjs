// For an engine that belongs to another runtime, and so outlives the environment.

import { stopListening } from './events.mjs';

/** Lets go of everything through which the engine could still call the host. */
export default function dispose() {
  stopListening();
  delete globalThis.csharp;
}
