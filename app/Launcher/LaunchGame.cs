using System.Globalization;
using Brix;
using Brix.UI;
using Ivesta;
using TavaFramework;

/// <summary>The host emulator: plays the host application, with a fixed test user and a form to launch a game from.</summary>
public sealed class LaunchGame : ScriptComponent, IHostDataSynchronizer, IHostControlChanel
{
    internal const string Scene = "HostEmulator";
    internal const string Version = "1.5";

    public InputField? UinText;
    public InputField? GameIDText;
    public InputField? MatrixIDText;
    public InputField? BundleDirText;

    /// <summary>The text as a decimal integer; 0 for none.</summary>
    /// <exception cref="FormatException">The text is not such a number.</exception>
    public static int TranslateToInt(string? text) => text is null ? 0
        : int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number
        : throw new FormatException($"'{text}' is not a number.");

    /// <summary>The launch button. Why a launch was refused goes to the console as an error.</summary>
    public void onLauncClick()
    {
        EngineConsole.Log("Launch Game Click");
        try
        {
            if (BundleDirText?.Content is { Length: > 0 } version)
                ContentCatalogue.ResourceVersion = version;
            DefaultCardMatrixLauncher.Instance.LaunchGame(TranslateToInt(MatrixIDText?.Content), bFakeLogin: true);
        }
        catch (Exception refusal) when (refusal is FormatException or ArgumentException or ScriptException)
        {
            EngineConsole.Error($"The game cannot be launched: {refusal.Message}");
        }
    }

    public string GetOpenID() => "";

    public string GetNickName() => "HostEmulator";

    public uint GetUin() => 0;

    public int GetClientType() => 136;

    public int GetAccountType() => 1;

    public ArrayBuffer GetSkey() => new([]);

    public string GetSkeyString() => "";

    public string GetWebSkey() => "";

    public ArrayBuffer GetEncKey() => new([]);

    public string GetHeadUrl() => "";

    public bool IsMale() => true;

    public int GetDiamond() => 300;

    public uint GetBean() => 50000;

    public int GetGameID() => 243;

    public void SetBean(uint num) { }

    public string GetAccessToken() => "";

    public void DisConnectSvr() { }

    public void ResumeSvrConnection() { }

    public void EnterMatrix(int matrixID) { }

    public void LeaveMatrix(int matrixID) => SceneManager.LoadScene(Scene);

    public void LoadJSCallBack(bool bRet) { }

    public void LoadGameJsonCallBack(bool bRet) { }

    public void EnterParse(int actionType, int lockSceneid) { }

    protected override void OnFirstFrame()
    {
        DefaultCardMatrixLauncher launcher = DefaultCardMatrixLauncher.Instance;
        launcher.Initialize(this, this);
        IHotPublishComponent content = launcher.GetHotPublishComponent()!;
        content.NotifyHostLaunchFinish();
        content.NotifyMatrixAssetBundle(Version, Application.PersistentDataPath);

        UinText?.Content = "50000";
        GameIDText?.Content = "243";
        MatrixIDText?.Content = "511";
        BundleDirText?.Content = "1.9";
    }
}
