using Brix;

/// <summary>Takes wake-up messages that native code sends to its object by name.</summary>
public sealed class ReceiveOCMessage : ScriptComponent
{
    /// <summary>The query is what stands from the last "gameType" on; a message without one is ignored.</summary>
    public void ReceiveIOSMessage(string msg)
    {
        WakeUpService.Log($"ReceiveIOSMessage {msg}");
        if (msg.LastIndexOf("gameType", StringComparison.Ordinal) is >= 0 and var start)
            WakeUpService.Inst.parseWakeUpParam(msg[start..]);
    }

    protected override void OnFirstFrame() => EngineConsole.Log("ReceiveOCMessage start");
}
