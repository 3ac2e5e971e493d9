using Kestrova.Engine;

namespace Kestrova.FrameBench;

/// <summary>Every request fails at once: the app runs without a socket.</summary>
internal sealed class NoNetwork : IHttpService
{
    public HttpRequest Get(string url, int timeoutSeconds)
    {
        var r = new HttpRequest(url);
        r.CompleteWithNetworkError("no network in the benchmark");
        return r;
    }
}
