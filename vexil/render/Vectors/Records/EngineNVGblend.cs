namespace com.vexil;

/// <summary>How a call's premultiplied colour is blended into the canvas. Each is a <see cref="Brix.BlendFactor"/>.</summary>
public record struct EngineNVGblend(int srcRGB, int dstRGB, int srcAlpha, int dstAlpha)
{
    public int srcRGB = srcRGB, dstRGB = dstRGB, srcAlpha = srcAlpha, dstAlpha = dstAlpha;

    /// <summary>The key of the canvas's material cache; equality still compares the factors.</summary>
    public readonly override int GetHashCode() => VxHash.Get(srcRGB, dstRGB, srcAlpha, dstAlpha);
}
