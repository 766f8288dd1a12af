namespace TavaFramework;

/// <summary>The slot for restarting and leaving the game.</summary>
public static class MiscManager
{
    private const string Complaint = "ZEL MiscManager mMisc is Not Valid";

    private static IMisc? mMisc;

    public static void SetUser(IMisc? misc) => mMisc = misc;

    public static IMisc? GetUser() => mMisc;

    public static void RestartGame(MiscParam param, Action? callback) =>
        Slot.Call(mMisc, Complaint, misc => misc.RestartGame(param, callback));

    public static void ExitGame(Action? callback) => Slot.Call(mMisc, Complaint, misc => misc.ExitGame(callback));
}
