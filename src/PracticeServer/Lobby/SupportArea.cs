namespace PracticeServer.Lobby;

/// <summary>
/// Support's unread replies and the conduct tip. The practice server has no support desk, so nothing is ever unread; an account is
/// banned through <see cref="Ban"/>, or for a practice run by listing its id on a line of "banned.txt" in the data folder.
/// </summary>
public sealed class SupportArea : Area
{
    public const string BanListFile = "banned.txt";
    public const string DefaultBanTip = "Your account has been suspended for breaking the rules. Please contact support.";

    /// <summary>From the next sign-in on, the account is shown only the ban's alert.</summary>
    public void Ban(Account account, string tip = DefaultBanTip) => account.Data<Conduct>().BanTip = tip;

    protected override void Register()
    {
        Rest(ApiPaths.URI_SERVICE_UNREAD, _ => new ServiceUnReadEntity { HasUnRead = false, ChatCount = 0 });
        Rest(ApiPaths.URI_REPORT_READ_TIP, (RestCall _) => { });
        Server.Events.On<SigningIn>(signing =>
        {
            if (BanTipOf(signing.Account) is { } tip)
                signing.Extra["banTip"] = tip;
        });
    }

    private string? BanTipOf(Account account) =>
        account.Data<Conduct>().BanTip ?? (ListedIds().Contains(account.Id) ? DefaultBanTip : null);

    private HashSet<string> ListedIds()
    {
        var path = Path.Combine(Server.Options.DataDirectory, BanListFile);
        return File.Exists(path) ? [.. File.ReadLines(path).Select(line => line.Trim()).Where(line => line.Length > 0)] : [];
    }

    /// <summary>What support has decided about an account.</summary>
    public sealed class Conduct
    {
        public string? BanTip { get; set; }
    }
}
