/*
 * Runs the binding generator in memory on small probe sources and checks what it reports and
 * writes. Each probe is compiled with a table that declares the attribute, plus assembly rows that
 * name the types to bind. One test looks at the build errors, the other at the record written for
 * members that are left to be looked up later.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Tava.Generators.Bindings;

namespace Tava.Tests.Generators;

public sealed class BindingGeneratorTests
{
    /// <summary>
    /// The attribute is declared as source because the probes reference nothing but the core
    /// library. It allows several rows, which the case with an extension class needs.
    /// </summary>
    private const string Table = """
        using System;
        namespace Tava.Bindings
        {
            [AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
            internal sealed class BoundAttribute(Type type) : Attribute
            {
                public bool FastCopy { get; set; }
                public string[] Hidden { get; set; } = [];
                public bool Extends { get; set; }
            }
        }
        """;

    /// <summary>
    /// A span parameter or a generic method is an error in a type marked for fast copying, but
    /// passes silently in a plain class. An indexer that cannot cross, a type that is not public
    /// and an extension method hidden by an instance method are errors without that mark. Messages
    /// are compared in full.
    /// </summary>
    [Theory]
    [InlineData("public struct Probe { public int Count(ReadOnlySpan<byte> bytes) => 0; }", true,
        "Probe.Count(System.ReadOnlySpan<byte>) cannot be bound: a parameter cannot cross")]
    [InlineData("public struct Probe { public T Echo<T>(T value) => value; }", true,
        "Probe.Echo<T>(T) cannot be bound: it is generic")]
    [InlineData("public class Probe { public T Echo<T>(T value) => value; public int Count(ReadOnlySpan<byte> bytes) => 0; }",
        false, "")]
    [InlineData("public class Probe { public ref int Slot => ref slot; int slot; }", false, "")]
    [InlineData("public class Probe { public int this[ReadOnlySpan<byte> key] => 0; public int this[int key] => key; }", false,
        "Probe.this[System.ReadOnlySpan<byte>] cannot be bound: its index or value cannot cross")]
    [InlineData("internal class Probe { }", false, "Probe cannot be bound: scripts reach public types only")]
    [InlineData("[assembly: Tava.Bindings.Bound(typeof(Marks), Extends = true)]\n" +
        "public class Probe { public void Mark() { } }\n" +
        "public static class Marks { public static void Mark(this Probe probe) { } }", false,
        "Marks.Mark(Probe) cannot be bound: Probe has an instance method of that name already")]
    public void A_member_that_cannot_be_bound_is_left_to_reflection_or_named_in_a_build_error(string type, bool fastCopy,
        string error)
    {
        string row = $"[assembly: Tava.Bindings.Bound(typeof(Probe){(fastCopy ? ", FastCopy = true" : "")})]";

        CSharpGeneratorDriver.Create(new BindingGenerator()).RunGeneratorsAndUpdateCompilation(Compile(row, type), out var output,
            out var diagnostics);

        // Only the generator's own errors are joined, so an empty string means it reported none.
        // Warnings do not count.
        Assert.Equal(error, string.Join("\n", diagnostics.Where(found => found.Severity == DiagnosticSeverity.Error)
            .Select(found => found.GetMessage())));
        // The first two trees are the table and the probe, which may mention spans themselves.
        // What follows is generated, and the search also catches ReadOnlySpan.
        Assert.DoesNotContain(output.SyntaxTrees.Skip(2), tree => tree.ToString().Contains("Span<", StringComparison.Ordinal));
    }

    [Fact]
    public void A_lazy_member_is_listed_in_the_record()
    {
        var compilation = Compile("[assembly: Tava.Bindings.Bound(typeof(Probe))]",
            "public class Probe { public T Echo<T>(T value) => value; public ref int Slot => ref slot; int slot; }");

        GeneratorDriverRunResult run = CSharpGeneratorDriver.Create(new BindingGenerator()).RunGenerators(compilation)
            .GetRunResult();
        string wrap = run.GeneratedTrees.Single(tree => tree.FilePath.EndsWith("Probe_Wrap.g.cs", StringComparison.Ordinal))
            .GetText().ToString();

        Assert.Contains("LazyMemberRegisterInfo(false, \"Echo\", global::Ivesta.LazyMemberType.Method, false, false)", wrap);
        Assert.Contains("LazyMemberRegisterInfo(false, \"Slot\", global::Ivesta.LazyMemberType.Property, true, false)", wrap);
        // The generic method is recorded by name, so no wrapper may be written for it.
        Assert.DoesNotContain("M_Echo", wrap);
    }

    /// <summary>
    /// The using line comes first and the type last, since C# wants usings before assembly
    /// attributes and those before types. A library needs no entry point.
    /// </summary>
    private static CSharpCompilation Compile(string row, string type) => CSharpCompilation.Create("Probes",
        [CSharpSyntaxTree.ParseText(Table), CSharpSyntaxTree.ParseText($"using System;\n{row}\n{type}")],
        [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
        new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
}
