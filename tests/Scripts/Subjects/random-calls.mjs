// Calls members of harmless classes with random receivers and arguments, and counts the calls that give a result.

import csharp from 'csharp';
import ivesta from 'ivesta';

const { System, Ivesta } = csharp;
const { Sample, Cell, Spot } = csharp.Tava.Tests.Scripts;
const List = ivesta.closeGeneric('System.Collections.Generic.List`1', System.Object);
const Table = ivesta.closeGeneric('System.Collections.Generic.Dictionary`2', System.String, System.Int32);

let seed = 20;
const below = limit => (seed = (seed * 48271) % 2147483647) % limit;
const pick = items => items[below(items.length)];

const revoked = Proxy.revocable({}, {});
revoked.revoke();

const values = [
  () => undefined, () => null, () => below(2) === 0, () => below(20) - 5, () => below(9), () => pick([NaN, -Infinity, 0.5, -1e300]),
  () => BigInt(below(99)) - 2n ** 70n, () => pick(['', '7', '{0}', '\ud800', 'é'.repeat(70)]), () => Symbol(), () => [1, 2],
  () => ({ value: pick(values)() }), () => revoked.proxy, () => new Date(pick([0, NaN, 8e15])), () => new Uint8Array(below(9)),
  () => () => pick(values)(), () => () => { throw new Error('thrown'); }, () => Sample, () => Object.create(Spot.prototype),
  () => new Sample(), () => new Cell(), () => new Spot(1), () => new List(), () => new Ivesta.Int64Value(5n),
  () => new System.DateTime(2020, 1, 1), () => System.Array.CreateInstance(ivesta.typeOf(pick([System.Int32, System.Object])), 3),
];

const subjects = [
  [Sample, () => new Sample()], [Cell, () => new Cell()], [Spot, () => new Spot(2)], [List, () => new List()], [Table, () => new Table()],
  [System.String, () => new System.String(97, 3)], [System.DateTime, () => new System.DateTime(2020, 1, 1)], [System.Math], [System.Convert],
  [System.Array.CreateInstance(ivesta.typeOf(System.Int32), 1).constructor, values.at(-1)],
];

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
      pick(pick(calls))(args);
      results++;
    } catch (error) {
      if (!(error instanceof Error)) throw error;
    }
  }
  return results;
}
