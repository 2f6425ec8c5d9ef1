/*
 * Serves the player card and its edits, and feeds each player's StatBook from finished hold'em
 * rounds. Played first adds the round to the books and then updates best places, since the
 * rankings are built from those same books. Describe puts the statistics and current places into a
 * user's description without hiding anything. Info starts from Server.Describe and does the
 * blanking when the viewer is someone else.
 */
using PracticeServer.Rooms;

namespace PracticeServer.Profiles;

/// <summary>
/// The player card: hold'em statistics gathered from the rounds really played, which of them others may see, the places in the
/// rankings, and the edits of avatar and nickname. Another player's card leaves out what is private and what is hidden.
/// </summary>
public sealed partial class ProfileArea : Area
{
    public const int MaxNicknameLength = 16;
    private const string BuiltInAvatar = "res://header-";
    private const int BuiltInAvatars = 30;
    /// <summary>
    /// Only rounds whose game has one of these rule ids count towards the statistics.
    /// </summary>
    private static readonly HashSet<string> HoldemRules = ["80", "291"];

    protected override void Register()
    {
        Rest(ApiPaths.URI_USER_INFO, Info);
        Rest(ApiPaths.URL_UPDATE_USER, Edit);
        Rest(ApiPaths.URI_STATISTICS_UPDATE_DEZHOU_MATCH_VISIBLE, SetVisible);
        Rest(ApiPaths.URL_RANK_LIST, Ranks);
        Server.Events.On<RoundFinished>(Played);
    }

    /// <summary>
    /// Hidden figures are still included here along with the visibility flags, so code that shows
    /// the result to another player has to blank them as Info does.
    /// </summary>
    public override void Describe(Account account, UserEntity user)
    {
        var book = account.Data<StatBook>();
        user.Stat = new UserStatEntity
        {
            DezhouMatch = book.ToEntity(),
            DezhouMatchVisible = book.Visible,
            TopRank = book.Best,
        };
        user.MyRanks = Places(account);
    }

    /// <summary>Any player's card; only the signed-in player's own carries wallets, linked accounts and hidden statistics.</summary>
    private UserEntity Info(RestCall call)
    {
        // When no account is found for the uid, the caller gets their own card instead of a
        // refusal.
        var target = Server.Accounts.Find(call.OptionalText("uid")) ?? call.Account;
        var user = Server.Describe(target);
        if (target == call.Account)
            return user;
        (user.Mobile, user.Email, user.ThirdPartyInfos, user.Wallet, user.IP) = ("", "", [], [], null);
        // Hide overwrites the entity in place. That entity was built by ToEntity for this
        // description, so the player's stored counts are untouched.
        if (user.Stat?.DezhouMatch is { } stats && user.Stat.DezhouMatchVisible is { } visible)
            StatBook.Hide(stats, visible);
        return user;
    }

    private UserEntity Edit(RestCall call)
    {
        var account = call.Account;
        if (call.OptionalText("nickname") is { } nickname)
        {
            // Length is measured on the text as sent, spaces included, and it is stored untrimmed:
            // 14 letters and 3 spaces make 17 and are refused. Blank names are refused with the
            // same message.
            if (nickname.Trim().Length == 0 || nickname.Length > MaxNicknameLength)
                throw new Refusal("Nickname cannot exceed 16 characters");
            account.Profile.Nickname = nickname;
        }
        if (call.OptionalText("avatar") is { } avatar)
        {
            // A picture is accepted if one of the account's linked identities carries it; anything
            // else must be a built-in one.
            var linked = account.Profile.Identities.Exists(identity => identity.Avatar == avatar && !string.IsNullOrEmpty(avatar));
            if (!linked && !IsBuiltIn(avatar))
                throw new Refusal("Please select an avatar");
            account.Profile.Avatar = avatar;
        }
        return Server.Describe(account);
    }

    private static bool IsBuiltIn(string avatar) =>
        avatar.StartsWith(BuiltInAvatar, StringComparison.Ordinal) && avatar.EndsWith(".png", StringComparison.Ordinal)
        && int.TryParse(avatar[BuiltInAvatar.Length..^4], out var number) && number is >= 1 and <= BuiltInAvatars;

    /// <summary>
    /// The flags sent replace the stored set as a whole; they are not merged with it.
    /// </summary>
    private void SetVisible(RestCall call) => call.Account.Data<StatBook>().Visible = call.Read<DezhouMatchVisibleEntity>("data");

    private void Played(RoundFinished round)
    {
        if (!HoldemRules.Contains(round.Game.RuleId ?? ""))
            return;
        // Robots keep no statistics, and a round played by robots alone ends before the rankings
        // are computed.
        var players = round.Players.Where(player => !player.Account.IsRobot).ToList();
        if (players.Count == 0)
            return;
        players.ForEach(outcome => outcome.Account.Data<StatBook>().Add(outcome));
        // Taken once, after all books are updated, so that places reflect the whole round.
        var listed = Listed();
        // Everyone listed is checked, not just this round's players, because places may have
        // shifted since the last check. Distinct is needed as one account can stand on several
        // boards.
        foreach (var account in listed.SelectMany(board => board).Where(account => !account.IsRobot).Distinct())
            account.Data<StatBook>().KeepBest(Places(account, listed));
    }
}
