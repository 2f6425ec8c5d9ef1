/*
 * Serves the HTTP requests that Kestrel passes in: CreateContext wraps one, then
 * ProcessRequestAsync reads its body and writes out a single WebContent. A POST goes through
 * PostAsync, which records it and lets a fault hold or replace the reply before Answer runs the
 * registered route; other methods go to Get, which looks for a page. Reading the request and
 * sending the reply stay outside server.Write.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace PracticeServer;

/// <summary>Answers POSTs with the REST envelope, and GETs with the few pages that the client opens in a browser.</summary>
internal sealed class RestPort(Server server, Faults faults) : IHttpApplication<HttpContext>
{
    private const string BearerPrefix = "Bearer ";

    public int HeldRequests { get; private set; }

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var request = context.Request;
        var path = request.Path.Value?.TrimStart('/') ?? "";
        using var reader = new StreamReader(request.Body);
        var body = await reader.ReadToEndAsync(context.RequestAborted);
        var reply = HttpMethods.IsPost(request.Method) ? await PostAsync(context, path, body) : server.Write(() => Get(path));
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Content.Length;
        await context.Response.Body.WriteAsync(reply.Content);
    }

    private WebContent Get(string path)
    {
        faults.Record(path, null, null);
        return server.Routes.FindPage(path, out var tail)?.Invoke(tail) ?? WebContent.Empty(StatusCodes.Status404NotFound);
    }

    private async Task<WebContent> PostAsync(HttpContext context, string path, string text)
    {
        // SetResult is called from inside server.Write; running continuations asynchronously keeps
        // the sending of the reply from running inline there.
        var reply = new TaskCompletionSource<WebContent>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Null is let through here and refused in Answer, so a request without a usable body is
        // still recorded and still meets its fault.
        var body = JsonUtil.FromJson<JsonObject>(text);
        var held = false;
        server.Write(() =>
        {
            faults.Record(path, context.Request.Headers["uid"], body);
            if (faults.Find(path) is Fault.Hold hold)
            {
                held = true;
                HeldRequests++;
                faults.Postpone(hold, () => EndHold(() => Answer(context.Request, path, body)));
            }
            else
            {
                reply.SetResult(Spoil(faults.Find(path)) ?? Answer(context.Request, path, body));
            }
        });

        // A client that leaves while held has its wait ended here with 408; for a request that is
        // not held, EndHold does nothing.
        using var abandoned = context.RequestAborted.Register(
            () => server.Write(() => EndHold(() => WebContent.Empty(StatusCodes.Status408RequestTimeout))));
        return await reply.Task;

        void EndHold(Func<WebContent> answer)
        {
            // The fault's end and the client's leaving can both come here. The first clears held,
            // so the count drops once and SetResult, which throws when called twice, is reached
            // once.
            if (!held)
                return;
            held = false;
            HeldRequests--;
            reply.SetResult(answer());
        }
    }

    /// <summary>
    /// Null, for no fault, sends the request on to Answer; a canned reply therefore skips route
    /// lookup and authentication.
    /// </summary>
    private static WebContent? Spoil(Fault? fault) => fault switch
    {
        Fault.Refuse refuse => WebContent.Envelope(refuse.Code, refuse.Message),
        Fault.Answer answer => WebContent.Envelope(RestCode.Ok, "", answer.Data, answer.Extra),
        Fault.HttpStatus failure => WebContent.Empty(failure.Status),
        Fault.Garble => WebContent.Json(Fault.Garble.Text),
        _ => null,
    };

    private WebContent Answer(HttpRequest request, string path, JsonObject? body)
    {
        try
        {
            // Checks run in order: an unknown path is refused before a missing body, and that
            // before a missing sign-in.
            var route = server.Routes.FindRest(path, out var tail) ?? throw new Refusal(RestCode.NotFound, "Unknown request");
            var call = new RestCall(body ?? throw new Refusal(Refusal.Malformed), Authenticate(request))
            {
                Tail = tail,
                BaseUrl = $"{request.Scheme}://{request.Host}/",
            };
            if (route.NeedsAccount && call.Caller is null)
                throw new Refusal(RestCode.Unauthorized, Refusal.SignInFirst);
            var data = route.Handle(call);
            return WebContent.Envelope(RestCode.Ok, "", data, call.Extra);
        }
        catch (Refusal refusal)
        {
            return WebContent.Envelope(refusal.Code, refusal.Message);
        }
        catch (Exception e)
        {
            server.Options.OnError(e);
            return WebContent.Envelope(RestCode.ServerError, Refusal.ServerError);
        }
    }

    /// <summary>
    /// Needs both a known token and a uid header naming the same account. Null is no refusal in
    /// itself: Answer refuses it where the route has NeedsAccount.
    /// </summary>
    private Account? Authenticate(HttpRequest request)
    {
        var authorization = request.Headers.Authorization.ToString();
        if (!authorization.StartsWith(BearerPrefix, StringComparison.Ordinal))
            return null;
        var account = server.Accounts.FindByToken(authorization[BearerPrefix.Length..]);
        return account?.Id == request.Headers["uid"].ToString() ? account : null;
    }
}
