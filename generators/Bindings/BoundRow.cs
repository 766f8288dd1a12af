using Microsoft.CodeAnalysis;

namespace Tava.Generators.Bindings;

/// <summary>A row of the table of bound types.</summary>
/// <param name="FastCopy">Values cross as their bytes, and the fast copy is installed right after the row.</param>
/// <param name="HasRow">False for a type that only has its fast copy installed.</param>
/// <param name="Hidden">Public members that scripts must not reach.</param>
/// <param name="Extends">The type's extension methods are also members of the bound types that they extend.</param>
internal sealed record BoundRow(INamedTypeSymbol Type, bool FastCopy, bool HasRow, IReadOnlyList<string> Hidden, bool Extends,
    Location Location)
{
    /// <summary>The binding class's name: the type's namespace and name joined by underscores.</summary>
    public string WrapName
    {
        get
        {
            char[] name = [.. Type.ToDisplayString().Select(c => char.IsLetterOrDigit(c) || c == '_' ? c : '_')];
            return new string(name).Replace("__", "_").TrimEnd('_') + "_Wrap";
        }
    }
}
