using System.Security.Cryptography;

namespace PracticeServer;

/// <summary>Accounts with a password: verification codes, registration and password reset.</summary>
public sealed class RegistrationArea : Area
{
    /// <summary>The member of a code request's "extra" that holds the text a phone or mailbox would have received.</summary>
    public const string TextMessageKey = "textMessage";

    private const int CodeLength = 6;
    private const int MaxGuesses = 5;
    private static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(10);

    private readonly Dictionary<(string Address, string Purpose), IssuedCode> _codes = [];

    /// <summary>The code last sent to a number or e-mail address for a purpose, unless it has been used.</summary>
    public string? CodeFor(string address, string purpose) => _codes.GetValueOrDefault((address, purpose))?.Digits;

    /// <summary>Uses a code up.</summary>
    /// <exception cref="Refusal">It is wrong, too old, or has been guessed at too often.</exception>
    public void Redeem(string address, string purpose, string digits)
    {
        var issued = _codes.GetValueOrDefault((address, purpose));
        if (issued is null || Server.Now > issued.Expires || ++issued.Guesses > MaxGuesses || issued.Digits != digits)
            throw new Refusal("Wrong verification code");
        _codes.Remove((address, purpose));
    }

    protected override void Register()
    {
        PublicRest(ApiPaths.URL_CAPTCHA, SendCode);
        PublicRest(ApiPaths.URL_REGISTER, CreateAccount);
        PublicRest(ApiPaths.URL_RESET_PWD, ResetPassword);
    }

    private string SendCode(RestCall call)
    {
        var (address, purpose) = (call.Text("mobile"), call.Text("type"));
        var digits = RandomNumberGenerator.GetString("0123456789", CodeLength);
        _codes[(address, purpose)] = new IssuedCode(digits, Server.Now + CodeLifetime);
        var message = $"Your verification code for {address} is {digits}";
        Server.Options.Announce(message);
        // Nothing is really sent, so the text goes back to the window that asked, whose practice phone shows it.
        call.Extra = new JsonObject { [TextMessageKey] = message };
        return "";
    }

    private UserEntity CreateAccount(RestCall call)
    {
        var (kind, address) = ReadAddress(call);
        var passwordHash = Passwords.Hash(call.Text("password"));
        if (Server.Accounts.FindByIdentity(kind, address) is not null)
            throw new Refusal("This account is already registered");
        Redeem(address, kind == LoginTypes.EMAIL ? "registerEmail" : "register", call.Text("captcha"));

        var account = Server.Area<LoginArea>().CreatePlayer();
        Server.Accounts.Link(account, kind, address);
        account.Profile.PasswordHash = passwordHash;
        return Server.Describe(account);
    }

    private string ResetPassword(RestCall call)
    {
        var (kind, address) = ReadAddress(call);
        var passwordHash = Passwords.Hash(call.Text("password"));
        var account = Server.Accounts.FindByIdentity(kind, address) ?? throw new Refusal("This account is not registered");
        Redeem(address, kind == LoginTypes.EMAIL ? "resetPasswordEmail" : "resetPassword", call.Text("captcha"));

        account.Profile.PasswordHash = passwordHash;
        Server.Accounts.RevokeTokens(account);
        return "";
    }

    private static (string Kind, string Address) ReadAddress(RestCall call)
    {
        var kind = call.Body.ContainsKey(LoginTypes.EMAIL) ? LoginTypes.EMAIL : LoginTypes.MOBILE;
        return (kind, call.Text(kind));
    }

    private sealed record IssuedCode(string Digits, DateTimeOffset Expires)
    {
        public int Guesses { get; set; }
    }
}
