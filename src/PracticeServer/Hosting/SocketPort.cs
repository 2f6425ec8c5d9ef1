using System.Net;
using Game.Net.Transmission.Common;
using Microsoft.AspNetCore.Connections;
using Response = Game.Net.Transmission.Response;

namespace PracticeServer;

/// <summary>Reads the frames of each game socket and hands them to the commands that the areas registered.</summary>
internal sealed class SocketPort(Server server, Faults faults)
{
    // How many request ids are remembered, so that a request sent again under its id is answered once.
    private const int RememberedRequests = 4096;

    private readonly HashSet<string> _requestIds = [];
    private readonly Queue<string> _requestOrder = new();

    public List<Connection> Connections { get; } = [];

    public async Task ServeAsync(ConnectionContext context)
    {
        var connection = new Connection(((IPEndPoint)context.RemoteEndPoint!).Port, context.Abort);
        server.Write(() => Connections.Add(connection));
        var sending = SendAsync(connection, context);
        try
        {
            var input = context.Transport.Input.AsStream();
            while (JsonUtil.FromJson<ClientEnvelope>(await Frame.ReadAsync(input)) is { Type: not null } envelope)
                server.Write(() => Receive(connection, envelope));
        }
        catch (Exception e) when (e is IOException or OperationCanceledException)
        {
            // The peer left, or sent something that is no frame: either way only this connection ends.
        }
        finally
        {
            server.Write(() => Drop(connection));
            await sending;
        }
    }

    /// <summary>A connection that no socket carries: the caller hands it frames and takes what it is sent.</summary>
    public Connection Attach()
    {
        var connection = new Connection(remotePort: 0, abort: () => { });
        server.Write(() => Connections.Add(connection));
        return connection;
    }

    /// <summary>Handles one frame's text as if it had arrived on the connection's socket; text that is no envelope is ignored.</summary>
    public void Deliver(Connection connection, string text) => server.Write(() =>
    {
        if (connection.IsOpen && JsonUtil.FromJson<ClientEnvelope>(text) is { Type: not null } envelope)
            Receive(connection, envelope);
    });

    public void Drop(Connection connection)
    {
        if (!Connections.Remove(connection))
            return;
        connection.Close();
        server.Guard(() => server.Presence.SignOut(connection));
    }

    private static async Task SendAsync(Connection connection, ConnectionContext context)
    {
        await foreach (var frame in connection.Outgoing)
            await context.Transport.Output.WriteAsync(frame);
        await context.Transport.Output.CompleteAsync();
    }

    private void Receive(Connection connection, ClientEnvelope envelope)
    {
        if (IsReplay(envelope))
        {
            connection.FramesHandled++;
            return;
        }

        var route = server.Routes.FindCommand(envelope.Type);
        var call = new SocketCall(connection, envelope, route?.Typed ?? false);
        faults.Record(envelope.Type, connection.Account?.Id, envelope.Data);
        switch (faults.Find(envelope.Type))
        {
            case Fault.Refuse refuse:
                call.Refuse(refuse.Code, refuse.Message);
                break;
            case Fault.Garble:
                connection.Send(Fault.Garble.Text);
                break;
            case Fault.Hold hold:
                faults.Postpone(hold, () => Handle(route, call));
                break;
            default:
                Handle(route, call);
                break;
        }

        connection.FramesHandled++;
    }

    // A request numbered with a fresh id of its own (a legacy request) may be sent again, on a later connection too; it was answered.
    private bool IsReplay(ClientEnvelope envelope)
    {
        if (!Guid.TryParse(envelope.Seq, out _))
            return false;
        if (!_requestIds.Add(envelope.Seq))
            return true;

        _requestOrder.Enqueue(envelope.Seq);
        if (_requestOrder.Count > RememberedRequests)
            _requestIds.Remove(_requestOrder.Dequeue());
        return false;
    }

    private void Handle(CommandRoute? route, SocketCall call)
    {
        if (!call.Connection.IsOpen)
            return;

        try
        {
            if (route is null)
                throw new Refusal(Response.CodeErr, "Unknown command");
            if (route.NeedsAccount && call.Connection.Account is null)
                throw new Refusal(Response.CodeErr, Refusal.SignInFirst);
            route.Handle(call);
        }
        catch (Refusal refusal)
        {
            call.Refuse(refusal.Code, refusal.Message);
        }
        catch (Exception e)
        {
            server.Options.OnError(e);
            call.Refuse(Response.CodeServiceUnavailable, Refusal.ServerError);
        }
    }
}
