/*
 * Stands in for an HTTP server on loopback. A background loop takes one connection at a time, has
 * Request.ReadAsync parse it, stores the result and writes the current Reply. The request is
 * stored before the answer goes out, so a caller that has its answer will find the request in the
 * list. The loop and the test run on different threads and share that list under a lock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Net;

/// <summary>Answers every request with one fixed reply, and keeps each request as it came.</summary>
public sealed class RecordingServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, which Url then reads back.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly List<Request> _requests = [];

    public RecordingServer(int status, string body)
    {
        Reply = (status, body);
        _listener.Start();
        // Runs until Dispose stops the listener, which makes the pending accept throw and ends the
        // task.
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var client = await _listener.AcceptTcpClientAsync();
                var stream = client.GetStream();
                var request = await Request.ReadAsync(stream);
                lock (_requests)
                    _requests.Add(request);
                var (status, body) = Reply;
                var payload = Encoding.UTF8.GetBytes(body);
                // The length counts encoded bytes, not characters, which differ once the body
                // holds non-ASCII text.
                var head = $"HTTP/1.1 {status} X\r\nContent-Type: application/json\r\nContent-Length: {payload.Length}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head).Concat(payload).ToArray());
            }
        });
    }

    /// <summary>What it answers from now on.</summary>
    public (int Status, string Body) Reply { get; set; }

    public string Url => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    public List<Request> Requests
    {
        get
        {
            // Hands out a copy, so a test can go through it while the loop adds more.
            lock (_requests)
                return [.. _requests];
        }
    }

    public void Dispose() => _listener.Dispose();
}

public sealed record Request(string Line, Dictionary<string, string> Headers, string Body)
{
    public static async Task<Request> ReadAsync(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var buffer = new byte[4096];
        int headEnd;
        // TCP may split a request anywhere, so bytes pile up until the blank line that ends the
        // head is there.
        while ((headEnd = IndexOfBlankLine(bytes)) < 0)
            bytes.AddRange(buffer[..await stream.ReadAsync(buffer)]);

        var lines = Encoding.ASCII.GetString([.. bytes[..headEnd]]).Split("\r\n");
        // Splits at the first colon only, so a value with a colon and space in it stays whole.
        var headers = lines[1..].Select(line => line.Split(": ", 2)).ToDictionary(pair => pair[0], pair => pair[1], StringComparer.OrdinalIgnoreCase);
        var length = int.Parse(headers.GetValueOrDefault("Content-Length", "0"), System.Globalization.CultureInfo.InvariantCulture);
        // The four bytes are the blank line itself: a head of 100 bytes and a body of 20 need 124.
        while (bytes.Count < headEnd + 4 + length)
            bytes.AddRange(buffer[..await stream.ReadAsync(buffer)]);
        return new(lines[0], headers, Encoding.UTF8.GetString([.. bytes[(headEnd + 4)..(headEnd + 4 + length)]]));
    }

    private static int IndexOfBlankLine(List<byte> bytes)
    {
        for (var i = 0; i + 3 < bytes.Count; i++)
        {
            if (bytes[i] == '\r' && bytes[i + 1] == '\n' && bytes[i + 2] == '\r' && bytes[i + 3] == '\n')
                return i;
        }

        return -1;
    }
}
