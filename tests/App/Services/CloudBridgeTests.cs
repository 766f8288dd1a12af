/*
 * Calls event reporting, remote configuration and name lookup from script, each in a stage of its
 * own, and checks the file written or the value returned.
 */
namespace Tava.Tests.App;

/// <summary>The host never calls these three bridges; scripts reach them by name.</summary>
public sealed class CloudBridgeTests
{
    [Fact]
    public void A_script_reports_an_event()
    {
        using var stage = new AppStage();

        // The generic dictionary has to be closed over its two type arguments before script can
        // construct it. Initialize comes before the report.
        stage.Run("""
            const { KVR, System } = csharp;
            const Attributes = ivesta.closeGeneric('System.Collections.Generic.Dictionary`2', System.String, System.String);
            const attributes = new Attributes();
            attributes.Add('hand', 'flush');
            KVR.IKelvaro.Instance.Initialize('app', 'desktop', true);
            KVR.IKelvaro.Instance.ReportEvent(1, 'won', new KVR.CustomInfo(attributes));
            """);

        Assert.Contains("""
            "event":"won","data":{"hand":"flush"}
            """, File.ReadAllText(stage.Data.PathOf("reporting/events.jsonl")));
    }

    [Fact]
    public void A_script_reads_the_remote_configuration()
    {
        // The configured 4 differs from the fallback 2 passed below, so the result shows that the
        // setting was really read.
        using var stage = new AppStage(settings: """{"RemoteConfig": {"seats": 4}}""");

        Assert.Equal(0, stage.Eval<int>("csharp.Quorix.QuorixCore.Instance.Initialize()"));
        Assert.Equal(4, stage.Eval<int>("csharp.Quorix.RemoteConfig.Instance.GetInt('seats', 2)"));
    }

    [Fact]
    public void A_script_resolves_a_name()
    {
        using var stage = new AppStage();

        stage.Run("csharp.Quorix.Resolva.Resolva.Init('app', false, 60000)");

        // The name localhost needs no outside server to resolve.
        Assert.Equal("127.0.0.1", stage.Eval<string>("csharp.Quorix.Resolva.Resolva.GetAddrByName('localhost')"));
    }
}
