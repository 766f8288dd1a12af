namespace Tava.Platform.Pages;

/// <summary>Who decides the height of a box.</summary>
internal enum HeightRule : byte
{
    /// <summary>Its style and its content.</summary>
    Own,

    /// <summary>Its content alone, which the parent wants measured.</summary>
    Content,

    /// <summary>The parent; its children may take percentages of it.</summary>
    Definite,

    /// <summary>The parent, after measuring the content; percentages of it would go round in a circle.</summary>
    Indefinite,
}
