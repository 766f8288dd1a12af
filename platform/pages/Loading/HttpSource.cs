using System.Net;
using System.Security.Cryptography;
using System.Text;
using Brix;

namespace Tava.Platform.Pages;

/// <summary>
/// Loads over http and https. With the cache on, an answer that has an entity tag or a date is kept in a file, and is used
/// again whenever the server confirms it.
/// </summary>
/// <param name="patience">How long a load may take, its body included; the loader's own patience unless given.</param>
internal sealed class HttpSource(string userAgent, string cacheFolder, TimeSpan? patience = null) : IDisposable
{
    private readonly TimeSpan _patience = patience ?? ResourceLoader.Patience;

    private readonly Lazy<HttpClient> _client = new(() => new HttpClient(
        new SocketsHttpHandler { AutomaticDecompression = DecompressionMethods.All, UseCookies = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
        DefaultRequestHeaders = { { "User-Agent", userAgent } },
    });

    public bool UsesCache { get; set; }

    public async Task<Resource> Get(string url, CancellationToken closed)
    {
        string? file = UsesCache ? Path.Combine(cacheFolder, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(url)))) : null;
        CachedAnswer? cached = file is null ? null : CachedAnswer.Read(file);
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        if (cached is not null)
            request.Headers.TryAddWithoutValidation(cached.Condition, cached.Version);

        return await WebExchange.RunAsync(_client.Value, request, _patience, async (response, cancel) =>
        {
            string finalUrl = request.RequestUri!.AbsoluteUri;
            if (!PageAddress.IsNetwork(finalUrl))
                return Resource.Failed(url, "the server redirects away from the network");
            if (response.StatusCode == HttpStatusCode.NotModified && cached is not null)
                return new Resource(finalUrl, cached.Bytes);
            if (!response.IsSuccessStatusCode)
                return Resource.Failed(url, $"the server answers {(int)response.StatusCode}");

            byte[]? bytes = await LimitedBody.ReadAsync(response.Content, Resource.MostBytes, cancel).ConfigureAwait(false);
            if (bytes is null)
                return Resource.Failed(url, $"the answer is larger than {Resource.MostBytes >> 20} MB");
            if (file is not null)
                CachedAnswer.Of(response, bytes)?.Write(file);
            return new Resource(finalUrl, bytes);
        }, closed).ConfigureAwait(false);
    }

    public void Dispose()
    {
        if (_client.IsValueCreated)
            _client.Value.Dispose();
    }
}
