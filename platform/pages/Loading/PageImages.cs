using System.Drawing;
using AngleSharp.Dom;
using Brix;

namespace Tava.Platform.Pages;

/// <summary>The images of a page, by address. The host may supply any of them; the others are loaded and decoded here.</summary>
internal sealed class PageImages(Page page, HostTextures textures, IImageCodec codec) : INaturalSizes
{
    // A page that flips between a few pictures should not load them again each time.
    private const int SparesKept = 32;

    // Drawing a picture costs each of its pixels, so one paint draws no more than this many, and a later one the rest.
    private const long PixelsAPaint = 1 << 20;

    // While a picture is made into a texture, its pixels are held three times at once: as decoded, in the host's texture
    // until it is uploaded, and on the device. Its charge is taken before decoding, and is one copy once it is shown.
    private const int CopiesWhileMade = 3;

    private readonly Dictionary<string, PageImage> _images = [];
    private long _reserved;
    private int _layout;
    private long _pixelsLeft = PixelsAPaint;

    public int Count => _images.Count;

    /// <summary>What the pictures that it has decoded or drawn for the page take in the host's textures.</summary>
    public long Bytes => _reserved + _images.Values.Sum(image => image.DecodedBytes);

    public SizeF? Of(IElement element) => PageCanvases.Is(element) ? PageCanvases.SizeOf(element) : SourceOf(element)?.Size;

    public PageImage? SourceOf(IElement image) =>
        page.Resources.ImageAddressOf(image) is { } url ? Get(url) : null;

    /// <summary>Starts to load the image if it is new.</summary>
    public PageImage Get(string url)
    {
        if (Find(url, out PageImage image))
            return image;

        var answer = new TaskCompletionSource();
        bool isHosts = textures.Offer(image.TextureId, url, size =>
        {
            image.Size = size;
            page.View.InvalidateLayout();
            answer.SetResult();
        });
        if (isHosts)
            page.Loads.When(Task.WhenAny(answer.Task.WaitAsync(ResourceLoader.Patience, page.Loads.Closed)), _ => image.Settle());
        else
            page.Loads.When(SizeOf(page.Load(url)), file => Admit(image, url, file));
        return image;
    }

    /// <summary>A gradient that the host draws from its address, and has ready at once.</summary>
    public PageImage HostGradient(string url)
    {
        if (!Find(url, out PageImage image))
            textures.Offer(image.TextureId, url, size => image.Size = size);
        return image;
    }

    /// <summary>
    /// An image that the library draws itself, once for each name. Null when it is not drawn: when the page has taken all its
    /// memory, or when this paint has drawn as many pixels as it may, and then the page is painted again for the rest.
    /// </summary>
    public PageImage? Generated(string name, Size size, Func<byte[]> draw)
    {
        if (_images.ContainsKey(name))
        {
            Find(name, out PageImage known);
            return known;
        }

        long pixels = (long)size.Width * size.Height;
        if (page.Memory.IsOver)
            return null;
        if (pixels > _pixelsLeft && _pixelsLeft < PixelsAPaint)
        {
            page.View.InvalidatePaint();
            return null;
        }

        _pixelsLeft -= pixels;
        Find(name, out PageImage image);
        byte[] drawn = draw();
        textures.Create(image.TextureId, name, size, drawn);
        (image.Size, image.DecodedBytes) = (size, drawn.Length);
        page.Memory.Add(drawn.Length);
        return image;
    }

    public void BeginLayout() => _layout++;

    public void BeginPaint() => _pixelsLeft = PixelsAPaint;

    /// <summary>Call it after a paint, when the host no longer draws what the page has stopped using.</summary>
    public void DeleteUnused()
    {
        if (_images.Count <= SparesKept)
            return;
        var unused = _images.Where(entry => entry.Value.LastUse < _layout && entry.Value.Size is not null).ToList();
        foreach ((string url, PageImage image) in unused.OrderByDescending(entry => entry.Value.LastUse).Skip(SparesKept))
        {
            textures.Delete(image.TextureId);
            _images.Remove(url);
        }
    }

    public void DeleteAll()
    {
        foreach (PageImage image in _images.Values)
            textures.Delete(image.TextureId);
    }

    private bool Find(string url, out PageImage image)
    {
        bool isKnown = _images.TryGetValue(url, out image!);
        if (!isKnown)
            _images.Add(url, image = new PageImage(textures.NewId()));
        image.LastUse = _layout;
        return isKnown;
    }

    /// <summary>Charges the page for the picture by the size that its file declares, and decodes it only if that fits.</summary>
    private void Admit(PageImage image, string url, (byte[]? Bytes, Size Size, string Error) file)
    {
        if (file.Bytes is null)
        {
            page.Skip(url, file.Error);
            image.Settle();
            return;
        }

        long held = CopiesWhileMade * 4L * file.Size.Width * file.Size.Height;
        _reserved += held;
        page.Memory.Add(held);
        if (page.Memory.IsOver)
        {
            // A page that has taken all its memory gets no more pictures; this one is never decoded.
            Release(held);
            image.Settle();
            return;
        }

        page.Loads.When(Decode(file.Bytes), decoded => Show(image, url, decoded, held));
    }

    private void Show(PageImage image, string url, (Picture? TopRowFirst, string Error) decoded, long held)
    {
        Release(held);
        if (decoded.TopRowFirst is { } picture && !page.Memory.IsOver)
        {
            var size = new Size(picture.Width, picture.Height);
            textures.Create(image.TextureId, url, size, picture.Pixels);
            (image.Size, image.DecodedBytes) = (size, picture.Pixels.Length);
            page.View.InvalidateLayout();
            page.Memory.Add(image.DecodedBytes);
        }
        else if (decoded.TopRowFirst is null)
        {
            page.Skip(url, decoded.Error);
        }

        image.Settle();
    }

    private void Release(long held)
    {
        _reserved -= held;
        page.Memory.Add(-held);
    }

    private async Task<(byte[]?, Size, string)> SizeOf(Task<Resource> load)
    {
        // Always on a pool thread, also when the bytes were there at once.
        Resource file = await load.ConfigureAwait(ConfigureAwaitOptions.ForceYielding);
        try
        {
            return file.Bytes is null ? (null, default, file.Error) : (file.Bytes, codec.SizeOf(file.Bytes), "");
        }
        catch (InvalidDataException failure)
        {
            return (null, default, failure.Message);
        }
    }

    private Task<(Picture?, string)> Decode(byte[] file) => Task.Run<(Picture?, string)>(() =>
    {
        try
        {
            return (codec.DecodeTopRowFirst(file), "");
        }
        catch (InvalidDataException failure)
        {
            return (null, failure.Message);
        }
    });
}
