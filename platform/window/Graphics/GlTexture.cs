/*
 * Holds one OpenGL texture with a single level, which can be filled by rows, copied, read back
 * and, once it has a framebuffer, drawn into. The constructor reserves storage without filling it,
 * and Upload or CopyFrom supplies the pixels. Most methods bind the texture to the active unit and
 * leave it there, so a draw has to bind its own textures afterwards, as GlProgram does.
 */
using System.Runtime.InteropServices;
using Brix;
using Silk.NET.OpenGL;

namespace Tava.Platform.Window;

internal sealed unsafe class GlTexture : GlResource, IGpuTexture
{
    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly GL gl;
    private readonly uint name;
    private readonly TextureFormat format;
    private readonly bool canCopyImages;
    /// <summary>
    /// What the texture was last given, or null before the first time, so that the constructor's
    /// call goes through.
    /// </summary>
    private (TextureWrap, TextureFilter)? sampling;
    /// <summary>
    /// Holds depth as well as stencil for a target, and is 0 for a texture that is only sampled.
    /// </summary>
    private uint stencilBuffer;

    public GlTexture(GL gl, int width, int height, TextureFormat format, bool canCopyImages)
    {
        (this.gl, this.format, this.canCopyImages, Width, Height) = (gl, format, canCopyImages, (uint)width, (uint)height);
        int largest = gl.GetInteger(GetPName.MaxTextureSize);
        if (width > largest || height > largest)
            throw new GpuException($"it is {width}x{height} pixels, and the graphics driver allows {largest} a side.");

        name = gl.GenTexture();
        // This also binds the texture, which the calls below rely on. OpenGL's own default filter
        // expects smaller levels, and without them the texture would count as incomplete.
        SetSampling(TextureWrap.Clamp, TextureFilter.Bilinear);
        if (format.IsCompressed())
            gl.CompressedTexImage2D(Target, 0, StoredFormat, Width, Height, 0, (uint)format.ByteCount(width, height), null);
        else
            gl.TexImage2D(Target, 0, StoredFormat, Width, Height, 0, Channels, PixelType.UnsignedByte, null);
    }

    public uint Width { get; }

    public uint Height { get; }

    /// <summary>0 unless the texture can be drawn into.</summary>
    public uint Framebuffer { get; private set; }

    public nint Handle => (nint)name;

    private InternalFormat StoredFormat => GlNames.Of(format).Format;

    private PixelFormat Channels => format == TextureFormat.Rgb24 ? PixelFormat.Rgb : PixelFormat.Rgba;

    public void Bind() => gl.BindTexture(Target, name);

    /// <summary>
    /// Leaves the new framebuffer bound, and the caller puts the earlier one back.
    /// </summary>
    public void BindNewFramebuffer()
    {
        stencilBuffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, stencilBuffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, Width, Height);

        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, Target, name, 0);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer, stencilBuffer);
        // Both names are already in their fields, so they are deleted with the texture even if
        // this throws.
        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            throw new GpuException($"the graphics driver cannot draw into {Width}x{Height} pixels.");
    }

    public void SetSampling(TextureWrap wrap, TextureFilter filter)
    {
        if (sampling == (wrap, filter))
            return;

        sampling = (wrap, filter);
        int wrapMode = (int)(wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge);
        int filterMode = (int)(filter == TextureFilter.Nearest ? GLEnum.Nearest : GLEnum.Linear);
        Bind();
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, wrapMode);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, wrapMode);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, filterMode);
        gl.TexParameter(Target, TextureParameterName.TextureMagFilter, filterMode);
    }

    /// <summary>
    /// Compressed formats are stored in blocks of 4x4 pixels, so for them firstRow must be a
    /// multiple of 4, and rowCount too unless the rows reach the texture's last one.
    /// </summary>
    public void Upload(int firstRow, int rowCount, ReadOnlySpan<byte> data)
    {
        Bind();
        if (format.IsCompressed())
            gl.CompressedTexSubImage2D(Target, 0, 0, firstRow, Width, (uint)rowCount, StoredFormat, (uint)data.Length, data);
        else
            gl.TexSubImage2D(Target, 0, 0, firstRow, Width, (uint)rowCount, Channels, PixelType.UnsignedByte, data);
    }

    /// <summary>
    /// The source must have this texture's format and size. Both ways copy this texture's full
    /// width and height from the corner, and the slower one sizes its array by this texture but has
    /// OpenGL write out the whole source.
    /// </summary>
    public void CopyFrom(IGpuTexture source)
    {
        var from = (GlTexture)source;
        if (canCopyImages)
        {
            gl.CopyImageSubData(from.name, GLEnum.Texture2D, 0, 0, 0, 0, name, GLEnum.Texture2D, 0, 0, 0, 0, Width, Height, 1);
            return;
        }

        // Without the extension the pixels travel through main memory and back, which makes the
        // processor wait for the graphics device.
        Span<byte> data = new byte[format.ByteCount((int)Width, (int)Height)];
        from.Bind();
        if (format.IsCompressed())
            gl.GetCompressedTexImage(Target, 0, data);
        else
            gl.GetTexImage(Target, 0, Channels, PixelType.UnsignedByte, data);
        Upload(0, (int)Height, data);
    }

    public void Read(Span<ByteColour> pixels)
    {
        Bind();
        // The slice throws when there is too little room. OpenGL gets only a pointer and would
        // write past the end. A 64x32 texture needs 2048 pixels.
        var room = MemoryMarshal.AsBytes(pixels[..(int)(Width * Height)]);
        // Asking for Rgba makes the driver convert, so other stored formats come out with four
        // channels as well.
        gl.GetTexImage(Target, 0, PixelFormat.Rgba, PixelType.UnsignedByte, room);
    }

    protected override void Delete()
    {
        // OpenGL ignores the name 0, so a texture that was never a target needs no check.
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteRenderbuffer(stencilBuffer);
        gl.DeleteTexture(name);
    }
}
