using System.Runtime.InteropServices;
using Brix;

namespace com.vexil;

/// <summary>
/// Draws the canvases of pages. The library tessellates, and calls back for images, for glyphs, and to have its draw calls
/// executed. No failure leaves a callback: it is logged, and the answer is 0. This part keeps the images. Main thread only.
/// </summary>
public static unsafe partial class VGRender
{
    private static readonly Colour DEFAULT_CLEAR_COLOR = Colour.Clear;
    private static readonly Dictionary<int, VGRenderTexture> s_imageDic = [];

    /// <summary>The image that a flush draws into.</summary>
    private static VGRenderTexture? s_curRenderTexture;
    private static int s_curRenderTextureID;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate void FlushCallbackDelegate(EngineNVGcontext* context);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int TextureCreateCallbackDelegate(
        EngineNVGcontext* context, int type, int width, int height, int flags, byte* data);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int TextureUpdateCallbackDelegate(EngineNVGcontext* context, int image, int x, int y, int w, int h,
        byte* data);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int TextureDeleteCallbackDelegate(EngineNVGcontext* context, int image);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int TextureGetSizeCallbackDelegate(EngineNVGcontext* context, int image, int* w, int* h);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    public delegate int FontGetTextGlyCallbackDelegate(byte* text, int len, BackendFontStyle* style, NVGvertex* vertices);

    private static VxWindow Window =>
        VxContext.GetWorkingWindow() ?? throw new InvalidOperationException("There is no window for the canvas.");

    public static VGRenderTexture? GetVGTexture(int image) => s_imageDic.Get(image);

    /// <summary>Makes what every flush draws with. The library has been handed the callbacks just before.</summary>
    internal static void Init()
    {
        s_imageDic.Clear();
        (s_curRenderTexture, s_curRenderTextureID) = (null, 0);
        s_commandBuffer = new CommandBuffer { Name = "VxNVGBuffer" };
        (s_mesh, s_meshIndex) = (new Mesh { Name = "VxNVGMesh" }, 0);
        s_shader = VxMisc.GetShader(NVG_SHADER);
        s_matDic.Clear();
        s_charOffset = Vector2.Zero;
        (s_viewSize, s_extent, s_scissorExtScale, s_col) = (Vector4.Zero, Vector4.Zero, Vector4.Zero, Colour.White);
    }

    /// <summary>Releases the images, the materials and the mesh. It may run again, and does nothing then.</summary>
    internal static void Dispose()
    {
        s_commandBuffer?.Clear();
        foreach (VGRenderTexture image in s_imageDic.Values.ToArray())
            VxGuard.Run(image, static image => image.Unregister());

        // An image whose registry let it go without disposing it is still this renderer's to release.
        foreach (VGRenderTexture image in s_imageDic.Values.ToArray())
            image.Dispose();
        s_imageDic.Clear();
        foreach (Material material in s_matDic.Values)
            material.Destroy();
        s_matDic.Clear();
        s_mesh?.Destroy();
        s_matBlock.Clear();
        s_verts.Clear();
        s_uvs.Clear();
        s_triangles.Clear();
        s_chars.Clear();
        (s_commandBuffer, s_mesh, s_shader, s_curRenderTexture, s_curRenderTextureID) = (null, null, null, null, 0);
    }

    /// <summary>Makes a clear image. Its id is <paramref name="flags"/>, and is the answer; -1 refuses the id 0.</summary>
    internal static int TextureCreateCallback(EngineNVGcontext* context, int type, int width, int height, int flags,
        byte* data) =>
        flags == 0 ? -1 : VxGuard.Ask((flags, width, height), static a => CreateImage(a.flags, a.width, a.height));

    /// <summary>Makes the image the one that flushes draw into. No pixels are taken.</summary>
    internal static int TextureUpdateCallback(EngineNVGcontext* context, int image, int x, int y, int w, int h, byte* data)
    {
        if (GetVGTexture(image) is { } target)
            (s_curRenderTexture, s_curRenderTextureID) = (target, image);
        return 0;
    }

    internal static int TextureDeleteCallback(EngineNVGcontext* context, int image)
    {
        VxGuard.Run(image, static id => GetVGTexture(id)?.Unregister());
        return 0;
    }

    internal static int TextureGetSizeCallback(EngineNVGcontext* context, int image, int* w, int* h)
    {
        if (GetVGTexture(image) is { } found && w is not null && h is not null)
            (*w, *h) = ((int)found.width, (int)found.height);
        return 0;
    }

    private static int CreateImage(int id, int width, int height)
    {
        VxAssetMgr registry = Window.assetMgr;
        if (s_imageDic.ContainsKey(id) || registry.GetAsset(id) is not null)
            throw new ArgumentException($"Canvas image {id} is already registered.", nameof(id));

        RenderTexture texture = RenderTexture.GetTemporary(width, height);
        (texture.Name, texture.Wrap, texture.Filter, texture.IsPremultiplied) =
            ($"vexil-canvas-{id}", TextureWrap.Clamp, TextureFilter.Bilinear, true);

        // A texture that an earlier canvas gave back still holds its drawing.
        s_commandBuffer!.SetTarget(texture);
        s_commandBuffer.ClearTarget(DEFAULT_CLEAR_COLOR);
        s_commandBuffer.Execute();
        s_commandBuffer.Clear();
        var image = new VGRenderTexture(id, texture, registry);
        image.onRelease += Forget;
        registry.AddAsset(id, image);
        s_imageDic.Add(id, image);
        return id;
    }

    /// <summary>An image goes when the library deletes it, and also with its window.</summary>
    private static void Forget(VxDrawableAsset image)
    {
        s_imageDic.Remove(image.id);
        if (image == s_curRenderTexture)
            (s_curRenderTexture, s_curRenderTextureID) = (null, 0);
    }
}
