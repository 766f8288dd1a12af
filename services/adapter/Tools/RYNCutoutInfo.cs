namespace RYN;

/// <summary>The screen's cutouts, and the area that they leave free.</summary>
public sealed class RYNCutoutInfo : RYNBaseResult
{
    public bool HasCutout { get; set; }
    public bool IsCutoutHidden { get; set; }
    public int ScreenHeight { get; set; }
    public int ScreenWidth { get; set; }
    public int StatusBarHeight { get; set; }
    public List<RYNCutoutRect>? CutoutRects { get; set; }
    public RYNCutoutRect? SafeArea { get; set; }

    public override string ToString() => new Dump().Base(base.ToString())
        .Field("hasCutout", HasCutout)
        .Field("isCutoutHidden", IsCutoutHidden)
        .Field("screenHeight", ScreenHeight)
        .Field("screenWidth", ScreenWidth)
        .Field("statusBarHeight", StatusBarHeight)
        .List("cutoutRects", CutoutRects)
        .Field("safeArea", SafeArea)
        .End();
}
