/*
 * Follows a practice server's two ports, socket and API, through StopListening and Listen. While
 * the server is not listening, both must refuse connections and yet not be handed to another
 * socket, so that Listen can open the same addresses again.
 */
using System.Net;
using System.Net.Sockets;

namespace PracticeServer.Tests.Hosting;

public sealed class ListeningTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("practice-listening-");

    [Fact]
    public void A_server_that_stopped_listening_refuses_connections_gives_its_ports_to_no_other_socket_and_opens_the_same_again()
    {
        using var host = PracticeHost.Start(new PracticeOptions(_folder.FullName) { Announce = _ => { }, OnError = _ => { } });
        var (socket, api) = (IPEndPoint.Parse(host.SocketAddress), new Uri(host.ApiUrl));
        host.StopListening();

        int[] ports = [socket.Port, api.Port];
        foreach (var port in ports)
        {
            using var client = new TcpClient();
            // The error code is checked too, since a timeout would also throw a SocketException.
            Assert.Equal(SocketError.ConnectionRefused, Assert.Throws<SocketException>(() => client.Connect(IPAddress.Loopback, port)).SocketErrorCode);
        }
        // Another server starting meanwhile asks the system for any free port, as every test's server does: a port just let go
        // comes up about once in some thousands of asks.
        for (var i = 0; i < 20_000; i++)
        {
            using var other = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            // Port 0 lets the system choose. Each socket is closed before the next one binds, so
            // the asks do not pile up open ports.
            other.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            Assert.DoesNotContain(((IPEndPoint)other.LocalEndPoint!).Port, ports);
        }

        host.Listen();
        Assert.Equal((socket.ToString(), api.AbsoluteUri), (host.SocketAddress, host.ApiUrl));
        // Equal addresses alone would not show that the port is open; this connect throws if
        // nobody listens.
        using (var client = new TcpClient())
            client.Connect(socket);
    }

    public void Dispose() => _folder.Delete(recursive: true);
}
