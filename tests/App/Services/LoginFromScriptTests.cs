/*
 * Logs in from scripts through LoginWrapper and checks the results that reach the callback, the
 * stored guest and the log. Listener must run in each new script environment before a script can
 * use login or heard, as a restart or a reset drops its globals. Results arrive in a later frame,
 * so the tests step until results fills or a log line appears.
 */
using RYN;

namespace Tava.Tests.App;

public sealed class LoginFromScriptTests
{
    // Each login result that reaches the script, as "channel id, result code, name".
    private const string Listener = """
        globalThis.results = [];
        globalThis.heard = (channel, openId, token, headAndNick, code, message) => {
          results.push(`${channel} ${code} ${headAndNick.split(';')[0]} ${openId ? 'id' : 'none'}`);
          globalThis.whole = [channel, openId, token, headAndNick, code, message].join('|');
        };
        globalThis.login = csharp.TavaFramework.LoginWrapper;
        """;

    [Fact]
    public void A_guest_logs_in_is_logged_in_again_after_a_restart_and_logs_out()
    {
        using var stage = new AppStage();
        stage.Run(Listener);
        Assert.False(stage.Eval<bool>("login.CanAutoLogin()"));
        // Before this login nothing is stored, so automatic login was refused above.
        stage.Run("login.LoginORBI('Guest', heard)");
        stage.StepUntil("results.length === 1");
        Assert.Equal("3 0 Guest id", stage.Eval<string>("results[0]"));
        string openId = stage.Eval<string>("login.GetLoginInfo().OpenId");
        string token = UnionAdapterAPI.GetAccountService().GetAccountResult()!.Token!;
        // The whole callback is compared with the account that the service holds, so the script
        // must get the same token of 32 characters.
        Assert.Equal((32, $"3|{openId}|{token}|Guest;;0|0|Success"), (token.Length, stage.Eval<string>("whole")));
        Assert.Equal($"64|3|{openId}|{token}|{token}|{token}||", stage.Eval<string>(
            "const i = login.GetLoginInfo(); [i.ClientType, i.AccountType, i.OpenId, i.OpenKey, i.accessToken, i.PayToken, i.Pf, i.PfKey].join('|')"));

        stage.Restart(scene: null);
        stage.Run(Listener);
        Assert.True(stage.Eval<bool>("login.CanAutoLogin()"));
        stage.Run("login.AutoLogin(heard)");
        stage.StepUntil("results.length === 1");
        Assert.Equal(("3 0 Guest id", openId), (stage.Eval<string>("results[0]"), stage.Eval<string>("login.GetLoginInfo().OpenId")));
        // Once logged in, automatic login is no longer on offer, although the guest is still
        // stored.
        Assert.False(stage.Eval<bool>("login.CanAutoLogin()"));

        stage.Run("login.LogoutORBI()");
        // Logging out takes no callback here, so its log line is the sign that it has finished.
        stage.StepUntil(() => stage.Messages.Any(line => line.StartsWith("[Login] OnLoginBaseRetEvent", StringComparison.Ordinal)));
        stage.Restart(scene: null);
        stage.Run(Listener);
        // After a logout the restart finds no stored guest, unlike the first restart.
        Assert.False(stage.Eval<bool>("login.CanAutoLogin()"));
        Assert.Throws<Ivesta.ScriptException>(() => stage.Run("login.GetLoginInfo()"));
    }

    [Fact]
    public void A_login_result_that_comes_after_a_reset_calls_back_into_neither_environment()
    {
        using var stage = new AppStage();
        stage.Step();
        stage.Run(Listener);
        stage.Run("login.LoginORBI('Guest', heard)");
        TavaFramework.JsEnvManager.Instance.ResetJSEnv();

        // This line shows that the result did arrive after the reset, so the silence checked below
        // is not just a matter of time.
        stage.StepUntil(() => stage.Messages.Any(line => line.StartsWith("[Login] OnLoginRetEvent headnick:", StringComparison.Ordinal)));
        stage.Step();
        // Listener has not run in the new environment, so results must not exist there.
        Assert.False(stage.Eval<bool>("'results' in globalThis"));
        stage.AssertNoErrors();
    }

    [Theory]
    [InlineData("""{"openid":"precious""")]
    [InlineData("")]
    [InlineData("[]")]
    public void A_damaged_guest_file_is_one_line_naming_it_and_no_stored_login(string stored)
    {
        using var stage = new AppStage();
        stage.Step();
        string path = stage.Data.Write("services/guest.json", stored);
        stage.ClearLog();

        Assert.False(stage.Eval<bool>("csharp.TavaFramework.LoginWrapper.CanAutoLogin()"));
        Assert.Equal([$"The guest identity in '{path}' is damaged. Mend the file, or reset the guest."], stage.Errors);
        // The damaged file must stay as it is, since the message asks the user to mend it.
        Assert.Equal(stored, File.ReadAllText(path));
    }

    [Theory]
    [InlineData("Lumio", RYN.RYNErrorCode.NEED_INSTALL_APP)]
    [InlineData("Zy", RYN.RYNErrorCode.NEED_INSTALL_APP)]
    [InlineData("Elsewhere", RYN.RYNErrorCode.NOT_SUPPORT)]
    public void A_channel_that_is_not_available_answers_its_error_code(string channel, int code)
    {
        using var stage = new AppStage();
        stage.Step();
        stage.Run(Listener);
        stage.Run($"login.LoginORBI('{channel}', heard)");
        stage.StepUntil("results.length === 1");
        // The channel id may be any whole number, even a negative one; only the error code is
        // fixed.
        Assert.Matches($"^-?\\d+ {code} ", stage.Eval<string>("results[0]"));
        stage.AssertNoErrors();
    }
}
