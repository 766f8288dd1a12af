using System.Collections;
using Brix;

namespace TavaFramework;

/// <summary>Captures the screen as the Base64 text of a PNG file.</summary>
public class ScreenShoot : ScriptComponent
{
    public void DoCaptureScreen(Action<string> callBack) => StartRoutine(CaptureScreen(callBack));

    /// <summary>The routine, not yet started. It reads one frame and encodes it in the next, to spread the cost.</summary>
    public IEnumerator CaptureScreen(Action<string> callBack)
    {
        ArgumentNullException.ThrowIfNull(callBack);
        yield return Wait.EndOfFrame;

        Texture2D capture = Screen.Capture();
        yield return null;

        string picture = Convert.ToBase64String(capture.EncodePng());
        capture.DestroyNow();
        callBack.IfLive()?.Invoke(picture);
    }

    /// <summary>Has no effect: pictures cannot be shared.</summary>
    public void ScreenShootAndShare()
    {
    }
}
