// Calls members of harmless classes with random receivers and arguments, and counts the calls that give a result.

import csharp from 'csharp';
import ivesta from 'ivesta';

const { System, Ivesta } = csharp;
const { Sample, Cell, Spot } = csharp.Tava.Tests.Scripts;
const List = ivesta.closeGeneric('System.Collections.Generic.List`1', System.Object);
const Table = ivesta.closeGeneric('System.Collections.Generic.Dictionary`2', System.String, System.Int32);

let seed = 20;
/**
 * A fixed seed makes the sequence repeat from run to run. The product stays below 2 to the power
 * 53, so it is exact. The first step gives 20 * 48271 = 965420. An additional draw anywhere shifts
 * all later choices.
 */
const below = limit => (seed = (seed * 48271) % 2147483647) % limit;
const pick = items => items[below(items.length)];

/**
 * Reading a property of a revoked proxy throws a TypeError, which makes it a harsh argument for
 * conversions.
 */
const revoked = Proxy.revocable({}, {});
revoked.revoke();

const hostArray = () => System.Array.CreateInstance(ivesta.typeOf(pick([System.Int32, System.Object])), 3);
const hostDate = () => new System.DateTime(2020, 1, 1);

/**
 * Functions, not values, so that a call gets fresh objects and cannot be affected by changes made
 * to earlier ones. The entry with a value property can stand for a ref or out argument and may
 * nest by drawing itself again.
 */
const values = [
  () => undefined, () => null, () => below(2) === 0, () => Symbol(), () => [1, 2], () => revoked.proxy,
  () => below(20) - 5, () => below(9), () => pick([NaN, -Infinity, 0.5, -1e300]), () => BigInt(below(99)) - 2n ** 70n,
  () => pick(['', '7', '{0}', '\ud800', 'é'.repeat(70)]), () => new Date(pick([0, NaN, 8e15])), () => new Uint8Array(below(9)),
  () => ({ value: pick(values)() }), () => () => pick(values)(), () => () => { throw new Error('thrown'); },
  () => Sample, () => Object.create(Spot.prototype), () => new Ivesta.Int64Value(5n),
  () => new Sample(), () => new Cell(), () => new Spot(1), () => new List(), hostDate, hostArray,
];

// Each class, and how to get a proper receiver for its members.
const subjects = [
  [Sample, () => new Sample()], [Cell, () => new Cell()], [Spot, () => new Spot(2)],
  [List, () => new List()], [Table, () => new Table()], [hostArray().constructor, hostArray],
  [System.String, () => new System.String(97, 3)], [System.DateTime, hostDate], [System.Math], [System.Convert],
];

/**
 * Turns a class into a list of calls: its constructor, then the functions, getters and setters of
 * the class and its prototype. Descriptors are used so that listing a property does not run its
 * getter. About one call in eight gets a random receiver; classes without a factory get null.
 */
const calls = subjects.map(([type, receiver = () => null]) => [
  args => new type(...args),
  ...[type, type.prototype].flatMap(owner => Object.values(Object.getOwnPropertyDescriptors(owner)))
    .flatMap(({ value, get, set }) => [value, get, set])
    .filter(member => typeof member === 'function')
    .map(member => args => member.apply(below(8) === 0 ? pick(values)() : receiver(), args)),
]);

export default function callAtRandom(count) {
  let results = 0;
  for (let i = 0; i < count; i++) {
    const args = Array.from({ length: pick([0, 1, 1, 1, 2, 2, 3, 5]) }, () => pick(values)());
    try {
      // Draws the class first and then the member, so a class with few members is called as often
      // as one with many.
      pick(pick(calls))(args);
      results++;
    } catch (error) {
      // An Error is an accepted refusal and is not counted. Anything else thrown ends the run.
      if (!(error instanceof Error)) throw error;
    }
  }
  return results;
}
