using Brix;
using Brix.Native;

namespace Tava.Platform.Window;

/// <summary>Fonts and image files, which need neither a window nor a graphics device.</summary>
public static class Skia
{
    private static readonly SkiaGlyphSource Glyphs = new();

    public static void Plug()
    {
        Seam<IGlyphSource>.Plug(Glyphs);
        Seam<IImageCodec>.Plug(new SkiaImageCodec());
        SkiaGlyphSource.WarmUp();
    }
}
