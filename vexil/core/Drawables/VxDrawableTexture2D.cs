using Brix;

namespace com.vexil;

/// <summary>A bitmap. It can be updated, and it is tiled when the source rectangle reaches beyond it.</summary>
public sealed class VxDrawableTexture2D(string? url, int id, Texture2D texture2D, int width, int height, bool autoDestroyTexture)
    : VxDrawableTexture(url, id, texture2D, width, height)
{
    public readonly bool autoDestroyTexture = autoDestroyTexture;

    private Texture2D? textureWithRepeat;

    public VxDrawableTexture2D(string? url, int id, Texture2D texture2D, bool autoDestroyTexture)
        : this(url, id, texture2D, texture2D.Width, texture2D.Height, autoDestroyTexture)
    {
    }

    public Texture2D texture2D => (Texture2D)texture;

    /// <summary>The texture is larger than the picture, because its format stores whole blocks.</summary>
    internal bool IsPadded { get; init; }

    /// <summary>Whether the rectangle reaches outside the unit square.</summary>
    public static bool DetectRepeatMode(Rectangle srcRect) =>
        srcRect.X is < 0 or > 1 || srcRect.Width > 1 - srcRect.X || srcRect.Y is < 0 or > 1 || srcRect.Height > 1 - srcRect.Y;

    /// <summary>Replaces the pixels with others of the same size and format.</summary>
    public void Update(nint data, int dataSize)
    {
        Upload(data, dataSize, keepReadable: true);
        if (textureWithRepeat is not null)
            CopyTo(textureWithRepeat);
    }

    internal unsafe void Upload(nint data, int dataSize, bool keepReadable)
    {
        texture2D.LoadRawData(data == 0 || dataSize < 0 ? default : new ReadOnlySpan<byte>((void*)data, dataSize));
        texture2D.Apply(keepReadable);
    }

    public override void Apply(VxImage image)
    {
        if (DetectRepeatMode(image.srcRect))
        {
            image.texture = textureWithRepeat ??= MakeRepeatCopy();
            return;
        }

        image.texture = texture;
        if (IsPadded)
        {
            var share = new Vector2(width / texture.Width, height / texture.Height);
            image.srcRect = new(image.srcRect.Min * share, image.srcRect.Size * share);
        }
    }

    protected override void OnDispose()
    {
        if (autoDestroyTexture)
            texture.Destroy();
        textureWithRepeat?.Destroy();
        textureWithRepeat = null;
    }

    /// <summary>The wrap mode is the texture's, and others may be showing it clamped; hence a copy.</summary>
    private Texture2D MakeRepeatCopy()
    {
        // Padding would show between the tiles, and only plain pixels can be cut to any size.
        Texture2D copy = IsPadded ? new((int)width, (int)height) : new(texture.Width, texture.Height, texture.Format);
        (copy.Name, copy.Wrap, copy.Filter) = (texture.Name + "(repeat)", TextureWrap.Repeat, texture.Filter);
        CopyTo(copy);
        return copy;
    }

    private void CopyTo(Texture2D copy)
    {
        if (IsPadded)
            copy.ReadPixels(texture);
        else
            copy.CopyFrom(texture);
    }
}
