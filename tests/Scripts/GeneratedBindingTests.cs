/*
 * Calls a generated binding from script, one kind of member after another: constructors, indexers,
 * operators, events, optional and params arguments, by-reference holders, enums and properties.
 * Each row is a small script whose result is compared as text, and a wrong argument must give an
 * error that names the member. The last test reads the registration record itself, to see what was
 * generated and what is left to reflection.
 */
using Ivesta;

namespace Tava.Tests.Scripts;

public sealed class GeneratedBindingTests : ScriptTest
{
    /// <summary>
    /// The indexer rows follow a Meter of 2: index 3 gives 6, 'mm' gives 20, and setting index 2 to
    /// 10 leaves a reading of 5. Whole-number parameters cut the fraction off, so 2.9 is joined as
    /// 2 and a Facing of 1.7 reads as 1. Assigning Unit changes nothing and raises no error,
    /// because the code runs in sloppy mode. The event row hears 2 but not 3, so removing must find
    /// the same handler that adding made from f.
    /// </summary>
    [Theory]
    [InlineData("new T.Meter(2).Reading", "2")]
    [InlineData("new T.Meter('2')", "!invalid arguments to Tava.Tests.Scripts.Meter constructor")]
    [InlineData("const m = new T.Meter(2); [m.get_Item(3), m.get_Item('mm'), (m.set_Item(2, 10), m.Reading)]", "6,20,5")]
    [InlineData("new T.Meter(2).get_Item(true)", "!invalid arguments to get_Item")]
    [InlineData("T.Meter.op_Addition(new T.Meter(1), new T.Meter(2)).Reading", "3")]
    [InlineData("const [a, b] = [new T.Meter(1), new T.Meter(2)]; [T.Meter.op_Subtraction(a, b).Reading, T.Meter.op_UnaryNegation(b).Reading]", "-1,-2")]
    [InlineData("const [a, b, c] = [new T.Meter(1), new T.Meter(2), new T.Meter(2)]; " +
        "[T.Meter.op_LessThan(a, b), T.Meter.op_LessThan(b, c), T.Meter.op_GreaterThan(b, a), T.Meter.op_GreaterThan(b, c), " +
        "T.Meter.op_LessThanOrEqual(b, c), T.Meter.op_LessThanOrEqual(b, a), T.Meter.op_GreaterThanOrEqual(b, c), T.Meter.op_GreaterThanOrEqual(a, b)]",
        "true,false,true,false,true,false,true,false")]
    [InlineData("T.Meter.op_Explicit(new T.Meter(4))", "4")]
    [InlineData("const m = new T.Meter(), seen = [], f = v => seen.push(v); " +
        "m.add_Changed(f); m.Add(2); m.remove_Changed(f); m.Add(3); seen",
        "2")]
    [InlineData("const m = new T.Meter(1.5); [m.Describe(), m.Describe(2), m.Describe(0, 'mm')]", "1.5cm,1.50cm,2mm")]
    [InlineData("new T.Meter().Describe('1')", "!invalid arguments to Describe")]
    [InlineData("new T.Meter().Describe(1, 2)", "!invalid arguments to Describe")]
    [InlineData("const m = new T.Meter(); [m.Pick('a'), m.Pick(new T.Meter()), m.Pick(null)]", "text,meter,text")]
    [InlineData("new T.Meter().Pick(5)", "!invalid arguments to Pick")]
    [InlineData("new T.Meter().Pick()", "!invalid arguments to Pick")]
    [InlineData("const h = {}; [new T.Meter().TryRead('2.5', h), h.value]", "true,2.5")]
    [InlineData("const h = { value: 'a' }; new T.Meter().Mark(h); h.value", "a!")]
    [InlineData("[T.Meter.Join('-', 1, 2.9, 3), T.Meter.Join('-'), T.Meter.Join('-', 4)]", "1-2-3,,4")]
    [InlineData("T.Meter.Join('-', 'x')", "!invalid arguments to Join")]
    [InlineData("T.Meter.Join('-', { value: 1 })", "!invalid arguments to Join")]
    [InlineData("T.Meter.Join('-', 1, { value: 2 })", "!invalid arguments to Join")]
    [InlineData("const m = new T.Meter(); m.Facing = 1.7; [m.Facing, m.Facing === T.Facing.East]", "1,true")]
    [InlineData("const m = new T.Meter(); m.Unit = 'mm'; [m.Unit, T.Meter.Made > 0]", "cm,true")]
    [InlineData("const e = new T.Extent(); e.Grow(2); e.Grow(0.5); e.Width", "2.5")]
    [InlineData("const m = new T.Meter(), e = m.Extent; e.Width = 4; m.Extent = e; m.Extent.Width", "4")]

    // Reflection, which binds it on first use, needs its type arguments named.
    [InlineData("new T.Meter().Echo('lazy')", "!invalid arguments to Echo")]
    [InlineData("T.Meter.prototype.Add.call(new T.Cell(), 1)",
        "!" + HostFailure.Marker + "Object reference not set to an instance of an object.")]
    [InlineData("const m = new T.Meter(); m.Add('x'); m.Reading", "NaN")]
    public void Every_kind_of_member_is_bound_on_the_convention(string code, string expected)
    {
        Env.UsingAction<double>();
        // The braces give the row a block of its own, so its const names stay out of the global
        // scope. The block's last expression is still the value that eval returns.
        Assert.Equal(expected, Run("{" + code + "}"));
    }

    [Fact]
    public void The_record_lists_members_in_declaration_order_and_leaves_a_generic_method_to_reflection()
    {
        TypeRegisterInfo record = IvestaStaticWrap.Tava_Tests_Scripts_Meter_Wrap.GetRegisterInfo();

        // The star marks a static method. Everything is compared as one joined text, so a member
        // in the wrong place fails just as a missing one does. Overloads such as those of Pick
        // share a single entry.
        Assert.Equal("add_Changed,remove_Changed,get_Item,set_Item,op_Addition*,op_Subtraction*,op_UnaryNegation*,op_LessThan*,op_GreaterThan*,op_LessThanOrEqual*,op_GreaterThanOrEqual*,op_Explicit*,Join*,Add,Describe,Pick,TryRead," +
            "Mark",
            string.Join(",", record.Methods.Keys.Select(key => key.Name + (key.IsStatic ? "*" : ""))));
        Assert.Equal("Reading,Facing,Extent,Made,Unit", string.Join(",", record.Properties.Keys));
        // Echo is missing from the methods above and stands here by name only, so it is looked up
        // when a script first uses it.
        Assert.Equal([new(false, "Echo", LazyMemberType.Method)], record.LazyMembers);
    }
}
