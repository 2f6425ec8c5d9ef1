/*
 * Posts through the shared HTTP client to local servers and checks both what arrives and what the
 * caller gets back. Post sets the list of base addresses, sends one request and runs the client
 * until a callback has fired. Serve starts a server that Dispose stops later, and ClosedUrl gives
 * an address that refuses the connection, which is what sends a request on to the next base.
 */
using System.Net;
using System.Net.Sockets;
using Game.Net;

namespace Game.Tests.Net;

/// <summary>The REST client against small hand-written servers that record exactly what arrives.</summary>
public sealed class HttpManagerTests : ClientTest
{
    private readonly List<RecordingServer> _servers = [];

    public HttpManagerTests() => GlobalVariable.AppVersion = "1.2.3";

    [Fact]
    public void A_request_carries_the_common_headers_and_body_members()
    {
        var server = Serve(200, """{"code":200,"msg":"","data":{"uid":"7","nickname":"Ana"}}""");
        // User and token are global, so the finally block clears them; otherwise later requests
        // would carry this identity.
        GlobalVariable.User = new UserEntity { Id = "42" };
        GlobalVariable.LocalUserToken = "tok-42";
        try
        {
            var reply = Post<UserEntity>([server.Url], HttpManager.URI_USER_INFO, new JsonObject { ["uid"] = "7" });

            Assert.Equal(("7", "Ana"), (reply.Envelope!.Data.Id, reply.Envelope.Data.Nickname));
            var request = Assert.Single(server.Requests);
            Assert.Equal("POST /user/public/getUserInfo HTTP/1.1", request.Line);
            Assert.Equal("application/json", request.Headers["Content-Type"]);
            // The uid header is the signed-in user's 42, while the uid of 7 in the body is the
            // caller's own member.
            Assert.Equal(
                ("1.2.3", PrefsUtil.DeviceUniqueIdentifier, "42", "Bearer tok-42"),
                (request.Headers["v"], request.Headers["d"], request.Headers["uid"], request.Headers["Authorization"]));
            // Compared as text, so the order counts too: the caller's members first, then the
            // common ones.
            Assert.Equal("""{"uid":"7","language":"en","platform":"AndroidGooglePlay","version":"1.2.3"}""", request.Body);
        }
        finally
        {
            GlobalVariable.User = null;
            GlobalVariable.LocalUserToken = null;
        }
    }

    [Fact]
    public void Without_a_user_no_identity_goes_out()
    {
        var server = Serve(200, """{"code":500,"msg":"no"}""");
        var reply = Post<NullEntity>([server.Url], HttpManager.URL_CHECK_DELAY);

        // The HTTP status is 200 here and the 500 is only the envelope's code, so the answer
        // arrives as a reply and not as an error.
        Assert.Equal(500, reply.Envelope!.Code);
        Assert.False(server.Requests[0].Headers.ContainsKey("uid"));
        Assert.False(server.Requests[0].Headers.ContainsKey("Authorization"));
    }

    [Fact]
    public void A_closed_port_sends_the_request_on_to_the_next_server_without_changing_the_current_one()
    {
        var second = Serve(200, """{"code":200,"data":null}""");
        var reply = Post<NullEntity>([ClosedUrl(), second.Url], HttpManager.URL_RANK_LIST);

        Assert.Equal(200, reply.Envelope!.Code);
        Assert.Single(second.Requests);
        Assert.Contains(Lines, line => line.Message.Contains("HttpManager 超时 重试", StringComparison.Ordinal));
    }

    /// <summary>
    /// A status of 500 or 404 is an Api Error whatever the body says, even a well-formed success. A
    /// status of 200 with an unreadable or empty body is an Api Response Error.
    /// </summary>
    [Theory]
    [InlineData(500, """{"code":200}""", "Api Error")]
    [InlineData(404, "", "Api Error")]
    [InlineData(200, "{garbled", "Api Response Error")]
    [InlineData(200, "", "Api Response Error")]
    public void A_request_that_reached_its_server_is_never_sent_again(int status, string body, string error)
    {
        // The second server would answer well, so a repeated request would show up in its list.
        var (first, second) = (Serve(status, body), Serve(200, """{"code":200}"""));
        var reply = Post<NullEntity>([first.Url, second.Url], HttpManager.URL_GOODS_BUY);

        Assert.Equal(error, reply.Error?.Message);
        Assert.Single(first.Requests);
        Assert.Empty(second.Requests);
    }

    [Fact]
    public void Nothing_answers_and_every_server_is_tried_once()
    {
        var reply = Post<NullEntity>([ClosedUrl(), ClosedUrl(), ClosedUrl()], HttpManager.URL_RANK_LIST);
        Assert.Equal("Network Error", reply.Error?.Message);
        // Three addresses make three attempts, and only the two moves to a next address are logged
        // as retries.
        Assert.Equal(2, Lines.Count(line => line.Message.Contains("HttpManager 超时 重试", StringComparison.Ordinal)));
    }

    [Fact]
    public void Each_attempt_is_logged_and_reported_alone_the_next_request_starts_again_at_the_first_server_and_an_address_is_never_retried()
    {
        var reports = new ReportedRequests();
        Game.Init.ReportingServices.Current.Pipeline = reports;
        Game.Init.AnalyticsUtil.Init();
        var (second, third) = (Serve(200, """{"code":200}"""), Serve(200, """{"code":200}"""));
        string[] bases = [ClosedUrl(), second.Url, third.Url];

        // Each of these two requests fails at the closed port and finishes at the second server,
        // which gives Error, Finished twice over. The absolute address adds a single Error, for
        // five attempts, five ids and two retries in all.
        Post<NullEntity>(bases, HttpManager.URL_RANK_LIST);
        Post<NullEntity>(bases, HttpManager.URL_RANK_LIST);
        var absolute = Post<NullEntity>(bases, ClosedUrl() + HttpManager.URL_CHECK_DELAY);

        Assert.Equal((2, 0), (second.Requests.Count, third.Requests.Count));
        Assert.Equal("Network Error", absolute.Error?.Message);
        Assert.Equal(2, Lines.Count(line => line.Message.Contains("HttpManager 超时 重试", StringComparison.Ordinal)));
        var ids = Lines.Select(line => System.Text.RegularExpressions.Regex.Match(line.Message, @"request end reqId:(\d+),url:.*,param:"))
            .Where(match => match.Success).Select(match => match.Groups[1].Value).ToArray();
        Assert.Equal(5, ids.Distinct().Count());
        Assert.Equal(["Error", "Finished", "Error", "Finished", "Error"], reports.Results);
    }

    [Fact]
    public void Passwords_codes_and_tokens_are_masked_in_the_request_log()
    {
        var server = Serve(200, """{"code":200,"data":{"token":"tok-from-server","uid":"1"}}""");
        Post<UserEntity>([server.Url], HttpManager.URL_LOGIN, new JsonObject { ["email"] = "a@b.c", ["password"] = "hunter2-pass", ["captcha"] = "c4ptch4" });

        // The address has to be in the log, or the missing secrets would prove only that nothing
        // was logged. The token covers the reply, the other two the request.
        Assert.Contains(Lines, line => line.Message.Contains("request end reqId:", StringComparison.Ordinal) && line.Message.Contains("a@b.c", StringComparison.Ordinal));
        foreach (var secret in new[] { "hunter2-pass", "c4ptch4", "tok-from-server" })
            Assert.DoesNotContain(Lines, line => line.Message.Contains(secret, StringComparison.Ordinal));
    }

    [Fact]
    public void A_stopped_request_calls_back_nobody()
    {
        var server = Serve(200, """{"code":200}""");
        HttpManager.Instance.SetApiUrls([server.Url]);
        var called = false;
        // Success and failure set the same flag, so a cancel reported as an error would fail the
        // test as well.
        HttpManager.Instance.DoPost<NullEntity>(HttpManager.URL_RANK_LIST, null, _ => called = true, _ => called = true);
        HttpManager.Instance.CancelAll();
        // The request still reaches its server after the cancel; half a second more gives a late
        // answer time to call back.
        RunUntil(() => server.Requests.Count == 1, 5);
        RunFor(0.5f);
        Assert.False(called);
    }

    public override void Dispose()
    {
        base.Dispose();
        _servers.ForEach(server => server.Dispose());
    }

    private sealed class ReportedRequests : Game.Init.IEventPipeline
    {
        public List<string> Results { get; } = [];

        public string Start() => "anonymous";

        public void Identify(string userId) { }

        /// <summary>
        /// Keeps just the result of the request events, matched by the end of the name so that a
        /// prefix does no harm.
        /// </summary>
        public void Track(string name, IReadOnlyDictionary<string, object?> properties)
        {
            if (name.EndsWith("http_request", StringComparison.Ordinal))
                Results.Add($"{properties["c_result"]}");
        }
    }

    private static string ClosedUrl()
    {
        // Port 0 lets the system choose a free port. The listener closes as the method returns,
        // after the address has been built, so nobody listens there.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return $"http://127.0.0.1:{((IPEndPoint)probe.LocalEndpoint).Port}/";
    }

    /// <summary>
    /// The outcome stays null until a callback fires, which tells no answer yet from an answer that
    /// is itself null. Exactly one side is filled in by the callback that ran.
    /// </summary>
    private (ResponseEntity<T>? Envelope, Exception? Error) Post<T>(string[] bases, string path, JsonObject? body = null)
    {
        HttpManager.Instance.SetApiUrls(bases);
        (ResponseEntity<T>? Envelope, Exception? Error)? outcome = null;
        HttpManager.Instance.DoPost<T>(path, body, reply => outcome = (reply, null), error => outcome = (null, error));
        RunUntil(() => outcome is not null, 10);
        return outcome!.Value;
    }

    private RecordingServer Serve(int status, string body)
    {
        var server = new RecordingServer(status, body);
        _servers.Add(server);
        return server;
    }
}
