using Brix;

namespace com.vexil;

public static partial class Vexil
{
    /// <summary>The settings for <see cref="Init"/>. A text or hook left null keeps its value from an earlier start.</summary>
    /// <remarks>The data hooks and <see cref="writeLog"/> may be called on any thread; all others on the main thread.</remarks>
    public sealed class Options
    {
        /// <summary>The message that a page gets when its modal overlay is clicked.</summary>
        public string? clickModal = """{"event":"click-modal"}""";

        /// <summary>For the host's own use.</summary>
        public Dictionary<string, object?> dataDict = [];

        public string? defaultFontName = VxConfig.BuiltInFontName;
        public int defaultFontSize = 18;

        /// <summary>Chooses the font for a name; null means the default font.</summary>
        public Func<string, Font?>? getFont;

        /// <summary>Chooses the shader for a name; null means the engine's.</summary>
        public Func<string, Shader?>? getShader;

        /// <summary>Names each widget's object after what it shows.</summary>
        public bool isDebug;

        /// <summary>Opens a window for (opener id, URL) and answers its id.</summary>
        public Func<int, string, int>? onOpenChildWindow;

        /// <summary>Serves every asynchronous load that no other hook took: (URL, done).</summary>
        public Action<string, Action<byte[]?>>? loadAsset;

        /// <summary>Answers true to take over a load: (URL, done with the bytes or an error).</summary>
        public Func<string, Action<byte[]?, string?>, bool>? shouldOverrideFileLoading;

        public LoadDataSyncThreaded? onLoadDataSyncThreaded;
        public LoadDataAsyncThreaded? onLoadDataAsyncThreaded;
        public ReleaseDataSyncThreaded? onReleaseDataSyncThreaded;
        public VxLogger.Level logLevel = VxLogger.Level.Info;
        public Action<string>? luaRPCPost;

        /// <summary>(window id, URL, error code); the code is 0 when the page loaded.</summary>
        public Action<int, string, int>? onLoadComplete;

        public Action<int>? onScriptInit;
        public Action<int, string>? onWindowAlert;
        public Action<int>? onWindowClose;
        public Func<int, string, bool>? onWindowConfirm;

        /// <summary>Receives a page's messages: (window id, message).</summary>
        public Action<int, string>? sendMessage;

        /// <summary>Seconds between two checks of the spare widgets.</summary>
        public float widgetCacheTime = 2;

        /// <summary>Seconds between two checks of a window's hidden widgets.</summary>
        public float widgetCheckTime = 2;

        /// <summary>Seconds that a hidden widget waits for its element, and then a spare one for a taker.</summary>
        public float widgetExpireTime = 1;

        public string? writeablePath = VxPath.NormalizeUrl(VxConfig.GetWriteablePath());

        /// <summary>Takes every log line, in place of the log file and the console.</summary>
        public Action<VxLogger.Level, string>? writeLog;

        /// <summary>Answers true to load an image itself: (URL, texture id, done with the drawable or an error).</summary>
        public Func<string, int, Action<VxDrawableAsset?, string?>, bool>? shouldOverrideImageLoading;

        /// <summary>Answers true to load the content of a slot itself. It is asked before the built-in loaders.</summary>
        public VxSlotMgr.ShouldOverrideAttachmentLoadDelegate? shouldOverrideSlotAttachmentLoad;

        /// <summary>(window id, error, message).</summary>
        public Action<int, int, string>? onInternalError;

        /// <summary>Draws borders as meshes, not with a shader.</summary>
        public bool useGeometryBorder;

        /// <summary>Chooses where a page without a root is mounted; null means the topmost canvas.</summary>
        public Func<SceneObject?>? getDefaultMountRoot;

        public Action<SceneObject>? onRenderElementCreated;
        public Action<SceneObject>? onRenderElementDestroying;
        public Action<SceneObject, bool>? onRenderElementEnable;
        public Action<SceneObject>? onRenderElementPaint;
    }
}
