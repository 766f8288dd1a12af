namespace Brix.UI;

/// <summary>How a picture is made to fit its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched.</summary>
    Plain,

    /// <summary>The corners keep their size, and the edges and the centre stretch.</summary>
    Sliced,

    /// <summary>
    /// Named for callers that tile a picture themselves; an <see cref="Image"/> draws it as <see cref="Sliced"/>.
    /// </summary>
    Tiled,
}
