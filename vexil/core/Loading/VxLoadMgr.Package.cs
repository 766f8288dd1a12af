using Brix;
using static com.vexil.VxAsyncTaskDispatcher;

namespace com.vexil;

// The application's package is its shipped content: "jar:file://app!/pages/a.html" is the file "pages/a.html" in there.
internal sealed partial class VxLoadMgr
{
    private const string PackageScheme = "jar:file://";
    private const string EntryMark = "!/";

    /// <summary>The entry that a package URL names, without its query or fragment; null for any other URL.</summary>
    public static string? ParseJarFileEntry(string? url) =>
        url is not null && url.StartsWith(PackageScheme, StringComparison.Ordinal) && url.Split(EntryMark, 2) is [_, var rest]
            ? rest.Split('?', '#')[0]
            : null;

    /// <summary>The whole entry; null when its name leads out of the package.</summary>
    /// <exception cref="IOException">There is no such entry.</exception>
    public static byte[]? JarFileRead(string entryName) =>
        Files.Inside(Application.ContentPath, entryName) is { } path ? File.ReadAllBytes(path) : null;

    public static bool InternalLoadDataSync(int windowId, string url, out SyncTask<LoadDataSyncResult> task)
    {
        task = default;
        if (ParseJarFileEntry(url) is not { Length: > 0 } entry)
            return false;

        task = new(() => JarFileRead(entry) is { } bytes ? LoadDataSyncResult.FromManaged(bytes) : null, ThreadSafety.ThreadSafe);
        return true;
    }

    public static bool InternalLoadDataAsync(int windowId, string url, out AsyncTask<NativeBuffer> task)
    {
        task = default;
        if (ParseJarFileEntry(url) is not { Length: > 0 } entry)
            return false;

        task = new(Read, ThreadSafety.ThreadSafe);
        return true;

        void Read(AsyncTask<NativeBuffer>.OnReturn onReturn)
        {
            byte[]? bytes = JarFileRead(entry);
            OnEngineWebRequestComplete(bytes, bytes is null ? $"read jar file {url} fail." : null, onReturn);
        }
    }
}
