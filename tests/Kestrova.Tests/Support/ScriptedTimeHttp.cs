using Kestrova.Engine;

namespace Kestrova.Tests.Support;

/// <summary>Answers every GET at once, without a socket: refused while the network is down, else with a DATE header (or holds it).</summary>
public sealed class ScriptedTimeHttp : IHttpService
{
    public const string Date = "Sun, 06 Nov 1994 08:49:37 GMT";

    public bool NetworkUp { get; set; } = true;

    /// <summary>While set, requests stay in flight: no answer comes.</summary>
    public bool Holds { get; set; }

    public int Gets { get; private set; }

    /// <summary>Every address asked, in order.</summary>
    public List<string> Urls { get; } = new();

    public HttpRequest Get(string url, int timeoutSeconds)
    {
        Gets++;
        Urls.Add(url);
        var request = new HttpRequest(url);
        if (Holds) return request;
        if (NetworkUp) request.CompleteWithResponse(200, new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Date"] = Date });
        else request.CompleteWithNetworkError("Connection refused");
        return request;
    }
}
