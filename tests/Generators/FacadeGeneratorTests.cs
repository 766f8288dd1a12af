/*
 * Runs the facade generator on a partial class that fronts a native interface and checks the
 * forwarding calls in the single tree it writes.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Tava.Generators.NativeCalls;

namespace Tava.Tests.Generators;

public sealed class FacadeGeneratorTests
{
    private const string Library = """
        using System;
        namespace Brix.Native
        {
            public sealed class LibraryFacadeAttribute(Type library) : Attribute
            {
                public string Prefix { get; init; } = "";
            }
        }
        public interface IProbeLibrary
        {
            int PrOpen(string path, ref int handle);
            void PrClose(int handle);
            void Flush();
        }
        """;

    /// <summary>
    /// With the prefix "Pr", PrOpen becomes Open, while PrClose would become Close, which the class
    /// has already, so neither that method nor a call to it may appear. With no prefix the names
    /// stay whole, so PrClose no longer clashes and is written, and nothing is called Open.
    /// </summary>
    [Theory]
    [InlineData("Pr", "@Open(string @path, ref int @handle) => global::Brix.Native.Seam<global::IProbeLibrary>.Current" +
        ".@PrOpen(@path, ref @handle);", "Close(")]
    [InlineData("", "@PrClose(int @handle) => global::Brix.Native.Seam<global::IProbeLibrary>.Current.@PrClose(@handle);",
        "@Open(")]
    public void A_front_gets_a_call_for_each_entry_point_it_does_not_name_itself(string prefix, string written, string left)
    {
        // Two dollar signs let the single braces of the class stand as text, and only the doubled
        // ones insert the prefix.
        var front = $$"""
            [Brix.Native.LibraryFacade(typeof(IProbeLibrary), Prefix = "{{prefix}}")]
            public static partial class Probe { public static void Close(int handle) { } }
            """;
        var compilation = CSharpCompilation.Create("Probes",
            [CSharpSyntaxTree.ParseText(Library), CSharpSyntaxTree.ParseText(front)],
            [MetadataReference.CreateFromFile(typeof(object).Assembly.Location)],
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));

        string source = CSharpGeneratorDriver.Create(new FacadeGenerator()).RunGenerators(compilation).GetRunResult()
            .GeneratedTrees.Single().GetText().ToString();

        Assert.Contains(written, source);
        // Flush does not start with "Pr" and so keeps its name under either prefix.
        Assert.Contains("@Flush() => ", source);
        Assert.DoesNotContain(left, source);
    }
}
