using System.Diagnostics;
using Brix;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class HotPublishTests
{
    [Fact]
    public void A_launch_is_refused_until_the_host_has_started_and_the_script_texts_have_loaded()
    {
        using var stage = new AppStage();
        var host = new Host(stage);
        string Refusal()
        {
            Assert.False(DefaultCardMatrixLauncher.Instance.LaunchGame(511, true));
            Assert.Equal("CardMatrix is not ready", stage.Messages[^1]);
            return stage.Messages[^2];
        }

        Assert.EndsWith("FALSE] HostReady = false", Refusal());
        host.Content.NotifyHostLaunchFinish();
        Assert.True(host.Content.NotifyMatrixAssetBundle("1.5", ""));
        Assert.EndsWith("FALSE] JSCodeReady = false", Refusal());

        stage.StepUntil(host.Content.IsReady);
        Assert.True(DefaultCardMatrixLauncher.Instance.LaunchGame(511, true));
        Assert.Equal(["games True", "texts True", "enter 511"], host.News);
    }

    [Fact]
    public void Readiness_names_the_first_thing_missing_and_a_version_counts_from_the_start()
    {
        using var stage = new AppStage();
        List<string> reasons = [];
        void Ask(DefaultHotPublishComponent content)
        {
            bool ready = content.IsReady();
            reasons.Add($"{ready} {stage.Messages[^1][(stage.Messages[^1].IndexOf(']') + 1)..].Trim()}");
        }

        var withoutUser = new DefaultHotPublishComponent(null, null);
        Ask(withoutUser);
        withoutUser.NotifyHostLaunchFinish();
        Ask(withoutUser);
        var content = new DefaultHotPublishComponent(new LaunchGame(), null);
        content.NotifyHostLaunchFinish();
        Ask(content);
        content.NotifyJSCodeState(true);
        Ask(content);

        Assert.Equal(
            ["False HostReady = false", "False DataSynchronizer = null", "False JSCodeReady = false", "True "], reasons);
        Assert.Equal(["[DefaultHotPublishComponent IsReady TRUE]", "0.0.0.0"], [stage.Messages[^1], content.GetMatrixVersion()!]);
    }

    [Fact]
    public void A_launch_adds_one_application_object_however_often_it_is_repeated_and_leaving_takes_it_away()
    {
        using var stage = new AppStage();
        var host = new Host(stage);
        stage.Data.Write("2.0/settings.json", "");
        stage.Data.Write("2.0/JSModule/CrazyEights/main.cjs", "exports.start = () => {};");
        host.Announce("2.0");
        DefaultCardMatrixLauncher launcher = DefaultCardMatrixLauncher.Instance;
        static int Applications() => SceneManager.ActiveScene.GetRootObjects().Count(root => root.Name == nameof(TavaApplication));

        Assert.True(launcher.LaunchGame(511, true));
        Assert.True(launcher.LaunchGame(511, true));
        int launched = Applications();
        MatrixLauncherWrapper.LeaveMatrix(511);
        stage.Step();

        Assert.Equal((1, 0, "leave 511"), (launched, Applications(), host.News[^1]));
    }

    [Fact]
    public void A_games_list_from_the_host_replaces_the_one_before_even_when_it_is_that_list()
    {
        var content = new DefaultHotPublishComponent(null, null);
        content.NotifyMatrixGameList([243, 511]);
        content.NotifyMatrixGameList([7]);
        List<int> second = [.. content.GameList];
        content.NotifyMatrixGameList(content.GameList);

        Assert.Equal([7], second);
        Assert.Equal([7], content.GameList);
    }

    [Fact]
    public void A_changed_script_text_runs_once_its_version_is_announced_and_starts_afresh_at_each_launch()
    {
        using var stage = new AppStage();
        var host = new Host(stage);
        host.Announce("1.5");
        stage.Data.Write("2.0/settings.json", "");
        stage.Data.Write("2.0/JSModule/CrazyEights/main.cjs", """
            let launches = 0;
            exports.start = ({ launch, globalData, leave }) => {
              const deck = require('./rules').DECK.length;
              console.log(`changed: ${++launches} ${launch.NickName} ${deck} ${globalData.get('actionType')} ${globalData.get('actionData')}`);
              leave();
            };
            """);
        host.Announce("2.0");
        WakeUpService.Inst.parseWakeUpParam("a=1&a=2");

        for (int launches = 1; launches <= 2; launches++)
        {
            DefaultCardMatrixLauncher.Instance.LaunchGame(511, true);
            stage.StepUntil(() => host.News.Count(news => news == "leave 511") == launches);
        }

        Assert.Equal(2, stage.Messages.Count(line => line == """changed: 1 HostEmulator 52 3 {"query":{"a":"1"}}"""));
    }

    [Fact]
    public void A_launched_game_reads_each_thing_the_host_tells_of_its_user_under_its_own_name()
    {
        using var stage = new AppStage();
        var host = new Host(stage, new User());
        stage.Data.Write("2.0/settings.json", "");
        stage.Data.Write("2.0/JSModule/CrazyEights/main.cjs", """
            exports.start = ({ launch: l, leave }) => {
              const bytes = buffer => new Uint8Array(buffer).join('.');
              console.log(`user ${[l.OpenID, l.NickName, l.Uin, l.ClientType, l.AccountType, bytes(l.Skey), l.SkeyString, l.WebSkey,
                bytes(l.EncKey), l.HeadUrl, l.IsMale, l.DiamondNum, l.Bean, l.GameId, l.AccessToken, l.MatrixID, l.bFakeLogin]}`);
              leave();
            };
            """);
        host.Announce("2.0");

        Assert.True(DefaultCardMatrixLauncher.Instance.LaunchGame(511, false));
        stage.StepUntil(() => host.News.Contains("leave 511"));
        Assert.Contains("user open,Ann,11,12,13,1.2,skey,web,3.4,head,true,14,15,16,access,511,false", stage.Messages);
    }

    [Fact]
    public void What_the_host_hands_a_running_game_reaches_its_global_data_and_its_log()
    {
        using var stage = new AppStage();
        var host = new Host(stage);
        stage.Data.Write("2.0/settings.json", "");
        stage.Data.Write("2.0/JSModule/CrazyEights/main.cjs", "exports.start = ({ globalData }) => { globalThis.shared = globalData; };");
        host.Announce("2.0");
        DefaultCardMatrixLauncher launcher = DefaultCardMatrixLauncher.Instance;

        Assert.True(launcher.LaunchGame(511, false));
        stage.StepUntil("globalThis.shared");
        launcher.SetGlobalData("key", "data");
        launcher.SetNativeShareParameter("param", "ticket");
        launcher.WriteLog("late note");

        Assert.Equal("data param ticket", stage.Eval<string>("['key', 'shareParameter', 'shareTicket'].map(key => shared.get(key)).join(' ')"));
        Assert.Equal(1, stage.Messages.Count(line => line == "late note"));
        Assert.True(stage.Eval<bool>("csharp.TavaFramework.DefaultCardMatrixLauncher.Instance.GetWindowObject() === globalThis"));
    }

    [Fact]
    public void A_new_version_keeps_none_of_the_script_texts_that_only_the_version_before_had()
    {
        using var stage = new AppStage();
        var host = new Host(stage);
        stage.Data.Write("2.0/settings.json", "");
        stage.Data.Write("2.0/JSModule/Extra/old.mjs", "export const old = true;");
        stage.Data.Write("3.0/settings.json", "");
        host.Announce("2.0");
        Assert.Contains("Extra/old", ResourceManager.Instance.JSTextAssetsDic.Keys);

        host.Announce("3.0");
        Assert.DoesNotContain("Extra/old", ResourceManager.Instance.JSTextAssetsDic.Keys);
        Assert.Contains("CrazyEights/main", ResourceManager.Instance.JSTextAssetsDic.Keys);
    }

    [Fact]
    public void A_version_announced_again_loads_again_when_it_had_no_script_texts()
    {
        using var content = new TemporaryFolder();
        content.Write("games.json", """{ "datas": [] }""");
        Directory.CreateDirectory(content.PathOf("JSModule"));
        using var stage = new AppStage(content: content.Path);
        var host = new Host(stage);
        host.Announce("1.5");
        Assert.Empty(ResourceManager.Instance.JSTextAssetsDic);

        stage.Data.Write("1.5/JSModule/Late/main.mjs", "export const late = true;");
        host.Announce("1.5", "second path");
        Assert.Equal(["games True", "texts True", "games True", "texts True"], host.News);
        Assert.Equal(["Late/main"], ResourceManager.Instance.JSTextAssetsDic.Keys);
        Assert.Equal("second path", ((DefaultHotPublishComponent)host.Content).AssetPath);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("")]
    [InlineData("1.5/../../outside")]
    public void A_version_without_settings_or_outside_the_data_folder_changes_nothing(string version)
    {
        using var stage = new AppStage();
        var host = new Host(stage);
        host.Announce("1.5");
        stage.Data.Write("settings.json", "");

        Assert.False(host.Content.NotifyMatrixAssetBundle(version, "refused") || host.Content.NotifyMatrixAssetBundle(version, "refused"));
        Assert.True(host.Content.NotifyMatrixAssetBundle("1.5", "unused"));
        Assert.Contains("Do not Load JS", stage.Messages[^1]);
        Assert.Equal(("1.5", ""), (ContentCatalogue.ResourceVersion, ((DefaultHotPublishComponent)host.Content).AssetPath));
    }

    [Theory]
    [InlineData("{ nonsense")]
    [InlineData("[]")]
    [InlineData("{ \"datas\": null }")]
    public void A_malformed_games_list_is_a_failed_load_each_time_it_is_announced(string games)
    {
        using var stage = new AppStage();
        var host = new Host(stage);
        host.Announce("1.5");
        stage.Data.Write("2.0/settings.json", "");
        stage.Data.Write("2.0/games.json", games);

        host.Announce("2.0");
        host.Announce("2.0");
        Assert.Equal(["games True", "texts True", "games False", "games False"], host.News);
        Assert.Equal("CrazyEights", ResourceManager.Instance.games.Single().name);
    }

    [Fact]
    public void Of_two_versions_announced_at_once_the_second_gives_the_games_list_and_the_only_callback()
    {
        using var stage = new AppStage();
        var host = new Host(stage);
        host.Announce("1.5");
        stage.Data.Write("slow/settings.json", "");
        stage.Data.Write("quick/settings.json", "");
        stage.Data.Write("quick/games.json", """{ "datas": [{ "name": "Quick", "gameid": "2" }] }""");

        // The slow version's list is a pipe, so its load ends only once the quick version has loaded.
        string slowGames = stage.Data.PathOf("slow/games.json");
        Process.Start("mkfifo", [slowGames]).WaitForExit();
        host.News.Clear();
        stage.ClearLog();
        host.Content.NotifyMatrixAssetBundle("slow", "");
        host.Content.NotifyMatrixAssetBundle("quick", "");
        stage.StepUntil(() => host.News.Count == 2);
        File.WriteAllText(slowGames, """{ "datas": [{ "name": "Slow", "gameid": "1" }] }""");
        stage.StepUntil(() => stage.Messages.Count(line => line.EndsWith("Success to Load Games Json")) == 2);

        Assert.Equal(["games True", "texts True"], host.News);
        Assert.Equal("Quick", ResourceManager.Instance.games.Single().name);
        Assert.True(host.Content.IsReady());
    }

    [Fact]
    public void Script_texts_of_a_version_that_a_later_one_overtook_reach_neither_the_host_nor_the_scripts()
    {
        using var stage = new AppStage();
        var host = new Host(stage);
        host.Announce("1.5");
        stage.Data.Write("slow/settings.json", "");
        stage.Data.Write("quick/settings.json", "");

        // One of the slow version's script texts is a pipe, so its load ends only once the quick version has loaded.
        string slowScript = stage.Data.PathOf("slow/JSModule/Slow/main.mjs");
        Directory.CreateDirectory(Path.GetDirectoryName(slowScript)!);
        Process.Start("mkfifo", [slowScript]).WaitForExit();
        host.News.Clear();
        host.Content.NotifyMatrixAssetBundle("slow", "");
        stage.StepUntil(() => host.News.Count == 1);
        var slowTexts = ResourceManager.Instance.JSHandle!;
        host.Content.NotifyMatrixAssetBundle("quick", "");
        stage.StepUntil(() => host.News.Count == 3);
        File.WriteAllText(slowScript, "export const slow = true;");
        stage.StepUntil(() => slowTexts.IsDone);

        Assert.Equal(["games True", "games True", "texts True"], host.News);
        Assert.DoesNotContain("Slow/main", ResourceManager.Instance.JSTextAssetsDic.Keys);
        Assert.True(host.Content.IsReady());
    }

    [Fact]
    public void A_failed_script_load_leaves_the_launcher_not_ready()
    {
        using var content = new TemporaryFolder();
        content.Write("games.json", """{ "datas": [] }""");
        using var stage = new AppStage(content: content.Path);
        var host = new Host(stage);
        host.Announce("1.5");
        Assert.Equal(["games True", "texts False"], host.News);
        Assert.False(host.Content.IsReady());
    }

    private sealed class Host : IHostControlChanel
    {
        private readonly AppStage stage;

        /// <param name="user">The host emulator's test user, unless another is given.</param>
        public Host(AppStage stage, IHostDataSynchronizer? user = null)
        {
            this.stage = stage;
            DefaultCardMatrixLauncher.Instance.Initialize(user ?? new LaunchGame(), this);
        }

        public IHotPublishComponent Content => DefaultCardMatrixLauncher.Instance.GetHotPublishComponent()!;

        public List<string> News { get; } = [];

        public void Announce(string version, string path = "")
        {
            int before = News.Count;
            Content.NotifyHostLaunchFinish();
            Content.NotifyMatrixAssetBundle(version, path);
            stage.StepUntil(() => News.Count > before && News[^1] != "games True");
        }

        public void LoadGameJsonCallBack(bool bRet) => News.Add($"games {bRet}");

        public void LoadJSCallBack(bool bRet) => News.Add($"texts {bRet}");

        public void EnterMatrix(int matrixID) => News.Add($"enter {matrixID}");

        public void LeaveMatrix(int matrixID) => News.Add($"leave {matrixID}");

        public void EnterParse(int actionType, int lockSceneid) { }

        public void DisConnectSvr() { }

        public void ResumeSvrConnection() { }
    }

    // Every answer differs from every other, and from the launch's defaults.
    private sealed class User : IHostDataSynchronizer
    {
        public string GetOpenID() => "open";

        public string GetNickName() => "Ann";

        public uint GetUin() => 11;

        public int GetClientType() => 12;

        public int GetAccountType() => 13;

        public Ivesta.ArrayBuffer GetSkey() => new([1, 2]);

        public string GetSkeyString() => "skey";

        public string GetWebSkey() => "web";

        public Ivesta.ArrayBuffer GetEncKey() => new([3, 4]);

        public string GetHeadUrl() => "head";

        public bool IsMale() => true;

        public int GetDiamond() => 14;

        public uint GetBean() => 15;

        public int GetGameID() => 16;

        public void SetBean(uint num) { }

        public string GetAccessToken() => "access";
    }
}
