/*
 * Covers how GameManager picks a game, checks whether the player may sit down, and hands a game or
 * room over to RoomManager. The choice and the checks are called directly with small games built
 * from session JSON, and the entry tests look at the static state left behind: RoomManager's
 * fields, the current scene, the loading overlay and the tips shown. Where a test replaces the
 * static quick-buy hook it has to put it back.
 */
using Game.Lobby;
using Game.Room;

namespace Game.Tests.Lobby;

public sealed class GameManagerTests : LobbyTest
{
    /// <summary>
    /// The three games rise in minimum balance, 100, 1,000 and 10,000, and the list order follows
    /// that, so the last one that fits is also the dearest.
    /// </summary>
    private static readonly GameEntity A = Game("1", """{"minGold":100,"currencyType":"Sub1"}""");
    private static readonly GameEntity B = Game("2", """{"minGold":1000,"currencyType":"Sub1"}""");
    private static readonly GameEntity C = Game("3", """{"minGold":10000,"currencyType":"Sub1"}""");

    /// <summary>
    /// A balance of 5,000 meets the minimums of games 1 and 2, and the later one wins. A balance of
    /// 50 meets none: the first game is returned if a default is wanted, otherwise null.
    /// </summary>
    [Theory]
    [InlineData(5_000, true, "2")]
    [InlineData(50_000, true, "3")]
    [InlineData(50, true, "1")]
    [InlineData(50, false, null)]
    public void QuickStartTakesTheFittingGameNearestTheEnd(float balance, bool returnDefault, string? chosen) =>
        Assert.Equal(chosen, GameManager.GetQuickStartGame([A, B, C], balance, returnDefault)?.Id);

    [Fact]
    public void LimitsOfZeroExcludeNothingAndAnEmptyListHasNoChoice()
    {
        // Zero means no limit: even a balance of 1e12 is not over a maxGold of 0.
        var open = Game("9", """{"maxGold":0,"minTakeGold":0,"currencyType":"Sub1"}""");
        Assert.Same(open, GameManager.GetQuickStartGame([open], 1e12f, false));
        Assert.Null(GameManager.GetQuickStartGame([], 10, true));
        Assert.Null(GameManager.GetQuickStartGame(["no-such-id"], true));
    }

    [Fact]
    public void ABalanceBelowTheBuyInOffersTheQuickBuyForWhatIsMissingAndNoTip()
    {
        var offered = new List<(float Amount, string Source)>();
        var dialog = new Dialog();
        var shipped = GameManager.OpenRoomQuickBuyPanel;
        GameManager.OpenRoomQuickBuyPanel = (amount, _, source) =>
        {
            offered.Add((amount, source));
            return dialog;
        };
        try
        {
            Assert.False(GameManager._checkArrangementGame(Game("7", """{"minTakeGold":8000,"currencyType":"Sub1"}""")));
            // The offer is for the shortfall, not the whole buy-in: 8,000 needed less the 5,000
            // the player holds gives 3,000. The source is the game's id.
            Assert.Equal([(3000f, "7")], offered);
            Assert.Empty(Tips);

            // When the hook returns null no offer could be opened, so the refusal falls back to
            // the tip.
            GameManager.OpenRoomQuickBuyPanel = (_, _, _) => null;
            Assert.False(GameManager._checkArrangementGame(Game("7", """{"minTakeGold":8000,"currencyType":"Sub1"}""")));
            Assert.Equal(["Not enough balance"], Tips);
        }
        finally
        {
            // The stand-in must not outlive the test: later tests in the process open the real panel.
            GameManager.OpenRoomQuickBuyPanel = shipped;
        }
    }

    [Fact]
    public void ATooRichNewcomerIsAdvisedAnotherTableOfTheGroupWhileAPayerPlays()
    {
        // The player's balance is above this table's maximum of 1,000 but meets the 4,000 minimum
        // of the other game in the same group, which makes that one the advice.
        var cheap = Game("11", """{"maxGold":1000,"currencyType":"Sub1"}""");
        cheap.Name = "Beginner";
        var dear = Game("12", """{"minGold":4000,"currencyType":"Sub1"}""");
        dear.Name = "Regular";
        GlobalVariable.ArrangementGames = [new() { Id = "1", Games = [cheap, dear] }];

        Assert.False(GameManager._checkArrangementGame(cheap));
        var alert = Dialog.Top as AlertDialog;
        Assert.Equal("You have too much balance, and advise to join Regular", alert?.Message?.Text);

        // A player with past orders is let in although the balance is still over the maximum.
        GlobalVariable.User.Stat = new() { TotalOrderAmount = 5 };
        Assert.True(GameManager._checkArrangementGame(cheap));
    }

    [Fact]
    public void AMatchmadeStartLeavesNoEarlierRoomBehindAndLoadsTheTable()
    {
        // A room left from before has to be cleared, or the table would open with a matchmade game
        // and an old private room side by side.
        RoomManager.ComebackRoom = new() { RoomId = "home", RoomType = RoomTypes.Invitation };
        GameManager._startArrangementGame(A);
        Assert.Null(RoomManager.ComebackRoom);
        Assert.Same(A, RoomManager.Game);
        Assert.Equal(RoomTypes.Arrangement, RoomManager.Type);
        Assert.Equal(GlobalVariable.RoomScene, GlobalVariable.CurrentScene);
    }

    [Fact]
    public void ARoomOfAnUnknownGameTakesTheOverlayDownAndSaysSo()
    {
        // The overlay is up before the call, as EnterGame must also remove it on the path that
        // fails.
        UIUtil.ShowLoading();
        GameManager.EnterGame(new() { RealGameId = "does-not-exist" });
        Assert.Null(UIUtil.Loading);
        Assert.Equal(["The operation failed"], Tips);
        Assert.NotEqual(GlobalVariable.RoomScene, GlobalVariable.CurrentScene);
    }

    [Fact]
    public void AKnownRoomIsHandedToTheTable()
    {
        var room = new ComebackRoomRsp { RealGameId = "1019", RoomType = RoomTypes.Invitation, RoomCode = "123456" };
        // Leftover matchmaking parameters must be gone once a known room is entered.
        RoomManager.JoinMatchRoomPara = new();
        GameManager.EnterGame(room);
        Assert.Equal("1019", RoomManager.Game?.Id);
        Assert.Same(room, RoomManager.ComebackRoom);
        Assert.Null(RoomManager.JoinMatchRoomPara);
        Assert.Equal(RoomTypes.Invitation, RoomManager.Type);
    }

    [Fact]
    public void FollowingIntoAPrivateRoomNeedsItsRulesToAllowItUnlessInvited()
    {
        var closed = new ComebackRoomRsp { RoomType = RoomTypes.Invitation, RoomCode = "555555", RulesStr = """{"canFollow":false}""" };
        GameManager.Instance.Follow("friend", closed, fromInvite: false);
        Assert.Equal(["The room cannot be followed"], Tips);
        Assert.Null(UIUtil.Loading);

        // The same closed room is accepted when the player was invited; the loading overlay shows
        // that the request went ahead.
        GameManager.Instance.Follow("friend", closed, fromInvite: true);
        Assert.NotNull(UIUtil.Loading);
    }
}
