using Brix;
using TavaFramework;

/// <summary>Fills the slots that this host can serve. Voice, adverts and user information stay empty.</summary>
public class BridgeService : SingletonBase<BridgeService>
{
    public override void Init()
    {
        EngineConsole.Log("BridgeService:Init");
        ShareManager.SetShare(CloudShare.Instance);
        MiscManager.SetUser(GameMisc.Instance);
    }
}
