namespace Tava.Platform.Pages;

/// <summary>A property that a style sheet may name.</summary>
/// <param name="Parts">The longhands that it sets.</param>
/// <param name="Read">Reads a value for some of them, or answers null.</param>
internal sealed record Property(Longhand[] Parts, Func<ValueReader, IEnumerable<Declaration>?> Read)
{
    /// <summary>A declaration for every part, or null if the value is not valid.</summary>
    public Declaration[]? Declare(ValueReader reader)
    {
        IEnumerable<Declaration>? read =
            reader.Word("inherit") ? Parts.Select(part => part.Inherit)
            : reader.Word("initial") ? []
            : reader.Word("unset") ? Parts.Where(part => part.IsInherited).Select(part => part.Inherit)
            : Read(reader);
        if (read is null || !reader.AtEnd)
            return null;

        Declaration[] given = [.. read];
        return Array.ConvertAll(Parts, part => Array.Find(given, each => each.Property == part) ?? part.Initial);
    }
}
