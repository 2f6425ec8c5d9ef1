using Game.Lobby;

namespace Game.Tests.Lobby;

public sealed class RoomInfoDialogTests : LobbyTest
{
    [Theory]
    [InlineData("AA", 2, 9, null, 0, 0, 1)]
    [InlineData("OWN", 9, 9, null, 0, 0, 0)]
    [InlineData("AA", 18, 9, "Sub1", 40_000, 10_000, 6)]
    [InlineData("AA", 5, 0, "Sub1", 40_000, 0, 0)]
    public void APlayersPriceIsTheirShareAndTheChipsTheyBuy(string type, long amount, int seats, string? convert, long buyIn, long rate, long price)
    {
        var room = new ComebackRoomRsp
        {
            PaymentConfig = new() { Type = type, CurrencyAmount = amount },
            MaxNumberOfPlayers = seats,
            RoomSession = new() { ScoreConvertCurrencyType = convert, InitScore = buyIn, ScoreSourceCurrencyRate = rate },
        };
        Assert.Equal(price, RoomInfoDialog.Price(room));
    }

    /// <summary>A player on a machine shows its name and its tile alone, at the follow and the invitation dialogs alike.</summary>
    [Theory]
    [InlineData(global::Game.Friends.FollowDialog.Key, "slot3", "SLOTS - ODYSSEY", "slot3")]
    [InlineData(global::Game.Friends.InviteJoinRoomDialog.Key, "slot1", "SLOTS - EGYPT", "slot1")]
    [InlineData(global::Game.Friends.FollowDialog.Key, "slot9", "SLOTS", null)]
    public void A_player_on_a_machine_shows_that_machine_s_tile_alone(string key, string slotId, string title, string? tile)
    {
        var dialog = UIUtil.CreateDialog<RoomInfoDialog>(key)!;
        dialog.Show(true);
        Tick();
        var tiles = dialog.SlotsRoomInfo!.GetAllInChildren<SlotGameItemView>(includeInactive: true);
        Assert.Equal(4, tiles.Count);
        Assert.All(tiles, static shown => Assert.False(shown.Node.Active));

        dialog.ShowSlot(slotId);

        Assert.Equal(title, dialog.GameTitleText!.Text);
        Assert.Equal(tile, dialog.ShownSlot?.MachineId);
        Assert.Equal(tile is null ? [] : [tile], tiles.Where(static shown => shown.Node.Active).Select(static shown => shown.MachineId));
    }

    [Fact]
    public void OnlyAPrivateRoomShowsItsPaymentAndTermsSoAMatchmadeOneLeavesNoGap()
    {
        var dialog = UIUtil.CreateDialog<global::Game.Friends.FollowDialog>(global::Game.Friends.FollowDialog.Key)!;
        dialog.Show(true);
        Tick();
        void Describe(RoomTypes type)
        {
            dialog.Clear();
            dialog.LoadRoomData("r1");
            var room = new ComebackRoomRsp { RoomId = "r1", GameId = "80", RoomType = type, BasicPoint = 500, RoomSession = new(), PaymentConfig = new() { Type = "OWN" } };
            dialog.OnGetRoomInfo(new GetRoomInfoRsp { Code = Response.OK, Room = room });
        }

        Describe(RoomTypes.Arrangement);
        Assert.False(dialog.RoomTermsRoot!.Active);
        Assert.False(dialog.DetailBtn!.Node.Active);

        Describe(RoomTypes.Invitation);
        Assert.True(dialog.RoomTermsRoot.Active);
        Assert.True(dialog.InvitationRoomInfoComp.Root!.Active);
        Assert.Equal(["OWN"], dialog.InvitationRoomInfoComp.Payment!.Children.Where(static child => child.Active).Select(static child => child.Name));

        // The terms stay folded until the details button opens them, and it closes them again.
        var detail = dialog.DezhouRoomInfoComp.RoomInfoCompDetail!;
        Assert.False(detail.Active);
        dialog.DetailBtn.OnClick.Invoke();
        Assert.True(detail.Active);
        Assert.Equal("MODE", dialog.DezhouRoomRoomInfoDetailContent!.GetAllInChildren<CreateRoomFormItem>()[0].LabelText!.Text);
        dialog.DetailBtn.OnClick.Invoke();
        Assert.False(detail.Active);
        Assert.False(dialog.TeenpattiRoomInfoComp.RoomInfoCompDetail!.Active);
    }

    /// <summary>
    /// The tallest case of both dialogs that show a private room: at a table, where the friend has moved on, with the terms open.
    /// The whole window stays on the screen, its corner button too.
    /// </summary>
    [Theory]
    [InlineData(global::Game.Friends.FollowDialog.Key, "80")]
    [InlineData(global::Game.Friends.FollowDialog.Key, "70")]
    [InlineData(global::Game.Friends.InviteJoinRoomDialog.Key, "80")]
    [InlineData(global::Game.Friends.InviteJoinRoomDialog.Key, "70")]
    public void AnOpenedListOfTermsKeepsTheWholeWindowOnTheScreen(string key, string gameId)
    {
        var dialog = ShowPrivateRoom(key, gameId, 50, 20_000, null);
        foreach (var tip in dialog.Node.Subtree(includeInactive: true).Where(static node => node.Name is "LoseRoomTip" or "FriendGameChangeTip"))
            tip.Active = true;
        Tick(30);
        Rect Part(string name) => dialog.Node.Subtree().First(node => node.Name == name).WorldRect;
        // Folded, the dialog's own column stands in the middle of the window, however narrow it is.
        Assert.Equal(Part("Frame").Center.X, Part("Main").Center.X, 1f);

        dialog.DetailBtn!.OnClick.Invoke();
        Tick(30);
        var screen = new Rect(-Engine.Graphics.Screen.Size / 2, Engine.Graphics.Screen.Size);
        var frame = Part("Frame");
        Assert.True(screen.Intersect(frame) == frame, $"the window {frame} leaves the screen {screen}");
    }

    /// <summary>Every term of a room with every option set shows whole: a long list of options wraps in its column, uncut.</summary>
    [Theory]
    [InlineData("80", """{"canLook":true,"joinHalfway":true,"straddleEnabled":true,"homeGameModeEnabled":true,"autoAction":true}""")]
    [InlineData("70", """{"judgeId":"Zhajinhua","betOptions":"1,2,3,5,20","isColorBiggerStraight":true,"isSpecial235":true,"canLook":true,"joinHalfway":true,"autoAction":true,"canFollow":true}""")]
    public void EveryTermShowsWholeHoweverManyOptionsTheRoomHas(string gameId, string rules)
    {
        var dialog = ShowPrivateRoom(global::Game.Friends.FollowDialog.Key, gameId, 500, 2_000_000, rules);
        dialog.DetailBtn!.OnClick.Invoke();
        Tick(30);

        var content = gameId == "80" ? dialog.DezhouRoomRoomInfoDetailContent! : dialog.TeenpattiRoomInfoDetailContent!;
        var items = content.GetAllInChildren<CreateRoomFormItem>().ToList();
        Assert.Contains(items, item => item.ValueText!.Text.Contains("AUTO\u00A0FOLD", StringComparison.Ordinal));
        foreach (var label in items.SelectMany(static item => new[] { item.LabelText!, item.ValueText! }))
        {
            var rect = label.Node.Rect;
            var whole = label.Overflow == Engine.Graphics.TextOverflow.Wrap ? label.Measure(rect.Width).Y <= rect.Height + 0.5f : label.PreferredWidth <= rect.Width + 0.5f;
            Assert.True(whole, $"\"{label.Text}\" is cut in {rect}");
        }
    }

    /// <summary>Opens the room dialog of <paramref name="key"/> on a private room of nine seats, as the server describes it.</summary>
    private RoomInfoDialog ShowPrivateRoom(string key, string gameId, int basicPoint, long initScore, string? rules)
    {
        var dialog = UIUtil.CreateDialog<RoomInfoDialog>(key)!;
        dialog.Show(true);
        Tick();
        dialog.LoadRoomData("r1");
        var room = new ComebackRoomRsp
        {
            RoomId = "r1",
            GameId = gameId,
            RoomType = RoomTypes.Invitation,
            BasicPoint = basicPoint,
            MaxNumberOfPlayers = 9,
            RoomSession = new() { InitScore = initScore },
            PaymentConfig = new() { Type = "AA", CurrencyAmount = 18 },
            RulesStr = rules,
        };
        dialog.OnGetRoomInfo(new GetRoomInfoRsp { Code = Response.OK, Room = room });
        return dialog;
    }

    [Fact]
    public void TitlesNameTheGameAndTheKindOfRoom()
    {
        Assert.Equal("HOLD'EM - PRIVATE", RoomInfoDialog.Title(new() { GameId = "80", RoomType = RoomTypes.Invitation }));
        Assert.Equal("TEENPATTI - Beginner", RoomInfoDialog.Title(new() { GameId = "70", RoomType = RoomTypes.Arrangement, GameName = "Beginner" }));
        Assert.Equal("10 / 500", RoomInfoDialog.Stakes(10, "1,5,50"));
    }

    [Fact]
    public void AGoldTeenPattiRoomListsItsOwnRulesAndOptionsFirst()
    {
        var room = new ComebackRoomRsp
        {
            GameId = "70",
            RoomType = RoomTypes.Invitation,
            BasicPoint = 50,
            RoomSession = new() { InitScore = 20_000 },
            PaymentConfig = new() { Type = "OWN", CurrencyAmount = 8 },
            RulesStr = """{"judgeId":"Zhajinhua","maxTurn":20,"betOptions":"1,2,3,5,20","forceBetTurn":2,"isColorBiggerStraight":true,"isSpecial235":true,"startGameByHost":true,"autoAction":true}""",
        };
        var rows = RoomInfoDialog.DetailRows(room);
        Assert.Equal(16, rows.Count);
        Assert.Equal(("MODE", (object)"Score"), rows[0]);
        Assert.Equal(("BUY-IN", (object)"20,000"), rows[8]);
        Assert.Equal(("PAY", (object)"Host pays"), rows[13]);
        Assert.Equal(("MAX ROUND", (object)20), rows[2]);
        Assert.Equal(("MAX BET", (object)"1,2,3,5,20"), rows[3]);
        Assert.Equal(("SEE", (object)2), rows[4]);
        Assert.Equal("COLOR>SEQUENCE   2,3,5   AUTO FOLD", rows[^1].Value);
    }

    [Theory]
    [InlineData(1800, "30 min")]
    [InlineData(3600, "1 h")]
    [InlineData(21_600, "6 h")]
    public void TheTermsListShowsTheDurationAsTheFormsTimeListDoes(int seconds, string shown)
    {
        var rows = RoomInfoDialog.DetailRows(new() { GameId = "80", RoomType = RoomTypes.Invitation, TotalDuration = seconds });
        Assert.Contains(("TIME", (object)shown), rows);
        var times = CreateRoomForms.For("80", WalletType.Sub1).Single(static item => item.ActionType == FormActionType.Time);
        Assert.Contains(shown, times.ValueLabels);
    }
}
