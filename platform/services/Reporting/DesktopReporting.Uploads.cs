using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Brix;
using KVR;

namespace Tava.Platform.Services;

// The storage is a local folder. An upload is copied before its call returns, so quitting neither waits for one nor loses it.
internal sealed partial class DesktopReporting
{
    private readonly ConcurrentQueue<string> results = [];

    public void kvr_upload_file(int srcID, string? eventName, byte[] data, int len, string? dstFileName, bool forceSaveZRB)
    {
        if (Admit(eventName, dstFileName, out string target) == Done)
            Store(target, draft => File.WriteAllBytes(draft, data.AsSpan(0, len)));
    }

    public int kvr_upload_file_by_zrb(int srcID, string eventName, string fileName, string filePath) =>
        Upload(srcID, eventName, fileName, draft => File.Copy(filePath, draft));

    public int kvr_upload_binary_by_zrb(int srcID, string eventName, string fileName, byte[] data, long length) =>
        Upload(srcID, eventName, fileName, draft => File.WriteAllBytes(draft, data.AsSpan(0, (int)length)));

    /// <summary>The record and its text share one block.</summary>
    public unsafe nint kvr_get_upload_file_result()
    {
        if (!results.TryDequeue(out string? json))
            return 0;

        int length = Encoding.UTF8.GetByteCount(json);
        var record = (UploadResultRecord*)NativeMemory.Alloc((nuint)(sizeof(UploadResultRecord) + length));
        Encoding.UTF8.GetBytes(json, new Span<byte>(record + 1, length));
        *record = new UploadResultRecord(length, (nint)(record + 1));
        return (nint)record;
    }

    public unsafe void kvr_free_upload_file_result(nint record) => NativeMemory.Free((void*)record);

    private int Upload(int srcID, string eventName, string fileName, Action<string> write)
    {
        int admission = Admit(eventName, fileName, out string target);
        if (admission != Done)
            return admission;

        results.Enqueue(JsonSerializer.Serialize(new KelvaroOberverManager.KVRObserverData
        {
            kvr_result = Store(target, write) ? Done : StorageFailed,
            kvr_srcID = srcID,
            kvr_eventName = eventName,
            kvr_fileName = fileName,
        }));
        return Done;
    }

    private int Admit(string? eventName, string? fileName, out string target)
    {
        target = Files.Inside(Path.Combine(folder, "uploads"), fileName) ?? "";
        if (target.Length > 0)
            return IsStarted(eventName) ? Done : NotStarted;

        Warn($"'{fileName}' is not a name inside the uploads folder.");
        return BadArgument;
    }

    // The draft lies outside the uploads, where no upload's name can meet it, and only a whole file takes the name.
    private bool Store(string target, Action<string> write) => FileWork.Try(() =>
    {
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        string draft = Path.Combine(folder, $"{Guid.NewGuid():N}.draft");
        try
        {
            write(draft);
            File.Move(draft, target, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    }, Warn);
}
