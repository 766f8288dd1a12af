using Brix;

namespace TavaFramework;

/// <summary>The slot for sharing.</summary>
public static class ShareManager
{
    private static IShare? mShare;

    public static void SetShare(IShare? share)
    {
        EngineConsole.Log("ZEL ShareManager SetShare");
        mShare = share;
    }

    public static IShare? GetShare() => mShare;

    /// <param name="callback">Called at once, before the share has an outcome.</param>
    public static void Share(ShareParam param, Action? callback) =>
        Slot.Call(mShare, "ZEL ShareManager mShare is Not Valid", share => share.Share(param, callback));
}
