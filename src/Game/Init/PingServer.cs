using System.Collections;
using System.Diagnostics;
using System.Globalization;
using Engine.Transport;

namespace Game.Init;

/// <summary>Measures how fast a server answers, over a connection of its own.</summary>
public sealed class PingServer : PersistentSingleton<PingServer>
{
    private const float ConnectTimeoutSeconds = 2;
    private const float ReplyTimeoutSeconds = 1;

    /// <summary>
    /// Pings every <paramref name="interval"/> milliseconds, <paramref name="totalCount"/> times or, for 0, until cancelled, and writes
    /// the delays into <paramref name="server"/>. The task never fails.
    /// </summary>
    public Task CheckTcpPing(
        ServerConfig server, int interval, int totalCount, Action<ServerConfig>? onDelayUpdate, CancellationToken cancellationToken = default)
    {
        var ended = new TaskCompletionSource();
        Run(Supervise());
        return ended.Task;

        IEnumerator Supervise()
        {
            Debuger.Log($"CheckTcpPing Start {server.ServerUrl}");
            using var connector = new TcpConnector(new PingCodec());
            var pings = Run(Measure(connector));
            yield return Wait.Until(() => pings.IsDone || cancellationToken.IsCancellationRequested);
            pings.Stop();
            if (cancellationToken.IsCancellationRequested)
            {
                var stopped = new OperationCanceledException(cancellationToken);
                Debuger.Log($"CheckTcpPing Exception {server.ServerUrl} {stopped.Message}");
                Debuger.Log(stopped);
            }
            ended.SetResult();
        }

        IEnumerator Measure(TcpConnector connector)
        {
            for (var count = 0; (totalCount <= 0 || count < totalCount) && !cancellationToken.IsCancellationRequested;)
            {
                if (!connector.IsConnected)
                    yield return Connect(connector, server);
                if (connector.IsConnected)
                {
                    yield return Ping(connector, server);
                    if (!cancellationToken.IsCancellationRequested)
                        Log.Guard(() => onDelayUpdate?.Invoke(server), this);
                    count++;
                }
                yield return Wait.Seconds(interval / 1000f);
            }
        }
    }

    private static Task Connect(TcpConnector connector, ServerConfig server)
    {
        var done = new TaskCompletionSource();
        Debuger.Log($"开始连接 {server.ServerUrl}");
        connector.Connect(server.ServerUrl ?? "", ConnectTimeoutSeconds, failure =>
        {
            server.Connected |= failure is null;
            Debuger.Log(failure is null ? $"连接成功 {server.ServerUrl}" : $"连接失败 {server.ServerUrl} {failure.Message}");
            done.SetResult();
        });
        return done.Task;
    }

    private static Task Ping(TcpConnector connector, ServerConfig server)
    {
        var done = new TaskCompletionSource();
        var start = Stopwatch.GetTimestamp();
        Debuger.Log($"Send Ping {server.ServerUrl}");
        connector.Request(new Message { Type = ClientCmdType.PING }, ReplyTimeoutSeconds, reply =>
        {
            // The delay ends when the reply came off the wire, not at the frame that hands it over, which would add up to a frame
            // (more while the screen is busy) to every figure. A delay of 0 means no answer, so even the fastest answer counts as 1.
            server.ServerDelay = reply is Pong pong ? Math.Max(1, (int)Stopwatch.GetElapsedTime(start, pong.ArrivedAt).TotalMilliseconds) : 0;
            if (reply is not null)
                server.ServerDelays.Add(server.ServerDelay);
            Debuger.Log(reply is null ? $"PING 超时 {server.ServerUrl}" : $"PING {server.ServerUrl} {server.ServerDelay}");
            done.SetResult();
        });
        return done.Task;
    }

    private sealed class Message
    {
        public string? Seq { get; set; }
        public string? Type { get; set; }
    }

    /// <summary>A reply's number and the moment it was read, by <see cref="Stopwatch"/>.</summary>
    private sealed record Pong(uint Sequence, long ArrivedAt);

    /// <summary>Takes every frame as the reply whose number it carries, stamped with the moment it was read.</summary>
    private sealed class PingCodec : IMessageCodec
    {
        private uint _sequence;

        public byte[] Encode(object message, out uint sequence)
        {
            sequence = ++_sequence;
            ((Message)message).Seq = $"{sequence}";
            return Frame.Encode(JsonUtil.ToJson(message));
        }

        public async Task<object?> Decode(Stream stream, CancellationToken cancellation)
        {
            try
            {
                var frame = await Frame.ReadAsync(stream, cancellation);
                var arrivedAt = Stopwatch.GetTimestamp();
                var reply = JsonUtil.FromJson<Message>(frame);
                return new Pong(uint.Parse(reply?.Seq ?? "", CultureInfo.InvariantCulture), arrivedAt);
            }
            catch (Exception e)
            {
                Debuger.LogFormat("异常:{0}", e);
                throw;
            }
        }

        public uint? ReplyNumber(object message) => ((Pong)message).Sequence;
    }
}
