using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Brix;

namespace KVR;

/// <summary>Keeps the pending storage uploads, and hands each result that the library reports to its observer.</summary>
public sealed partial class KelvaroOberverManager
{
    private const int MostPending = 1001;

    private static readonly Lock mLockObj = new();
    private static volatile KelvaroOberverManager? mInstance;

    // Oldest first, so uploads of one name meet their results in order.
    private readonly List<ZRBFileData> mObserverSet = [];

    private KelvaroOberverManager() => Engine.Stopping += EndWithEngine;

    public static KelvaroOberverManager GetInstance()
    {
        if (mInstance is { } existing)
            return existing;

        lock (mLockObj)
            return mInstance ??= new KelvaroOberverManager();
    }

    /// <summary>Registers an upload, unless more than 1000 are pending; then its observer will never be told.</summary>
    public void Add(int srcID, string? eventName, string? fileName, IKelvaroObserver? callback) =>
        Add(new ZRBFileData(srcID, eventName, fileName, callback));

    /// <summary>Ends the matching upload and tells its observer. Answers 0, or -1 when none matches.</summary>
    public int NotifyUploadResult(int srcID, string? eventName, string? fileName, int result)
    {
        if (PopZRBFileData(srcID, eventName, fileName) is not { } upload)
            return -1;

        upload.Notify(result);
        return 0;
    }

    /// <summary>Handles one result text of the library. A malformed text or a failing observer is only logged.</summary>
    public void PostNotifyUploadResult(string? jsonData)
    {
        try
        {
            if (!string.IsNullOrEmpty(jsonData) && JsonSerializer.Deserialize<KVRObserverData>(jsonData) is { } data)
                NotifyUploadResult(data.kvr_srcID, data.kvr_eventName, data.kvr_fileName, data.kvr_result);
        }
        catch (Exception failure)
        {
            if (failure.Message.Length > 0)
                TLog.TError("json serila error, " + failure.Message);
        }
    }

    public ZRBFileData? PopZRBFileData(int srcID, string? eventName, string? fileName)
    {
        lock (mLockObj)
        {
            ZRBFileData? upload = mObserverSet.Find(pending => pending.Equals(srcID, eventName, fileName));
            return upload is not null && mObserverSet.Remove(upload) ? upload : null;
        }
    }

    internal static bool NamesAnUpload(int srcID, [NotNullWhen(true)] string? eventName, [NotNullWhen(true)] string? fileName) =>
        srcID > 0 && !string.IsNullOrEmpty(eventName) && !string.IsNullOrEmpty(fileName);

    /// <returns>Whether there was room for it.</returns>
    internal bool Add(ZRBFileData upload)
    {
        lock (mLockObj)
        {
            if (mObserverSet.Count >= MostPending)
                return false;

            mObserverSet.Add(upload);
            if (!mIsRunning)
                StartObserving();
            return true;
        }
    }

    /// <summary>
    /// Takes back an upload that will have no result. When the result of a namesake has ended it meanwhile, that namesake is
    /// taken instead, or it would wait for ever.
    /// </summary>
    internal ZRBFileData? Withdraw(ZRBFileData upload)
    {
        lock (mLockObj)
            return mObserverSet.Remove(upload) ? upload : PopZRBFileData(upload.mSrcID, upload.mEventName, upload.mFileName);
    }

    // The library goes with the engine, and so do the results that were still to come from it.
    private void EndWithEngine()
    {
        mInstance = null;
        ended.Set();
    }
}
