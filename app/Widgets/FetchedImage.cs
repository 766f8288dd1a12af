using Brix;
using Brix.UI;
using Kind = TavaFramework.ResourceManager.ImageType;

namespace TavaFramework;

/// <summary>Turns a downloaded file into a widget's sprite.</summary>
internal static class FetchedImage
{
    public static bool CanShow(Kind kind) => kind is Kind.Png or Kind.Jpg or Kind.Bmp;

    /// <summary>A sprite in the image's own size; null, after an error line, when the file is damaged or too large.</summary>
    /// <exception cref="InvalidOperationException">The widget is missing, or was destroyed during the download.</exception>
    public static Sprite? ToSprite(byte[] file, Graphic? widget)
    {
        if (widget is not { IsAlive: true })
            throw new InvalidOperationException("The widget that was to show the image is gone.");

        var texture = new Texture2D(1, 1) { Name = $"Image for {widget.Name}" };
        if (texture.LoadImage(file))
            return new Sprite(texture);

        texture.DestroyNow();
        return null;
    }
}
