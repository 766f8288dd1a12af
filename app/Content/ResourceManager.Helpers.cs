using System.Collections;
using Brix;
using Brix.Tweening;
using Brix.UI;

namespace TavaFramework;

// Short ways for scripts to assets, scenes, tweens and pictures.
public partial class ResourceManager
{
    public enum ImageType
    {
        Null,
        Png,
        Jpg,
        Gif,
        Bmp,
    }

    public static ContentHandle<EngineObject> LoadAssetAsync(string name) => ContentCatalogue.LoadAsset(name);

    /// <summary>Has no effect: assets are let go by <see cref="UnloadUnusedAssets"/>.</summary>
    public static void Release(ContentHandle<EngineObject>? handle)
    {
    }

    /// <summary>Replaces the loaded scenes, early in the next frame.</summary>
    public static void LoadScene(string name) => SceneManager.LoadScene(name);

    public static void UnloadUnusedAssets() => ContentCatalogue.UnloadUnusedAssets();

    public static void GCCollect() => GC.Collect();

    /// <param name="unloadAllObjects">Also destroys the loaded assets, even those in use.</param>
    public static void UnloadAllAssetBundles(bool unloadAllObjects) => ContentCatalogue.UnloadAll(unloadAllObjects);

    public static void TweenSetDelay(Tween tween, float time) => tween.SetDelay(time);

    /// <summary>Stops the tween where it is.</summary>
    public static void TweenSetKill(Tween tween) => tween.Kill();

    public static Tween TransformTweenLocalMove(Transform transform, Vector3 endValue, float duration) =>
        transform.TweenLocalPosition(endValue, duration);

    /// <summary>The kind of an image file, by its first eight bytes.</summary>
    public static ImageType GetImgType(byte[]? header) => header switch
    {
        null or { Length: < 8 } => ImageType.Null,
        [137, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, ..] => ImageType.Png,
        [255, 216, ..] => ImageType.Jpg,
        [(byte)'G', (byte)'I', (byte)'F', (byte)'8', (byte)'7' or (byte)'9', (byte)'a', ..] => ImageType.Gif,
        [(byte)'B', (byte)'M', ..] => ImageType.Bmp,
        _ => ImageType.Null,
    };

    /// <summary>A routine that fetches an image into the widget, with no time limit and whatever the HTTP status.</summary>
    public static IEnumerator EngineWebRequestGetData(BaseImage imageComp, string url)
    {
        using var request = WebRequest.Get(url);
        request.LargestBodyBytes = ReceiveLimit.HttpBody.Bytes;
        yield return request.Send();

        if (request.IsBodyTooLarge)
            ReceiveLimit.HttpBody.Report(url, request.LargestBodyBytes);
        if (request.Result == WebResult.ConnectionError)
            EngineConsole.Log("ZEL1B429 request is network error");
        else if (!request.IsDone)
            EngineConsole.Log("ZEL1B429 download handler is not done");
        else if (FetchedImage.CanShow(GetImgType(request.Body)) && FetchedImage.ToSprite(request.Body, imageComp) is { } sprite)
            imageComp.sprite = sprite;
    }

    public static void ChangeImgColor(Image image, Colour color) => image.Colour = color;

    public static void CallJsEnvReleaseFunctionsAndObjects() => JsEnvManager.Instance.GetJSEnv().ReleaseFunctionsAndObjects();

    /// <summary>Gives a <see cref="Texture2D"/> half a turn in main memory. Applying it is left to the caller.</summary>
    public static void FlipTexture(ref Texture texture)
    {
        var picture = (Texture2D)texture;
        Colour[] pixels = picture.GetPixels();
        Array.Reverse(pixels);
        picture.SetPixels(pixels);
    }

    /// <summary>The graphics device's name for the image's texture.</summary>
    public static int GetRawImageTextureID(RawImage rawImage) =>
        (int)(rawImage.Texture ?? throw new ArgumentException("The raw image has no texture.", nameof(rawImage))).NativeHandle;
}
