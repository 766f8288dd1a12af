/*
 * Passes the window's requests for drawables to its asset manager, and those for fonts to its font
 * manager, so nothing is kept here. Drawables and fonts are looked up by integer ids in separate
 * managers. Closing the window clears the first manager and destroys the scene object that carries
 * the second.
 */
namespace com.vexil;

// The window's fonts and drawables.
public sealed partial class VxWindow
{
    public VxDrawableAsset? GetAsset(int id) => _assetMgr.GetAsset(id);

    /// <summary>
    /// The pixels travel as a bare address and a size, so the caller must keep that memory in place
    /// until the call returns.
    /// </summary>
    internal void CreateTexture(
        string url, int textureId, int width, int height, int flag, EPixelFormat format, nint data, int dataSize) =>
        _assetMgr.CreateTexture(url, textureId, width, height, flag, format, data, dataSize);

    /// <summary>Replaces the pixels of a plain texture, which keeps the format that it was made with.</summary>
    internal void UpdateTexture(int textureId, EPixelFormat format, nint data, int dataSize) =>
        (GetAsset(textureId) as VxDrawableTexture2D)?.Update(data, dataSize);

    internal void DeleteTexture(int id) => _assetMgr.RemoveAsset(id);

    internal VxFontMgr.Font? GetFont(int fontId) => _fontMgr.GetFont(fontId);

    internal int CreateFont(string name, int size, Brix.FontStyle style, ref FontMetrics metrics) =>
        _fontMgr.CreateFont(name, size, style, ref metrics);

    internal void DeleteFont(int fontId) => _fontMgr.DeleteFont(fontId);

    internal float GetTextWidth(nint text, int length, int textId, int fontId) =>
        _fontMgr.GetTextWidth(text, length, textId, fontId);

    internal float GetCharWidth(int windowId, uint codePoint, int fontId) => _fontMgr.GetCharWidth(windowId, codePoint, fontId);
}
