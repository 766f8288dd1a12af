/*
 * Times binding a login result to its record and masking its secrets, each against deserialising
 * the same text into a plain dictionary. Each timed action is a batch of 1,000 calls, so that the
 * clock's own cost hardly counts, and the medians are divided by the batch to give seconds per
 * call.
 */
using System.Text.Json;
using Quorix.ORBI;

namespace Tava.Bench;

internal static class ResultBenchmarks
{
    private const int Batch = 1000;

    private const string Login = """
        {"openid":"5f0c2a7e91d34b68","token":"c81e728d9d4c2f636f067f89cc14862c","token_expire_time":1800000000,"first":0,
        "user_name":"Ada","gender":2,"picture_url":"https://pictures.example/ada.png","pf":"desktop","pfKey":"a87ff679a2f3e71d",
        "need_name_auth":false,"channelid":3,"channel":"Guest","channel_info":"{\"access_token\":\"e46f64d2e3e6d1e1\"}",
        "methodNameID":112,"retCode":0,"retMsg":"Success","ret":0,"msg":"","extraJson":"{}"}
        """;

    [Benchmark("service-results")]
    public static void BindAndMask()
    {
        // The order fixes the indices below: 0 is the dictionary baseline, 1 the record, 2 the
        // masking.
        double[] seconds = Measure.Medians(30,
            Repeated(() => JsonSerializer.Deserialize<Dictionary<string, object>>(Login)),
            Repeated(() => new ORBILoginRet(Login)),
            Repeated(() => Secrets.Hide(Login)));

        Measure.ReportRatio("a login result into its record / into a dictionary", seconds[1] / Batch, seconds[0] / Batch, "none");
        Measure.ReportRatio("masking its secrets / the same baseline", seconds[2] / Batch, seconds[0] / Batch, "none");
    }

    private static Action Repeated(Func<object?> work) => () =>
    {
        for (int run = 0; run < Batch; run++)
            work();
    };
}
