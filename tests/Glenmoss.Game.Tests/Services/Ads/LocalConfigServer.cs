/*
 * Answers HTTP over a plain TcpListener, so that a test knows exactly what the client receives and
 * when. The constructor binds the port and starts AcceptLoop in the background; each connection
 * then gets its own Answer task, which reads the head, notes the request line, waits out the delay
 * and writes the reply. The list of requests is shared between those tasks and the test, and is
 * touched only under its own lock. The stop token runs through each wait, so Dispose can end them
 * all.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glenmoss.Game.Tests.Services.Ads;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 and a free port, answering every request with one fixed body,
/// optionally after a delay. It records the request lines and stops when disposed.
/// </summary>
internal sealed class LocalConfigServer : IDisposable
{
    private readonly TcpListener listener;
    private readonly CancellationTokenSource stop = new();
    private readonly string body;
    private readonly TimeSpan delay;
    private readonly List<string> requests = new();
    private readonly Task loop;

    public LocalConfigServer(string body, TimeSpan delay = default)
    {
        this.body = body;
        this.delay = delay;
        // Port 0 lets the system pick a free port, so the real number can be read only after
        // Start.
        listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Started last, because the loop and its answers use the fields set above.
        loop = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>
    /// Returns a copy made under the lock, so a caller can go through it while answers are still
    /// adding; later requests do not appear in it.
    /// </summary>
    public IReadOnlyList<string> Requests { get { lock (requests) return requests.ToArray(); } }

    /// <summary>An address where nothing listens: a port that was free a moment ago.</summary>
    public static string NothingListening()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    private async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancelling the token or stopping the listener ends the wait with one of these
            // exceptions, which is the normal way out of the loop.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            // Not awaited, so a delayed answer does not hold up the next connection.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHead(stream);
                // Noted before the delay, so a request counts even when the client gives up
                // waiting for its answer.
                lock (requests) requests.Add(head.Split("\r\n")[0]);
                if (delay > TimeSpan.Zero) await Task.Delay(delay, stop.Token);
                // Content-Length must count bytes, not characters: an "é" in the body adds 2.
                var payload = Encoding.UTF8.GetBytes(body);
                var header = Encoding.ASCII.GetBytes(
                    "HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: "
                    + payload.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)
                    + "\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(header, stop.Token);
                await stream.WriteAsync(payload, stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or IOException or SocketException or ObjectDisposedException) { }
        }
    }

    private async Task<string> ReadHead(NetworkStream stream)
    {
        var buffer = new byte[8192];
        int used = 0;
        while (used < buffer.Length)
        {
            // A head may arrive in several pieces. Each read appends after the bytes already held
            // and the whole text is searched again, so a blank line split between two reads is
            // still found.
            int n = await stream.ReadAsync(buffer.AsMemory(used), stop.Token);
            // Zero bytes means the client has closed its side; what has come so far is returned,
            // as it is when the buffer fills up.
            if (n == 0) break;
            used += n;
            var text = Encoding.ASCII.GetString(buffer, 0, used);
            if (text.Contains("\r\n\r\n", StringComparison.Ordinal)) return text;
        }
        return Encoding.ASCII.GetString(buffer, 0, used);
    }

    public void Dispose()
    {
        // Cancelling wakes the accept loop and any delayed answer. The token source is disposed
        // last, after up to 5 s of waiting for the loop, which reads its token on each round.
        stop.Cancel();
        listener.Stop();
        try { loop.Wait(TimeSpan.FromSeconds(5)); }
        catch (AggregateException) { }
        stop.Dispose();
    }
}
