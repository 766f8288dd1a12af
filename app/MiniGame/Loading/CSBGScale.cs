using Brix;
using Brix.UI;

/// <summary>Enlarges a background, once and in its own proportions, until it covers its parent.</summary>
public sealed class CSBGScale : ScriptComponent
{
    public Image? mBG;

    internal static void CoverParent(Image? background)
    {
        if (background?.Transform is not { Parent.Size: var area, Size: var own } transform)
            return;

        float scale = CS_Util_getBackgroundScale(area.X, area.Y, own.X, own.Y);
        transform.LocalScale = new Vector3(scale, scale, 1);
    }

    protected override void OnCreate() => EngineConsole.Log("ZEL1B429 CSBGScale created");

    protected override void OnFirstFrame()
    {
        CoverParent(mBG);
        EngineConsole.Log("ZEL1B429 CSBGScale Called");
    }

    private static float CS_Util_getBackgroundScale(float srcWidth, float srcHeight, float destWidth, float destHeight) =>
        Math.Max(1, Math.Max(srcWidth / destWidth, srcHeight / destHeight));
}
