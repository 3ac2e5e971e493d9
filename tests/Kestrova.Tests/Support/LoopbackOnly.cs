using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;
using Kestrova.App;

namespace Kestrova.Tests.Support;

/// <summary>
/// No test reaches beyond loopback: unless the run already points them there, the time sites are a
/// closed port on 127.0.0.1, for the tests in this process and the apps they start.
/// </summary>
public static class LoopbackOnly
{
    /// <summary>Four addresses on a local port nothing listens on: every request is refused at once.</summary>
    public static string ClosedTimeSites { get; private set; } = "";

    [ModuleInitializer]
    internal static void PointTimeSitesAtLoopback()
    {
        int port = ClosedPort();
        ClosedTimeSites = string.Join(";", Enumerable.Range(1, 4).Select(i => $"http://127.0.0.1:{port}/site{i}"));
        string? current = Environment.GetEnvironmentVariable(AppSettings.TimeSitesVariable);
        if (!IsLoopbackOnly(current)) Environment.SetEnvironmentVariable(AppSettings.TimeSitesVariable, ClosedTimeSites);
    }

    public static bool IsLoopbackOnly(string? sites) =>
        !string.IsNullOrWhiteSpace(sites) && sites.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .All(s => Uri.TryCreate(s, UriKind.Absolute, out var u) && IPAddress.TryParse(u.Host, out var ip) && IPAddress.IsLoopback(ip));

    /// <summary>A port the system just handed out and that was closed again.</summary>
    public static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
