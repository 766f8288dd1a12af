using Brix;

namespace TavaFramework;

/// <summary>The way every slot runs an operation of its capability.</summary>
internal static class Slot
{
    /// <summary>Runs the operation and then the callback that it stored. An empty slot only logs its complaint.</summary>
    public static void Call<T>(T? capability, string complaint, Action<T> operation) where T : class, ICapability
    {
        if (capability is null)
        {
            EngineConsole.Log(complaint);
            return;
        }

        operation(capability);
        Action callback = capability.GetCallBack() ?? throw new InvalidOperationException("This operation needs a callback.");
        callback.IfLive()?.Invoke();
    }
}
