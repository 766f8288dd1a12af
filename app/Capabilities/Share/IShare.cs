namespace TavaFramework;

public interface IShare : ICapability
{
    void Share(ShareParam param, Action? callback);
}
