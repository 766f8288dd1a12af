using System.Runtime.CompilerServices;
using Brix;
using Brix.UI;
using Quorix.ORBI;

namespace TavaFramework;

/// <summary>Additions to the UI toolkit. Scripts also find each one on the object that is its first argument.</summary>
public static class BrixExtend
{
    private const string GrayShader = "Assets/AddressableResources/Common/Shader/UIGrayEffect.shader";
    private const float FetchSeconds = 10;

    // Whoever is taken out of here while the material loads has been told to be coloured again, and stays so.
    private static readonly HashSet<Graphic> AwaitingGray = [];

    private static Material? _grayMaterial;

    /// <summary>Sets the text; one that does not fit is cut after its visible characters, and "..." is added behind them.</summary>
    public static void SetTextWithEllipisi(this Text text, string str)
    {
        int visible = text.CountVisibleCharacters(str, text.Transform.Size);
        text.Content = visible < str.Length ? $"{str[..visible]}..." : str;
    }

    /// <summary>Lays out the children that fit their content, and then the object itself, before returning.</summary>
    public static void ForceRebuildLayoutImmediate(this Transform? transform)
    {
        if (transform is not RectangleTransform rectangle)
            return;

        for (int i = 0; i < rectangle.ChildCount; i++)
        {
            if (rectangle.GetChild(i).GetComponent<ContentSizeFitter>() is { } fitter)
                LayoutRebuilder.RebuildNow(fitter.Transform);
        }

        LayoutRebuilder.RebuildNow(rectangle);
    }

    public static void GridLayoutGroupSetRowCount(this Transform transform, int row) =>
        Constrain(transform, GridConstraint.FixedRowCount, row);

    public static void GridLayoutGroupSetColumnCount(this Transform transform, int column) =>
        Constrain(transform, GridConstraint.FixedColumnCount, column);

    /// <summary>Fetches a PNG, JPEG or BMP image into the widget. After any failure the widget is as it was.</summary>
    /// <param name="callback">Told whether it worked, with a message, before the task completes.</param>
    public static Task HttpGet(this BaseImage image, string url, Action<bool, string>? callback = null) =>
        Fetch(url, image, sprite => image.sprite = sprite, callback);

    /// <inheritdoc cref="HttpGet(BaseImage, string, Action{bool, string})"/>
    public static Task HttpGet(this Image image, string url, Action<bool, string>? callback = null) =>
        Fetch(url, image, sprite => image.Sprite = sprite, callback);

    /// <summary>Gives the graphic the gray material, once that has loaded, or the default material at once.</summary>
    public static async Task SetGray(this Graphic graphic, bool isGray)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        if (!isGray)
        {
            AwaitingGray.Remove(graphic);
            graphic.Material = null;
            return;
        }

        AwaitingGray.Add(graphic);
        Material? gray = await GetGrayMaterialAsync();
        if (AwaitingGray.Remove(graphic))
            graphic.Material = gray;
    }

    private static void Constrain(Transform transform, GridConstraint constraint, int count)
    {
        if (transform.GetComponent<GridLayoutGroup>() is { } grid)
            (grid.Constraint, grid.ConstraintCount) = (constraint, count);
    }

    private static async Task Fetch(string url, Graphic widget, Action<Sprite> show, Action<bool, string>? callback)
    {
        string? failure;
        try
        {
            using var request = WebRequest.Get(url);
            request.TimeoutSeconds = FetchSeconds;
            request.LargestBodyBytes = ReceiveLimit.HttpBody.Bytes;
            await request.Send();

            if (request.IsBodyTooLarge)
                ReceiveLimit.HttpBody.Report(url, request.LargestBodyBytes);
            failure = RefusalOf(request);
            if (failure is null)
                show(FetchedImage.ToSprite(request.Body, widget) ?? throw new InvalidDataException("The image is damaged or too large."));
        }
        catch (Exception error)
        {
            failure = $"http request fail {url}\n{error.Message}";
            EngineConsole.Log(Secrets.Hide(failure));
        }

        try
        {
            callback.IfLive()?.Invoke(failure is null, failure ?? "BrixExtend HttpGet Succeed");
        }
        catch (Exception thrown)
        {
            // Thrown here, it would only fault a task that nobody waits for, and the script's error would be lost.
            EngineConsole.ReportFailure(thrown);
        }
    }

    private static string? RefusalOf(WebRequest request)
    {
        string start = $"http request fail url error url={request.Url}";
        if (request.Result != WebResult.Success)
            return $"{start}, web.error ={request.Error}";

        ResourceManager.ImageType kind = ResourceManager.GetImgType(request.Body);
        return FetchedImage.CanShow(kind) ? null : $"{start},type = {kind}, web.downloadHandler.data.Length ={request.Body.Length}";
    }

    private static async Task<Material?> GetGrayMaterialAsync()
    {
        // Unloading all assets takes the shader from under the material.
        if (_grayMaterial is not { IsAlive: true, Shader.IsAlive: true })
        {
            _grayMaterial = null;
            if (await ResourceManager.LoadAssetAsync(GrayShader).Task is Shader shader)
                _grayMaterial = new Material(shader);
        }

        return _grayMaterial;
    }

    internal static TaskAwaiter GetAwaiter(this AsynchronousOperation operation)
    {
        var completion = new TaskCompletionSource();
        operation.WhenDone(completion.SetResult);
        return completion.Task.GetAwaiter();
    }
}
