/*
 * Tries the sources in a fixed order: a data address is decoded on the spot, then the host is
 * asked, then the network or a file is read on a pool thread. A host that answers later is matched
 * to its request by a callback id, which stays registered until the answer, the timeout or the
 * closing of the page. Expected failures become failed resources with the exception's message.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Tava.Platform.Pages;

/// <summary>Gets the bytes of an address: from the host if it wants to serve them, else from a file or the network.</summary>
internal sealed class ResourceLoader(HttpSource http)
{
    /// <summary>How long the host or a server may take.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ConcurrentDictionary<int, TaskCompletionSource<byte[]?>> _awaited = [];
    /// <summary>
    /// Incremented without a lock, which is why loads must start on one thread.
    /// </summary>
    private int _lastCallbackId;

    /// <summary>Call it on the main thread. The task ends on any thread, and never with an exception.</summary>
    public async Task<Resource> Load(WindowHost host, string url, CancellationToken closed)
    {
        try
        {
            if (PageAddress.IsData(url))
                return new Resource(url, Decode(url));
            // Two different nulls: no task means that the host declines, and the search goes on; a
            // task that yields null means that it took the request but has nothing, and the load
            // fails here.
            if (AskHost(host, url, closed) is { } served)
                return await served.ConfigureAwait(false) is { } bytes ? new(url, bytes) : Resource.Failed(url, "the host has no such file");
            if (PageAddress.IsNetwork(url))
                return await Task.Run(() => http.Get(url, closed), closed).ConfigureAwait(false);
            if (PageAddress.ToFilePath(url) is { } path)
                return new Resource(url, await Task.Run(() => ReadFile(path), closed).ConfigureAwait(false));
            return Resource.Failed(url, "nothing loads addresses of this kind");
        }
        catch (Exception failure) when (IsLoadFailure(failure))
        {
            return Resource.Failed(url, failure.Message);
        }
    }

    /// <summary>The host's answer. It may come on any thread, before the request has returned, late, or twice.</summary>
    public void Complete(int callbackId, byte[]? bytes)
    {
        // After a timeout the id is gone and a late answer is dropped; a second answer finds the
        // task already completed.
        if (_awaited.TryGetValue(callbackId, out TaskCompletionSource<byte[]?>? answer))
            answer.TrySetResult(bytes);
    }

    /// <summary>
    /// What Load reports as a failed resource, such as bad base64, a timeout or a closed page.
    /// Other exceptions pass its filter.
    /// </summary>
    public static bool IsLoadFailure(Exception failure) => failure
        is IOException or UnauthorizedAccessException or HttpRequestException or OperationCanceledException or TimeoutException
        or FormatException or ArgumentException or NotSupportedException or InvalidDataException or InvalidOperationException;

    public static byte[] ReadFile(string path)
    {
        using FileStream file = File.OpenRead(path);
        // Without seeking there is no length to check beforehand. Exactly 64 MB still passes.
        if (!file.CanSeek || file.Length > Resource.MostBytes)
            throw new IOException($"{path} is not a file of at most {Resource.MostBytes >> 20} MB.");
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    private Task<byte[]?>? AskHost(WindowHost host, string url, CancellationToken closed)
    {
        int callbackId = ++_lastCallbackId;
        var answer = new TaskCompletionSource<byte[]?>();
        // Registered before the host is asked, since it may call Complete before LoadLater
        // returns.
        _awaited[callbackId] = answer;
        if (host.LoadLater(callbackId, url))
            return Await(callbackId, answer.Task, closed);
        _awaited.TryRemove(callbackId, out _);
        return host.LoadNow(url) is { } bytes ? Task.FromResult<byte[]?>(bytes) : null;
    }

    private async Task<byte[]?> Await(int callbackId, Task<byte[]?> answer, CancellationToken closed)
    {
        try
        {
            return await answer.WaitAsync(Patience, closed).ConfigureAwait(false);
        }
        finally
        {
            _awaited.TryRemove(callbackId, out _);
        }
    }

    private static byte[] Decode(string dataUrl)
    {
        // Splits at the first comma only, so "data:,a,b" yields "a,b".
        if (dataUrl.Split(',', 2) is not [string header, string escaped])
            throw new FormatException("A data address needs a comma.");
        // Unescaped before the base64 step, since padding may be escaped: "SGk%3D" becomes "SGk=",
        // which decodes to "Hi".
        string content = Uri.UnescapeDataString(escaped);
        bool isBase64 = header.EndsWith(";base64", StringComparison.OrdinalIgnoreCase);
        return isBase64 ? Convert.FromBase64String(content) : Encoding.UTF8.GetBytes(content);
    }
}
