/*
 * Checks how values, functions and failures cross between C# and script. Most tests evaluate
 * script through the inherited Env and compare either the typed C# result or the text that Run
 * gives back. Globals set by one evaluation stay visible to later ones, so a test can define a
 * function first and then convert it several times. Delegates made from script functions are
 * called directly, and the script's own record of the call is then read back. The thread tests
 * check both the exception and that the script had no effect.
 */
using Ivesta;

namespace Tava.Tests.Scripts;

public sealed class ValueTests : ScriptTest
{
    [Fact]
    public void Numbers_are_narrowed_the_same_way_every_time()
    {
        // Fractions are cut toward zero, so -3.9 gives -3, and NaN gives 0. A finite number that
        // is too large stops at int.MaxValue, but both infinities give int.MinValue.
        int[] integers = [.. new[] { "3.9", "-3.9", "3e10", "Infinity", "-Infinity", "NaN" }.Select(code => Env.Eval<int>(code))];
        Assert.Equal([3, -3, int.MaxValue, int.MinValue, int.MinValue, 0], integers);
        // Small types keep the low bits of a finite number: 200 - 256 = -56. Infinity gives 0 as
        // sbyte but 255 as byte, so the two types need separate checks.
        Assert.Equal((-56, 0, 255), (Env.Eval<sbyte>("200"), Env.Eval<sbyte>("Infinity"), Env.Eval<byte>("Infinity")));
        // -1 wraps to uint.MaxValue, while 5e9 is capped there, since wrapping would give
        // 705032704. A char wraps too: 65601 - 65536 = 65, which is 'A'.
        Assert.Equal((uint.MaxValue, uint.MaxValue, 'A'), (Env.Eval<uint>("-1"), Env.Eval<uint>("5e9"), Env.Eval<char>("65601")));
        Assert.Equal((5, long.MinValue), (Env.Eval<long>("5n"), Env.Eval<long>("new Ivesta.Int64Value('-9223372036854775808')")));
        Assert.Equal((null, 7), (Env.Eval<int?>("undefined"), Env.Eval<int?>("7")));
        // Booleans follow script truthiness, so the non-empty text '0' is true although the number
        // 0 would be false.
        Assert.Equal((true, false, true, 0.0),
            (Env.Eval<bool>("-1"), Env.Eval<bool>("''"), Env.Eval<bool>("'0'"), Env.Eval<double>("null")));
        // Text that is not a number gives NaN instead of throwing. The comparison works because
        // Equals treats NaN as equal to itself.
        Assert.Equal((5.0, -2.5, double.NaN), (Env.Eval<double>("5n"), Env.Eval<double>("'-2.5'"), Env.Eval<double>("'ace'")));
        Assert.Equal((true, false), (Env.Eval<bool>("-2n"), Env.Eval<bool>("0n")));
        // A long takes a bigint or an Int64Value, and a plain number is refused even when it is
        // whole. An unrelated object fails with a different exception type.
        Assert.Equal("expect a bigint", Assert.Throws<InvalidOperationException>(() => Env.Eval<long>("5")).Message);
        Assert.Equal("not a int64 value", Assert.Throws<InvalidCastException>(() => Env.Eval<long>("new T.Cell()")).Message);
    }

    /// <summary>
    /// Object.is tells -0 from 0 and matches NaN with itself, which === would not. The repeat
    /// counts sit on both sides of 32 and 64, and the two characters take two and three bytes in
    /// UTF-8, so byte length and character count differ. A view sends only its own window:
    /// subarray(1, 3) of four bytes gives 2,3, and a DataView at offset 2 of 9 bytes gives 7.
    /// </summary>
    [Theory]
    [InlineData("[1, 1n, '', true, {}, new Date(0), new Uint8Array(1), null, [], new Ivesta.ByteValue(1)]" +
        ".map(v => T.Sample.Kind(v))", "Double,Int64,String,Boolean,JSObject,DateTime,ArrayBuffer,null,null,Byte")]
    [InlineData("[-0, NaN, -(2n ** 63n), false, {}, new T.Sample(), null].every(v => Object.is(T.Sample.Same(v), v))", "true")]
    [InlineData("[0, 1, 32, 33, 64, 65, 2000, 5000, 3e6]" +
        ".every(n => ['é', '♠'].every(c => T.Sample.Same(c.repeat(n)) === c.repeat(n)))", "true")]
    [InlineData("T.Sample.Same('a\\0♠🂡') === 'a\\0♠🂡'", "true")]
    [InlineData("T.Sample.Same(new Date(-1234567)).getTime()", "-1234567")]
    [InlineData("new Uint8Array(T.Sample.Same(new Uint8Array([1, 2, 3, 4]).subarray(1, 3)))", "2,3")]
    [InlineData("[new ArrayBuffer(0), new DataView(new ArrayBuffer(9), 2), new Float64Array(2)]" +
        ".map(b => T.Sample.Same(b).byteLength)", "0,7,16")]
    [InlineData("[T.Sample.Maybe(5), T.Sample.Maybe(null) === null]", "5,true")]
    [InlineData("let s = new T.Sample(); s.Next = s; [s.Next === s, s.Cell === s.Cell]", "true,false")]
    public void A_value_comes_back_as_it_went(string code, string expected) => Assert.Equal(expected, Run(code));

    [Theory]
    [InlineData(0, 10)]
    [InlineData(4, 4)]
    [InlineData(12, 10)]
    public void A_buffer_sends_its_count_of_bytes(int count, int sent)
    {
        // The array holds 10 bytes. A count of 0 sends them all, 4 sends the first part, and 12 is
        // capped at the array's length.
        Give("bytes", new ArrayBuffer(new byte[10], count));
        Assert.Equal(sent, Env.Eval<int>("bytes.byteLength"));
    }

    [Fact]
    public void A_function_becomes_one_delegate_for_each_type_and_value_types_need_their_shape_declared()
    {
        Env.Eval("var join = (...all) => all.join('|')");
        var join = Env.Eval<Func<string, string, string>>("join");
        Assert.Equal("a|b", join("a", "b"));
        Assert.Same(join, Env.Eval<Func<string, string, string>>("join"));
        // Delegates of different types made from one function share a single target object.
        Assert.Same(join.Target, Env.Eval<Action>("join").Target);

        Assert.StartsWith("can not find delegate bridge for System.Action<int>, Please use JsEnv.UsingAction()",
            Assert.Throws<InvalidOperationException>(() => Env.Eval<Action<int>>("join")).Message);
        // Five arguments need a declaration even when all of them are reference types, while
        // shorter lists of strings convert without one.
        Assert.Throws<InvalidOperationException>(() => Env.Eval<Action<string, string, string, string, string>>("join"));

        Give("env", Env);
        // The script closes the generic method over four types and calls it with env as its
        // receiver. Without this declaration the conversion below would be refused, because int,
        // bool and long are value types.
        Env.Eval("ivesta.genericMethod(Ivesta.JsEnv, 'UsingFunc', " +
            "System.Int32, System.Boolean, System.Int64, System.String).call(env)");
        Assert.Equal("1|true|2", Env.Eval<Func<int, bool, long, string>>("join")(1, true, 2));
        Assert.Equal("x", Run("new (ivesta.closeGeneric('System.Func`2', System.String, System.String))(join).Invoke('x')"));
        // The constructor accepts exactly one function, so a number fails, and so does a function
        // followed by another argument.
        Assert.All(["1", "() => {}, 1"], arguments =>
            Assert.Equal("!invalid arguments to constructor of System.Action", Run($"new System.Action({arguments})")));
    }

    [Fact]
    public void A_delegate_of_any_length_hands_the_script_each_argument_in_its_place()
    {
        Env.Eval("var join = (...all) => all.join('|'), heard = [], say = (...all) => { heard.push(join(...all)); }");
        // The five- and six-argument shapes must be declared before the conversions below.
        Env.UsingAction<string, string, string, string, string>();
        Env.UsingAction<string, string, string, string, string, string>();

        Env.Eval<Action>("say")();
        Env.Eval<Action<string>>("say")("a");
        Env.Eval<Action<string, string>>("say")("a", "b");
        Env.Eval<Action<string, string, string>>("say")("a", "b", "c");
        Env.Eval<Action<string, string, string, string>>("say")("a", "b", "c", "d");
        Env.Eval<Action<string, string, string, string, string>>("say")("a", "b", "c", "d", "e");
        Env.Eval<Action<string, string, string, string, string, string>>("say")("a", "b", "c", "d", "e", "f");
        string[] joined =
        [
            Env.Eval<Func<string>>("() => 'none'")(),
            Env.Eval<Func<string, string>>("join")("a"),
            Env.Eval<Func<string, string, string>>("join")("a", "b"),
            Env.Eval<Func<string, string, string, string>>("join")("a", "b", "c"),
            Env.Eval<Func<string, string, string, string, string>>("join")("a", "b", "c", "d"),
        ];

        // The list starts with a comma because the call without arguments recorded an empty text.
        Assert.Equal(",a,a|b,a|b|c,a|b|c|d,a|b|c|d|e,a|b|c|d|e|f", Run("heard"));
        Assert.Equal(["none", "a", "a|b", "a|b|c", "a|b|c|d"], joined);
    }

    [Fact]
    public void A_call_that_fails_leaves_nothing_behind_for_the_next()
    {
        var count = Env.Eval<Func<string, object?, string>>(
            "(...all) => { if (all[0] === 'fail') throw new Error('no'); return all.join(); }", "game.js");
        // An object that belongs to a second environment cannot be passed to a function of this
        // one.
        JSObject foreign = NewEnv().Eval<JSObject>("({})");

        Assert.Matches(@"^Error: no\n.*game\.js:1", Assert.Throws<ScriptException>(() => count("fail", null)).Message);
        // This call fails while its arguments are being handed over, after "stale". The next
        // result must be exactly "a,b", since any leftover argument would show up in the joined
        // text.
        Assert.Contains("another environment", Assert.Throws<InvalidOperationException>(() => count("stale", foreign)).Message);
        Assert.Equal("a,b", count("a", "b"));
    }

    [Fact]
    public void A_script_function_refuses_to_run_on_another_thread()
    {
        var function = Env.Eval<Action<string>>("() => { globalThis.ran = true; }");
        Exception? failure = null;
        // The exception is caught inside the thread, because one that escaped would end the test
        // process.
        var thread = new Thread(() => failure = Record.Exception(() => function("text")));
        thread.Start();
        thread.Join();

        Assert.IsType<InvalidOperationException>(failure);
        // The global is still unset, so the call was refused before any of the function's body
        // ran.
        Assert.Equal("undefined", Run("globalThis.ran"));
    }

    [Fact]
    public void A_script_refuses_to_start_on_another_thread()
    {
        Env.Eval("1");
        Exception? failure = null;
        var thread = new Thread(() => failure = Record.Exception(() => Env.Eval("globalThis.ran = true")));
        thread.Start();
        thread.Join();

        Assert.Equal("Scripts can only run on the thread that created their environment.",
            Assert.IsType<InvalidOperationException>(failure).Message);
        Assert.Equal("undefined", Run("globalThis.ran"));
    }

    [Fact]
    public void Replacing_one_half_of_how_a_type_crosses_leaves_the_other_half_as_it_was()
    {
        StaticTranslate<Crossing>.PushFunc defaultSet = StaticTranslate<Crossing>.Set;
        StaticTranslate<Crossing>.PushFunc set = (_, _, _, _, _) => { };
        StaticTranslate<Crossing>.GetFunc get = (_, _, _, _, _) => new Crossing();

        // A null argument means "keep the current half". The second call therefore keeps the get
        // installed here, not the default one.
        StaticTranslate<Crossing>.ReplaceDefault(null, get);
        Assert.Equal((defaultSet, get), (StaticTranslate<Crossing>.Set, StaticTranslate<Crossing>.Get));
        StaticTranslate<Crossing>.ReplaceDefault(set, null);
        Assert.Equal((set, get), (StaticTranslate<Crossing>.Set, StaticTranslate<Crossing>.Get));
    }

    [Fact]
    public void A_failed_evaluation_names_its_chunk_whether_or_not_it_answers_a_value()
    {
        string[] failures = [.. new Action[]
        {
            () => Env.Eval("\nnope()", "named.js"),
            () => Env.Eval<int>("\nnope()", "valued.js"),
            () => Env.Eval<int>("\n\nnope()"),
        }.Select(evaluate => Assert.Throws<ScriptException>(evaluate).Message)];

        Assert.Collection(failures,
            failure => Assert.Contains("named.js:2", failure),
            failure => Assert.Contains("valued.js:2", failure),
            failure => Assert.Contains("chunk:3", failure));
    }

    // A type of this test alone, since how a type crosses is kept for the whole process.
    private sealed class Crossing;
}
