using System.Net;
using System.Net.Sockets;
using System.Text;
using Desktop.Launch;
using PracticeServer;

namespace Desktop.Tests;

public sealed class PracticeServerChoiceTests
{
    [Fact]
    public async Task Only_a_practice_server_on_the_taken_ports_is_played_on()
    {
        var data = Directory.CreateTempSubdirectory("zenthra-choice");
        try
        {
            // The first request to a server just started may take a loaded machine longer than the probe's few seconds.
            using (var practice = PracticeHost.Start(new PracticeOptions(data.FullName) { Announce = _ => { }, OnError = _ => { } }))
                Assert.True(PracticeServerChoice.AnswersAsPracticeServer(new Uri(practice.ApiUrl), TimeSpan.FromMinutes(1)));

            // Another program's web server answers, but not with the envelope.
            using var other = new TcpListener(IPAddress.Loopback, 0);
            other.Start();
            var port = ((IPEndPoint)other.LocalEndpoint).Port;
            var answering = Task.Run(async () =>
            {
                using var client = await other.AcceptTcpClientAsync();
                var stream = client.GetStream();
                _ = await stream.ReadAsync(new byte[4096]);
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: text/html\r\nContent-Length: 13\r\nConnection: close\r\n\r\n<html></html>"));
            });
            Assert.False(PracticeServerChoice.AnswersAsPracticeServer(new Uri($"http://127.0.0.1:{port}/")));
            await answering;
            other.Stop();

            // And a port that nothing holds any more.
            Assert.False(PracticeServerChoice.AnswersAsPracticeServer(new Uri($"http://127.0.0.1:{port}/")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
