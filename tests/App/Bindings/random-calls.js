// Calls bound members that touch nothing outside the process with random receivers and arguments. Evaluates to a
// function that makes that many calls and answers how many of them gave a result.
(() => {
  const { Brix: B, TavaFramework: F, System } = csharp;
  const { ColourPair, EaseFactory, TweenParameters } = csharp.Brix.Tweening;

  let seed = 7;
  const below = limit => (seed = (seed * 48271) % 2147483647) % limit;
  const pick = items => items[below(items.length)];

  const hostArray = () => System.Array.CreateInstance(ivesta.typeOf(pick([System.Byte, B.Vector3, System.Object])), below(3));
  const subjects = [
    [B.Vector2, () => new B.Vector2(below(9), 2)], [B.Vector3, () => new B.Vector3(1, below(9), 3)],
    [B.Vector4, () => new B.Vector4(1, 2, 3, below(9))], [B.Quaternion, () => B.Quaternion.Identity],
    [B.Colour, () => new B.Colour(0.5, 0.25, 1, 1)], [B.Rectangle, () => new B.Rectangle(0, 1, below(5), 3)],
    [B.Bounds, () => new B.Bounds(B.Vector3.Zero, B.Vector3.One)], [B.Maths], [ColourPair, () => new ColourPair(B.Colour.White, B.Colour.Black)],
    [EaseFactory], [TweenParameters, () => new TweenParameters()], [F.Obj2JS, () => new F.Obj2JS()],
    [F.CircleImage, () => new F.CircleImage()], [F.BaseImage, () => new F.BaseImage()],
    [F.MessageEventArgs, () => new F.MessageEventArgs(below(3), null)], [F.JsLoader, () => new F.JsLoader()],
    [F.JsBehaviourDrag, () => new F.JsBehaviourDrag()], [B.UI.PointerEventData, () => new B.UI.PointerEventData()],
    [B.UI.Button.ClickEvent, () => new B.UI.Button.ClickEvent()], [csharp.Ivesta.JSObject],
  ];

  const values = [
    () => undefined, () => null, () => below(2) === 0, () => Symbol(), () => [1, 2], () => ({ value: pick(values)() }),
    () => below(20) - 5, () => pick([NaN, Infinity, -Infinity, 0.5, -1e300, 2 ** 31]), () => BigInt(below(99)),
    () => pick(['', '7', '{0}', 'ivesta/init.mjs', '\ud800', 'é'.repeat(70)]), () => new Uint8Array(below(9)),
    () => () => pick(values)(), () => () => { throw new Error('thrown'); }, hostArray,
    ...subjects.map(([type, make]) => make ?? (() => type)),
  ];

  const calls = subjects.flatMap(([type, receiver = () => null]) => [
    args => new type(...args),
    ...[type, type.prototype].flatMap(owner => Object.values(Object.getOwnPropertyDescriptors(owner)))
      .flatMap(({ value, get, set }) => [value, get, set])
      .filter(member => typeof member === 'function' && member !== type)
      .map(member => args => member.apply(below(6) === 0 ? pick(values)() : receiver(), args)),
  ]);

  return count => {
    let results = 0;
    for (let i = 0; i < count; i++) {
      const args = Array.from({ length: pick([0, 1, 1, 2, 2, 3, 4, 7]) }, () => pick(values)());
      try {
        pick(calls)(args);
        results++;
      } catch (error) {
        if (!(error instanceof Error)) throw error;
      }
    }
    return results;
  };
})()
