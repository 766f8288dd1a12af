/*
 * Checks what scripts can do with host classes reached by reflection: overload choice, argument
 * conversion, members, generics and type names. Most tests are tables of script code and the text
 * that Run should return for it. In that text array items are joined by commas, and a leading
 * exclamation mark stands for a thrown error. Sample and its base class supply the members called,
 * and the runtime library supplies the rest.
 */
using Ivesta;

namespace Tava.Tests.Scripts;

public sealed class ReflectionTests : ScriptTest
{
    /// <summary>
    /// Start of the expected text when the host member itself threw. A refusal to call it, such as
    /// "!invalid arguments to Keep", lacks the marker.
    /// </summary>
    private const string Host = "!" + HostFailure.Marker;

    /// <summary>
    /// Overloads are tried in order, so FirstFit(2.5) takes the int one and truncates to 2;
    /// wrapping the number in DoubleValue selects the double one. Ref and out parameters travel in
    /// objects with a value property: Swap turns 'x' into 'x!', makes a Sample with Number 3 and
    /// raises suit from 0 to 5. In the nested Around calls the inner one finishes first and must
    /// not disturb the outer one's pending result.
    /// </summary>
    [Theory]
    [InlineData("T.Sample.FirstFit(2.5)", "int 2")]
    [InlineData("[T.Sample.Take({}), T.Sample.Take(new T.Sample()), T.Sample.Take(null)]", "script object,host object,script object")]
    [InlineData("T.Sample.Keep(new T.Sample())", "!invalid arguments to Keep")]
    [InlineData("T.Sample.FirstFit(new Ivesta.DoubleValue(2.5))", "double 2.5")]
    [InlineData("[T.Sample.FirstFit(new T.Sample()), T.Sample.FirstFit(undefined)]", "object,object")]
    [InlineData("T.Sample.FirstFit(new System.Object())", "!invalid arguments to FirstFit")]
    [InlineData("T.Sample.FirstFit(1, 2)", "!invalid arguments to FirstFit")]
    [InlineData("[T.Sample.Optional(1), T.Sample.Optional(1, null, 0)]", "1 b Hearts,1  Clubs")]
    [InlineData("[T.Sample.Many('a'), T.Sample.Many('a', 1, '2', 3.9)]", "a:,a:1+2+3")]
    [InlineData("[new T.Sample().Pick(1), new T.Sample().Pick('x')]", "derived,base")]
    [InlineData("new T.Sample('x')", "!invalid arguments to .ctor")]
    [InlineData("T.Sample.Fail()", Host + "it broke")]
    [InlineData("T.Sample.Swap('text', {}, { value: 0 })", "!invalid arguments to Swap")]
    [InlineData("T.Sample.Swap({ value: 1 }, {}, { value: 0 })", "!invalid arguments to Swap")]
    [InlineData("let a = { value: 'x' }, b = {}, c = { value: 0 }; [T.Sample.Swap(a, b, c), a.value, b.value.Number, c.value]",
        "1,x!,3,5")]
    [InlineData("let a = { value: '' }, b = { value: '' }; " +
        "T.Sample.Around('outer', () => T.Sample.Around('inner', () => {}, b), a); [a.value, b.value]", "outer,inner")]
    public void The_first_overload_that_fits_is_called(string code, string expected) => Assert.Equal(expected, Run(code));

    /// <summary>
    /// Many is called with 300 numbers while the outer Around is still running. Its text has 2
    /// characters for "x:", 300 digits and 299 plus signs, 601 in all. The outer call must still
    /// write its label to a afterwards, even if room for arguments had to grow in between.
    /// </summary>
    [Theory]
    [InlineData("[T.Sample.Same(new T.Sample(1)).Number, T.Sample.Same(5), T.Sample.Kind(new T.Sample()), " +
        "T.Sample.Kind(undefined)]", "1,5,Sample,null")]
    [InlineData("let a = { value: '' }, b = { value: '' }; " +
        "T.Sample.Around('outer', () => T.Sample.Around(T.Sample.Many('x', ...Array(300).fill(1)), () => {}, b), a); " +
        "[a.value, b.value.length]", "outer,601")]
    public void A_call_sees_only_its_own_arguments_even_when_one_inside_it_needs_more_room(string code, string expected) =>
        Assert.Equal(expected, Run(code));

    /// <summary>
    /// Covers an int array element, read and written, and a reference field, over 10,000 rounds.
    /// The limit of 10,000 bytes is less than one byte a round, so even a single boxed number per
    /// round would fail the test.
    /// </summary>
    [Fact]
    public void Array_elements_and_fields_cross_without_an_allocation()
    {
        var calls = Env.Eval<Action>("""
            (() => {
              const cells = System.Array.CreateInstance(ivesta.typeOf(System.Int32), 8), sample = new T.Sample();
              return () => {
                for (let i = 0; i < 10000; i++) {
                  cells.set_Item(i & 7, cells.get_Item(i & 7) + 1);
                  sample.Next = sample;
                }
              };
            })()
            """);
        // The first run takes the one-time costs of binding and caching, so that the measured
        // second run shows the steady state.
        calls();
        long allocated = GC.GetAllocatedBytesForCurrentThread();

        calls();

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 10_000);
    }

    /// <summary>
    /// Reading a struct field gives a copy: s.Cell.Bump() leaves the stored Value at 0, and only
    /// assigning c, bumped to 1 and then raised by 2, makes it 3. Writing to a readonly field or a
    /// constant is ignored without an error. Removing an event handler works only if the same
    /// function maps to an equal delegate again, so 'b' is not heard. Spanned takes a span and
    /// TypeName is generic, so neither appears as a member.
    /// </summary>
    [Theory]
    [InlineData("let s = new T.Sample(4); s.Name = 'n'; s.Number++; [s.Name, s.Number, s.get_Item(2)]", "n,5,item 2")]
    [InlineData("[new T.Sample() instanceof T.SampleBase, T.Sample.Shared, T.Sample.Constant]", "true,shared,7")]
    [InlineData("T.SampleBase.prototype.Describe.call(new T.Sample())", "sample")]
    [InlineData("class Mine extends T.Sample { own = 1 } let m = new Mine(2); [T.Sample.Same(m) === m, m.own, m.Number]",
        "true,1,2")]
    [InlineData("[T.Sample.Suit.Hearts, T.Sample.Suit.__p_isEnum, ivesta.typeOf(T.Sample.Suit).Name, T.Sample.Suit.name]",
        "5,true,Suit,Suit")]
    [InlineData("let s = new T.Sample(); s.Cell.Bump(); let c = new T.Cell(); c.Bump(); c.Value += 2; " +
        "[s.Cell.Value, (s.Cell = c, s.Cell.Value)]", "0,3")]
    [InlineData("new T.Sample().Next = 1", "!expect NullOrUndefined, NativeObject but got Number")]
    [InlineData("new T.Sample().Number = new T.Sample()", "!expect Number but got NativeObject")]
    [InlineData("let s = new T.Sample(); s.Fixed = 'x'; [s.Fixed, T.Sample.Constant = 1, T.Sample.Constant]", "fixed,1,7")]
    [InlineData("T.Sample.prototype.Say.call({}, 'x')", Host + "Non-static method requires a target.")]
    [InlineData("let s = new T.Sample(), heard = [], f = t => heard.push(t); " +
        "s.add_Said(f); s.Say('a'); s.remove_Said(f); s.Say('b'); heard", "a")]
    [InlineData("[T.Sample.Spanned, T.Sample.TypeName].map(member => typeof member)", "undefined,undefined")]
    [InlineData("T.Sample()", "!Sample must be called with new")]
    public void A_class_offers_its_members_and_those_of_its_bases(string code, string expected) =>
        Assert.Equal(expected, Run(code));

    /// <summary>
    /// Max(300, 2.5) must not settle on a byte overload, which would wrap 300 to 44, and Abs(-2.5)
    /// must keep its fraction. Type names that are malformed, unknown or nested 99,999 deep must
    /// give a falsy result instead of throwing or exhausting the stack. Array nesting is accepted
    /// up to 64 levels, and a generic type given too few arguments is undefined.
    /// </summary>
    [Theory]
    [InlineData("[System.Math.Max(300, 2.5), System.Math.Abs(-2.5), System.Math.Round(2.567, 2)]", "300,2.5,2.57")]
    [InlineData("[System.String.Format('{0}-{1}', 1, 'x'), System.String.IsNullOrEmpty(null)]", "1-x,true")]
    [InlineData("let p = { value: 0 }; [System.Int32.TryParse('7', p), p.value]", "true,7")]
    [InlineData("let l = new (ivesta.closeGeneric('System.Collections.Generic.List`1', System.String))(); " +
        "l.Add('b'); l.Add('a'); l.Sort(); [l.Count, l.get_Item(0), l.ToArray().Length]", "2,a,2")]
    [InlineData("let d = new (ivesta.closeGeneric('System.Collections.Generic.Dictionary`2', System.String, System.Int32))(); " +
        "d.set_Item('k', 3); let v = {}, e = d.GetEnumerator(); [d.TryGetValue('k', v), v.value, e.MoveNext(), e.Current.Key]",
        "true,3,true,k")]
    [InlineData("let d = new System.DateTime(2020, 1, 2); " +
        "[d.Year, d.AddDays(1).toISOString(), System.DateTime.Compare(d, new Date(0))]", "2020,2020-01-03T00:00:00.000Z,1")]
    [InlineData("System.DateTime.Compare(new Date(NaN), new Date(0))", Host + "The date is invalid.")]
    [InlineData("new System.Net.Mail.MailAddress('a@b.c').Host", "b.c")]
    [InlineData("__rkjsLoadType('System.Collections.Generic.List`1[Tava.Tests.Scripts.Sample]').name", "List`1")]
    [InlineData("['No.Such', '', '[', 'a[,]]', 'System.Nullable`1[No.Such]', 'a, b=c', 'a['.repeat(99999)]" +
        ".some(n => __rkjsLoadType(n))", "false")]
    [InlineData("[64, 65].map(n => !!__rkjsLoadType('System.Int32' + '[]'.repeat(n)))", "true,false")]
    [InlineData("__rkjsLoadType('System.Collections.Generic.Dictionary`2', System.String)", "undefined")]
    public void The_runtime_library_is_found_by_name_and_usable(string code, string expected) =>
        Assert.Equal(expected, Run(code));

    /// <summary>
    /// The number of classes given picks the overload: one closes TypeName with a single parameter,
    /// two the other. A Byte parameter wraps 258 to 2. Kind exists but is not generic, so closing
    /// it fails just as a missing method would.
    /// </summary>
    [Theory]
    [InlineData("ivesta.genericMethod(T.Sample, 'TypeName', System.Byte)(258)", "Byte 2")]
    [InlineData("ivesta.genericMethod(T.Sample, 'TypeName', System.Byte, System.String)(258, 'b')", "Byte String 2 b")]
    [InlineData("ivesta.genericMethod(System.Array, 'Empty', System.Int32)().Length", "0")]
    [InlineData("ivesta.genericMethod(T.Sample, 'Kind', System.Byte)()",
        Host + "no suitable method found to make GenericMethodWrap")]
    [InlineData("ivesta.genericMethod(T.Sample, 'TypeName')",
        "!GetGenericMethod throw " + HostFailure.Marker + "invalid arguments length")]
    [InlineData("ivesta.genericMethod({}, 'TypeName', System.Byte)",
        "!GetGenericMethod throw " + HostFailure.Marker + "the class must be a constructor")]
    [InlineData("ivesta.genericMethod(T.Sample, 'TypeName', System.Byte, () => 1)",
        "!GetGenericMethod throw " + HostFailure.Marker + "invalid Type for generic arguments 1")]
    public void A_generic_method_is_closed_over_classes(string code, string expected) => Assert.Equal(expected, Run(code));

    /// <summary>
    /// Conversion to the element type does not check the range: 257 becomes 1 in a Byte array, and
    /// Infinity becomes the lowest Int32. An Int64 element demands a bigint and refuses a plain
    /// number.
    /// </summary>
    [Theory]
    [InlineData("System.Int32", "Infinity", "-2147483648")]
    [InlineData("System.Int32", "'12'", "12")]
    [InlineData("System.Byte", "257", "1")]
    [InlineData("System.UInt64", "5n", "5")]
    [InlineData("System.Int64", "5", "!array.get throw " + HostFailure.Marker + "expect a bigint")]
    [InlineData("System.String", "undefined", "null")]
    [InlineData("T.Sample.Suit", "5", "5")]
    public void An_array_element_is_converted_to_the_array_s_type(string element, string value, string expected)
    {
        // Declared with var so that the array is still there for the later Run calls.
        Run($"var array = System.Array.CreateInstance(ivesta.typeOf({element}), 2)");
        Assert.Equal(expected, Run($"array.set_Item(1, {value}); array.get_Item(1)"));
        // The array has length 2, so 2 is the first index past the end; it and -1 must raise an
        // error.
        Assert.All(["2", "-1"], index => Assert.StartsWith("!array.get throw ", Run($"array.get_Item({index})")));
    }

    /// <summary>
    /// Reflection puts an outer type's generic arguments on the nested type, so the name must move
    /// them back: Dictionary&lt;int, Sample&gt;.Enumerator, not Enumerator&lt;int, Sample&gt;.
    /// </summary>
    [Theory]
    [InlineData(typeof(int[,]), "int[,]")]
    [InlineData(typeof(List<string>[]), "System.Collections.Generic.List<string>[]")]
    [InlineData(typeof(Dictionary<int, Sample>.Enumerator),
        "System.Collections.Generic.Dictionary<int, Tava.Tests.Scripts.Sample>.Enumerator")]
    [InlineData(typeof(Dictionary<int, long>.KeyCollection.Enumerator),
        "System.Collections.Generic.Dictionary<int, long>.KeyCollection.Enumerator")]
    [InlineData(typeof(Sample.Suit), "Tava.Tests.Scripts.Sample.Suit")]
    public void Error_texts_name_a_type_as_source_code_would(Type type, string expected) =>
        Assert.Equal(expected, type.GetFriendlyName());
}
