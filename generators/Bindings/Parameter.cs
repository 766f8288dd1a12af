using Microsoft.CodeAnalysis;

namespace Tava.Generators.Bindings;

/// <summary>A parameter of an entry's form.</summary>
/// <param name="Default">The expression passed when the argument is left out; null when it must be given.</param>
/// <param name="IsParams">It takes all remaining arguments, as elements of its array.</param>
internal sealed record Parameter(ITypeSymbol Type, RefKind RefKind, string? Default, bool IsParams = false)
{
    public bool IsByRef => RefKind is RefKind.Ref or RefKind.Out;

    public ITypeSymbol Element => ((IArrayTypeSymbol)Type).ElementType;

    public static Parameter Of(IParameterSymbol parameter) => new(parameter.Type, parameter.RefKind,
        parameter.HasExplicitDefaultValue ? ValueCode.Default(parameter) : null,
        parameter.IsParams && parameter.Type is IArrayTypeSymbol);

    /// <summary>The value of a setter, an event's handler or the like.</summary>
    public static Parameter Value(ITypeSymbol type) => new(type, RefKind.None, null);
}
