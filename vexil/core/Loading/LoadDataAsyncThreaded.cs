namespace com.vexil;

/// <summary>Answers true, with a task, to serve an asynchronous load. The buffer need last only for the callback.</summary>
public delegate bool LoadDataAsyncThreaded(int windowId, string url, out AsyncTask<NativeBuffer> task);
