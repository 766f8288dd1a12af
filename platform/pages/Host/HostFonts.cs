namespace Tava.Platform.Pages;

/// <summary>The fonts of one window. The host has them in whole sizes, at which their glyphs are sharp.</summary>
internal sealed class HostFonts(WindowHost host) : IFontSource
{
    private const int PointsPerInch = 72;

    // The host makes, keeps and logs a font for each family and size: a page that names more families than this, or a longer
    // name, gets the default family for the rest.
    private const int MostFamilies = 64;
    private const int LongestFamily = 256;

    private readonly Dictionary<FontDescription, HostFont> _fonts = [];
    private readonly Dictionary<(FontDescription, int), HostFont> _sized = [];
    private readonly HashSet<string> _families = [];
    private readonly string _defaultFamily = NativeText.Read(host.Callbacks.GetDefaultFontName());

    /// <summary>The host converts only whole points to whole pixels, so it is asked about an inch.</summary>
    public HostMeasures Measures { get; } = new(
        host.Callbacks.GetDefaultFontSize() is > 0 and var size ? size : HostMeasures.Usual.FontSize,
        host.Callbacks.Pt2Px(PointsPerInch) / (float)PointsPerInch);

    public IPageFont Get(FontDescription description)
    {
        description = description with
        {
            Family = description.Family is { Length: > 0 and <= LongestFamily } family && MayUse(family) ? family : _defaultFamily,
            Size = MathF.Round(description.Size, MidpointRounding.AwayFromZero),
        };
        if (!_fonts.TryGetValue(description, out HostFont? font))
            _fonts.Add(description, font = new HostFont(host, this, description));
        return font;
    }

    /// <summary>A font that the page has, with its glyphs drawn in another size.</summary>
    public HostFont Sized(FontDescription description, int pixelSize)
    {
        if (!_sized.TryGetValue((description, pixelSize), out HostFont? font))
            _sized.Add((description, pixelSize), font = new HostFont(host, this, description, pixelSize));
        return font;
    }

    public void ForgetWidths()
    {
        foreach (HostFont font in _fonts.Values)
            font.ForgetWidths();
    }

    public void DeleteAll()
    {
        foreach (HostFont font in _fonts.Values.Concat(_sized.Values))
            host.Callbacks.DeleteFont(host.Id, font.Id);
        _fonts.Clear();
        _sized.Clear();
        _families.Clear();
    }

    private bool MayUse(string family) => _families.Contains(family) || (_families.Count < MostFamilies && _families.Add(family));
}
