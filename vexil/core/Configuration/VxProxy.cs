using Brix;

namespace com.vexil;

/// <summary>The host's hooks, each of which may be unset. <see cref="Vexil.Options"/> says what each one is for.</summary>
public static class VxProxy
{
    public static Action<string, Action<byte[]?>>? loadAsset;
    public static Func<string, Action<byte[]?, string?>, bool>? shouldOverrideFileLoading;
    public static LoadDataSyncThreaded? onLoadDataSyncThreaded;
    public static LoadDataAsyncThreaded? onLoadDataAsyncThreaded;
    public static ReleaseDataSyncThreaded? onReleaseDataSyncThreaded;
    public static Action<int, string>? sendMessage;
    public static Action<string>? luaRPCPost;
    public static Func<string, Font?>? getFont;
    public static Func<string, Shader?>? getShader;
    public static Action<VxLogger.Level, string>? writeLog;
    public static Action<int>? onScriptInit;
    public static Action<int, string, int>? onLoadComplete;
    public static Func<int, string, int>? onOpenChildWindow;
    public static Action<int>? onWindowClose;
    public static Action<int, string>? onWindowAlert;
    public static Func<int, string, bool>? onWindowConfirm;
    public static Func<string, int, Action<VxDrawableAsset?, string?>, bool>? shouldOverrideImageLoading;

    // The slot hooks take a window id and a slot handle. They are the facade's own, and have no option.
    public static Action<int, int, string>? onSlotCreated;
    public static Action<int, int>? onSlotDelete;
    public static Action<int, int, RectangleTransform>? onSlotStashing;
    public static Action<int, int, RectangleTransform>? onSlotPaint;

    public static Action<int, int, string>? onInternalError;
    public static Func<SceneObject?>? getDefaultMountRoot;
    public static Action<SceneObject>? onRenderElementCreated;
    public static Action<SceneObject>? onRenderElementDestroying;
    public static Action<SceneObject, bool>? onRenderElementEnable;
    public static Action<SceneObject>? onRenderElementPaint;
}
