using Brix;
using Ivesta;

namespace TavaFramework;

/// <summary>Launches a game for the host application. It reaches the scripts only through the module "TavaNetSDK".</summary>
public class DefaultCardMatrixLauncher : Singleton<DefaultCardMatrixLauncher>, ICardMatrixLauncher
{
    internal const string MainScene = "AppMain";
    internal const string NotReady = "CardMatrix is not ready";

    private IHostDataSynchronizer? DataSynchronizer;
    private DefaultHotPublishComponent? HotComponent;
    private IHostControlChanel? ConChanel;
    private TavaApplication? tavaApp;
    private SceneObject? tavaObj;

    /// <summary>Starts afresh with a host: nothing counts as ready until that host has announced itself and a version.</summary>
    public void Initialize(IHostDataSynchronizer? DataSyn, IHostControlChanel? ControlChanel)
    {
        (DataSynchronizer, ConChanel) = (DataSyn, ControlChanel);
        HotComponent = new DefaultHotPublishComponent(DataSyn, ControlChanel);
        ResourceManager.Instance.SetJsScriptSniffer(HotComponent);
    }

    /// <exception cref="ScriptException">The scripts refused the launch or failed; the later steps have not run.</exception>
    public bool LaunchGame(int matrixID, bool bFakeLogin)
    {
        if (HotComponent?.IsReady() != true)
        {
            EngineConsole.Error(NotReady);
            return false;
        }

        LaunchParameter parameter = AskHost(DataSynchronizer!, matrixID, bFakeLogin);
        WakeUpService.Inst.SetNativeShareParameter();
        WakeUpService.WakeUpDic.Clear();
        Export<Action<LaunchParameter>>("LaunchMatrixGame")(parameter);

        if (tavaApp is not { IsAlive: true })
        {
            tavaApp = TavaApplication.Create();
            tavaObj = tavaApp.SceneObject;
        }

        ContentCatalogue.LoadScene(MainScene);
        Export<Action<int>>("enterMatrixGame")(matrixID);
        ConChanel?.EnterMatrix(matrixID);
        return true;
    }

    public IHotPublishComponent? GetHotPublishComponent() => HotComponent;

    public IHostControlChanel? GetHostControl() => ConChanel;

    public IHostControlChanel? GetHostControlChanel() => ConChanel;

    public void WriteLog(string content)
    {
        if (JsEnvManager.Instance.IsAppLaunch())
            Export<Action<string>>("writeLog")(content);
        else
            EngineConsole.Error($"Application is not ready,{content} not write to file");
    }

    public void SetGlobalData(string key, string data) => Export<Action<string, string>>("setGlobalData")(key, data);

    public void SetNativeShareParameter(string param, string shareTicket) =>
        Export<Action<string, string>>("setNativeShareParameter")(param, shareTicket);

    public JSObject? GetWindowObject() => Export<Func<JSObject?>>("getWindowObject")();

    public void LeaveMatrix()
    {
        tavaApp = null;
        tavaObj?.DestroyNow();
        tavaObj = null;
    }

    public void RequestLeaveMatrixGame()
    {
    }

    private static T Export<T>(string name) where T : Delegate =>
        JsEnvManager.Instance.GetJSEnv().ExecuteModule<T?>("TavaNetSDK", name)
        ?? throw new ScriptException($"The module TavaNetSDK exports no function '{name}'.");

    private static LaunchParameter AskHost(IHostDataSynchronizer host, int matrixID, bool bFakeLogin) => new()
    {
        Bean = host.GetBean(),
        Skey = host.GetSkey(),
        Uin = host.GetUin(),
        EncKey = host.GetEncKey(),
        DiamondNum = host.GetDiamond(),
        AccountType = host.GetAccountType(),
        ClientType = host.GetClientType(),
        GameId = host.GetGameID(),
        HeadUrl = host.GetHeadUrl(),
        NickName = host.GetNickName(),
        OpenID = host.GetOpenID(),
        IsMale = host.IsMale(),
        AccessToken = host.GetAccessToken(),
        MatrixID = matrixID,
        SkeyString = host.GetSkeyString(),
        WebSkey = host.GetWebSkey(),
        bFakeLogin = bFakeLogin,
    };
}
