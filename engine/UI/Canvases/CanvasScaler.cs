namespace Brix.UI;

/// <summary>Sets the scale factor of the root canvas on its object, so that one design suits every screen size.</summary>
public sealed class CanvasScaler : UIComponent
{
    public ScaleMode Mode { get; set => Set(ref field, value); }

    /// <summary>The factor in <see cref="ScaleMode.Constant"/>.</summary>
    public float ScaleFactor { get; set => Set(ref field, value); } = 1;

    /// <summary>The size that the screens were designed for.</summary>
    public Vector2 ReferenceSize { get; set => Set(ref field, value); } = new(1280, 720);

    /// <summary>In <see cref="ScaleMode.Match"/>: 0 matches the width and 1 the height.</summary>
    public float MatchHeight { get; set => Set(ref field, Maths.ClampToUnit(value)); }

    internal float FactorFor(Vector2 screen)
    {
        var (byWidth, byHeight) = (screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y);
        return Mode switch
        {
            // A geometric mean, so that twice the width and half the height cancel out.
            ScaleMode.Match => MathF.Pow(byWidth, 1 - MatchHeight) * MathF.Pow(byHeight, MatchHeight),
            ScaleMode.Contain => Math.Min(byWidth, byHeight),
            ScaleMode.Cover => Math.Max(byWidth, byHeight),
            _ => ScaleFactor,
        };
    }

    protected override void OnEnable() => GetComponent<Canvas>()?.FitToScreen();

    private void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            GetComponent<Canvas>()?.FitToScreen();
    }
}
