/*
 * Builds the mesh for a sprite and reports the size it would like. OnPopulateMesh picks one of
 * three routes: the base class's plain quad without a live sprite, AddSlices for a bordered sprite
 * of a type other than Plain, and AddWhole for the rest. Shown and IsSliced make that choice for
 * drawing and preferred size alike, so the two stay in step.
 */
namespace Brix.UI;

/// <summary>Shows a sprite over its rectangle, stretched or sliced. Without a sprite it is a plain colour.</summary>
public class Image : MaskableGraphic, ILayoutElement
{
    /// <summary>
    /// May alter texture and preferred size, so it marks everything dirty, where the shape settings
    /// below mark only the mesh.
    /// </summary>
    public Sprite? Sprite { get; set => SetContent(ref field, value); }

    public ImageType Type { get; set => SetContent(ref field, value); }

    /// <summary>Whether a sliced image draws what lies within the border.</summary>
    public bool FillCentre { get; set => SetShape(ref field, value); } = true;

    /// <summary>Whether a plain image keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool KeepProportions { get; set => SetShape(ref field, value); }

    public override Texture MainTexture => Shown?.Texture ?? base.MainTexture;

    /// <summary>The sprite's pixels to one canvas unit.</summary>
    public float PixelsPerUnit => (Shown?.PixelsPerUnit ?? 100) / (Canvas?.RootCanvas.ReferencePixelsPerUnit ?? 100);

    public float PreferredWidth => PreferredSize.X;

    public float PreferredHeight => PreferredSize.Y;

    /// <summary>
    /// A destroyed sprite counts as none, so everything here reads this rather than Sprite.
    /// </summary>
    private Sprite? Shown => Sprite is { IsAlive: true } ? Sprite : null;

    private bool IsSliced => Type != ImageType.Plain && Shown is { } sprite && sprite.Border != default;

    /// <summary>
    /// Sliced, only the borders count: 10 pixels on either side at 2 pixels per unit ask for a
    /// width of 10.
    /// </summary>
    private Vector2 PreferredSize => Shown switch
    {
        null => Vector2.Zero,
        { Border: var border } when IsSliced => new Vector2(border.X + border.Z, border.Y + border.W) / PixelsPerUnit,
        var sprite => sprite.Rectangle.Size / PixelsPerUnit,
    };

    /// <summary>
    /// Uses the whole sprite even when sliced, unlike the preferred size.
    /// </summary>
    public override void SetNativeSize()
    {
        if (Shown is { } sprite)
            ResizeTo(sprite.Rectangle.Size / PixelsPerUnit);
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        if (Shown is not { } sprite)
            base.OnPopulateMesh(mesh);
        else if (IsSliced)
            AddSlices(mesh, sprite);
        else
            AddWhole(mesh, sprite);
    }

    private void AddWhole(MeshBuilder mesh, Sprite sprite)
    {
        var (area, own, uv) = (PixelAdjustedRectangle, sprite.Rectangle.Size, sprite.OuterUv);
        // The smaller ratio fits both ways: a 200 by 100 sprite in a 100 by 100 area becomes 100
        // by 50, centred. An empty sprite is left out, as it would divide by zero.
        if (KeepProportions && own is { X: > 0, Y: > 0 })
        {
            var size = own * Math.Min(area.Width / own.X, area.Height / own.Y);
            area = new Rectangle(area.Centre - size / 2, size);
        }

        mesh.AddQuad(area.Min, area.Max, Colour, new(uv.X, uv.Y), new(uv.Z, uv.W));
    }

    private void AddSlices(MeshBuilder mesh, Sprite sprite)
    {
        var (area, border) = (PixelAdjustedRectangle, sprite.Border * (1 / PixelsPerUnit));
        var (outer, inner) = (sprite.OuterUv, sprite.InnerUv);

        // Where opposite borders do not fit, they shrink together instead of overlapping.
        var across = border.X + border.Z > area.Width ? area.Width / (border.X + border.Z) : 1;
        // With height 30 and borders of 20 and 40, this is 0.5: they become 10 and 20 and meet,
        // leaving the middle row no height.
        var up = border.Y + border.W > area.Height ? area.Height / (border.Y + border.W) : 1;
        ReadOnlySpan<float> x = [area.X, area.X + border.X * across, area.MaxX - border.Z * across, area.MaxX];
        ReadOnlySpan<float> y = [area.Y, area.Y + border.Y * up, area.MaxY - border.W * up, area.MaxY];
        ReadOnlySpan<float> u = [outer.X, inner.X, inner.Z, outer.Z];
        ReadOnlySpan<float> v = [outer.Y, inner.Y, inner.W, outer.W];

        for (var cell = 0; cell < 9; cell++)
        {
            // Cell 4 gives (1, 1), the centre.
            var (column, row) = Math.DivRem(cell, 3);
            if (FillCentre || (column, row) != (1, 1))
            {
                mesh.AddQuad(new(x[column], y[row]), new(x[column + 1], y[row + 1]), Colour,
                    new(u[column], v[row]), new(u[column + 1], v[row + 1]));
            }
        }
    }
}
