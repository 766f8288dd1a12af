/*
 * Checks how host types and values reach scripts: structs that cross as copies, records that take
 * the place of reflection and bind some members late, and the masks by which an argument is
 * matched to a parameter's type. A test puts its binding or loader on Env before the first script
 * that names the type. Results mostly come back through Run as joined text, so one expected string
 * covers several values at once.
 */
using Brix;
using Ivesta;

namespace Tava.Tests.Scripts;

public sealed class BindingTests : ScriptTest
{
    /// <summary>
    /// In the first row X is 1.5 + 1 = 2.5 when s is stored in Kept, and the later s.X = 9 changes
    /// only the script's copy. In the second, null stored in a struct property reads back as a
    /// default Spot, and 0.1 comes back rounded to single precision. The rows with Cell show that
    /// an object of the wrong class ends in an error and is not read as a Spot.
    /// </summary>
    [Theory]
    [InlineData("let s = new T.Spot(1.5); s.Move(2); s.X += 1; T.Spot.Kept = s; s.X = 9; `${T.Spot.Kept}`",
        "Spot { X = 2.5, Tag = -1, Y = 2 }")]
    [InlineData("T.Spot.Kept = null; let s = T.Spot.Kept; s.Y = 0.1; [s.X, s.Y === Math.fround(0.1), s instanceof T.Spot]",
        "0,true,true")]
    [InlineData("[T.Sample.Kind(new T.Spot(1)), T.Sample.Same(new T.Spot(4)).X]", "Spot,4")]
    [InlineData("T.Spot.Kept = new T.Cell()",
        "!" + HostFailure.Marker + "expect Tava.Tests.Scripts.Spot but got Tava.Tests.Scripts.Cell")]
    [InlineData("T.Spot.prototype.Move.call(new T.Cell(), 1)",
        "!" + HostFailure.Marker + "Object reference not set to an instance of an object.")]
    [InlineData("T.Cell.prototype.Bump.call(new T.Spot(1))", "!" + HostFailure.Marker + "Non-static method requires a target.")]
    [InlineData("T.Sample.FirstFit(new T.Spot(1))", "!invalid arguments to FirstFit")]
    [InlineData("[Reflect.deleteProperty(T.Spot, 'Kept'), 'Kept' in T.Spot]", "false,true")]
    public void A_struct_crosses_by_value_and_is_never_taken_for_another_class(string code, string expected)
    {
        Spot.Bind(Env);
        Assert.Equal(expected, Run(code));
    }

    [Fact]
    public void A_struct_crosses_without_an_allocation_or_a_pool_slot()
    {
        Spot.Bind(Env);
        var move = Env.Eval<Action>(
            "() => { for (let i = 0; i < 10000; i++) { const s = T.Spot.Kept; s.X++; T.Spot.Kept = s; } }");
        // Kept is static and may hold what another test left, so it is set to zero before the
        // steps are counted.
        Spot.Kept = default;
        // A first run takes the one-time costs, such as compiling and filling caches, before the
        // counters are read.
        move();
        (int pooled, long allocated) = (Env.objectPool.CountObjects(), GC.GetAllocatedBytesForCurrentThread());

        move();

        // Leaves room for at most one byte a round over 10,000 rounds. A single object allocated
        // in each round would go far past it.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 10_000);
        // Two runs of 10,000 steps from zero make X 20,000, so each changed copy did get back to
        // the host.
        Assert.Equal((pooled, 20_000), (Env.objectPool.CountObjects(), Spot.Kept.X));
    }

    [Fact]
    public void A_fast_copied_type_without_a_binding_still_crosses_whole()
    {
        FastCopy<Matrix4x4>.Install(Env);
        Env.UsingFunc<Matrix4x4, Matrix4x4>();

        // The matrix crosses four times: into the script function, into Same, back to the script
        // and back to the host. That covers both directions, as argument and as result.
        Assert.Equal(Matrix4x4.Identity, Env.Eval<Func<Matrix4x4, Matrix4x4>>("m => T.Sample.Same(m)")(Matrix4x4.Identity));
    }

    [Fact]
    public void A_record_replaces_reflection_and_its_lazy_members_are_bound_on_first_use()
    {
        int loads = 0;
        // The loader throws on its first call and gives the record on the second, so the test sees
        // both a failed load and the next attempt.
        Env.AddLazyStaticWrapLoader(typeof(Sample), () => ++loads == 1 ? throw new IOException("not yet") : new TypeRegisterInfo
        {
            Constructor = (_, _, _, data) => Utils.GetObjectPtr((int)data, typeof(Sample), new Sample()),
            LazyMembers =
            [
                new(false, "Pick", LazyMemberType.Method),
                new(false, "Name", LazyMemberType.Property, HasGetter: true, HasSetter: true),
                new(false, "Number", LazyMemberType.Field, HasGetter: true, HasSetter: true),
                new(false, "Gone", LazyMemberType.Field, HasGetter: true),
            ],
        });

        // The loader's failure reaches the script as an error and must not leave the class marked
        // as loaded, since the next script uses it.
        Assert.Equal($"!loadClass throw {HostFailure.Marker}not yet", Run("T.Sample"));
        // Say is not listed in the record, so it reads as undefined, which becomes empty text
        // after the last comma.
        Assert.Equal("n,3,base,sample,",
            Run("var s = new T.Sample(); s.Name = 'n'; s.Number = 3; [s.Name, s.Number, s.Pick(''), s.Describe(), s.Say]"));
        // The class loaded although the record lists Gone, and the error comes only when the
        // member is read, which is when it gets bound.
        Assert.StartsWith($"!JsEnvCallbackWrap {HostFailure.Marker}", Run("s.Gone"));
        // One failed load and one good one. A third would mean that the record is not kept after
        // it has loaded.
        Assert.Equal(2, loads);
    }

    // Each row: the descriptor's getter and setter, a strict assignment, the value after it, the value after a sloppy one.
    [Theory]
    [InlineData(LazyMemberType.Field, "Fixed", false, false, "'a'", "'b'", "function,undefined,TypeError,fixed,fixed")]
    [InlineData(LazyMemberType.Field, "Constant", true, false, "1", "2", "function,undefined,TypeError,7,7")]
    [InlineData(LazyMemberType.Property, "Shout", false, false, "'a'", "'b'", "function,undefined,TypeError,!,!")]
    [InlineData(LazyMemberType.Property, "Motto", true, false, "'a'", "'b'", "function,undefined,TypeError,deal,deal")]
    [InlineData(LazyMemberType.Field, "Number", false, true, "5", "6", "function,function,taken,5,6")]
    [InlineData(LazyMemberType.Property, "Name", false, true, "'a'", "'b'", "function,function,taken,a,b")]
    public void A_lazy_member_without_a_setter_refuses_assignment_and_one_with_a_setter_takes_it(
        LazyMemberType kind, string name, bool isStatic, bool hasSetter, string first, string second, string expected)
    {
        // The record holds nothing but the one lazy member and a constructor, so the row's
        // HasSetter alone decides what an assignment does.
        Env.AddLazyStaticWrapLoader(typeof(Sample), () => new TypeRegisterInfo
        {
            Constructor = (_, _, _, data) => Utils.GetObjectPtr((int)data, typeof(Sample), new Sample()),
            LazyMembers = [new(isStatic, name, kind, HasGetter: true, HasSetter: hasSetter)],
        });

        // An instance member sits on a prototype, so the loop climbs from o to the object that
        // owns it before reading the descriptor. Assigning to an accessor without a setter throws
        // a TypeError in strict code and does nothing in sloppy code, so Fixed stays fixed both
        // times. Number has a setter and goes to 5, then 6. The strict assignment needs its own
        // function because the code around it is sloppy.
        Assert.Equal(expected, Run($$"""
            {
                const o = {{(isStatic ? "T.Sample" : "new T.Sample()")}};
                let owner = o;
                while (!Object.hasOwn(owner, '{{name}}')) owner = Object.getPrototypeOf(owner);
                const { get, set } = Object.getOwnPropertyDescriptor(owner, '{{name}}');
                let strict = 'taken';
                try { (() => { 'use strict'; o.{{name}} = {{first}}; })(); } catch (error) { strict = error.name; }
                const afterStrict = o.{{name}};
                o.{{name}} = {{second}};
                [typeof get, typeof set, strict, afterStrict, o.{{name}}];
            }
            """));
    }

    /// <summary>
    /// The kinds are flags that add up. A type that can be null also takes NullOrUndefined: long?
    /// accepts BigInt or nothing, while ulong accepts BigInt alone. A delegate type with a known
    /// signature takes a script function too, but the bare Delegate does not.
    /// </summary>
    [Theory]
    [InlineData(typeof(sbyte), JsValueType.Number)]
    [InlineData(typeof(char), JsValueType.Number)]
    [InlineData(typeof(float), JsValueType.Number)]
    [InlineData(typeof(ulong), JsValueType.BigInt)]
    [InlineData(typeof(bool), JsValueType.Boolean)]
    [InlineData(typeof(string), JsValueType.String | JsValueType.NullOrUndefined)]
    [InlineData(typeof(object), JsValueType.Any)]
    [InlineData(typeof(DateTime), JsValueType.Date)]
    [InlineData(typeof(ArrayBuffer), JsValueType.ArrayBuffer)]
    [InlineData(typeof(JSObject), JsValueType.JsObject | JsValueType.NullOrUndefined)]
    [InlineData(typeof(long?), JsValueType.BigInt | JsValueType.NullOrUndefined)]
    [InlineData(typeof(Sample.Suit), JsValueType.Number)]
    [InlineData(typeof(Sample.Suit?), JsValueType.Number | JsValueType.NullOrUndefined)]
    [InlineData(typeof(Action<int>), JsValueType.NativeObject | JsValueType.NullOrUndefined | JsValueType.Function)]
    [InlineData(typeof(GenericDelegate), JsValueType.NativeObject | JsValueType.NullOrUndefined | JsValueType.Function)]
    [InlineData(typeof(Delegate), JsValueType.NativeObject | JsValueType.NullOrUndefined)]
    [InlineData(typeof(Spot), JsValueType.NativeObject)]
    [InlineData(typeof(Spot?), JsValueType.NativeObject | JsValueType.NullOrUndefined)]
    [InlineData(typeof(Sample), JsValueType.NativeObject | JsValueType.NullOrUndefined)]
    public void Each_type_accepts_its_kinds_of_script_value(Type type, JsValueType kinds)
    {
        Assert.Equal(kinds, GeneralGetterManager.GetJsTypeMask(type));
        // A by-reference type has the same mask as the type it refers to. Whether the argument is
        // a holder object is told to IsMatch separately.
        Assert.Equal(kinds, GeneralGetterManager.GetJsTypeMask(type.MakeByRefType()));
    }

    /// <summary>
    /// Kind comes first, then class: a Cell is an object like a Sample, yet does not fit
    /// SampleBase. For a by-reference string the holder's value is checked, so { value: 1 } fails,
    /// but for an out parameter the same holder fits, because its old value does not matter.
    /// </summary>
    [Theory]
    [InlineData(typeof(string), "1", false)]
    [InlineData(typeof(SampleBase), "undefined", true)]
    [InlineData(typeof(SampleBase), "new T.Sample()", true)]
    [InlineData(typeof(SampleBase), "new T.Cell()", false)]
    [InlineData(typeof(Spot), "null", false)]
    [InlineData(typeof(JSObject), "{}", true)]
    [InlineData(typeof(JSObject), "null", true)]
    [InlineData(typeof(int), "new Ivesta.Int32Value(1)", true)]
    [InlineData(typeof(int), "new Ivesta.ByteValue(1)", false)]
    [InlineData(typeof(string[]), "System.Array.CreateInstance(ivesta.typeOf(System.String), 1)", true)]
    [InlineData(typeof(string[]), "System.Array.CreateInstance(ivesta.typeOf(System.Int32), 1)", false)]
    [InlineData(typeof(string), "{ value: 'text' }", true, true)]
    [InlineData(typeof(string), "{ value: 1 }", false, true)]
    [InlineData(typeof(string), "{ value: 1 }", true, true, true)]
    public void The_bindings_check_matches_by_kind_and_class(Type type, string argument, bool fits, bool isByRef = false,
        bool isOut = false)
    {
        // Makes the check callable from script, so that the argument is a real script value.
        // Env.Index travels as the callback's data and comes back as the first argument of
        // IsMatch. The cached value and its kind start empty on each call, so nothing carries over
        // from an earlier check.
        IvestaDLL.SetGlobalFunction(Env.isolate, "fits", (isolate, info, _, _, data) =>
        {
            (object? cached, JsValueType kind) = (null, JsValueType.Invalid);
            JsValueType mask = GeneralGetterManager.GetJsTypeMask(type);
            IvestaDLL.ReturnBoolean(isolate, info, ArgHelper.IsMatch((int)data, isolate, mask, type,
                isByRef, isOut, IvestaDLL.GetArgumentValue(info, 0), ref cached, ref kind));
        }, Env.Index);

        Assert.Equal(fits, Env.Eval<bool>($"fits({argument})"));
    }
}
