using TavaFramework;

/// <summary>Leaves restarting and exiting to the script: all that either request does is have its callback called.</summary>
public class GameMisc : Singleton<GameMisc>, IMisc
{
    private Action? m_callback;

    public Action? GetCallBack() => m_callback;

    public void RestartGame(MiscParam param, Action? callback) => m_callback = callback;

    public void ExitGame(Action? callback) => m_callback = callback;
}
