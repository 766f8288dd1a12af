/*
 * Wraps plain actions for VxTimer and returns the token that can stop them. Nothing fires by
 * itself: VxRoot ticks the timers once a frame.
 */
namespace com.vexil;

// The forms without seconds wait for the length of the latest frame.
public static partial class VxContext
{
    internal static VxTimer.Token SetDelay(Action action) => SetTimeout(VxConfig.frameDelta, action);

    internal static VxTimer.Token SetTimeout(float seconds, Action action) => VxTimer.SetTimeout(seconds, new(action));

    /// <summary>
    /// The frame length is read once, at this call. An interval started after a frame of 0.02
    /// seconds asks for 0.02, however long later frames take.
    /// </summary>
    internal static VxTimer.Token SetInterval(Action action) => SetInterval(VxConfig.frameDelta, action);

    internal static VxTimer.Token SetInterval(float seconds, Action action) => VxTimer.SetInterval(seconds, new(action));

    internal static VxTimer.Token SetTimer(int count, Action action, Action? onComplete = null) =>
        SetTimer(VxConfig.frameDelta, count, action, onComplete);

    internal static VxTimer.Token SetTimer(float seconds, int count, Action action, Action? onComplete = null) =>
        VxTimer.SetTimer(seconds, count, new(action, onComplete));
}
