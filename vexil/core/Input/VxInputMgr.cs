using Brix;

namespace com.vexil;

/// <summary>Gathers touches, keys and text from the engine once a frame, and hands them to the current window.</summary>
internal sealed class VxInputMgr
{
    private static VxInputMgr? s_Instance;

    private readonly KeyboardInput _keyboardInput = new();
    private readonly IVxEntity[] _enittyList;
    private readonly bool[] _tracingButtons = new bool[3];
    private VxInputEvent _currentEvent;
    private int _lastFrame = -1;

    private VxInputMgr() => _enittyList =
        [_keyboardInput, Application.Platform == PlatformKind.Mobile ? new TouchInput() : new MouseAsTouchInput()];

    public VxInputEvent currentEvent => _currentEvent;

    public Vector2 mouseScrollDelta { get; private set; }

    public static VxInputMgr GetInstance() => s_Instance ??= new();

    /// <summary>Ends text input and forgets every press, so that the engine's next start begins afresh.</summary>
    public static void Reset()
    {
        s_Instance?.DeativateKeyboard();
        s_Instance = null;
    }

    /// <summary>Clears every window's touches, and answers the window that gets this frame's, if it is shown.</summary>
    public static VxWindow? BeginTouches()
    {
        foreach (VxWindow window in VxContext.GetAllWindows())
        {
            if (window.IsExists)
                window.UpdateTouchCount(0);
        }

        VxWindow? current = VxContext.GetCurrentWindow();
        return current is { IsExists: true } && current.GetMount().SceneObject.IsActiveInHierarchy ? current : null;
    }

    /// <summary>Every window calls this; only the first call of a frame counts.</summary>
    public void Update()
    {
        if (_lastFrame == Time.FrameCount)
            return;

        _lastFrame = Time.FrameCount;
        foreach (IVxEntity entity in _enittyList)
            entity.Update();
        mouseScrollDelta = Vector2.Zero;
        _currentEvent.Use();
    }

    public void SetEvent(KeyEvent e) => _currentEvent = new(
        isKey: true, e.Key, e.Modifiers, e.IsDown ? VxInputEvent.EventType.KeyDown : VxInputEvent.EventType.KeyUp, Input.TypedText);

    public bool ActiveKeyboard(EKeyboardType type, nint defaultTextPtr, nint hintTextPtr) =>
        _keyboardInput.Activate(type, defaultTextPtr, hintTextPtr);

    public bool DeativateKeyboard() => _keyboardInput.Deativate();

    public void SetMouseButton(int button, bool press) => Traced(button) = press;

    public bool GetMouseButton(int button) => Traced(button);

    public void SetMouseWheel(Vector2 delta) => mouseScrollDelta = delta;

    private ref bool Traced(int button)
    {
        if ((uint)button >= _tracingButtons.Length)
            throw new InvalidOperationException($"button:{button} out of tracking");
        return ref _tracingButtons[button];
    }
}
