namespace PracticeServer.Lobby;

/// <summary>
/// Bringing friends back: a ladder of rewards for friends who return, and a returning player's binding to the inviter. There is no
/// outside friend provider here, so the returnable friends are the player's in-app friends whom nobody has brought back yet, and
/// inviting one counts them as returned at once, so that a practice run can climb the ladder.
/// </summary>
public sealed class BackInviteArea : Area
{
    private const long Welcome = 100_000;
    private const string BindBack = "BindBack";
    private const long InvitationChips = 1_000;

    private static readonly (int Goal, long Chips)[] Ladder = [(1, 50_000), (3, 200_000), (5, 1_000_000)];

    protected override void Register()
    {
        Rest(ApiPaths.URI_INVITE_BACKSTATUS, call => Status(call.Account));
        Rest(ApiPaths.URI_INVITE_GETBINDUSER, call =>
            call.Account.Data<Binding>().InviterId is { } inviter && Server.Accounts.Find(inviter) is { } found
                ? new FriendEntity { UserId = found.Id, Nickname = found.Nickname, Avatar = found.Avatar }
                : null);
        Rest(ApiPaths.URI_INVITE_BIND, Bind);
        Rest(ApiPaths.URI_INVITE_AWARD, Award);
    }

    /// <summary>True for an invitation back, which the friends area hands here.</summary>
    public static bool IsInvitationBack(RestCall call) => call.OptionalText("inviteType") == BindBack;

    /// <summary>Counts the invited friends as brought back, with the chips the client announces for each one.</summary>
    public List<WalletEntity> InviteBack(RestCall call)
    {
        var account = call.Account;
        var chips = 0L;
        foreach (var id in (call.OptionalText("ids") ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (Returnable(account).FirstOrDefault(friend => friend.Id == id) is not { } friend)
                continue;
            BindTo(friend, account.Id);
            chips += InvitationChips;
        }
        account.Credit(WalletType.Sub1, chips);
        call.Extra = chips.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return account.Wallets;
    }

    private IEnumerable<Account> Returnable(Account account) =>
        Server.Area<Friends.FriendArea>().Book(account).Friends.Select(link => Server.Accounts.Find(link.Id))
            .OfType<Account>().Where(friend => friend.Data<Binding>().InviterId is null);

    // Only a step that the ladder shows as ready can be claimed, and only once.
    // The wallets come back as the data and the goods given, as JSON text, in "extra".
    private List<WalletEntity> Award(RestCall call)
    {
        var account = call.Account;
        var id = (int)call.Number("id");
        if (Status(account).RewardConfig.Find(step => step.Id == id) is not { Status: 1 } step)
            throw new Refusal("Not ready");
        account.Data<Binding>().Claimed.Add(id);
        account.Credit(WalletType.Sub1, Ladder[id - 1].Chips);
        call.Extra = JsonUtil.ToJson(new GoodsEntity { Id = step.GoodsId, Name = step.GoodsName, BundleType = "Currency", Bundle = step.GoodsDetail });
        return account.Wallets;
    }

    private BackInviteEntity Status(Account account)
    {
        var progress = Server.Accounts.All.Count(other => other.Data<Binding>().InviterId == account.Id);
        var claimed = account.Data<Binding>().Claimed;
        return new()
        {
            Users = [.. Returnable(account).Select(friend => new FriendEntity
            {
                UserId = friend.Id,
                Nickname = friend.Nickname,
                Avatar = friend.Avatar,
                ThirdPartyId = friend.Id,
            })],
            // The client draws this along a bar of one part per reward, so it counts rewards reached, not friends.
            RewardProgress = Ladder.Count(step => progress >= step.Goal),
            RewardConfig = [.. Ladder.Select((step, i) => new InviteReward
            {
                Id = i + 1,
                GoodsId = "back-invite-" + (i + 1),
                GoodsName = $"{step.Chips:N0} chips",
                GoodsPic = "res://Currency/Chips.png",
                GoodsDetail = JsonUtil.ToJson(new Dictionary<string, long> { ["Sub1"] = step.Chips }),
                Status = claimed.Contains(i + 1) ? 2 : progress >= step.Goal ? 1 : 0,
                Type = "Currency",
                Progress = $"{Math.Min(progress, step.Goal)}/{step.Goal}",
            })],
        };
    }

    private InviteReward Bind(RestCall call)
    {
        var account = call.Account;
        BindTo(account, call.Text("inviteId"));
        account.Credit(WalletType.Sub1, Welcome);
        call.Extra = account.Wallets;
        return new InviteReward
        {
            Id = 0,
            GoodsName = $"{Welcome:N0} chips",
            GoodsDetail = JsonUtil.ToJson(new Dictionary<string, long> { ["Sub1"] = Welcome }),
            Status = 2,
        };
    }

    /// <summary>Counts the returning player as brought back by the inviter, once; tests arrange a returned friend with it.</summary>
    public void BindTo(Account account, string inviterId)
    {
        var binding = account.Data<Binding>();
        if (binding.InviterId is not null)
            throw new Refusal("Already bound");
        if (inviterId == account.Id || Server.Accounts.Find(inviterId) is null)
            throw new Refusal(RestCode.NotFound, "No such player");
        binding.InviterId = inviterId;
    }

    private sealed class Binding
    {
        public string? InviterId { get; set; }
        public List<int> Claimed { get; set; } = [];
    }
}
