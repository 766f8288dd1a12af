using Brix;
using Brix.UI;

namespace TavaFramework;

/// <summary>
/// The mini-game platform's touch and keyboard events, made from the window's input on the main thread. The left mouse button
/// counts as a finger, and the platform's keyboard is whichever input field the player types in.
/// </summary>
internal sealed class MiniGamePlatform : Singleton<MiniGamePlatform>
{
    private const int MouseFinger = 0;

    private bool isMouseTouching;
    private Vector2 mousePosition;
    private InputField? editedField;

    public MiniGamePlatform() => Input.Updated += Feed;

    public event Action<PlatformTouchEvent>? TouchStarted, TouchMoved, TouchEnded, TouchCancelled;

    public event Action<KeyboardResult>? KeyboardInput, KeyboardConfirmed, KeyboardCompleted;

    /// <param name="completed">Called in the next frame.</param>
    public void Initialise(Action completed) => MainThread.Post(completed);

    private void Feed()
    {
        for (int i = 0; i < Input.TouchCount; i++)
        {
            Touch touch = Input.GetTouch(i);
            RaiseTouch(touch.Phase, touch.FingerId, touch.Position);
        }

        FollowMouse();
        FollowEditing();
    }

    private void FollowMouse()
    {
        // Systems press the mouse along with a finger; following both would touch twice.
        if (Input.MouseButtonWentDown(MouseButton.Left) && Input.TouchCount == 0)
        {
            isMouseTouching = true;
            RaiseTouch(TouchPhase.Began, MouseFinger, Input.MousePosition);
        }
        else if (isMouseTouching && !Input.IsMouseButtonHeld(MouseButton.Left))
        {
            isMouseTouching = false;
            RaiseTouch(TouchPhase.Ended, MouseFinger, Input.MousePosition);
        }
        else if (isMouseTouching && Input.MousePosition != mousePosition)
        {
            RaiseTouch(TouchPhase.Moved, MouseFinger, Input.MousePosition);
        }

        mousePosition = Input.MousePosition;
    }

    private void RaiseTouch(TouchPhase phase, int identifier, Vector2 position)
    {
        Action<PlatformTouchEvent>? listeners = phase switch
        {
            TouchPhase.Began => TouchStarted,
            TouchPhase.Moved => TouchMoved,
            TouchPhase.Ended => TouchEnded,
            TouchPhase.Cancelled => TouchCancelled,
            _ => null,
        };
        listeners?.Invoke(new PlatformTouchEvent([(identifier, position)], (long)(Time.RealTime * TimeSpan.MicrosecondsPerSecond)));
    }

    private void FollowEditing()
    {
        InputField? field = EventSystem.Current?.SelectedObject?.GetComponent<InputField>();
        if (field == editedField)
            return;

        editedField?.ValueChanged.RemoveListener(RaiseInput);
        editedField?.Submitted.RemoveListener(RaiseConfirmed);
        editedField?.EditEnded.RemoveListener(RaiseCompleted);
        editedField = field;
        editedField?.ValueChanged.AddListener(RaiseInput);
        editedField?.Submitted.AddListener(RaiseConfirmed);
        editedField?.EditEnded.AddListener(RaiseCompleted);
    }

    private void RaiseInput(string text) => KeyboardInput?.Invoke(new KeyboardResult(text));

    private void RaiseConfirmed(string text) => KeyboardConfirmed?.Invoke(new KeyboardResult(text));

    private void RaiseCompleted(string text) => KeyboardCompleted?.Invoke(new KeyboardResult(text));
}
