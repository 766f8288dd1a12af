using System.Diagnostics;
using System.Runtime.CompilerServices;
using Brix;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>The page library. This part holds the entry points that concern no one window.</summary>
/// <param name="codec">Decodes the pictures of pages, on pool threads.</param>
public sealed partial class PageLibrary(IImageCodec codec) : IVxEngineLibrary
{
    internal const string Version = "1.0.0";
    internal const string UserAgent = $"TavaPages/{Version}";

    private static readonly byte[] VersionText = Pinned.Text(Version);
    private static readonly byte[] UserAgentText = Pinned.Text(UserAgent);

    private readonly Dictionary<nint, byte[]> _files = [];
    private readonly Stack<(string Name, long Start)> _profiles = [];
    private volatile Session? _session;

    /// <summary>How long a page's scripts, together, may hold up a frame before they are stopped.</summary>
    public TimeSpan ScriptTimeLimit { get; init; } = TimeSpan.FromSeconds(3);

    /// <summary>For tests, which time pages by a clock that they step.</summary>
    internal WorkClock Clock { get; init; } = WorkClock.Threads;

    /// <summary>For benchmarks, which reach a page's parts directly.</summary>
    internal PageWindow? WindowOf(int id) => _session?[id];

    public nint VxGetVersion() => Pinned.AddressOf(VersionText);

    public nint VxGetUserAgent() => Pinned.AddressOf(UserAgentText);

    public bool VxInitPlugin(VxInterface callbacks, int size)
    {
        if (size != Unsafe.SizeOf<VxInterface>())
            return false;
        VxShutdownPlugin();
        _session = new Session(new HostCallbacks(callbacks), codec, ScriptTimeLimit, Clock);
        WarmUp.Start();
        return true;
    }

    // The size of a canvas is its own, so the host is never asked for it.
    public void VxInitVG(nint flush, nint createTexture, nint updateTexture, nint deleteTexture, nint getTextureSize, nint getTextGlyph)
    {
        if (_session is { } session)
            session.Vectors = new VectorCallbacks(flush, createTexture, updateTexture, deleteTexture, getTextGlyph);
    }

    public void VxShutdownPlugin()
    {
        _session?.Dispose();
        _session = null;
        _files.Clear();
        _profiles.Clear();
    }

    public void VxFrameStart() => _session?.Keyboard.Follow(_session.Windows);

    public void VxEnterBackground() => _session?.IsInBackground = true;

    public void VxEnterForeground() => _session?.IsInBackground = false;

    public void VxBeginProfile(nint name) => _profiles.Push((NativeText.Read(name), Stopwatch.GetTimestamp()));

    public void VxEndProfile()
    {
        if (!_profiles.TryPop(out var profile))
            return;
        using var line = new NativeText($"{profile.Name}: {Stopwatch.GetElapsedTime(profile.Start).TotalMilliseconds:0.000} ms");
        _session?.Callbacks.LogInfo(ELogGroup.em_lg_html, ELogLevel.em_ll_debug, line);
    }

    public void VxSetHttpCacheEnable(bool enable) => _session?.Http.UsesCache = enable;

    // Errors always name the line of the file that ran; source maps are not read.
    public void VxUseSourceMap(bool use)
    {
    }

    public bool VxLoadFile(string path, ref NativeBuffer buffer)
    {
        try
        {
            if (PageAddress.ToFilePath(path) is not { } file)
                return false;
            byte[] bytes = Pinned.Copy(ResourceLoader.ReadFile(file));
            buffer = new NativeBuffer(Pinned.AddressOf(bytes), bytes.Length - 1);
            _files.Add(buffer.ptr, bytes);
            return true;
        }
        catch (Exception failure) when (ResourceLoader.IsLoadFailure(failure))
        {
            return false;
        }
    }

    public bool VxUnloadFile(nint bytes) => _files.Remove(bytes);

    public void VxDispatchCallback(int loaderId, int callbackId, int errorCode, ref NativeBuffer buffer) =>
        _session?.Loader.Complete(callbackId, errorCode == 0 ? WindowHost.BytesOf(buffer) : null);
}
