namespace Brix.UI;

/// <summary>Tints the graphics of its object as the canvas draws them. Changing the tint rebuilds no mesh.</summary>
public sealed class CanvasRenderer : Component
{
    public Colour Tint
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var graphic in new EnabledComponents<Graphic>(SceneObject))
                graphic.MarkPlacementDirty();
        }
    } = Colour.White;

    [NotSaved]
    public float Alpha { get => Tint.A; set => Tint = Tint.WithAlpha(value); }
}
