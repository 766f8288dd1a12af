/*
 * Checks Journal by appending two records and comparing the whole file, with its time stamps
 * blanked, against the exact JSON expected.
 */
using System.Text.RegularExpressions;
using Tava.Platform.Services;

namespace Tava.Tests.Services;

public sealed class JournalTests : IDisposable
{
    private readonly TemporaryFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void A_line_keeps_its_shape_and_loses_every_secret_in_its_maps_lists_and_texts()
    {
        // Neither folder exists yet, so the journal has to make them itself.
        var journal = new Journal(data.PathOf("deep/down/log.jsonl"));
        journal.Append(new() { ["first"] = 1 });
        journal.Append(new()
        {
            ["token"] = "abc",
            ["pfKey"] = 42,
            ["note"] = "password=abc, seat=north",
            ["nested"] = new Dictionary<string, object?>
            {
                ["confirm_code"] = "x",
                ["list"] = new List<object?> { "pwd=1", new Dictionary<string, object?> { ["secret"] = "s", ["n"] = 3 }, null },
            },
            ["plain"] = new List<object?> { 1, "two", true },
            ["empty"] = null,
        });

        string[] lines = File.ReadAllLines(journal.FilePath);
        // The time comes first and in UTC, shown by the closing Z. It is checked here because the
        // comparison below blanks it.
        Assert.All(lines, line => Assert.Matches("""^\{"time":"\d{4}-\d\d-\d\dT[\d:.]+Z",""", line));
        // A secret key hides its value whatever the type, so the number 42 becomes "***" too. In
        // free text only the part after the equals sign goes, and "seat=north" stays.
        Assert.Equal(
        [
            """{"time":"","first":1}""",
            """{"time":"","token":"***","pfKey":"***","note":"password=***, seat=north","nested":{"confirm_code":"***","list":""" +
                """["pwd=***",{"secret":"***","n":3},null]},"plain":[1,"two",true],"empty":null}""",
        ], lines.Select(line => Regex.Replace(line, "^\\{\"time\":\"[^\"]+\"", "{\"time\":\"\"")));
    }
}
