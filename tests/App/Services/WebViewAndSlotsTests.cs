/*
 * Plays a web page's return message and a set of plug-in calls against an AppStage. Scripts
 * register the callbacks and note each call in a script global, which the test reads back with
 * Eval. Other results come from the stored country code, the quit flag and the stage's messages.
 * Each test steps the stage once before running its script.
 */
using Brix;
using RYN;
using TavaFramework;

namespace Tava.Tests.App;

public sealed class WebViewAndSlotsTests
{
    /// <summary>
    /// A webMsg of 86 is stored as it is, -5 reads back as -100, and a message without webMsg
    /// stores 0. Text that is not JSON also reads back as -100, but its callback does not run.
    /// </summary>
    [Theory]
    [InlineData("""{"webMsg":86}""", 86, 1)]
    [InlineData("""{"webMsg":-5,"type":"x"}""", -100, 1)]
    [InlineData("""{"type":"x"}""", 0, 1)]
    [InlineData("not json", -100, 0)]
    public void A_page_message_keeps_its_country_code_and_calls_the_close_callback_on_the_main_thread(string json, int stored, int calls)
    {
        using var stage = new AppStage();
        stage.Step();
        stage.Run("globalThis.closed = 0; csharp.TavaFramework.LoginWrapper.WebviewClose(() => closed++);");

        // A page's own messages come on the library's thread.
        var library = new Thread(() => WebViewService.Instance.OnWebViewRet(new RYNWebViewRet { MsgJsonData = json }));
        library.Start();
        // Joining first makes sure the message has been handed over, so a count of 0 shows that
        // the callback waits for the next step, not that the thread was late.
        library.Join();
        Assert.Equal(0, stage.Eval<int>("closed"));
        stage.Step();

        Assert.Equal((stored, calls), (LoginWrapper.GetIntFromLocal("countrycode"), stage.Eval<int>("closed")));
        Assert.False(Application.IsQuitRequested);
    }

    [Fact]
    public void A_page_that_asks_to_quit_quits_without_the_close_callback()
    {
        using var stage = new AppStage();
        stage.Step();
        stage.Run("globalThis.closed = 0; csharp.TavaFramework.LoginWrapper.WebviewClose(() => closed++);");
        // The quit flag is checked with no step in between, so the request must take effect within
        // this call.
        WebViewService.Instance.OnWebViewRet(new RYNWebViewRet { MsgJsonData = """{"webMsg":-1}""" });
        Assert.True(Application.IsQuitRequested);
        Assert.Equal(0, stage.Eval<int>("closed"));
    }

    [Fact]
    public void A_filled_slot_calls_back_once_and_an_empty_one_only_says_so()
    {
        using var stage = new AppStage();
        stage.Step();
        stage.Run("""
            globalThis.calls = [];
            const { MiscManager, ShareManager, UserManager, MiscParam, ShareParam, UserParam } = csharp.TavaFramework;
            MiscManager.ExitGame(() => calls.push('exit'));
            MiscManager.RestartGame(new MiscParam(), () => calls.push('restart'));
            UserManager.GetUserInfo(new UserParam(), () => calls.push('user'));
            ShareManager.SetShare(null);
            ShareManager.Share(new ShareParam(), () => calls.push('share'));
            const { ADVManager, VoiceManager, ADVParam, VoiceParam } = csharp.TavaFramework;
            ADVManager.showADV(new ADVParam(), () => calls.push('advert'));
            ADVManager.destroyADV(new ADVParam());
            VoiceManager.createChat(new VoiceParam(), () => calls.push('voice'));
            """);

        // Only the exit and restart callbacks arrive, in the order of the script's calls.
        Assert.Equal("exit,restart", stage.Eval<string>("calls.join()"));
        string[] empty =
        [
            "ZEL UserManager mUser is Not Valid", "ZEL ShareManager mShare is Not Valid", "ZEL ADVManager mADV is Not Valid",
            "ZEL ADVManager mADV is Not Valid, destroyADV", "ZEL VoiceManager mVoice is Not Valid",
        ];
        // The order of the log lines is compared too. SetShare(null) adds no line of its own; the
        // later Share call does.
        Assert.Equal(empty, stage.Messages.Where(line => line.Contains("Not Valid", StringComparison.Ordinal)));
        stage.AssertNoErrors();
    }
}
