using Brix;
using Brix.UI;

namespace Tava.Tests.App;

public sealed class HostEmulatorTests
{
    private const string Main = "JSModule/CrazyEights/main.js";

    [Theory]
    [InlineData("MatrixId", "5x", null, null, "'5x' is not a number.")]
    [InlineData("MatrixId", "7", null, null, "No game has the matrix id 7.")]
    [InlineData("Version", "../up", null, null, "'../up' cannot be a content version.")]
    [InlineData("Uin", "1", Main, "exports.start = (;", "SyntaxError: CrazyEights/main.js:1:18: Unexpected token ';'")]
    [InlineData("Uin", "1", Main, "exports.start = 1;\n\n  if {", "SyntaxError: CrazyEights/main.js:3:6: Unexpected token '{'")]
    [InlineData("Uin", "1", Main, "require('./absent')", "There is no script 'CrazyEights/absent'.")]
    [InlineData("Uin", "1", "games.json", "{}", "CardMatrix is not ready: The games list 'games.json' is malformed.")]
    public void A_refused_launch_says_why_and_leaves_the_form_on_screen(string field, string typed, string? file, string? text, string reason)
    {
        using var stage = new AppStage("HostEmulator");
        if (file is not null)
            stage.Data.Write($"1.5/{file}", text!);
        stage.AwaitContent();
        SceneObject.Find(field)!.GetComponent<InputField>()!.Content = typed;

        stage.Click("Launch");
        stage.Step(3);
        Assert.Contains(reason, stage.TextOf("Refusal"));
        Assert.DoesNotContain(stage.Log, line => line.Kind == LogKind.Failure);
    }

    [Fact]
    public void The_emulator_fills_its_form_and_launches_its_fixed_test_user_with_a_fake_login()
    {
        using var stage = new AppStage("HostEmulator");
        stage.Data.Write($"1.5/{Main}", """
            exports.start = ({ launch: l }) => {
              const bytes = buffer => new Uint8Array(buffer).length;
              console.log(`user ${[l.OpenID, l.NickName, l.Uin, l.ClientType, l.AccountType, bytes(l.Skey), l.SkeyString, l.WebSkey,
                bytes(l.EncKey), l.HeadUrl, l.IsMale, l.DiamondNum, l.Bean, l.GameId, l.AccessToken, l.MatrixID, l.bFakeLogin]}`);
            };
            """);
        stage.AwaitContent();
        string[] form = [.. new[] { "Uin", "GameId", "MatrixId", "Version" }
            .Select(name => SceneObject.Find(name)!.GetComponent<InputField>()!.Content)];

        stage.Click("Launch");
        stage.StepUntil(() => stage.Messages.Any(line => line.StartsWith("user ", StringComparison.Ordinal)));

        Assert.Equal(["50000", "243", "511", "1.9"], form);
        Assert.Equal("user ,HostEmulator,0,136,1,0,,,0,,true,300,50000,243,,511,true",
            stage.Messages.Single(line => line.StartsWith("user ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_game_that_fails_once_it_runs_says_so_and_can_be_left()
    {
        using var stage = new AppStage("HostEmulator");
        stage.Data.Write($"1.5/{Main}", "exports.start = async () => {\n await null;\n throw new Error('out of cards'); };");
        stage.Launch();
        stage.StepUntil(() => stage.Errors.Count > 0);
        Assert.Equal("The game has stopped: out of cards", stage.TextOf("Message"));
        Assert.Contains("CrazyEights/main.js:3", stage.Errors.Single());

        stage.Click("Leave");
        stage.AwaitContent();
        Assert.Single(SceneManager.Survivors.GetRootObjects(), root => root.Name == "TavaApplication");
    }

    [Fact]
    public void A_game_of_its_own_runs_in_the_shared_scene_without_the_sample_and_a_throwing_listener_is_logged()
    {
        using var content = new TemporaryFolder();
        foreach (string file in new[] { "AppMain.scene", "felt.png", "buttons.png", "buttons.atlas" })
            File.Copy(Repository.PathOf($"content/{file}"), content.PathOf(file));
        content.Write("games.json", """{ "datas": [{ "name": "Mine", "gameid": "511" }] }""");
        content.Write("JSModule/Mine/main.js", """
            const { SceneObject, Vector2 } = require('csharp').Brix, { Button, Image } = require('csharp').Brix.UI;
            exports.start = ({ stage }) => {
              const button = new SceneObject('Press');
              button.Transform.SetParent(stage, false);
              button.Transform.Size = new Vector2(200, 100);
              button.AddComponent(require('ivesta').typeOf(Image));
              button.AddComponent(require('ivesta').typeOf(Button)).Clicked.AddListener(() => {
                throw new Error('no such move'); });
            };
            """);
        using var stage = new AppStage("HostEmulator", content: content.Path);
        stage.Launch();
        stage.Click("Press");
        stage.StepUntil(() => stage.Errors.Count > 0);
        Assert.Contains("Mine/main.js:8", stage.Errors.Single());
        Assert.NotNull(SceneObject.Find("Leave")!.GetComponent<Image>()!.Sprite);

        stage.Click("Leave");
        stage.AwaitContent();
    }

    // The service's lines, without their common start; a failure's message is the runtime's own, and shows as "…".
    [Theory]
    [InlineData("parseWakeUpParam('a=1&&b=2=3&c=&d=雪\"')", """actionData = {"query":{"a":"1","c":"","d":"雪\""}}""")]
    [InlineData("parseWakeUpParam('room123')", """WakeUpDic add tolvane = room123 | actionData = {"query":{"tolvane":"room123"}}""")]
    [InlineData("parseWakeUpParam('')", "query is null")]
    [InlineData("""parseWakeUpJson('{"game_data":"x=1&y=2"}')""",
        """response = {"game_data":"x=1&y=2"} | game_data = x=1&y=2 | actionData = {"query":{"x":"1","y":"2"}}""")]
    [InlineData("""parseWakeUpJson('{"game_data":"x=1"}')""",
        """response = {"game_data":"x=1"} | game_data = x=1 | WakeUpDic add tolvane = x=1 | actionData = {"query":{"tolvane":"x=1"}}""")]
    [InlineData("""parseWakeUpJson('{"game_data":"room=1&access_token=SECRET"}')""",
        """response = {"game_data":"room=1&access_token=***"} | game_data = room=1&access_token=*** | """ +
        """actionData = {"query":{"room":"1","access_token":"***"}}""")]
    [InlineData("""parseWakeUpJson('{"other":1}')""", """response = {"other":1} | game_data =  | query is null""")]
    [InlineData("parseWakeUpJson('{}')", "response = {} | response is 0 | query is null")]
    [InlineData("parseWakeUpJson('')", "response =  | response is 0 | query is null")]
    [InlineData("parseWakeUpJson('[1]')", "response = [1] | configDict is null | query is null")]
    [InlineData("""parseWakeUpJson('{"game_data":5}')""", """response = {"game_data":5} | 解析发生错误： …""")]
    [InlineData("parseWakeUpJson('{ broken')", "response = { broken | 解析发生错误： …")]
    public void A_wake_up_query_is_pushed_as_its_pairs_and_a_bad_one_raises_nothing(string call, string said)
    {
        const string Start = "parseWakeUpJson ", Failure = "解析发生错误： ";
        using var stage = new AppStage();
        stage.Run($"csharp.WakeUpService.Inst.{call}");
        Assert.Equal(said, string.Join(" | ", stage.Messages.Where(line => line.StartsWith(Start, StringComparison.Ordinal))
            .Select(line => line[Start.Length..])
            .Select(line => line.StartsWith(Failure, StringComparison.Ordinal) && line.Length > Failure.Length ? Failure + "…" : line)));
        Assert.Empty(WakeUpService.WakeUpDic);
        Assert.DoesNotContain(stage.Messages, line => line.Contains("SECRET", StringComparison.Ordinal));
    }

    [Fact]
    public void A_native_message_is_parsed_from_its_last_game_type_and_one_without_is_ignored()
    {
        using var stage = new AppStage("HostEmulator");
        stage.Step(2);
        Assert.Contains("ReceiveOCMessage start", stage.Messages);

        SceneObject.SendMessage("ReceiveOCMessage", "ReceiveIOSMessage", "gameType=1 gameType=5&x=1");
        SceneObject.SendMessage("ReceiveOCMessage", "ReceiveIOSMessage", "game=7&x=2&pwd=SECRET");
        Assert.Equal(["""parseWakeUpJson actionData = {"query":{"gameType":"5","x":"1"}}"""],
            stage.Messages.Where(line => line.Contains("actionData", StringComparison.Ordinal)));
        Assert.Single(stage.Messages, line => line.StartsWith("parseWakeUpParam", StringComparison.Ordinal));
        Assert.Contains("ReceiveIOSMessage game=7&x=2&pwd=***", stage.Messages);
    }

    [Fact]
    public void Frames_drawn_off_screen_leave_no_memory_behind_in_the_driver()
    {
        using var stage = new AppStage("HostEmulator", width: 1280, height: 720);
        stage.AwaitContent();
        stage.Step(300);
        long before = ResidentBytes();
        stage.Step(300);

        // Told of no frame's end, a software driver keeps what every frame drew: about 100 MB in these. A warm program
        // grows by a few MB.
        long grown = ResidentBytes() - before;
        Assert.True(grown < 20 << 20, $"{grown >> 10} KB more");

        static long ResidentBytes()
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            using var process = System.Diagnostics.Process.GetCurrentProcess();
            return process.WorkingSet64;
        }
    }
}
