using System.Net;

namespace Glenmoss.Game;

/// <summary>
/// The web request for the advertising configuration: one GET over http or https, a time limit,
/// at most a small answer. It runs off the main thread and touches no game state; the timed
/// routine that asked waits for the task and reads the result.
/// </summary>
internal static class AdConfigRequest
{
    public const int MaxAnswerBytes = 64 * 1024;

    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AllowAutoRedirect = true,
        MaxAutomaticRedirections = 3,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan, // each request has its own limit
        MaxResponseContentBufferSize = MaxAnswerBytes,
    };

    /// <summary>The answer's text; fails on a bad address, a network error, a status other than success or the time limit.</summary>
    public static async Task<string> Fetch(string address, TimeSpan timeout)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new HttpRequestException("the configuration server's address is not an http or https address");

        using var limit = new CancellationTokenSource(timeout);
        try
        {
            using var response = await Client.GetAsync(uri, HttpCompletionOption.ResponseContentRead, limit.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                throw new HttpRequestException($"the server answered {(int)response.StatusCode} {response.ReasonPhrase}");
            return await response.Content.ReadAsStringAsync(limit.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            throw new TimeoutException($"no answer within {timeout.TotalSeconds.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)} s");
        }
    }
}
