using Brix;
using Brix.UI;
using TavaFramework;

/// <summary>Joins an input field to the mini-game platform's keyboard. It opens none: it only notes whether one is wanted.</summary>
public sealed class Inputs : ScriptComponent, IPointerClickHandler, IPointerExitHandler
{
    /// <summary>The field on the same object, unless another is given.</summary>
    public InputField? input;

    [NotSaved]
    public bool isShowKeyboad;

    public int limitLength = 20;
    public bool multipleInput;

    private static MiniGamePlatform Platform => MiniGamePlatform.Instance;

    public void OnPointerClick(PointerEventData eventData) => isShowKeyboad = true;

    public void OnPointerExit(PointerEventData eventData) => isShowKeyboad &= input is { IsEditing: true };

    public void OnInput(KeyboardResult result)
    {
        Log("onInput", result);
        if (input is { IsEditing: true })
            input.Content = result.Value;
    }

    public void OnConfirm(KeyboardResult result)
    {
        Log("onConfirm", result);
        isShowKeyboad = false;
    }

    public void OnComplete(KeyboardResult result)
    {
        Log("OnComplete", result);
        isShowKeyboad = false;
    }

    protected override void OnEnable()
    {
        input ??= GetComponent<InputField>();
        Platform.KeyboardInput += OnInput;
        Platform.KeyboardConfirmed += OnConfirm;
        Platform.KeyboardCompleted += OnComplete;
    }

    protected override void OnDisable()
    {
        Platform.KeyboardInput -= OnInput;
        Platform.KeyboardConfirmed -= OnConfirm;
        Platform.KeyboardCompleted -= OnComplete;
    }

    // What the player types may be a password, so only its length is logged.
    private static void Log(string callback, KeyboardResult result) =>
        EngineConsole.Log($"{callback}: {result.Value?.Length ?? 0} characters");
}
