using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>The host's half of canvas drawing: images to draw into, glyphs of its fonts, and the flush that draws a batch.</summary>
internal sealed unsafe class VectorCallbacks(nint flush, nint create, nint update, nint delete, nint getGlyphs)
{
    public static VectorCallbacks None { get; } = new(0, 0, 0, 0, 0);

    public bool IsConnected => flush != 0 && create != 0 && update != 0 && delete != 0 && getGlyphs != 0;

    public void Flush(EngineNVGcontext* context) => ((delegate* unmanaged[Cdecl]<EngineNVGcontext*, void>)flush)(context);

    /// <summary>The host answers the id, or a negative number when it made no image.</summary>
    public int CreateImage(int id, int width, int height) =>
        ((delegate* unmanaged[Cdecl]<EngineNVGcontext*, int, int, int, int, byte*, int>)create)(null, 0, width, height, id, null);

    /// <summary>Makes the image the one that the next flushes draw into.</summary>
    public void DrawInto(int id, int width, int height) =>
        ((delegate* unmanaged[Cdecl]<EngineNVGcontext*, int, int, int, int, int, byte*, int>)update)(null, id, 0, 0, width, height, null);

    public void DeleteImage(int id) => ((delegate* unmanaged[Cdecl]<EngineNVGcontext*, int, int>)delete)(null, id);

    /// <summary>Writes six vertices for each glyph, and answers how many it wrote.</summary>
    public int Glyphs(byte* text, int length, BackendFontStyle* style, NVGvertex* vertices) =>
        ((delegate* unmanaged[Cdecl]<byte*, int, BackendFontStyle*, NVGvertex*, int>)getGlyphs)(text, length, style, vertices);
}
