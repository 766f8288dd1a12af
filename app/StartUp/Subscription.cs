using Brix;

namespace TavaFramework;

/// <summary>How a service listens to the adapter, whose providers outlive both a repeated <c>Init</c> and the engine.</summary>
internal static class Subscription
{
    /// <summary>Leaves exactly one subscription, which ends when the engine stops.</summary>
    public static void Renew(Action subscribe, Action unsubscribe)
    {
        unsubscribe();
        subscribe();
        Engine.Stopping -= unsubscribe;
        Engine.Stopping += unsubscribe;
    }
}
