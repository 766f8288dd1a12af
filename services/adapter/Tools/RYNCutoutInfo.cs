/*
 * Describes the screen's cutouts on top of the base result and prints the whole through Dump.
 * ORBIToolsService.LoadCutoutData answers with a not-supported instance whose fields keep their
 * defaults, so a reader must check RetCode before trusting a false HasCutout or a zero screen
 * size.
 */
namespace RYN;

/// <summary>The screen's cutouts, and the area that they leave free.</summary>
public sealed class RYNCutoutInfo : RYNBaseResult
{
    private bool hasCutout;
    private bool isCutoutHidden;
    private int screenHeight;
    private int screenWidth;
    private int statusBarHeight;
    /// <summary>
    /// Null until set, which differs from an empty list; callers must handle both.
    /// </summary>
    private List<RYNCutoutRect>? cutoutRects;
    /// <summary>
    /// Uses the same edge type as a cutout, but marks the area to draw in rather than to avoid.
    /// </summary>
    private RYNCutoutRect? safeArea;

    public bool HasCutout { get => hasCutout; set => hasCutout = value; }
    public bool IsCutoutHidden { get => isCutoutHidden; set => isCutoutHidden = value; }
    public int ScreenHeight { get => screenHeight; set => screenHeight = value; }
    public int ScreenWidth { get => screenWidth; set => screenWidth = value; }
    public int StatusBarHeight { get => statusBarHeight; set => statusBarHeight = value; }
    public List<RYNCutoutRect>? CutoutRects { get => cutoutRects; set => cutoutRects = value; }
    public RYNCutoutRect? SafeArea { get => safeArea; set => safeArea = value; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("hasCutout", hasCutout)
        .Field("isCutoutHidden", isCutoutHidden)
        .Field("screenHeight", screenHeight)
        .Field("screenWidth", screenWidth)
        .Field("statusBarHeight", statusBarHeight)
        .List("cutoutRects", cutoutRects)
        .Field("safeArea", safeArea)
        .End();
}
