/*
 * Checks how secrets are masked in text and how ORBILog filters and splits what it writes. The
 * masking tests call Secrets.Hide directly on strings and need no stage. The ORBILog tests set a
 * level, write, and read the result from the messages of a RecordingStage of their own.
 */
using System.Text.Json;
using Quorix.ORBI;

namespace Tava.Tests.Services;

public sealed class LogTests
{
    /// <summary>
    /// S marks what must vanish; key names and neighbouring fields must survive. A masked value
    /// goes as a whole, be it a string, a number or an object: "transferCode":123 becomes
    /// "transferCode":***. Where the text breaks off inside a secret, the rest is masked to the
    /// end. Escaped JSON, percent-encoded quotes, query parameters and the user part of a URL are
    /// covered as well. Expiry times, status and type fields, empty values and the word password
    /// used as a value stay readable.
    /// </summary>
    [Theory]
    [InlineData("""{"token":"S","token_expire_time":5,"pfKey" : "S"}""",
        """{"token":"***","token_expire_time":5,"pfKey" : "***"}""")]
    [InlineData("""{"password":"S\", S\\","a":1}""", """{"password":"***","a":1}""")]
    [InlineData("""{"x":"{\"confirm_code\":\"S\\\", S\",\"a\":1}"}""", """{"x":"{\"confirm_code\":\"***\",\"a\":1}"}""")]
    [InlineData("""{"transferCode":123,"id_token":{"a":["S"]},"b":2}""", """{"transferCode":***,"id_token":***,"b":2}""")]
    [InlineData("""{"token":"S and the rest is cut""", """{"token":"***""")]
    [InlineData("""{"id_token":{"a":["S" """, """{"id_token":***""")]
    [InlineData("login failed, pwd=", "login failed, pwd=")]
    [InlineData("""{"verifyCode":"S","verify_code":"S","transfer_code":"S","confirmCode":"S","passwd":"S","pf_key":"S","secret":"S"}""",
        """{"verifyCode":"***","verify_code":"***","transfer_code":"***","confirmCode":"***","passwd":"***","pf_key":"***","secret":"***"}""")]
    [InlineData("""{"password_hash":"S","user_secret_answer":"S"}""", """{"password_hash":"***","user_secret_answer":"***"}""")]
    [InlineData("""{"token" "S",'pfKey':'S'}""", """{"token" "***",'pfKey':'***'}""")]
    [InlineData("""{"token":"S,"pfKey":"S"}""", """{"token":"***"}""")]
    [InlineData("https://a/?access_token=S&x=%22token%22%3A%22S%22", "https://a/?access_token=***&x=%22token%22%3A%22***%22")]
    [InlineData("""{"type":"password","isset_pwd":1,"token":""}""", """{"type":"password","isset_pwd":1,"token":""}""")]
    [InlineData("""{"link":"https://bob:S@a/?token=S"}""", """{"link":"https://***@a/?token=***"}""")]
    [InlineData(
        """{"tokenExpire":1,"confirm_code_expire_time":2,"verifyCodeExpireTime":3,"transferCodeExpire":4,"isSetPassword":5,"codeType":6}""",
        """{"tokenExpire":1,"confirm_code_expire_time":2,"verifyCodeExpireTime":3,"transferCodeExpire":4,"isSetPassword":5,"codeType":6}""")]
    [InlineData("""{"token_status":1,"passwordType":2}""", """{"token_status":1,"passwordType":2}""")]
    [InlineData("""{"password":" S","pwd":", S"}""", """{"password":"***","pwd":"***"}""")]
    [InlineData("token=&user=bob", "token=&user=bob")]
    public void Secrets_are_masked_and_everything_else_stays(string text, string expected) =>
        Assert.Equal(expected, Secrets.Hide(text));

    /// <summary>
    /// Wraps a document with a password into further JSON strings and requires that Hide still
    /// finds where the secret ends.
    /// </summary>
    [Fact]
    public void A_secret_stays_hidden_however_deeply_and_by_whichever_writer_it_is_quoted()
    {
        foreach (Func<object, string> write in (Func<object, string>[])[JsonText.Write, value => JsonSerializer.Serialize(value)])
        {
            // MARK stands after each inner quote and backslash, so a mask that stops at the first
            // escaped quote leaves a MARK behind and is caught.
            string text = write(new Dictionary<string, string> { ["password"] = "MARK\", MARK\\\", MARK\\", ["after"] = "kept" });
            // Checks the plain text at depth 0 and then one to three wrappings; each wrapping
            // escapes the quotes and backslashes of the one before once more.
            for (int depth = 0; depth < 4; depth++, text = write(new Dictionary<string, string> { ["extraJson"] = text }))
            {
                Assert.DoesNotContain("MARK", Secrets.Hide(text));
                // Guards the other side: masking everything to the end would hide the password
                // too, but would also lose the entry after it.
                Assert.Contains("kept", Secrets.Hide(text));
            }
        }
    }

    /// <summary>
    /// A message passes when its severity is at or above the level: None lets all three through,
    /// Warning drops the plain line, and Error leaves only the error.
    /// </summary>
    [Theory]
    [InlineData(ORBILog.Level.None, "ORBI : l|ORBI : w|ORBI : e")]
    [InlineData(ORBILog.Level.Warning, "ORBI : w|ORBI : e")]
    [InlineData(ORBILog.Level.Error, "ORBI : e")]
    public void The_level_is_a_threshold(ORBILog.Level level, string expected)
    {
        using var stage = new RecordingStage();
        ORBILog.SetLevel(level);

        ORBILog.Log("l");
        ORBILog.LogWarning("w");
        ORBILog.LogError("e");

        Assert.Equal(expected, string.Join('|', stage.Messages));
    }

    /// <summary>
    /// The strictest level is set, yet the plain text still comes out, so FullLog does not obey the
    /// threshold.
    /// </summary>
    [Fact]
    public void A_full_log_is_cut_into_pieces_whatever_the_level()
    {
        using var stage = new RecordingStage();
        ORBILog.SetLevel(ORBILog.Level.Error);

        // One character more than two full pieces of 512, so the last piece holds a single
        // character and shows that the remainder is not lost.
        ORBILog.FullLog(new string('x', 1025));
        ORBILog.FullLog("");

        // The prefix is subtracted because each piece carries it on top of its 512 characters.
        // Three lengths in all also prove that the empty text wrote no line.
        Assert.Equal([512, 512, 1], stage.Messages.Select(line => line.Length - "ORBI : ".Length));
    }
}
