namespace Brix.UI;

/// <summary>One line of text that the user edits while the field is the selected object.</summary>
public partial class InputField : Control, IDeselectHandler, IUpdateSelectedHandler, IDragHandler
{
    private const double BlinkSeconds = 0.5;

    private readonly LineEditor editor = new();
    private readonly LineView view = new();

    private string textBeforeEditing = "";
    private string composition = "";
    private double lastActivity;

    /// <summary>Shows the text. The field sets its content, and turns its wrapping off.</summary>
    public Text? Label { get; set => Set(ref field, value); }

    /// <summary>Shown while there is no text.</summary>
    public Graphic? Placeholder { get; set => Set(ref field, value); }

    /// <summary>The greatest length of the text, or 0 for any.</summary>
    public int CharacterLimit
    {
        get;
        set
        {
            field = Math.Max(0, value);
            Content = Content;
        }
    }

    public Colour SelectionColour { get; set => Set(ref field, value); } = new(0.2f, 0.5f, 1, 0.35f);

    /// <summary>A change, by the user or by code, raises <see cref="ValueChanged"/>.</summary>
    public string Content
    {
        get => editor.Text;
        set
        {
            var before = editor.Text;
            editor.Reset(value ?? "", CharacterLimit);
            FinishChange(before);
        }
    }

    public bool IsEditing { get; private set; }

    /// <summary>Setting it leaves nothing selected.</summary>
    [NotSaved]
    public int CaretPosition { get => editor.Caret; set => SelectRange(value, value); }

    public string SelectedText => editor.SelectedText;

    public TextEvent ValueChanged { get; } = new();

    /// <summary>Raised by Return, just before <see cref="EditEnded"/>.</summary>
    public TextEvent Submitted { get; } = new();

    /// <summary>Raised when editing ends for any reason.</summary>
    public TextEvent EditEnded { get; } = new();

    private protected override bool HoldsPress => true;

    /// <summary>Selects the field and starts editing, with all of the text selected.</summary>
    public void BeginEditing()
    {
        if (IsEditing || !IsInteractable)
            return;

        (IsEditing, textBeforeEditing) = (true, Content);
        EventSystem.Current?.Select(SceneObject);
        Input.CompositionEnabled = true;
        SelectRange(0, Content.Length);
    }

    public void EndEditing()
    {
        if (!IsEditing)
            return;

        (IsEditing, composition) = (false, "");
        Input.CompositionEnabled = false;
        view.HideMarks();
        Refresh();
        EditEnded.Invoke(Content);
    }

    /// <summary>Selects from the anchor to the caret, in either order.</summary>
    public void SelectRange(int anchor, int caret)
    {
        editor.Select(anchor, caret);
        Refresh();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!Accepts(eventData))
            return;

        // Found first: starting to edit scrolls the line.
        var index = view.IndexAt(eventData.Position, eventData.PressHit.Camera);
        var extend = IsEditing && (Input.IsKeyHeld(Key.LeftShift) || Input.IsKeyHeld(Key.RightShift));
        base.OnPointerDown(eventData);
        BeginEditing();
        if (composition.Length > 0)
            return;

        editor.MoveTo(index, extend);
        if (eventData.ClickCount == 2)
            editor.SelectWordAt(editor.Caret);
        else if (eventData.ClickCount > 2)
            editor.Select(0, Content.Length);
        Refresh();
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsEditing && Accepts(eventData) && composition.Length == 0)
            SelectRange(editor.Anchor, view.IndexAt(eventData.Position, eventData.PressHit.Camera));
    }

    public override void OnSelect(EventData eventData)
    {
        // A press begins editing itself, with the caret where it fell.
        if (eventData is not PointerEventData)
            BeginEditing();
    }

    public void OnDeselect(EventData eventData) => EndEditing();

    public void OnUpdateSelected(EventData eventData)
    {
        if (!IsInteractable)
            EndEditing();
        if (!IsEditing)
            return;

        ReadKeyboard();
        view.LightCaret((Time.RealTime - lastActivity) % (2 * BlinkSeconds) < BlinkSeconds);
        Input.CompositionPosition = view.CaretOnScreen;
        eventData.Use();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    // A listener may be a script's function, which would keep its script alive, and the script this field.
    protected override void OnDestroy()
    {
        ValueChanged.RemoveAllListeners();
        Submitted.RemoveAllListeners();
        EditEnded.RemoveAllListeners();
    }

    // The label may have been given its size or font after it was handed to the field.
    protected override void OnFirstFrame() => Refresh();

    protected override void OnSizeChanged() => Refresh();

    protected override void OnCanvasChanged() => Refresh();

    // Under another parent the field may be under another canvas, and so drawn at another scale.
    protected override void OnParentChanged()
    {
        base.OnParentChanged();
        Refresh();
    }

    private void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            Refresh();
    }

    private void FinishChange(string before)
    {
        Refresh();
        if (IsActiveAndEnabled && Content != before)
            ValueChanged.Invoke(Content);
    }

    private void Refresh()
    {
        if (!IsActiveAndEnabled)
            return;

        // What is being composed stands in for the selection that it will replace.
        var isComposing = composition.Length > 0;
        var start = editor.SelectionStart;
        var end = isComposing ? start + composition.Length : editor.SelectionEnd;
        var line = isComposing ? Content[..start] + composition + Content[editor.SelectionEnd..] : Content;
        var caret = isComposing ? end : editor.Caret;

        lastActivity = Time.RealTime;
        if (Placeholder is { IsAlive: true })
            Placeholder.Enabled = line.Length == 0;
        if (Label is not { IsAlive: true })
            return;

        view.Show(Label, line, IsEditing ? caret : 0);
        if (IsEditing)
            view.ShowMarks(caret, start, end, isComposing ? Label.Colour : SelectionColour, underline: isComposing);
    }

    public sealed class TextEvent : UIEvent<string>;
}
