using Brix;
using TavaFramework;

/// <summary>Serves the share slot through <see cref="ShareService"/>.</summary>
public class CloudShare : Singleton<CloudShare>, IShare
{
    private Action? m_callback;

    public Action? GetCallBack() => m_callback;

    public void Share(ShareParam param, Action? callback)
    {
        m_callback = callback;
        EngineConsole.Log($"CloudShare:Share_param:{param}");
        ShareService.Inst.Share((int)param.reqType, param.title, param.desc, param.thumpath, param.url!, param.query);
    }
}
