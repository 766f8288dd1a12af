namespace Tava.Platform.Pages;

/// <summary>The measures of one font, in page pixels.</summary>
internal interface IPageFont
{
    /// <summary>From the baseline up.</summary>
    float Ascent { get; }

    /// <summary>From the baseline down; not negative.</summary>
    float Descent { get; }

    /// <summary>The height of a line when the page names none.</summary>
    float Height { get; }

    /// <summary>The sum of the characters' advances. Called for every word in every layout.</summary>
    float Measure(ReadOnlySpan<char> text);
}
