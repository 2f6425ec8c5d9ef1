/*
 * Drives the player card and the dialogs around it (nickname editor, report, blacklist, avatar
 * list) as the user whom the base class signs in to a practice server. The tests open dialogs
 * through UIUtil or the dialog's own CreateAndShow, then call Settle to run frames until the REST
 * reply shows up in the UI, because a dialog holds no loaded figures straight after Show. Accounts
 * and rounds are set up inside Server.Do, while Server.Faults refuses chosen API paths and records
 * the requests that arrived. Checks made directly after a submit, with no Settle between, cover
 * rules the client applies by itself.
 */
using Game.Player.Card;
using Game.Player.Editing;
using Game.Player.Reports;
using PracticeServer.Rooms;
using Protocol.Holdem;

namespace Game.Tests.Profile;

public sealed class PlayerCardTests : ProfileTest
{
    [Fact]
    public void Another_player_sees_hidden_figures_as_stars_and_a_refused_save_leaves_the_switches_as_they_were()
    {
        var other = Server.Do(server => server.Accounts.Create("Bea", "res://header-4.png").Id);
        // One round is published with both accounts in it: Bea wins 500 and the signed-in user
        // loses 500. This is what later gives the own card its "1" and its "0".
        Server.Do(server => server.Events.Publish(new RoundFinished(new GameEntity { Id = "101", RuleId = "80" }, "r", RoomTypes.Arrangement, 50,
            [new RoundOutcome(server.Accounts.Find(other)!, 0) { Net = 500 }, new RoundOutcome(Me(server), 1) { Net = -500 }])));

        var card = UIUtil.CreateDialog<PlayerPanel>(PlayerPanel.Key)!;
        card.Show(other, null, true);
        // The wait comes first because the labels are blank until the reply; the stars must be
        // what the loaded card shows.
        Settle(() => card.Stats[0].Text.Length > 0);
        Assert.All(card.Stats, label => Assert.Equal("***", label.Text));
        Assert.False(card.EditNameBtn!.Node.Active);
        Assert.True(card.ReportBtn!.Node.Active);

        var mine = UIUtil.CreateDialog<PlayerPanel>(PlayerPanel.Key)!;
        mine.Show(UserId, null, true);
        Settle(() => mine.Stats[1].Text == "1");
        Assert.Equal("0", mine.Stats[0].Text);
        Assert.False(mine.ReportBtn!.Node.Active);
        Tick();
        var id = mine.ID!.Node;
        // Click is called on the widget directly and would work even under an overlay, so the hit
        // test separately proves that the ID is the topmost node at its own centre.
        Assert.Same(id, Engine.Graphics.HitTest.Top(Engine.Graphics.HitTest.ToPixel(id, id.Rect.Center)));
        id.Get<Engine.Widgets.Button>()!.Click();
        Assert.Equal(UserId, Engine.App.Clipboard);
        Settle(() => Tips.Contains("Copied"));

        // The refusal carries the text "Busy", and waiting for it in a tip guarantees that the
        // reply has been handled. Only then does it mean something that both the stored flag and
        // the toggle are still off.
        Server.Faults.Refuse(ApiPaths.URI_STATISTICS_UPDATE_DEZHOU_MATCH_VISIBLE, 500, "Busy");
        mine.VisibleButtons[1].Get<Engine.Widgets.Button>()!.Click();
        Settle(() => Tips.Exists(tip => tip.Contains("Busy")));
        Assert.False(mine.StatsVisible!.TotalHands);
        Assert.False(mine.VisibleButtons[1].IsOn);

        // After the fault is lifted a different switch is saved. TotalHands must stay off, which
        // shows that the refused change was not kept and sent along with the next one.
        Server.Faults.Clear();
        mine.VisibleButtons[0].Get<Engine.Widgets.Button>()!.Click();
        Settle(() => mine.StatsVisible!.WinHands);
        Assert.False(mine.StatsVisible!.TotalHands);
        Assert.True(Server.Do(server => Me(server).Data<PracticeServer.Profiles.StatBook>().Visible.WinHands));
    }

    [Fact]
    public void The_best_hand_and_its_heading_show_only_once_a_hand_won_at_the_table_gives_one()
    {
        var card = UIUtil.CreateDialog<PlayerPanel>(PlayerPanel.Key)!;
        card.Show(UserId, null, true);
        // Waiting for the figures makes the hidden best hand a result of loaded data, not of a
        // card that is still empty.
        Settle(() => card.Stats[1].Text.Length > 0);
        Assert.False(card.BestHand!.ActiveInScene);

        Card c(CardType suit, CardRank rank) => new(suit, rank);
        // Three aces and two kings agree with the FullHouse named in the published outcome.
        IReadOnlyList<Card> five = [c(CardType.Spades, CardRank.Ace), c(CardType.Hearts, CardRank.Ace), c(CardType.Clubs, CardRank.Ace),
            c(CardType.Spades, CardRank.King), c(CardType.Hearts, CardRank.King)];
        Server.Do(server => server.Events.Publish(new RoundFinished(new GameEntity { Id = "101", RuleId = "80" }, "r", RoomTypes.Arrangement, 50,
            [new RoundOutcome(Me(server), 1) { Net = 900, Compared = true, HandType = nameof(TileType.FullHouse), Cards = five }])));
        // The first card was filled before the round was published, so a second dialog is opened
        // to load the new result.
        var again = UIUtil.CreateDialog<PlayerPanel>(PlayerPanel.Key)!;
        again.Show(UserId, null, true);
        Settle(() => again.BestHand!.ActiveInScene);
        Assert.Equal(Games.Holdem.DezhouPokerUtil.GetTileTypeString(TileType.FullHouse), again.CardType!.Text);
    }

    [Fact]
    public void A_nickname_of_sixteen_is_sent_one_of_seventeen_is_refused_and_the_open_card_follows_at_once()
    {
        var card = UIUtil.CreateDialog<PlayerPanel>(PlayerPanel.Key)!;
        card.Show(UserId, GlobalVariable.User, true);
        var editor = UIUtil.CreateDialog<EditNicknamePanel>(PlayerPanel.EditNicknameKey)!;
        editor.Show();
        // At 30 steps a second this is three frames, within which the field has to take the focus.
        RunFor(0.1f);
        Assert.True(editor.NicknameField.IsFocused, "the nickname field does not take the keyboard");

        // Seventeen characters are one over the limit. The tip is expected without any Settle, and
        // the server has received no update request, so the client refuses the name itself.
        editor.NicknameField.Text = new string('a', 17);
        editor.Submit();
        Assert.Contains("Nickname cannot exceed 16 characters", Tips);
        Assert.Empty(Server.Faults.Received(ApiPaths.URL_UPDATE_USER));

        // This text is exactly 16 characters long, counting the space and the exclamation mark, so
        // it is the longest name accepted.
        editor.NicknameField.Text = "Sixteen letters!";
        editor.Submit();
        Settle(() => card.Name!.Text == "Sixteen letters!");
        Assert.Equal("Sixteen letters!", Server.Do(server => Me(server).Nickname));
        // The longest name keeps clear of its box's edges.
        var (name, box) = (card.Name!.Node.WorldRect, card.Name.Node.Parent!.WorldRect);
        // The margin is 2% of the box width on each side: in a box 200 wide the name must stay 4
        // away from both edges.
        var margin = box.Width * 0.02f;
        Assert.True(name.X >= box.X + margin && name.XMax <= box.XMax - margin, $"the name {name} touches its box {box}");
    }

    [Fact]
    public void A_report_needs_a_reason_and_a_blacklist_entry_goes_without_one()
    {
        var other = Server.Do(server => server.Accounts.Create("Bea", "").Id);
        var report = AddReportDialog.CreateAndShow(other, "Bea")!;
        Tick(2);
        report.SubmitData();
        Assert.Contains("Please choose a reason", Tips);

        AddMatchBlacklistDialog.CreateAndShow(other, "Bea");
        var blacklist = (AddMatchBlacklistDialog)Dialog.Top!;
        Tick(2);
        blacklist.SubmitData(false);
        Settle(() => AddMatchBlacklistDialog.LastData == 1);
        // The field must be absent from the request body altogether, not sent blank. Single also
        // fails the test if the entry was posted twice.
        Assert.DoesNotContain("reason", Server.Faults.Received(ApiPaths.URI_MATCH_BLACKLIST_ADD).Single().Body, StringComparison.Ordinal);
        Assert.Equal("1/10", blacklist.LimitInfo!.Text);
    }

    [Fact]
    public void The_avatars_offered_are_the_linked_pictures_first_then_the_thirty_portraits()
    {
        // Two of the three linked accounts carry a picture, and the one without is skipped: 2 + 30
        // portraits = 32, with the pictures in their linked order.
        GlobalVariable.User.ThirdPartyInfos = [new() { Avatar = "https://pic/a.png" }, new() { Avatar = "" }, new() { Avatar = "https://pic/b.png" }];
        var avatars = AvatarAdapterView.Avatars();
        Assert.Equal(32, avatars.Count);
        Assert.Equal(["https://pic/a.png", "https://pic/b.png", "res://header-1.png"], avatars.Take(3));
        Assert.Equal("res://header-30.png", avatars[^1]);
    }
}
