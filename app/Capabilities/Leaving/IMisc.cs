namespace TavaFramework;

public interface IMisc : ICapability
{
    void RestartGame(MiscParam param, Action? callback);

    void ExitGame(Action? callback);
}
