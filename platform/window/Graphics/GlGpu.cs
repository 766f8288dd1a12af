/*
 * Carries out the engine's drawing commands through one OpenGL context and makes the textures,
 * meshes and programs they need. For a frame, SetTarget picks the texture to draw into, Clear and
 * Draw fill it, and CopyToWindow or EndFrame finishes it. The fixed state last sent to OpenGL is
 * remembered in one field, so a run of draws with equal settings sends it once. Whatever changes
 * the write masks outside Draw must forget that state first, which is the work of AllowEveryWrite.
 */
using Brix;
using Silk.NET.OpenGL;

namespace Tava.Platform.Window;

/// <summary>The graphics device on OpenGL 3.3. Its context must be current on the calling thread.</summary>
internal sealed unsafe class GlGpu : IGpu
{
    private readonly GL gl;
    private readonly HashSet<string> extensions;
    /// <summary>
    /// The settings OpenGL is known to hold from the last Draw, or null when they are unknown and
    /// the next Draw must send them all.
    /// </summary>
    private DrawState? state;

    public GlGpu(GL gl)
    {
        this.gl = gl;
        // A core profile has no single string of extensions, so they are asked for one index at a
        // time and kept in a set for later lookups.
        extensions =
        [
            .. Enumerable.Range(0, gl.GetInteger(GetPName.NumExtensions))
                .Select(index => gl.GetStringS(StringName.Extensions, (uint)index)),
        ];
        Description = new(gl.GetStringS(StringName.Renderer), gl.GetStringS(StringName.Vendor), gl.GetStringS(StringName.Version));
        // Rows are packed without padding. A row of three Rgb24 pixels is 9 bytes, but OpenGL's
        // usual alignment of 4 would take it for 12 and skew every row after the first.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
    }

    public GpuDescription Description { get; }

    /// <summary>
    /// A format whose extension is null belongs to OpenGL 3.3 itself and passes without a lookup.
    /// </summary>
    public bool Supports(TextureFormat format) => GlNames.Of(format).Extension is not { } needed || extensions.Contains(needed);

    public IGpuTexture CreateTexture(int width, int height, TextureFormat format) => Supports(format)
        ? new GlTexture(gl, width, height, format, extensions.Contains("GL_ARB_copy_image"))
        : throw new GpuException($"the graphics driver does not support the format {format}.");

    public IGpuTexture CreateTarget(int width, int height)
    {
        var texture = (GlTexture)CreateTexture(width, height, TextureFormat.Rgba32);

        // A target can be made in the middle of drawing into another, when it is first sampled.
        uint current = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        try
        {
            // This leaves the new framebuffer bound, so the clear below lands in it. Fresh storage
            // has undefined contents until then.
            texture.BindNewFramebuffer();
            Clear(default);
            return texture;
        }
        finally
        {
            // The earlier target comes back even when the driver refuses the new one, and the
            // viewport was not touched, so the interrupted drawing can go on.
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, current);
        }
    }

    public IGpuMesh CreateMesh() => new GlMesh(gl);

    public IGpuProgram Compile(string vertexCode, string fragmentCode, IReadOnlyList<ShaderProperty> uniforms) =>
        new GlProgram(gl, vertexCode, fragmentCode, uniforms);

    public void SetTarget(IGpuTexture target)
    {
        // The context is current here, so this is where the objects of disposed or collected
        // resources are really deleted.
        GlResource.DeleteAbandoned();
        var texture = (GlTexture)target;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, texture.Framebuffer);
        gl.Viewport(0, 0, texture.Width, texture.Height);
    }

    public void Clear(Colour colour)
    {
        // glClear obeys the colour and stencil masks, so a mask left by the last draw would keep
        // part of the old picture.
        AllowEveryWrite();
        gl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public void Draw(IGpuProgram program, in DrawState wanted, IGpuMesh mesh, int firstIndex, int indexCount)
    {
        if (state != wanted)
        {
            // Applying can throw on an unknown enumeration value. With the state already
            // forgotten, a half-applied one is not mistaken for the old one later.
            state = null;
            Apply(wanted.Blend);
            Apply(wanted.Stencil);
            Apply(wanted.Channels);
            state = wanted;
        }

        ((GlProgram)program).Bind();
        ((GlMesh)mesh).Bind();
        // With an index buffer bound, the pointer is an offset in bytes: a first index of 6 starts
        // at byte 24.
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(firstIndex * sizeof(int)));
    }

    // A software driver queues commands until something flushes them, and a window's swap is what usually does. Off
    // screen, it would hold every frame's commands, and the memory they take, for good.
    public void EndFrame() => gl.Flush();

    /// <summary>Copies a target into the window's back buffer.</summary>
    public void CopyToWindow(IGpuTexture frame)
    {
        var texture = (GlTexture)frame;
        var (width, height) = ((int)texture.Width, (int)texture.Height);
        // A blit obeys the colour mask too.
        AllowEveryWrite();
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, texture.Framebuffer);
        // Framebuffer 0 is the window's own. It stays bound for drawing afterwards, so SetTarget
        // must come before the next draw into a texture.
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(
            0, 0, width, height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    private void AllowEveryWrite()
    {
        // The masks set below no longer match the remembered state, so the next Draw has to send
        // its own again.
        state = null;
        Apply(ColourChannels.All);
        gl.StencilMask(byte.MaxValue);
    }

    private void Apply(BlendState blend)
    {
        // Blending stays on even for opaque drawing, which the factors One and Zero express.
        gl.Enable(EnableCap.Blend);
        gl.BlendFuncSeparate(
            GlNames.Of(blend.SourceColour), GlNames.Of(blend.TargetColour),
            GlNames.Of(blend.SourceAlpha), GlNames.Of(blend.TargetAlpha));
    }

    private void Apply(StencilState stencil)
    {
        // Most draws neither test nor write the stencil buffer, and a software rasteriser is much faster without it.
        if (stencil is { Compare: StencilCompare.Always, Pass: StencilOperation.Keep, BackPass: StencilOperation.Keep })
        {
            // With the test off the stencil buffer is not written either, so a write mask left
            // from an earlier draw does no harm. Fail needs no check above, because Always cannot
            // fail.
            gl.Disable(EnableCap.StencilTest);
            return;
        }

        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(GlNames.Of(stencil.Compare), stencil.Reference, (uint)stencil.ReadMask);
        gl.StencilMask((uint)stencil.WriteMask);
        // Front and back faces share the comparison but may differ in what a pass does, so one
        // draw can, say, increment on front faces and decrement on back faces.
        gl.StencilOpSeparate(GLEnum.Front, GlNames.Of(stencil.Fail), GLEnum.Keep, GlNames.Of(stencil.Pass));
        gl.StencilOpSeparate(GLEnum.Back, GlNames.Of(stencil.Fail), GLEnum.Keep, GlNames.Of(stencil.BackPass));
    }

    private void Apply(ColourChannels channels) => gl.ColorMask(
        (channels & ColourChannels.Red) != 0, (channels & ColourChannels.Green) != 0,
        (channels & ColourChannels.Blue) != 0, (channels & ColourChannels.Alpha) != 0);
}
