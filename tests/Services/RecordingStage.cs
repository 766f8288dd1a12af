using Quorix.ORBI;
using RYN;

namespace Tava.Tests.Services;

/// <summary>The adapter started over a recording library and a recording crash agent.</summary>
public sealed class RecordingStage : ServicesStage
{
    public RecordingStage(bool start = true)
    {
        Library.Answers["getConfigAdapter"] = arguments => Configuration.GetValueOrDefault((string)arguments[0]!);
        if (!start)
            return;

        UnionAdapterAPI.Init();
        Library.Calls.Clear();
        ClearLog();
    }

    public Recorder Library { get; } = Recorder.PlugIn<IGameServicesLibrary>();

    public Recorder Agent { get; } = Recorder.PlugIn<IGameAgent>();

    public Dictionary<string, string> Configuration { get; } = [];
}
