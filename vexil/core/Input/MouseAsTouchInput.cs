using Brix;

namespace com.vexil;

/// <summary>Presents each mouse button as a finger. The wheel, with the left Alt key held, spreads the fingers apart.</summary>
internal sealed class MouseAsTouchInput : IVxEntity
{
    private const float SpreadPerNotch = -10;

    private readonly ButtonAsPointer[] buttons;
    private int _fingerId;
    private float distance;

    public MouseAsTouchInput() =>
        buttons = [new(Brix.MouseButton.Left, this), new(Brix.MouseButton.Right, this), new(Brix.MouseButton.Middle, this)];

    public int newFingerId() => _fingerId++;

    public void Update()
    {
        if (Input.IsKeyHeld(Key.LeftAlt))
            distance += Input.ScrollDelta.Y * SpreadPerNotch;
        if (VxInputMgr.BeginTouches() is not { } window)
            return;

        int count = 0;
        for (int i = 0; i < buttons.Length; i++)
        {
            if (buttons[i].Update(window) is not { } touch)
                continue;

            var (sine, cosine) = MathF.SinCos(i * MathF.Tau / buttons.Length);
            window.UpdateTouch(count++, touch with { Position = touch.Position + new Vector2(cosine, sine) * distance });
        }

        window.UpdateTouchCount(count);
    }
}
