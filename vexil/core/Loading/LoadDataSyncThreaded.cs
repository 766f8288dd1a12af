namespace com.vexil;

/// <summary>Answers true, with a task, to serve a synchronous load.</summary>
public delegate bool LoadDataSyncThreaded(int windowId, string url, int seqId, out SyncTask<LoadDataSyncResult> task);
