namespace com.vexil;

/// <summary>Answers true, with a task, to free what the synchronous load of that sequence id handed out.</summary>
public delegate bool ReleaseDataSyncThreaded(
    int windowId, string url, int seqId, NativeBuffer buf, out SyncTask<LoadDataSyncResult> task);
