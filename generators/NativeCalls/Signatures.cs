/*
 * Turns a Roslyn method symbol's parameters into two matching comma-separated lists, one to
 * declare them and one to forward them, with the same by-reference keyword in both.
 */
using Microsoft.CodeAnalysis;

namespace Tava.Generators.NativeCalls;

/// <summary>The source text of an entry point's parameters, as declared and as passed on.</summary>
internal static class Signatures
{
    public static readonly SymbolDisplayFormat TypeFormat = SymbolDisplayFormat.FullyQualifiedFormat
        .AddMiscellaneousOptions(SymbolDisplayMiscellaneousOptions.IncludeNullableReferenceTypeModifier);

    public static string Declared(IMethodSymbol method) => string.Join(", ", method.Parameters.Select(Declare));

    public static string Passed(IMethodSymbol method) =>
        string.Join(", ", method.Parameters.Select(parameter => $"{Passing(parameter)}@{parameter.Name}"));

    public static string Declare(IParameterSymbol parameter) =>
        $"{Passing(parameter)}{parameter.Type.ToDisplayString(TypeFormat)} @{parameter.Name}";

    private static string Passing(IParameterSymbol parameter) => parameter.RefKind switch
    {
        RefKind.Ref => "ref ",
        RefKind.Out => "out ",
        RefKind.In => "in ",
        _ => "",
    };
}
