using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrova.Tests.Support;

/// <summary>What the local server answers on one path.</summary>
public sealed class HttpAnswer
{
    /// <summary>
    /// With asynchronous continuations, Release returns without first running the waiting handler's
    /// write on the caller's thread.
    /// </summary>
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    private HttpAnswer(int status, string? date, bool held)
    {
        Status = status;
        Date = date;
        // An answer that is not held is released from the start, so the handler's wait on it
        // completes at once.
        if (!held) released.SetResult();
    }

    public int Status { get; }

    /// <summary>Value of the DATE header; none when null.</summary>
    public string? Date { get; }

    public static HttpAnswer WithDate(string date) => new(200, date, held: false);

    public static HttpAnswer WithoutDate() => new(200, null, held: false);

    /// <summary>An error status; the DATE header is still sent.</summary>
    public static HttpAnswer ErrorStatus(int status, string date = "Sun, 06 Nov 1994 08:49:37 GMT") => new(status, date, held: false);

    /// <summary>An answer that waits until <see cref="Release"/> (never, if the server goes first).</summary>
    public static HttpAnswer Held(string date) => new(200, date, held: true);

    /// <summary>
    /// TrySetResult lets this be called twice, or on an answer that was not held, where SetResult
    /// would throw. A released answer stays released for later requests too.
    /// </summary>
    public void Release() => released.TrySetResult();

    /// <summary>
    /// Cancelling ends only this wait with an OperationCanceledException; the shared task stays
    /// pending.
    /// </summary>
    internal Task WhenReleased(CancellationToken stop) => released.Task.WaitAsync(stop);
}

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 with an ephemeral port. Each path gets its own answer;
/// every answer has an empty body and closes the connection.
/// </summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly ConcurrentDictionary<string, HttpAnswer> answers = new();
    private readonly ConcurrentDictionary<string, int> asked = new();
    private readonly Task acceptLoop;
    private int nextPath;
    private int dropped;

    public LocalHttpServer()
    {
        // Port 0 asks the system for a free port, so the real number can be read only after Start.
        // The accept loop needs a started listener as well.
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        acceptLoop = AcceptLoop();
    }

    public int Port { get; }

    /// <summary>Connections that ended before their answer was written.</summary>
    public int Dropped => Volatile.Read(ref dropped);

    /// <summary>How many requests came for an address <see cref="Serve"/> returned.</summary>
    public int Asked(string address) => asked.TryGetValue(new Uri(address).AbsolutePath, out int n) ? n : 0;

    /// <summary>Serves the answer on a fresh path and returns its address.</summary>
    public string Serve(HttpAnswer answer)
    {
        string path = "/site" + Interlocked.Increment(ref nextPath);
        // Stored before the address is returned, so a client cannot ask for the path too early.
        answers[path] = answer;
        return $"http://127.0.0.1:{Port}{path}";
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            // Not awaited, so a held answer does not keep other connections from being served.
            _ = Handle(client);
        }
    }

    private async Task Handle(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string path = await ReadRequestPath(stream);
                asked.AddOrUpdate(path, 1, (_, n) => n + 1);
                if (!answers.TryGetValue(path, out HttpAnswer? answer))
                {
                    await Write(stream, 404, null);
                    return;
                }
                await answer.WhenReleased(stop.Token);
                await Write(stream, answer.Status, answer.Date);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException)
            {
                // the client went away (its time-out) or the server is stopping
                Interlocked.Increment(ref dropped);
            }
        }
    }

    private async Task<string> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // The blank line that ends the head may arrive split over two reads, so the search covers
        // all text so far. "GET /site1 HTTP/1.1" then yields "/site1".
        while (!head.ToString().Contains("\r\n\r\n"))
        {
            int n = await stream.ReadAsync(buffer, stop.Token);
            // A read of 0 bytes means the client closed its side; without the throw this loop
            // would never end.
            if (n == 0) throw new IOException("connection closed before the request ended");
            head.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        string[] requestLine = head.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length >= 2 ? requestLine[1] : "";
    }

    private async Task Write(NetworkStream stream, int status, string? date)
    {
        var text = new StringBuilder($"HTTP/1.1 {status} {Reason(status)}\r\n");
        if (date != null) text.Append($"Date: {date}\r\n");
        text.Append("Content-Length: 0\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(text.ToString()), stop.Token);
    }

    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };

    public void Dispose()
    {
        // Cancelling first ends the pending accept, and the source is disposed last because the
        // loop reads its token.
        stop.Cancel();
        listener.Stop();
        try
        {
            acceptLoop.Wait(TimeSpan.FromSeconds(2));
        }
        catch (AggregateException e)
        {
            Console.Error.WriteLine($"local HTTP server stopped with: {e.InnerException?.Message}");
        }
        stop.Dispose();
    }
}
