namespace Ivesta;

public class BackendV8(JsEnv env) : Backend(env)
{
    /// <summary>Offers the engine idle time. Answers true when it has nothing more to do.</summary>
    public bool IdleNotificationDeadline(double DeadlineInSeconds) =>
        IvestaDLL.IdleNotificationDeadline(Isolate, DeadlineInSeconds);

    /// <summary>Collects all garbage, and frees the host objects that scripts have dropped.</summary>
    public void LowMemoryNotification() => IvestaDLL.LowMemoryNotification(Isolate);

    public void RequestMinorGarbageCollectionForTesting() => IvestaDLL.RequestMinorGarbageCollectionForTesting(Isolate);

    public void RequestFullGarbageCollectionForTesting() => IvestaDLL.RequestFullGarbageCollectionForTesting(Isolate);
}
