namespace Brix;

/// <summary>
/// One request and the whole of its answer under one time limit. A client's own time-out ends where the headers have come,
/// so a server that sends part of a body and then goes silent would otherwise hold the exchange for ever.
/// </summary>
public static class WebExchange
{
    /// <summary>Sends the request, and hands the answer to <paramref name="read"/> with a token that ends at the time limit.</summary>
    /// <param name="timeout">For the headers and the body together; <see cref="Timeout.InfiniteTimeSpan"/> sets no limit.</param>
    /// <exception cref="TimeoutException">No whole answer came in time. What had come is let go.</exception>
    /// <exception cref="OperationCanceledException">The caller broke the exchange off, or the program is quitting.</exception>
    public static async Task<T> RunAsync<T>(
        HttpClient client, HttpRequestMessage request, TimeSpan timeout, Func<HttpResponseMessage, CancellationToken, Task<T>> read,
        CancellationToken cancel = default)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel, Application.QuitToken);
        deadline.CancelAfter(timeout);
        try
        {
            using HttpResponseMessage response = await client
                .SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            return await read(response, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested && !cancel.IsCancellationRequested && !Application.IsQuitRequested)
        {
            throw new TimeoutException($"No whole answer came within {timeout.TotalSeconds:0.###} seconds.");
        }
    }
}
