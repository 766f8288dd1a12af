namespace Brix;

/// <summary>A part of a texture, ready to be shown by an image.</summary>
/// <param name="rectangle">In pixels, from the texture's bottom-left corner.</param>
/// <param name="pivot">From (0, 0) at the rectangle's bottom-left corner to (1, 1) at its top-right.</param>
/// <param name="border">The pixels that slicing leaves unstretched: left, bottom, right, top.</param>
public sealed class Sprite(Texture2D texture, Rectangle rectangle, Vector2 pivot, float pixelsPerUnit = 100,
    Vector4 border = default) : EngineObject
{
    /// <summary>A sprite over the whole texture, named after it, with its pivot at the centre.</summary>
    public Sprite(Texture2D texture) : this(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f))
    {
        Name = texture.Name;
    }

    public Texture2D Texture { get; } = texture ?? throw new ArgumentNullException(nameof(texture));

    public Rectangle Rectangle { get; } = rectangle;

    public Vector2 Pivot { get; } = pivot;

    public float PixelsPerUnit { get; } = pixelsPerUnit;

    public Vector4 Border { get; } = border;

    /// <summary>The texture coordinates of the rectangle: left, bottom, right, top.</summary>
    public Vector4 OuterUv => UvInside(default);

    /// <summary>The texture coordinates of what lies within the border: left, bottom, right, top.</summary>
    public Vector4 InnerUv => UvInside(Border);

    private Vector4 UvInside(Vector4 inset) => new(
        (Rectangle.X + inset.X) / Texture.Width,
        (Rectangle.Y + inset.Y) / Texture.Height,
        (Rectangle.X + Rectangle.Width - inset.Z) / Texture.Width,
        (Rectangle.Y + Rectangle.Height - inset.W) / Texture.Height);
}
