using System.Drawing;

namespace Tava.Platform.Pages;

/// <summary>A picture or a gradient of a page, which the host draws by its texture id.</summary>
internal sealed class PageImage(int textureId)
{
    private readonly TaskCompletionSource<bool> _arrival = new();

    public int TextureId { get; } = textureId;

    /// <summary>Null until it can be drawn.</summary>
    public SizeF? Size { get; set; }

    /// <summary>Ends with whether there is anything to draw.</summary>
    public Task<bool> Arrival => _arrival.Task;

    /// <summary>What its texture takes when the library has decoded or drawn it; 0 for the host's own.</summary>
    public long DecodedBytes { get; set; }

    /// <summary>The number of the last layout that showed it.</summary>
    public int LastUse { get; set; }

    public void Settle() => _arrival.TrySetResult(Size is not null);
}
