/*
 * Adds sign-in identities to the calling account and takes them away, answering both REST calls
 * with the account's fresh description. Link branches on the type text: a phone number or e-mail
 * address needs a code redeemed through RegistrationArea and also sets the password, while a
 * listed provider needs only its id. Both branches ask RefuseTaken first, so an identity owned by
 * another account is refused before anything is stored.
 */
namespace PracticeServer.Profiles;

/// <summary>
/// Binding more ways to sign in to an account: a phone number or e-mail address with its verification code and a password, or an
/// outside provider's account; and removing one, never the last.
/// </summary>
public sealed class AccountLinkArea : Area
{
    /// <summary>The identity belongs to another account already.</summary>
    public const int AlreadyLinked = 1001;

    private const int MinPasswordLength = 6;

    private static readonly HashSet<string> Providers = ["steam", "facebook", "google", "apple", "wechat", "googleplaygames"];

    protected override void Register()
    {
        Rest(ApiPaths.URL_LINK_ACCOUNT, Link);
        Rest(ApiPaths.URL_UNLINK_ACCOUNT, Unlink);
    }

    private UserEntity Link(RestCall call)
    {
        var account = call.Account;
        var kind = call.Text("type");
        if (kind is LoginTypes.MOBILE or LoginTypes.EMAIL)
        {
            // The type text doubles as the name of the field that holds the address, so the
            // constants in LoginTypes must equal the request's field names.
            var address = call.Text(kind);
            var password = call.Text("password");
            if (password.Length < MinPasswordLength)
                throw new Refusal("Password length must be greater than or equal to 6");
            // Ownership is checked before the code is redeemed, so a taken address is refused
            // without reaching Redeem.
            RefuseTaken(account, kind, address);
            Server.Area<RegistrationArea>().Redeem(address, kind == LoginTypes.EMAIL ? "bindEmail" : "bindMobile", call.Text("captcha"));
            Server.Accounts.Link(account, kind, address);
            account.Profile.PasswordHash = Passwords.Hash(password);
        }
        else if (Providers.Contains(kind))
        {
            var id = call.Text("thirdPartyId");
            RefuseTaken(account, kind, id);
            Server.Accounts.Link(account, kind, id, call.OptionalText("nickname"), call.OptionalText("img"));
        }
        else
        {
            throw new Refusal("Unsupported");
        }
        return Server.Describe(account);
    }

    private UserEntity Unlink(RestCall call)
    {
        var account = call.Account;
        var (kind, id) = (call.Text("type"), call.Text("thirdPartyId"));
        var identities = account.Profile.Identities;
        if (!identities.Exists(identity => identity.ThirdType == kind && identity.ThirdId == id))
            throw new Refusal("This account is not linked");
        // Reached only when the named identity exists: with two identities one may go, with one
        // left the request is refused, so the account can still be entered.
        if (identities.Count <= 1)
            throw new Refusal("At least one login method is required");
        Server.Accounts.Unlink(account, kind);
        return Server.Describe(account);
    }

    private void RefuseTaken(Account account, string kind, string name)
    {
        // An identity the caller already holds passes, so linking it again is not refused here.
        if (Server.Accounts.FindByIdentity(kind, name) is { } owner && owner != account)
            throw new Refusal(AlreadyLinked, "This account has been linked");
    }
}
