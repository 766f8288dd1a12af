using Quorix.ORBI;

namespace Tava.Tests.Services;

/// <summary>Result texts of several modules, damaged in seeded ways: cut short, with characters lost, or with punctuation put in.</summary>
internal static class DamagedResults
{
    private const string Punctuation = "{}[]\",:\\-.e9 nu\0\ud83d";

    private static readonly (int Id, string Json)[] Seeds =
    [
        (112, Samples.Filled<ORBILoginRet>().ToString()),
        (1311, """{"expire":"12","token":"t","extraJson":"{\"password\":\"p\"}"}"""),
        (213, """{"lists":[{"openid":"a","gender":1},null]}"""),
        (611, """{"notice_list":[{"notice_text_obj":{"notice_title":"\u00e9"},"notice_pic_list":[{"pic_dir":1}]}]}"""),
        (413, """{"embedProgress":0.5,"msgType":1e3}"""),
        (1011, """{"retCode":0}"""),
    ];

    /// <summary>The result of that round: its seed is chosen by the round, its damage by the random numbers.</summary>
    public static (int Id, string Json) Next(Random random, int round)
    {
        (int id, string json) = Seeds[round % Seeds.Length];
        int at = random.Next(json.Length);
        return (id, random.Next(3) switch
        {
            0 => json[..at],
            1 => json.Remove(at, random.Next(Math.Min(8, json.Length - at))),
            _ => json.Insert(at, random.GetString(Punctuation, random.Next(1, 4))),
        });
    }
}
