using Quorix.ORBI;
using Sdk = Quorix.ORBI.ORBI;

namespace Tava.Tests.Services;

public sealed class StartTests
{
    [Fact]
    public void The_SDK_starts_once_an_engine_and_each_new_engine_starts_in_debug_mode_with_the_full_log()
    {
        using (var first = new RecordingStage(start: false))
        {
            Sdk.isDebug = false;
            Sdk.Init();
            Sdk.Init();
            ORBILog.LogWarning("held back");
            ORBILog.LogError("written");

            Assert.Single(first.Library.Calls, call => call.StartsWith("setEngineCallback"));
            Assert.Equal(["ORBI : written"], first.Messages.Where(line => line.StartsWith("ORBI : ") && !line.Contains("instance=")));
        }

        using var second = new RecordingStage(start: false);
        Assert.True(Sdk.isDebug);
        ORBILog.Log("shown");
        Sdk.Init();

        Assert.Single(second.Library.Calls, call => call.StartsWith("setEngineCallback"));
        Assert.Equal(["ORBI : shown", "ORBI : ORBI Init, set engine callback", "ORBI : ORBI initialed !"],
            second.Messages.Where(line => line.StartsWith("ORBI : ") && !line.Contains("instance=")));
    }
}
