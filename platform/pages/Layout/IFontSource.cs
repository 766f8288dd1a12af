namespace Tava.Platform.Pages;

/// <summary>Gives layout its fonts. It is asked again in every layout, so it keeps the fonts it has made.</summary>
internal interface IFontSource
{
    IPageFont Get(FontDescription description);
}
