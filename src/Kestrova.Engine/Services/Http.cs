namespace Kestrova.Engine;

/// <summary>An HTTP GET in flight. A routine can yield it to resume once it completes.</summary>
public sealed class HttpRequest : IRoutineWait
{
    private volatile bool _isDone;

    public HttpRequest(string url) => Url = url;

    public string Url { get; }

    public bool IsDone => _isDone;

    /// <summary>No answer: refused, unreachable, or timed out.</summary>
    public bool IsNetworkError { get; private set; }

    /// <summary>An answer with an HTTP error status.</summary>
    public bool IsHttpError { get; private set; }

    public string Error { get; private set; } = "";

    public int StatusCode { get; private set; }

    /// <summary>Response headers; names match without regard to case.</summary>
    public IReadOnlyDictionary<string, string> ResponseHeaders { get; private set; } =
        new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);

    bool IRoutineWait.KeepWaiting => !_isDone;

    public void CompleteWithResponse(int status, IReadOnlyDictionary<string, string> headers)
    {
        StatusCode = status;
        ResponseHeaders = headers;
        if (status >= 400)
        {
            IsHttpError = true;
            Error = $"HTTP/1.1 {status}";
        }
        _isDone = true;
    }

    public void CompleteWithNetworkError(string error)
    {
        IsNetworkError = true;
        Error = error;
        _isDone = true;
    }
}

public interface IHttpService
{
    /// <summary>Sends a GET at once; the body is not kept.</summary>
    HttpRequest Get(string url, int timeoutSeconds);
}

/// <summary>GET requests through HttpClient, which is made at the first request rather than at start.</summary>
public sealed class HttpClientService : IHttpService, IDisposable
{
    private readonly Lazy<HttpClient> _lazyClient = new(() => new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    });

    private HttpClient Client => _lazyClient.Value;

    public HttpRequest Get(string url, int timeoutSeconds)
    {
        var request = new HttpRequest(url);
        _ = SendAsync(request, TimeSpan.FromSeconds(Math.Max(1, timeoutSeconds)));
        return request;
    }

    private async Task SendAsync(HttpRequest request, TimeSpan timeout)
    {
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            using var message = new HttpRequestMessage(HttpMethod.Get, request.Url);
            using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            // as received: the parsed view would reformat values such as dates
            foreach (var h in response.Headers.NonValidated.Concat(response.Content.Headers.NonValidated))
                headers[h.Key] = string.Join(", ", h.Value);
            request.CompleteWithResponse((int)response.StatusCode, headers);
        }
        catch (OperationCanceledException)
        {
            request.CompleteWithNetworkError("Request timeout");
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException)
        {
            request.CompleteWithNetworkError(e.Message);
        }
    }

    public void Dispose()
    {
        if (_lazyClient.IsValueCreated) _lazyClient.Value.Dispose();
    }
}
