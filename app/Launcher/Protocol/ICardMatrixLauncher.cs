namespace TavaFramework;

/// <summary>What the host application calls to launch a game.</summary>
public interface ICardMatrixLauncher
{
    void Initialize(IHostDataSynchronizer? DataSyn, IHostControlChanel? ControlChanel);

    /// <returns>Whether the game was launched.</returns>
    bool LaunchGame(int matrixID, bool bFakeLogin);

    IHotPublishComponent? GetHotPublishComponent();
}
