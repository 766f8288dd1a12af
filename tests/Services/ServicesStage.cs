using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json.Nodes;
using Brix;
using Brix.Native;
using KVR;
using Quorix;
using Quorix.ORBI;
using Quorix.Resolva;
using RYN;
using Tava.Platform.Services;

namespace Tava.Tests.Services;

/// <summary>A stage for the SDK. Its events are static, so the stage ends the subscriptions that it made.</summary>
public class ServicesStage(Func<EngineSetup, EngineSetup>? adjust = null, string? settings = null) : Stage(adjust, settings)
{
    private readonly List<Action> unsubscribe = [];

    /// <summary>The real desktop halves, with the adapter started.</summary>
    public static ServicesStage OnDesktop(string? settings = null) =>
        new(setup => setup with { StartUpHooks = [DesktopServices.Plug, UnionAdapterAPI.Init] }, settings);

    /// <summary>Subscribes to an event of a module (given as its type) or of a service.</summary>
    public void Subscribe(object owner, string eventName, Delegate handler)
    {
        EventInfo target = (owner as Type ?? owner.GetType()).GetEvent(eventName)!;
        var typed = Delegate.CreateDelegate(target.EventHandlerType!, handler, handler.GetType().GetMethod("Invoke")!);
        target.AddEventHandler(owner, typed);
        unsubscribe.Add(() => target.RemoveEventHandler(owner, typed));
    }

    /// <summary>Collects what an event raises from now on.</summary>
    public ConcurrentQueue<T> Listen<T>(object owner, string eventName)
    {
        ConcurrentQueue<T> heard = [];
        Subscribe(owner, eventName, heard.Enqueue);
        return heard;
    }

    /// <summary>Runs the operation, and steps until its result has arrived.</summary>
    public T Await<T>(ConcurrentQueue<T> results, Action operation)
    {
        operation();
        StepUntil(() => !results.IsEmpty);
        results.TryDequeue(out T? result);
        return result!;
    }

    /// <summary>Delivers a result as the library would, and steps the frame that hands it over.</summary>
    public void Deliver(int methodId, string? json)
    {
        ORBIMessageCenter.OnORBIRet(methodId, json);
        Step();
    }

    /// <summary>The lines of a journal in the data folder.</summary>
    public JsonNode[] ReadJournal(string path) => [.. File.ReadLines(Data.PathOf(path)).Select(line => JsonNode.Parse(line)!)];

    public override void Dispose()
    {
        unsubscribe.ForEach(end => end());
        base.Dispose();
        FennixAgent.Reset();
        Seam<IGameServicesLibrary>.Plug(null);
        Seam<IGameAgent>.Plug(null);
        Seam<IReportingLibrary>.Plug(null);
        Seam<ICloudCoreLibrary>.Plug(null);
        Seam<IResolverHost>.Plug(null);
    }
}
