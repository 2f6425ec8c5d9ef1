/*
 * Compares the parts of a seat with the template children they should be bound to, using two lists
 * of part name, reader and child path. One test builds a seat from each table's own layout and
 * expects a full match. The other takes one child out of the seat template before binding, expects
 * only the parts at or below it to be null, and then drives the seat through its operations. The
 * signed-in user is static, so it is set before each test and cleared after it.
 */
using Engine.Graphics;
using Game.Games.Blackjack;
using Game.Games.Holdem;
using Game.Games.TeenPatti;
using Game.Room;

namespace Game.Tests.Room;

/// <summary>
/// Each table's seats take their parts from the seat template's children by name: Teen Patti's through the shared binder, hold'em's
/// and Blackjack's through their own, which add their parts to the shared ones. A template without an optional child leaves that part
/// empty, and the seat's operations on it do nothing.
/// </summary>
public sealed class SeatBinderTests : StageTest
{
    /// <summary>
    /// A user must be signed in before a seat is built or refreshed, because seats may compare
    /// their player with the own one.
    /// </summary>
    public SeatBinderTests() => GlobalVariable.User = new UserEntity { Id = Rooms.Me };

    public override void Dispose()
    {
        GlobalVariable.User = null;
        base.Dispose();
    }

    /// <summary>Every seat's parts, with the child that binds each, from the seat's object.</summary>
    private static readonly (string Part, Func<PlayerView, Node?> Read, string Path)[] Shared =
    [
        ("Content", static seat => seat.Content, "PlayerView/Content"),
        ("Timer", static seat => seat.Timer?.Node, "PlayerView/Content/Timer"),
        ("Header", static seat => seat.Header?.Node, "PlayerView/Content/Header"),
        ("Name", static seat => seat.NameText?.Node, "PlayerView/Content/Name/Nickname"),
        ("Score", static seat => seat.Score?.Node, "PlayerView/Content/Name/Score"),
        ("WinEffect", static seat => seat.WinEffect, "PlayerView/Content/WinEffect"),
        ("OperMark", static seat => seat.OperMark, "PlayerView/Content/OperMark"),
        ("ReadyMark", static seat => seat.ReadyMark, "PlayerView/Content/BaseStatus/ReadyMark"),
        ("OfflineMark", static seat => seat.OfflineMark, "PlayerView/Content/BaseStatus/OfflineMark"),
        ("DisableMark", static seat => seat.DisableMark, "PlayerView/Content/BaseStatus/DisableMark"),
        ("LeavedHalfwayMark", static seat => seat.LeavedHalfwayMark, "PlayerView/Content/BaseStatus/LeavedHalfwayMark"),
        ("DealerMark.Root", static seat => seat.DealerMark.Root, "PlayerView/Content/GameStatus/DealerMark"),
        ("DealerMark.Content", static seat => seat.DealerMark.Content, "PlayerView/Content/GameStatus/DealerMark/DealerMark"),
        ("BettingMark.Root", static seat => seat.BettingMark.Root, "PlayerView/Content/GameStatus/BettingMark"),
        ("BettingMark.Content", static seat => seat.BettingMark.Content, "PlayerView/Content/GameStatus/BettingMark/Bet"),
        ("GiftBtn", static seat => seat.GiftBtn?.Node, "PlayerView/Content/Gift/GiftBtn"),
        ("StatBtn", static seat => seat.StatBtn?.Node, "PlayerView/Content/Stat/StatBtn"),
        ("MedalView", static seat => seat.MedalView?.Node, "PlayerView/Content/Medal"),
        ("InviteContent", static seat => seat.InviteContent, "PlayerView/InviteContent"),
        ("InviteHeader", static seat => seat.InviteHeader?.Node, "PlayerView/InviteContent/Header"),
        ("InviteUserName", static seat => seat.InviteUserName?.Node, "PlayerView/InviteContent/Name/Nickname"),
        ("InviteLeftTime", static seat => seat.InviteLeftTime?.Node, "PlayerView/InviteContent/Timer"),
        ("InviteBtn", static seat => seat.InviteBtn?.Node, "PlayerView/InviteBtn"),
        ("TextMessageContainer.Root", static seat => seat.TextMessageContainer.Root, "Overlay/ChatInfo/TextMessageContainer"),
        ("TextMessageContainer.Content", static seat => seat.TextMessageContainer.Content?.Node, "Overlay/ChatInfo/TextMessageContainer/TextChat/Content"),
        ("EmoticonMessageContainer", static seat => seat.EmoticonMessageContainer.Root, "Overlay/ChatInfo/EmoticonMessageContainer"),
        ("CustomMessageContainer", static seat => seat.CustomMessageContainer.Root, "Overlay/ChatInfo/CustomMessageContainer"),
        ("VoiceChat", static seat => seat.VoiceChat.Root, "Overlay/ChatInfo/Voice"),
        ("PropTransform", static seat => seat.PropTransform, "Overlay/ChatInfo/PropContainer"),
        ("StatMessageContainer.Root", static seat => seat.StatMessageContainer.Root, "Overlay/ChatInfo/StatMessageContainer"),
    ];

    /// <summary>The statistics card's parts, which only the hold'em binder fills.</summary>
    private static readonly (string Part, Func<PlayerView, Node?> Read, string Path)[] StatCard =
    [
        ("StatMessageContainer.Content", static seat => seat.StatMessageContainer.Content?.Node, "Overlay/ChatInfo/StatMessageContainer/TextChat/Content"),
        ("StatMessageContainer.Icon", static seat => seat.StatMessageContainer.Icon?.Node, "Overlay/ChatInfo/StatMessageContainer/TextChat/Image/Icon"),
        ("StatMessageContainer.HandPileRoot", static seat => seat.StatMessageContainer.HandPileRoot, "Overlay/ChatInfo/StatMessageContainer/TextChat/BestHand"),
        ("StatMessageContainer.HandPileType", static seat => seat.StatMessageContainer.HandPileType?.Node,
            "Overlay/ChatInfo/StatMessageContainer/TextChat/BestHand/Background/Text"),
        ("StatMessageContainer.Piles[0]", static seat => seat.StatMessageContainer.Piles.ElementAtOrDefault(0)?.Node,
            "Overlay/ChatInfo/StatMessageContainer/TextChat/BestHand/Piles/Card1"),
        ("StatMessageContainer.Piles[4]", static seat => seat.StatMessageContainer.Piles.ElementAtOrDefault(4)?.Node,
            "Overlay/ChatInfo/StatMessageContainer/TextChat/BestHand/Piles/Card5"),
    ];

    [Theory]
    [InlineData("teenpatti", typeof(PlayerViewComponentBinder))]
    [InlineData("holdem", typeof(DezhouPlayerViewComponentBinder))]
    [InlineData("blackjack", typeof(BlackjackPlayerViewComponentBinder))]
    public void A_table_s_seat_takes_every_part_from_the_child_its_binder_names(string table, Type binder)
    {
        // Each seat comes from the layout its table plays with, so the binder under test is the
        // one that layout carries. The last arm is Blackjack, whose layout is made in code and
        // copied into the scene. Index 1 takes the second seat of the group.
        var seat = table switch
        {
            "teenpatti" => Templates.Instantiate(TeenpattiRoomHandler.SeatGroupKey, Scenes.Root)!.Get<PlayerViewGroup>()!.TotalPlayers[1],
            "holdem" => Templates.Instantiate(NinePlayerViewGroup.Key, Scenes.Root)!.Get<PlayerViewGroup>()!.TotalPlayers[1],
            _ => BlackjackSeats.Layout().Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!.TotalPlayers[1],
        };
        // One frame passes before the parts are read, so the seat has started in the scene.
        Tick();

        // IsType accepts the exact type only, so a hold'em seat that carried the shared base
        // binder would fail.
        Assert.IsType(binder, seat.Get<PlayerViewComponentBinder>());
        Assert.Same(seat.Node.Find("Overlay"), seat.OtherContent);
        // The child itself has to exist. Comparing the two sides alone would let a misspelt path
        // pass, since null equals null.
        foreach (var (part, read, path) in Shared)
            Assert.True(seat.Node.Find(path) is { } child && read(seat) == child, $"{table}: {part} is not {path}");
        foreach (var (part, read, path) in StatCard)
        {
            // Teen Patti and Blackjack must leave these parts null even if their template has such
            // children. For hold'em the child must exist and be the bound one, so the second half
            // of the check rejects a path that finds nothing.
            var expected = table == "holdem" ? seat.Node.Find(path) : null;
            Assert.True(read(seat) == expected && (expected is not null || table != "holdem"), $"{table}: {part} is not {expected?.Path ?? "empty"}");
        }
        // The marks that the games drive work through the bound parts.
        seat.Ready = true;
        // The amount goes through the short number format: 2,500 is written as "2.5K" on the label
        // below the bound betting mark.
        seat.Betting = 2_500;
        Assert.True(seat.ReadyMark!.Active);
        Assert.Equal("2.5K", seat.BettingMark.Content!.Find("Text")!.Get<Label>()!.Text);
    }

    [Theory]
    [InlineData("PlayerView/Content/BaseStatus")]
    [InlineData("PlayerView/Content/GameStatus")]
    [InlineData("PlayerView/Content/Name/Score")]
    [InlineData("PlayerView/Content/Medal")]
    [InlineData("PlayerView/InviteBtn")]
    [InlineData("Overlay/ChatInfo/Voice")]
    [InlineData("Overlay/ChatInfo/TextMessageContainer/TextChat")]
    [InlineData("Overlay/ChatInfo/StatMessageContainer/TextChat/BestHand")]
    public void A_template_without_an_optional_child_leaves_its_parts_empty_and_the_seat_works_without_them(string missing)
    {
        // The tree is built outside the scene, so the child can be taken out before the seat goes
        // live.
        var built = Templates.Find(PlayerView.Key)!.Build();
        built.Find(missing)!.DestroyNow();
        // The template's own binder gives way to the hold'em one, since only that fills the
        // statistics card, and the parts of StatCard are checked here too. It is added after the
        // child is destroyed and so never meets it.
        built.Get<PlayerViewComponentBinder>()!.RemoveNow();
        built.Add(new DezhouPlayerViewComponentBinder());
        var seat = Scenes.Root.AddChild(built).Get<PlayerView>()!;
        Tick();

        foreach (var (part, read, path) in Shared.Concat(StatCard))
        {
            // A part is gone when its path is the missing child or lies below it. With BestHand
            // missing, the pile root, its type text and the cards are null, while the Content and
            // Icon of the same card stay bound. The added slash keeps out a sibling whose name
            // merely begins the same way.
            var gone = path == missing || path.StartsWith(missing + "/", StringComparison.Ordinal);
            Assert.True(gone ? read(seat) is null : read(seat) == seat.Node.Find(path), $"{part} with {missing} missing");
        }

        var player = Rooms.Seated("b", 2);
        // The player carries hold'em statistics with an empty JSON list as the best pile, so the
        // statistics message below has a record to work from but no cards.
        player.Raw = new UserEntity { Id = "b", Stat = new UserStatEntity { DezhouMatch = new DezhouMatchEntity { MaxWinPile = "[]", WinHands = 3 } } };
        seat.RefreshData(player, false);
        // From here to the reset nothing is asserted: an operation that touched a missing part
        // without a null check would throw and fail the test. Between them the calls reach the
        // marks, the score, the voice, text and statistics bubbles and the title message.
        seat.Ready = true;
        seat.Dealer = true;
        seat.Betting = 400;
        seat.SetPlayerScoreWithAnimation(900);
        seat.ShowVoiceMessage();
        seat.ShowTextMessage("hello");
        seat.ShowStatMessage(0);
        seat.ShowLeaderboardTitleMessage("Rank_WinRate_1", null);
        // Thirty frames let the score animation and the messages run on, so that their later steps
        // also meet the missing parts.
        Tick(30);
        seat.Reset(true);
        Assert.True(seat.Node.Active);
        // A bound invite button must be showing again after the reset. When the button is null the
        // right side decides, and it is true only in the case that removed the button. The
        // comparison binds tighter than the ?? operator.
        Assert.True(seat.InviteBtn?.Node.Active ?? missing == "PlayerView/InviteBtn");
    }
}
