namespace TavaFramework;

/// <summary>What has happened to an advert.</summary>
public enum ResultID
{
    onError = -1,
    onLoad = 0,
    onClose = 1,
}
