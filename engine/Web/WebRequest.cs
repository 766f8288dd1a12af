/*
 * Carries one HTTP exchange from a factory method to a result that can be polled or waited for.
 * The factories build the message, and the caller may then add headers and limits before sending.
 * Sending runs the exchange on the thread pool, where success, refusal and failure alike become
 * one immutable outcome. That outcome replaces the initial one in a callback queued through
 * MainThread, so the result properties change together.
 */
using System.Net;
using System.Net.Http.Headers;

namespace Brix;

/// <summary>One http or https request. It is sent once, and its outcome appears on the main thread.</summary>
public sealed class WebRequest : IDisposable
{
    private const int DefaultLargestBody = 256 << 20;

    /// <summary>
    /// Shared by all requests so that connections are reused. With cookies off, one request's
    /// cookies do not reach another through the handler. The client's own time limit is infinite
    /// because WebExchange times headers and body together.
    /// </summary>
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        UseCookies = false,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    private readonly HttpRequestMessage request;
    /// <summary>
    /// Cancelling is final: a request disposed before it is sent still completes, with a connection
    /// error.
    /// </summary>
    private readonly CancellationTokenSource abort = new();
    private AsynchronousOperation? operation;
    private Outcome outcome = new(WebResult.InProgress, 0, [], null);

    private WebRequest(HttpMethod method, string url, HttpContent? content)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
            throw new ArgumentException($"'{url}' is not an http or https URL.", nameof(url));

        request = new HttpRequestMessage(method, address) { Content = content };
        Url = url;
    }

    public string Url { get; }

    /// <summary>How long the whole exchange may take; 0 sets no limit.</summary>
    public float TimeoutSeconds { get; set; }

    /// <summary>How many bytes the answer's body may hold, 256 MB unless set before sending; past them the request fails.</summary>
    public int LargestBodyBytes { get; set; } = DefaultLargestBody;

    public WebResult Result => outcome.Result;

    public bool IsDone => Result != WebResult.InProgress;

    /// <summary>The HTTP status, or 0 without an answer.</summary>
    public int Status => outcome.Status;

    public byte[] Body => outcome.Body;

    public string Text => TextAsset.Decode(Body);

    /// <summary>What went wrong, or null.</summary>
    public string? Error => outcome.Error;

    /// <summary>The answer's body was larger than <see cref="LargestBodyBytes"/>: the request failed, and what came was let go.</summary>
    public bool IsBodyTooLarge => outcome.IsBodyTooLarge;

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static WebRequest Post(string url, string text, string contentType) =>
        new(HttpMethod.Post, url, new StringContent(text, MediaTypeHeaderValue.Parse(contentType)));

    public static WebRequest PostForm(string url, params MultipartFormSection[] sections)
    {
        var form = new MultipartFormDataContent();
        foreach (MultipartFormSection section in sections)
        {
            var content = new ByteArrayContent(section.Data);
            if (section.ContentType is not null)
                content.Headers.ContentType = MediaTypeHeaderValue.Parse(section.ContentType);

            // A file name goes into the part's Content-Disposition. The overload that takes one
            // rejects null, hence the two calls.
            if (section.FileName is null)
                form.Add(content, section.Name);
            else
                form.Add(content, section.Name, section.FileName);
        }

        return new WebRequest(HttpMethod.Post, url, form);
    }

    /// <summary>
    /// Content headers such as Content-Type throw here; they belong to the content that the
    /// factories make.
    /// </summary>
    public void SetHeader(string name, string value) => request.Headers.Add(name, value);

    public AsynchronousOperation Send()
    {
        if (operation is not null)
            throw new InvalidOperationException("A request is sent only once.");

        operation = new AsynchronousOperation();
        // The outcome is stored before the operation finishes, so whoever waits on it finds the
        // result in place. Exchange turns its exceptions into outcomes, so reading the task's
        // result does not rethrow them.
        MainThread.After(Task.Run(Exchange), exchange =>
        {
            outcome = exchange.Result;
            operation.Finish();
        });
        return operation;
    }

    /// <summary>Breaks off a request under way, which then completes with a connection error.</summary>
    public void Dispose() => abort.Cancel();

    private async Task<Outcome> Exchange()
    {
        try
        {
            int largest = LargestBodyBytes;
            // Zero and negative values both mean no limit.
            TimeSpan timeout = TimeoutSeconds > 0 ? TimeSpan.FromSeconds(TimeoutSeconds) : Timeout.InfiniteTimeSpan;
            return await WebExchange.RunAsync(Client, request, timeout, async (response, cancel) =>
            {
                byte[]? body = await LimitedBody.ReadAsync(response.Content, largest, cancel);
                if (body is null)
                    return new Outcome(WebResult.ConnectionError, 0, [], $"The answer is larger than {largest} bytes.", IsBodyTooLarge: true);

                int status = (int)response.StatusCode;
                // A 304 counts as success; a 404 is a StatusError that still keeps its body.
                return status < 400
                    ? new Outcome(WebResult.Success, status, body, null)
                    : new Outcome(WebResult.StatusError, status, body, $"HTTP {status} {response.ReasonPhrase}");
            }, abort.Token);
        }
        catch (Exception failure)
        {
            return new(WebResult.ConnectionError, 0, [], failure switch
            {
                TimeoutException => "The request timed out.",
                OperationCanceledException => "The request was broken off.",
                _ => failure.Message,
            });
        }
        finally
        {
            // Disposed here and not in Dispose, which only cancels, because the exchange may still
            // be using the message. Its content goes with it.
            request.Dispose();
        }
    }

    private sealed record Outcome(WebResult Result, int Status, byte[] Body, string? Error, bool IsBodyTooLarge = false);
}
