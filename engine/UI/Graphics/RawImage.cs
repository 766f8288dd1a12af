namespace Brix.UI;

/// <summary>Shows a texture, or a part of one, over its rectangle. Without a texture it is a plain colour.</summary>
public class RawImage : MaskableGraphic
{
    public Texture? Texture { get; set => SetContent(ref field, value); }

    /// <summary>The part shown, in texture coordinates.</summary>
    public Rectangle UvRectangle { get; set => SetShape(ref field, value); } = new(0, 0, 1, 1);

    public override Texture MainTexture => Texture is { IsAlive: true } ? Texture : base.MainTexture;

    public override void SetNativeSize()
    {
        if (Texture is { IsAlive: true })
            ResizeTo(new Vector2(Texture.Width, Texture.Height) * UvRectangle.Size);
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var area = PixelAdjustedRectangle;
        mesh.AddQuad(area.Min, area.Max, Colour, UvRectangle.Min, UvRectangle.Max);
    }
}
