using System.Net.Http.Headers;
using System.Text;
using Brix;
using Verb = System.Net.Http.HttpMethod;

namespace TavaFramework;

/// <summary>
/// HTTP for scripts. A callback gets the caller's sequence number, the status and the body, in a later frame. Every failure
/// answers status 0 and an empty body, and only a body past its size limit is logged. A text that is not wanted must be
/// empty, not absent.
/// </summary>
public static class HttpRequest
{
    private const int FirstRedirectStatus = 300;
    private const int FirstErrorStatus = 400;
    private const string PatienceSetting = "Http:TimeoutSeconds";
    private const int DefaultPatienceSeconds = 100;

    private static readonly HttpClient Client = NewClient();

    // An upload's answer is read in whichever character set it declares, and the runtime knows only a few by itself.
    static HttpRequest() => Encoding.RegisterProvider(CodePagesEncodingProvider.Instance);

    /// <summary>Blocks until the request has ended. An error status counts as a failure.</summary>
    public static HttpResponse SendHttpRequest(
        HttpMethod method, string? url, string? cookie, string? content, string? refer, string? contentType) =>
        Begin(() => Exchange(method, url, cookie, content, refer, contentType)).Result;

    /// <summary>The content and its type are not used. An error status counts as a failure.</summary>
    public static void SendGetHttpRequest(
        int seq, string? url, string? cookie, string? content, string? refer, string? contentType, Action<int, int, string>? onRsp) =>
        Answer(seq, onRsp, () => Exchange(HttpMethod.eGetMethod, url, cookie, content, refer, contentType));

    /// <summary>An error status counts as a failure.</summary>
    public static void SendPostHttpRequest(
        int seq, string? url, string? cookie, string? content, string? refer, string? contentType, Action<int, int, string>? onRsp) =>
        Answer(seq, onRsp, () => Exchange(HttpMethod.ePostMethod, url, cookie, content, refer, contentType));

    /// <summary>Posts the file as the form field "file". An error status is reported with its body, like any other.</summary>
    public static void UploadFile(int seq, string? url, string? cookie, string? refer, string filePath, Action<int, int, string>? onRsp) =>
        Answer(seq, onRsp, () => Upload(url, cookie, refer, filePath));

    private static void Answer(int seq, Action<int, int, string>? onRsp, Func<Task<HttpResponse>> exchange) =>
        MainThread.After(Begin(exchange), ended => onRsp.IfScriptsRun()?.Invoke(seq, ended.Result.Code, ended.Result.Content));

    private static Task<HttpResponse> Begin(Func<Task<HttpResponse>> exchange) => Task.Run(async () =>
    {
        try
        {
            return await exchange();
        }
        catch (Exception)
        {
            // Whatever went wrong, in the arguments or on the way, status 0 is all that the script is told.
            return new HttpResponse();
        }
    });

    private static async Task<HttpResponse> Exchange(
        HttpMethod method, string? url, string? cookie, string? content, string? refer, string? contentType)
    {
        bool isPost = method == HttpMethod.ePostMethod;
        using HttpRequestMessage request = NewRequest(isPost ? Verb.Post : Verb.Get, url, "cookie", cookie, refer);
        if (isPost)
        {
            ArgumentNullException.ThrowIfNull(content);
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(content));
            AddUnlessEmpty(request.Content.Headers, "Content-Type", contentType);
        }

        return await WebExchange.RunAsync(Client, request, Patience, async (response, cancel) =>
        {
            if ((int)response.StatusCode >= FirstErrorStatus || IsRedirect(response))
                return new HttpResponse();

            byte[] body = await ReadBody(response, url, cancel);
            return new HttpResponse { Code = (int)response.StatusCode, Content = Decode(body, Encoding.UTF8, byItsMarks: false) };
        });
    }

    private static async Task<HttpResponse> Upload(string? url, string? cookie, string? refer, string filePath)
    {
        using HttpClient client = NewClient();
        using HttpRequestMessage request = NewRequest(Verb.Post, url, "Cookie", cookie ?? "", refer ?? "");
        request.Content = new MultipartFormDataContent($"-----{DateTime.Now.Ticks:x}")
        {
            { new ByteArrayContent(await File.ReadAllBytesAsync(filePath)), "file", Path.GetFileName(filePath) },
        };

        return await WebExchange.RunAsync(client, request, Patience, async (response, cancel) =>
        {
            if (IsRedirect(response))
                return new HttpResponse();

            // In the character set that the answer declares; without one, a byte order mark or else UTF-8 tells.
            string? charset = response.Content.Headers.ContentType?.CharSet?.Trim('"');
            bool declared = !string.IsNullOrEmpty(charset);
            Encoding encoding = declared ? Encoding.GetEncoding(charset!) : Encoding.UTF8;
            byte[] body = await ReadBody(response, url, cancel);
            return new HttpResponse { Code = (int)response.StatusCode, Content = Decode(body, encoding, byItsMarks: !declared) };
        });
    }

    // An answer that is still a redirect is one that was not followed (a loop, or nowhere to go): the request never arrived.
    private static bool IsRedirect(HttpResponseMessage response) =>
        (int)response.StatusCode is >= FirstRedirectStatus and < FirstErrorStatus;

    // Read piece by piece, so that a server that sends without end is cut off at the limit, and what it sent is let go.
    private static async Task<byte[]> ReadBody(HttpResponseMessage response, string? url, CancellationToken cancel)
    {
        int limit = ReceiveLimit.HttpBody.Bytes;
        return await LimitedBody.ReadAsync(response.Content, limit, cancel) ?? throw ReceiveLimit.HttpBody.Passed(url, limit);
    }

    private static string Decode(byte[] body, Encoding encoding, bool byItsMarks)
    {
        using var reader = new StreamReader(new MemoryStream(body, writable: false), encoding, byItsMarks);
        return reader.ReadToEnd();
    }

    /// <summary>How long an exchange may take, body included; a setting, read for each request, 100 seconds unless set.</summary>
    private static TimeSpan Patience =>
        TimeSpan.FromSeconds(Settings.GetInt(PatienceSetting, DefaultPatienceSeconds) is var seconds and > 0 ? seconds : DefaultPatienceSeconds);

    // The only cookie that a request carries is the one that the script gives it. The time limit is the exchange's.
    private static HttpClient NewClient() => new(new SocketsHttpHandler { UseCookies = false }) { Timeout = Timeout.InfiniteTimeSpan };

    // Header names are matched whatever their case; the two kinds of request spell this one differently.
    private static HttpRequestMessage NewRequest(Verb verb, string? url, string cookieHeader, string? cookie, string? refer)
    {
        var request = new HttpRequestMessage(verb, url);
        AddUnlessEmpty(request.Headers, "Referer", refer);
        AddUnlessEmpty(request.Headers, cookieHeader, cookie);
        return request;
    }

    // The value goes out as it was given, so it must not be able to start a header of its own.
    private static void AddUnlessEmpty(HttpHeaders headers, string name, string? value)
    {
        if (value is null || value.AsSpan().ContainsAny('\r', '\n'))
            throw new ArgumentException($"The header {name} needs one line of text.", nameof(value));
        if (value.Length > 0)
            headers.TryAddWithoutValidation(name, value);
    }
}
