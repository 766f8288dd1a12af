using Tava.Platform.Window;

namespace Tava.Desktop;

/// <summary>The one place that says which implementation stands behind each seam.</summary>
internal static class Plugs
{
    public static void PlugAll()
    {
        Skia.Plug();
    }
}
