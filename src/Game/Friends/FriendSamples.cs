/*
 * Fills friend windows with made-up people, rooms and rewards, and returns the node of each for
 * the gallery. Rows builds the friends; Seed signs the sample player in, then writes friends and
 * requests to the preferences under keys that begin with the player's id. The window samples run
 * Seed first, so the stored data is in place before the dialog is created, and then show the
 * dialog and push a room or reward reply into it. AvatarStrip and Invitations instead pass rows to
 * InviteJoinRoomManager as invitations arriving over a lobby.
 */
using Game.Lobby;
using FriendRow = Game.Common.Http.Friends;

namespace Game.Friends;

/// <summary>Believable friends, requests and invitations for the gallery, put where the lists read them first.</summary>
public static class FriendSamples
{
    /// <summary>
    /// Builds new rows on each call, with times counted back from the present so that the samples
    /// do not age. Other samples rely on the content: Remark opens the friend with id 100023,
    /// AvatarStrip picks the rows that have a room, and Invitations takes the first three.
    /// </summary>
    public static List<FriendRow> Rows()
    {
        // Read once, so that the rows differ only by their minutes: 40 minutes ago is now less
        // 2,400,000 ms.
        var now = Time.UnixMilliseconds;
        FriendRow Row(string id, string name, int face, bool online, long minutesAgo, RoomInfo? room = null, string? slot = null, string? remark = null) => new()
        {
            UserId = id,
            Nickname = name,
            Avatar = $"res://header-{face}.png",
            Online = online,
            OnlineTime = now - minutesAgo * 60_000,
            RoomInfo = room,
            SlotId = slot,
            Remark = remark,
        };
        // The rooms name a game by its rule id, while RealGameId needs the Id of a configured
        // game, so the first game with that rule is looked up. A group without games counts as
        // empty, and with no match RealGameId stays null.
        var holdem = GlobalVariable.ArrangementGames.SelectMany(group => group.Games ?? []).FirstOrDefault(game => game.RuleId == "80");
        var blackjack = GlobalVariable.ArrangementGames.SelectMany(group => group.Games ?? []).FirstOrDefault(game => game.RuleId == "120");
        return
        [
            Row("100023", "Bianca", 2, true, 1, new RoomInfo { RoomId = "r1", GameId = "80", RealGameId = holdem?.Id, RoomType = RoomTypes.Arrangement }),
            Row("100031", "Kenji", 11, true, 40, new RoomInfo { RoomId = "r2", GameId = "70", RealGameId = "701", RoomType = RoomTypes.Invitation }, remark: "Uncle Kenji from the Tuesday club"),
            Row("100044", "Leila", 12, true, 15, new RoomInfo { RoomId = "r3", GameId = "120", RealGameId = blackjack?.Id, RoomType = RoomTypes.Arrangement }),
            Row("100052", "Mateo", 13, true, 90),
            Row("100067", "Priya", 16, true, 5, slot: "slot3"),
            Row("100078", "Oscar", 15, false, 125),
            Row("100089", "Rosa", 18, false, 60 * 24 * 3, remark: "Rosie"),
        ];
    }

    /// <summary>Signs the sample player in and stores friends and requests as a previous run would have.</summary>
    public static void Seed()
    {
        // Must come first: the next line takes the user as present, and the keys below are built
        // from the id.
        LobbySamples.SignIn();
        var id = GlobalVariable.User!.Id;
        PrefsUtil.SetString(id + AppFriends.PrefsSuffix, JsonUtil.ToJson(Rows()));
        // Twenty hours ahead is 72,000 s. The largest deduction below is 9,000 s, so even that
        // request has 63,000 s, or 17.5 hours, left when it is stored.
        var expire = Time.UnixSeconds + 20 * 3600;
        PrefsUtil.SetString(id + "_friends_receive_requests", JsonUtil.ToJson(new List<FriendsApply>
        {
            new() { UserId = "100101", Nickname = "Yusuf", Avatar = "res://header-25.png", Status = 1, Expire = expire },
            new() { UserId = "100102", Nickname = "NightOwl", Avatar = "res://header-7.png", Status = 1, Expire = expire - 3600 },
            new() { UserId = "100103", Nickname = "Isla", Avatar = "res://header-8.png", Status = 4, Expire = expire - 7200 },
            new() { UserId = "100104", Nickname = "Felix", Avatar = "res://header-9.png", Status = 2, Expire = expire - 9000 },
        }));
        // With the received requests above, which have statuses 1, 2 and 4, the status 3 here
        // brings in the remaining one of the four.
        PrefsUtil.SetString(id + "_friends_send_requests", JsonUtil.ToJson(new List<FriendsApply>
        {
            new() { UserId = "100201", Nickname = "Sunny", Avatar = "res://header-20.png", Status = 1, Expire = expire },
            new() { UserId = "100202", Nickname = "Dmitri", Avatar = "res://header-21.png", Status = 3, Expire = expire - 5000 },
        }));
    }

    [Sample(FriendPanel.Key)]
    internal static Node Panel() => Open(0);

    [Sample("FriendPanel Requests")]
    internal static Node Requests() => Open(1);

    [Sample("FriendPanel Add")]
    internal static Node Add() => Open(2);

    [Sample("FriendPanel Settings")]
    internal static Node Settings() => Open(3);

    /// <summary>
    /// Shows the dialog first and then hands it SampleRoom directly, so the room on display is the
    /// one built here.
    /// </summary>
    [Sample(FollowDialog.Key)]
    internal static Node Follow()
    {
        Seed();
        var dialog = UIUtil.CreateDialog<FollowDialog>(FollowDialog.Key)!;
        dialog.Show(true);
        dialog.OnGetRoomInfoForSample(SampleRoom());
        return dialog.Node;
    }

    /// <summary>
    /// Three friends' invitations waiting as avatars in the lobby's strip, the newest last, while a win that was announced a few seconds
    /// before them scrolls by to their left.
    /// </summary>
    [Sample(InviteJoinRoomManager.AvatarViewKey)]
    internal static Node AvatarStrip(Stage stage)
    {
        // The win is triggered while the lobby is set up, before any invitation exists, so it is
        // already scrolling when the avatars arrive.
        var lobby = LobbySamples.Behind(_ => Core.RunningLightEvent.TriggerGame(1_250_000, "LuckyAce"));
        // 210 frames of 1/30 s move the stage on by 7 seconds.
        for (var frame = 0; frame < WinLeadFrames; frame++)
            stage.Tick(1f / 30);
        // Three rows have a room: Bianca, Kenji and Leila. They are passed in list order, so Leila
        // comes last and counts as the newest; three also stays below the strip's limit of five,
        // so none is pushed out.
        foreach (var friend in Rows().Where(row => row.RoomInfo is not null))
        {
            // The filter on the loop is what lets RoomInfo be read here without a null check.
            InviteJoinRoomManager.Instance.OnTips(new()
            {
                UserId = friend.UserId,
                UserName = friend.Nickname,
                UserIcon = friend.Avatar,
                RoomId = friend.RoomInfo!.RoomId,
                GameId = friend.RoomInfo.GameId,
                RealGameId = friend.RoomInfo.RealGameId,
                RoomType = friend.RoomInfo.RoomType,
            });
        }
        return lobby;
    }

    /// <summary>How long the win has been scrolling when the invitations come: long enough for its words to show in a narrowed strip.</summary>
    private const int WinLeadFrames = 210;

    /// <summary>
    /// Uses the Show that takes a flag, not the one that takes an invitation, so the dialog holds
    /// no invitation and its refuse and close buttons have nothing to remove from the manager.
    /// </summary>
    [Sample(InviteJoinRoomDialog.Key)]
    internal static Node Invitation()
    {
        Seed();
        var dialog = UIUtil.CreateDialog<InviteJoinRoomDialog>(InviteJoinRoomDialog.Key)!;
        dialog.Show(true);
        dialog.OnGetRoomInfoForSample(SampleRoom());
        return dialog.Node;
    }

    /// <summary>The invitation to a private room with its terms open beside it.</summary>
    [Sample("InviteJoinRoomDialog Details")]
    internal static Node InvitationDetails()
    {
        Seed();
        var dialog = UIUtil.CreateDialog<InviteJoinRoomDialog>(InviteJoinRoomDialog.Key)!;
        dialog.Show(true);
        // Unlike SampleRoom, this room is of the Invitation type and carries a room code, a
        // payment and a rules text, which gives the details something to show.
        dialog.OnGetRoomInfoForSample(new ComebackRoomRsp
        {
            RoomId = "r7",
            RoomCode = "482913",
            GameId = "80",
            RealGameId = Lobby.RoomPresets.HoldemRealGameId,
            RoomType = RoomTypes.Invitation,
            BasicPoint = 50,
            MaxNumberOfPlayers = 9,
            TotalDuration = 1800,
            RoomSession = new Session { InitScore = 20_000, MaxSupplyCount = 3 },
            PaymentConfig = new() { Type = "OWN", CurrencyType = nameof(WalletType.Main), CurrencyAmount = 8 },
            RulesStr = """{"actionTimeout":15,"canLook":true,"joinHalfway":true,"autoAction":true,"canFollow":true}""",
        });
        // Opens the details through the button's own handlers, after the room has been handed
        // over. If the dialog has no such button, the sample shows the plain invitation.
        dialog.DetailBtn?.OnClick.Invoke();
        return dialog.Node;
    }

    /// <summary>Three invitations come in over the lobby: their senders' faces line up at its top, and the list opens over them.</summary>
    [Sample(InviteJoinRoomManager.PanelKey)]
    internal static Node Invitations()
    {
        Seed();
        return LobbySamples.Behind(_ =>
        {
            var manager = InviteJoinRoomManager.Instance;
            // The first three rows have rooms, so the fallbacks below are not reached with the
            // present data. If a row without a room moved up, it would be shown as room r9 of game
            // 80.
            foreach (var row in Rows().Take(3))
            {
                manager.OnTips(new InviteJoinRoomData
                {
                    UserId = row.UserId,
                    UserName = row.Nickname,
                    UserIcon = row.Avatar,
                    RoomId = row.RoomInfo?.RoomId ?? "r9",
                    GameId = row.RoomInfo?.GameId ?? "80",
                    RealGameId = row.RoomInfo?.RealGameId,
                    RoomType = row.RoomInfo?.RoomType ?? RoomTypes.Arrangement,
                });
            }
            // Opened after the loop, when the three invitations have been passed to the manager.
            manager.ShowInviteJoinRoomPanel();
        });
    }

    [Sample(EditFriendRemarkPanel.Key)]
    internal static Node Remark()
    {
        Seed();
        var panel = UIUtil.CreateDialog<EditFriendRemarkPanel>(EditFriendRemarkPanel.Key)!;
        // This id must be that of a seeded friend; it is Bianca's, whose row has no remark yet.
        panel.Show("100023");
        return panel.Node;
    }

    [Sample(InvitePanel.Key)]
    internal static Node Invites()
    {
        Seed();
        var panel = UIUtil.CreateDialog<InvitePanel>(InvitePanel.Key)!;
        // The panel is switched on directly and then given a complete reply through Apply.
        panel.Node.Active = true;
        // Makes one chip reward. The doubled dollar sign makes single braces literal JSON and
        // double braces the inserted value, so an amount of 20,000 becomes {"Sub1":20000}.
        InviteReward Chips(int id, long amount, int status, string? progress = null) => new()
        {
            Id = id,
            GoodsPic = "res://Currency/Chips.png",
            GoodsDetail = $$"""{"Sub1":{{amount}}}""",
            Status = status,
            Progress = progress,
        };
        // The rewards cover statuses 0, 1 and 2, both in the progress row and across the invited
        // friends. The reward ids run from 1 to 9 without repeats; keep them distinct when adding
        // more.
        panel.Apply(new()
        {
            InviteCount = 2,
            Hands = 18,
            BindRewards = [Chips(1, 20_000, 2), Chips(2, 50_000, 0)],
            InviteProgress = [Chips(3, 50_000, 2, "1"), Chips(4, 200_000, 1, "3"), Chips(5, 1_000_000, 0, "5")],
            InviteUsers =
            [
                new() { UserId = 100023, Nickname = "Bianca", Avatar = "res://header-2.png", Rewards = [Chips(6, 10_000, 2), Chips(7, 30_000, 1)] },
                new() { UserId = 100031, Nickname = "Kenji", Avatar = "res://header-13.png", Rewards = [Chips(8, 10_000, 1), Chips(9, 30_000, 0)] },
            ],
        });
        return panel.Node;
    }

    /// <summary>
    /// The room shared by the Follow and Invitation samples, with the same id and game as Bianca's
    /// in Rows. RealGameId is looked up on each call and is null when no arrangement game has rule
    /// 80.
    /// </summary>
    private static ComebackRoomRsp SampleRoom() => new()
    {
        RoomId = "r1",
        GameId = "80",
        RoomType = RoomTypes.Arrangement,
        BasicPoint = 500,
        GameName = "Beginner",
        RealGameId = GlobalVariable.ArrangementGames.SelectMany(group => group.Games ?? []).FirstOrDefault(game => game.RuleId == "80")?.Id,
        RoomSession = new Session { MinTakeGold = 20_000, MinGold = 10_000 },
    };

    /// <summary>
    /// Common path of the four tab samples, with tab from 0 to 3. The tab is selected after Show,
    /// so this choice is made last, and Seed runs before the panel exists.
    /// </summary>
    private static Node Open(int tab)
    {
        Seed();
        var panel = UIUtil.CreateDialog<FriendPanel>(FriendPanel.Key)!;
        panel.Show(null, null, null);
        panel.Tabs!.Selected = tab;
        return panel.Node;
    }
}
