using Brix;
using Brix.UI;
using TavaFramework;

/// <summary>Feeds the input module on its object from the mini-game platform's touch events, in place of the engine's input.</summary>
public sealed class LMTouchInputOverride : InputSource
{
    private readonly List<TouchData> _touches = [];
    private bool _isInitLumioSDK;
    private StandardInputModule? _standaloneInputModule;

    public override bool TouchSupported => true;

    public override bool MousePresent => false;

    public override int TouchCount => _touches.Count;

    private static MiniGamePlatform Platform => MiniGamePlatform.Instance;

    public override Touch GetTouch(int index) => _touches[index].touch;

    protected override void OnCreate() => _standaloneInputModule = GetComponent<StandardInputModule>();

    protected override void OnEnable()
    {
        if (_isInitLumioSDK)
            Subscribe();
        else
            Platform.Initialise(OnPlatformReady);

        _standaloneInputModule?.InputOverride = this;
    }

    protected override void OnDisable() => Withdraw();

    protected override void OnDestroy() => Withdraw();

    protected override void OnAfterFrame()
    {
        foreach (TouchData finger in _touches)
        {
            if (finger.touch.Phase == TouchPhase.Began)
                finger.touch.Phase = TouchPhase.Stationary;
        }

        _touches.RemoveAll(static finger => finger.IsOver);
    }

    // The platform lets some things happen only inside its own touch event, so a button's first scene listener runs here. It
    // is switched off afterwards, or the input module's click would run it again.
    private static void ClickSelectedButton()
    {
        SceneObject? selected = EventSystem.Current?.SelectedObject;
        EngineConsole.Log($"OnLmTouchEnd selectedObject {selected?.Name ?? "is null"}");
        if (selected?.GetComponent<Button>() is not { Clicked: var click })
            return;

        EngineConsole.Log($"OnLmTouchEnd clickListenerCount {click.SceneListeners.Count}");
        if (click.SceneListeners is not [var first, ..])
            return;

        first.Enabled = true;
        click.Invoke();
        first.Enabled = false;
    }

    private void OnPlatformReady()
    {
        _isInitLumioSDK = true;
        if (IsActiveAndEnabled)
            Subscribe();
    }

    private void Subscribe()
    {
        Unsubscribe();
        Platform.TouchStarted += OnLmTouchStart;
        Platform.TouchMoved += OnLmTouchMove;
        Platform.TouchEnded += OnLmTouchEnd;
        Platform.TouchCancelled += OnLmTouchCancel;
    }

    private void Unsubscribe()
    {
        Platform.TouchStarted -= OnLmTouchStart;
        Platform.TouchMoved -= OnLmTouchMove;
        Platform.TouchEnded -= OnLmTouchEnd;
        Platform.TouchCancelled -= OnLmTouchCancel;
    }

    private void Withdraw()
    {
        Unsubscribe();

        // A finger that lifts unheard would otherwise be down for good once the component is enabled again.
        _touches.Clear();
        if (_standaloneInputModule is null)
            return;

        EngineConsole.Log("The input module's input override is cleared.");
        _standaloneInputModule.InputOverride = null;
    }

    private void OnLmTouchStart(PlatformTouchEvent change)
    {
        foreach ((int identifier, Vector2 position) in change.ChangedTouches)
        {
            TouchData finger = FindOrAdd(identifier);
            finger.touch = finger.touch with { Phase = TouchPhase.Began, Position = position, RawPosition = position };
            finger.timeStamp = change.TimeStamp;
            EngineConsole.Log($"OnLmTouchStart:{identifier}, {finger.touch.Phase}");
        }
    }

    private void OnLmTouchMove(PlatformTouchEvent change)
    {
        foreach ((int identifier, Vector2 position) in change.ChangedTouches)
            FindOrAdd(identifier).MoveTo(position, TouchPhase.Moved, change.TimeStamp);
    }

    private void OnLmTouchEnd(PlatformTouchEvent change)
    {
        if (Finish(change, TouchPhase.Ended, nameof(OnLmTouchEnd)))
            ClickSelectedButton();
    }

    private void OnLmTouchCancel(PlatformTouchEvent change) => Finish(change, TouchPhase.Cancelled, nameof(OnLmTouchCancel));

    /// <returns>False when it stopped at a finger that is not known.</returns>
    private bool Finish(PlatformTouchEvent change, TouchPhase phase, string handler)
    {
        foreach ((int identifier, Vector2 position) in change.ChangedTouches)
        {
            if (Find(identifier) is not { } finger)
            {
                EngineConsole.Error($"{handler}, error identifier:{identifier}");
                return false;
            }

            if (finger.IsOver)
                EngineConsole.Warn($"{handler}, error phase:{identifier}, phase:{finger.touch.Phase}");
            EngineConsole.Log($"{handler}:{identifier}");
            finger.MoveTo(position, phase, change.TimeStamp);
        }

        return true;
    }

    private TouchData? Find(int identifier) => _touches.Find(finger => finger.touch.FingerId == identifier);

    private TouchData FindOrAdd(int identifier)
    {
        if (Find(identifier) is not { } finger)
            _touches.Add(finger = new TouchData { touch = new Touch(identifier, default, TouchPhase.Began) });
        return finger;
    }
}
