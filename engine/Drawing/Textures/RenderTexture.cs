namespace Brix;

/// <summary>A texture that can be drawn into, with a stencil buffer of its own. It starts transparent.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height, TextureFormat.Rgba32)
{
    // Enough for the surfaces that a few pages open and close; beyond that the oldest released one is destroyed.
    private const int MostKept = 8;

    private static readonly List<RenderTexture> Kept = [];

    private bool isLent;

    /// <summary>
    /// A render texture of that size for a while, one released earlier when one fits. Such a texture still holds what
    /// was drawn into it last: clear it first. Give it back with <see cref="ReleaseTemporary"/>.
    /// </summary>
    public static RenderTexture GetTemporary(int width, int height)
    {
        int index = Kept.FindIndex(kept => kept.Width == width && kept.Height == height);
        if (index < 0)
            return new RenderTexture(width, height) { Name = $"temporary {width}x{height}", isLent = true };

        RenderTexture texture = Kept[index];
        Kept.RemoveAt(index);
        texture.isLent = true;
        return texture;
    }

    /// <exception cref="ArgumentException">The texture was not lent by <see cref="GetTemporary"/>, or is back.</exception>
    public static void ReleaseTemporary(RenderTexture texture)
    {
        if (!texture.isLent)
            throw new ArgumentException($"{texture} is not a temporary render texture that is lent out.", nameof(texture));

        texture.isLent = false;
        Kept.RemoveAll(kept => !kept.IsAlive);
        if (!texture.IsAlive)
            return;

        Kept.Add(texture);
        if (Kept.Count > MostKept)
        {
            Kept[0].DestroyNow();
            Kept.RemoveAt(0);
        }
    }

    internal static void Stop()
    {
        foreach (RenderTexture kept in Kept)
            kept.DestroyNow();
        Kept.Clear();
    }

    private protected override IGpuTexture Create(IGpu device) => device.CreateTarget(Width, Height);
}
