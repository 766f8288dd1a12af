using System.Drawing;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>The textures of one window, which the host keeps under ids that the library chooses.</summary>
internal sealed unsafe class HostTextures(WindowHost host)
{
    private readonly Dictionary<int, Action<SizeF?>> _awaited = [];
    private int _lastId;

    public int NewId() => ++_lastId;

    /// <summary>Offers an image to the host to load. When it accepts, it answers now or later, with null for a failure.</summary>
    public bool Offer(int id, string url, Action<SizeF?> answered)
    {
        _awaited[id] = answered;
        if (host.Callbacks.ShouldOverrideImageLoading(host.Id, url, id))
            return true;
        _awaited.Remove(id);
        return false;
    }

    public void Confirm(int id, bool isValid)
    {
        if (!_awaited.Remove(id, out Action<SizeF?>? answered))
            return;
        NativeSize size = default;
        if (isValid)
            host.Callbacks.GetTextureSize(host.Id, id, &size);
        answered(isValid ? new SizeF(size.width, size.height) : null);
    }

    /// <param name="pixels">RGBA with straight alpha, top row first.</param>
    public void Create(int id, string url, Size size, ReadOnlySpan<byte> pixels)
    {
        using var name = new NativeText(PageAddress.ForLog(url));
        fixed (byte* data = pixels)
        {
            host.Callbacks.CreateTexture(
                host.Id, name, id, size.Width, size.Height, (int)ImageFlag.IMAGE_STATIC, EPixelFormat.em_pf_rgba32, (nint)data, pixels.Length);
        }
    }

    public void Delete(int id)
    {
        // An answer that is still to come brings a texture that nobody wants.
        if (_awaited.ContainsKey(id))
            _awaited[id] = _ => host.Callbacks.DeleteTexture(host.Id, id);
        else
            host.Callbacks.DeleteTexture(host.Id, id);
    }
}
