namespace TavaFramework;

/// <summary>What the host application tells about its start and the content version to use.</summary>
public interface IHotPublishComponent
{
    void NotifyHostLaunchFinish();

    /// <returns>Whether the version is loaded or has begun to load.</returns>
    bool NotifyMatrixAssetBundle(string ver, string? path);

    bool IsReady();
}
