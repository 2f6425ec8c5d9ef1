namespace PracticeServer;

/// <summary>Signing in and out over the socket, and the two heartbeats.</summary>
/// <remarks>There is no real provider to ask, so a guest's or a provider's account id is taken at its word.</remarks>
public sealed class LoginArea : Area
{
    private const long WelcomeChips = 10_000;

    /// <summary>The goods id of the first login's gift, under which the client finds the gift's name in the player's language.</summary>
    public const string WelcomeGoodsId = "login-reward";
    private const int GuestNumbers = 10_000;

    private static readonly string[] SelfRegisteringKinds =
    [
        LoginTypes.GUEST, LoginTypes.GOOGLE, LoginTypes.FACEBOOK, LoginTypes.WECHAT,
        LoginTypes.GOOGLE_PLAY_GAMES, LoginTypes.APPLE, LoginTypes.STEAM,
    ];

    /// <summary>Whether an account's first login brings a gift of chips, which the client announces in an alert.</summary>
    public bool GivesLoginReward { get; set; } = true;

    /// <summary>Makes a player, with a name and a face when none is given.</summary>
    public Account CreatePlayer(string? nickname = null, string? avatar = null)
    {
        var number = Server.Accounts.All.Count;
        return Server.Accounts.Create(
            string.IsNullOrWhiteSpace(nickname) ? $"Player{number % GuestNumbers:D4}" : nickname,
            string.IsNullOrEmpty(avatar) ? RobotRoster.Avatar(number) : avatar);
    }

    protected override void Register()
    {
        Command(ClientCmdType.PING, call => call.Connection.Send(JsonUtil.ToJson(new { seq = call.Seq })), needsAccount: false);
        Request<ResPing>(ClientCmdType.PING_V2, (_, ping) => ping, needsAccount: false);
        Command(ClientCmdType.LOGOUT, call => Server.Presence.SignOut(call.Connection), needsAccount: false);
        Server.Routes.Add(ClientCmdType.LOGIN, new CommandRoute(Typed: true, NeedsAccount: false, Login));
    }

    // Every refusal travels alike: a failed socket reply whose message says why, and nothing inside.
    private void Login(SocketCall call)
    {
        var text = call.Read<ReqLogin>().Data;
        try
        {
            var body = new RestCall(JsonUtil.FromJson<JsonObject>(text) ?? throw new Refusal(Refusal.Malformed), caller: null);
            var account = Identify(body);
            var token = body.Text("type") == LoginTypes.TOKEN ? body.Text("token") : Server.Accounts.IssueToken(account);
            call.Reply(new ResLogin { UserId = account.Id, Data = Admit(account, token) });
            Server.Presence.SignIn(call.Connection, account);
        }
        catch (Refusal refusal)
        {
            call.Refuse(Response.CodeErr, refusal.Message);
        }
    }

    private Account Identify(RestCall body) => body.Text("type") switch
    {
        LoginTypes.TOKEN => Server.Accounts.FindByToken(body.Text("token")) ?? throw new Refusal(RestCode.Unauthorized, Refusal.SignInFirst),
        var kind and (LoginTypes.MOBILE or LoginTypes.EMAIL) => CheckPassword(kind, body),
        var kind when SelfRegisteringKinds.Contains(kind) => FindOrCreate(kind, body),
        _ => throw new Refusal("Unsupported"),
    };

    private Account CheckPassword(string kind, RestCall body)
    {
        var account = Server.Accounts.FindByIdentity(kind, body.Text(kind));
        return account is not null && Passwords.Matches(body.OptionalText("password") ?? "", account.Profile.PasswordHash)
            ? account
            : throw new Refusal(RestCode.Unauthorized, "Wrong account or password");
    }

    private Account FindOrCreate(string kind, RestCall body)
    {
        var id = body.Text("thirdPartyId");
        if (Server.Accounts.FindByIdentity(kind, id) is { } known)
            return known;

        var (nickname, avatar) = (body.OptionalText("nickname"), body.OptionalText("img"));
        var account = CreatePlayer(nickname, avatar);
        Server.Accounts.Link(account, kind, id, nickname, avatar);
        return account;
    }

    private string Admit(Account account, string token)
    {
        var extra = new JsonObject();
        if (++account.Profile.LoginTimes == 1 && GivesLoginReward)
        {
            account.Credit(WalletType.Sub1, WelcomeChips);
            extra["loginReward"] = new JsonObject { ["id"] = WelcomeGoodsId, ["name"] = $"{WelcomeChips:N0} chips" };
        }

        Server.Events.Publish(new SigningIn(account, extra));
        var user = Server.Describe(account);
        user.Token = token;
        return JsonUtil.ToJson(new { code = RestCode.Ok, msg = "", data = user, extra });
    }
}
