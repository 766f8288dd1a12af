using System.Runtime.InteropServices;
using Brix;
using OnReturn = com.vexil.AsyncTask<com.vexil.NativeBuffer>.OnReturn;

namespace com.vexil;

/// <summary>
/// Decides who serves a URL: the host's hooks first, then the application's package. What neither takes, the library loads
/// itself. Any thread may call.
/// </summary>
internal sealed partial class VxLoadMgr : ScriptComponent
{
    private const int LoadSucceeded = 0;
    private const int LoadFailed = -1;
    private const string UnknownError = "unknown";

    /// <summary>Managed bytes that the library is reading, pinned, by the sequence id of their load.</summary>
    private readonly System.Collections.Concurrent.ConcurrentDictionary<int, GCHandle> m_LentBytes = new();

    private VxAsyncTaskDispatcher m_AsyncTaskDispatcher = null!;

    /// <summary>Answers the bytes, or their absence as a failure. The buffer is valid during the callback only.</summary>
    public static unsafe void OnEngineWebRequestComplete(byte[]? bytes, string? error, OnReturn onComplete)
    {
        fixed (byte* address = bytes)
            onComplete(bytes is not null, new((nint)address, bytes?.Length ?? 0), error);
    }

    /// <summary>The result's native buffer stays valid until the load is released. Null when nobody served the URL.</summary>
    public LoadDataSyncResult? LoadDataSyncThreaded(int windowId, string url, int seqId)
    {
        SyncTask<LoadDataSyncResult> task = default;
        bool isTaken = VxProxy.onLoadDataSyncThreaded?.Invoke(windowId, url, seqId, out task) ?? false;
        if (!isTaken && !InternalLoadDataSync(windowId, url, out task))
            return null;

        LoadDataSyncResult? result = m_AsyncTaskDispatcher.RunTaskBlocking(task);
        if (result is not { nativeBuffer.IsValid: false, managedBuffer: { } bytes })
            return result;

        GCHandle pin = m_LentBytes[seqId] = GCHandle.Alloc(bytes, GCHandleType.Pinned);
        return LoadDataSyncResult.FromNative(pin.AddrOfPinnedObject(), bytes.Length);
    }

    public void ReleaseDataSyncThreaded(int windowId, string url, int seqId, NativeBuffer buf)
    {
        try
        {
            if (VxProxy.onReleaseDataSyncThreaded is { } hook && hook(windowId, url, seqId, buf, out var task))
                m_AsyncTaskDispatcher.RunTaskBlocking(task);
        }
        finally
        {
            Unpin(seqId);
        }
    }

    /// <summary>Takes back what the library never released.</summary>
    public void ReleaseLentBytes()
    {
        foreach (int seqId in m_LentBytes.Keys)
            Unpin(seqId);
    }

    public bool LoadDataAsyncThreaded(int windowId, int loaderId, int callbackId, string url) =>
        ShouldAcceptDataLoad(windowId, loaderId, callbackId, url);

    /// <summary>True means that the library will be answered, perhaps before this returns.</summary>
    public bool ShouldAcceptDataLoad(int windowId, int loaderId, int callbackId, string url)
    {
        try
        {
            return StartAsyncLoad(windowId, url, onAsyncReturn);
        }
        catch (Exception failure)
        {
            VxLogger.Error(failure.ToString(), isConsole: true);
            return false;
        }

        void onAsyncReturn(bool success, NativeBuffer buffer, string? error)
        {
            // After a shutdown the ids mean nothing to the library, or stand for another load.
            if (!IsAlive)
                return;

            VxDlls.DispatchCallback(loaderId, callbackId, success ? LoadSucceeded : LoadFailed, ref buffer);
            if (!success)
                VxLogger.Error($"load error:url:{url}, error:{(string.IsNullOrEmpty(error) ? UnknownError : error)}", true);
        }
    }

    protected override void OnCreate() => m_AsyncTaskDispatcher = GetComponent<VxAsyncTaskDispatcher>()!;

    private bool StartAsyncLoad(int windowId, string url, OnReturn onReturn)
    {
        if (VxProxy.onLoadDataAsyncThreaded is { } hook && hook(windowId, url, out AsyncTask<NativeBuffer> task))
        {
            m_AsyncTaskDispatcher.RunTaskNonBlocking(task, onReturn);
            return true;
        }

        if (VxProxy.shouldOverrideFileLoading?.Invoke(url, Done) ?? false)
            return true;

        if (VxProxy.loadAsset is { } loadAsset)
        {
            loadAsset(url, bytes => Done(bytes, error: null));
            return true;
        }

        if (!InternalLoadDataAsync(windowId, url, out task))
            return false;

        m_AsyncTaskDispatcher.RunTaskNonBlocking(task, onReturn);
        return true;

        void Done(byte[]? bytes, string? error) => OnEngineWebRequestComplete(bytes, error, onReturn);
    }

    private void Unpin(int seqId)
    {
        if (m_LentBytes.TryRemove(seqId, out GCHandle pin))
            pin.Free();
    }
}
