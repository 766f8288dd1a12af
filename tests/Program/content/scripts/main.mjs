/*
 * Schedules two timers, the first of which throws before the second logs its answer.
 */
import csharp from 'csharp';
import { twice } from './twice.mjs';

setTimeout(function broken() { throw new Error('timer broke'); });
setTimeout(() => console.log(`answer ${csharp.System.Math.Max(3, twice(21))}`));
