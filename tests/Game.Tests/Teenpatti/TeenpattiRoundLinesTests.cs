/*
 * Fills a GameEndRsp by hand, opens the round detail dialog on it and reads the laid-out node tree
 * back. The first test follows the room's conversion setting to the icon beside the amounts; the
 * second measures the list area against its rows. Both put the user and the room into static state
 * before the dialog is created and shown, then tick the stage so that the layout is done before
 * anything is read.
 */
using Engine.Graphics;
using Game.Games.TeenPatti;
using Game.Room;
using Game.Theme;
using Protocol.TeenPatti;

namespace Game.Tests.Teenpatti;

/// <summary>Every amount of a round's detail carries the icon of what the room plays for.</summary>
public sealed class TeenpattiRoundLinesTests : StageTest
{
    [Theory]
    [InlineData("", CurrencyIcon.Score)]
    [InlineData("Chips", CurrencyIcon.Chips)]
    public void The_pot_bets_and_winnings_of_a_round_show_the_room_s_currency(string convertedTo, CurrencyIcon currency)
    {
        GlobalVariable.User = new UserEntity { Id = "1", Nickname = "Mira" };
        // The two cases differ only in this setting, so it alone decides which icon is expected.
        RoomManager.Room = new ComebackRoomRsp { RoomSession = new Session { ScoreConvertCurrencyType = convertedTo } };
        var round = new GameEndRsp
        {
            TotalBetAmount = 3_000,
            WinnerIds = ["1"],
            Players = [new PlayerInfo { UserId = "1", UserName = "Mira" }, new PlayerInfo { UserId = "2", UserName = "Kofi" }],
            HandPiles = [new HandPile { PlayerId = "1", PlayerPosition = 1, TotalBetAmount = 1_500 }, new HandPile { PlayerId = "2", PlayerPosition = 2, TotalBetAmount = 1_500 }],
            Settlements = [new Settlement { PlayerId = "1", ActualScore = 1_500 }, new Settlement { PlayerId = "2", ActualScore = -1_500 }],
        };
        var detail = UIUtil.CreateDialog<RoundDetailDialog>(RoundDetailDialog.Key)!;
        detail.Show(round);
        Tick(2);

        var rows = detail.ListRoot!.Children;
        Assert.Equal(2, rows.Count);
        var expected = Ui.CurrencySprite(currency);
        // Two amounts in each row, compared by reference: an equal-looking copy of the sprite
        // would fail.
        foreach (var amount in rows.SelectMany(static row => new[] { row.Find("Line/WinningsAmount"), row.Find("Line/PlayerTotalBetAmount") }))
            Assert.Same(expected, amount!.Find("Currency")!.Get<Image>()!.Sprite);
        Assert.Same(expected, detail.PotCurrency!.Sprite);
        Assert.Equal([true, false], rows.Select(static row => row.Find("Line/Player/Border")!.Active));
    }

    /// <summary>The window is as tall as its rows, so two or four players leave no empty half; seven reach its full height and scroll.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_round_detail_stands_as_tall_as_its_rows_and_shows_every_row_whole(int players)
    {
        GlobalVariable.User = new UserEntity { Id = "1", Nickname = "Mira" };
        RoomManager.Room = new ComebackRoomRsp { RoomSession = new Session() };
        var ids = Enumerable.Range(1, players).Select(static i => $"{i}").ToList();
        // The settlements sum to zero: with four players the pot is 2800, the winner gains 2100
        // and the three others lose 700 each.
        var round = new GameEndRsp
        {
            TotalBetAmount = 700 * players,
            WinnerIds = ["1"],
            Players = [.. ids.Select(static id => new PlayerInfo { UserId = id, UserName = $"Player {id}" })],
            HandPiles = [.. ids.Select(static id => new HandPile { PlayerId = id, PlayerPosition = int.Parse(id, System.Globalization.CultureInfo.InvariantCulture), TotalBetAmount = 700 })],
            Settlements = [.. ids.Select(id => new Settlement { PlayerId = id, ActualScore = id == "1" ? 700 * (players - 1) : -700 })],
        };
        var detail = UIUtil.CreateDialog<RoundDetailDialog>(RoundDetailDialog.Key)!;
        detail.Show(round);
        Tick(2);

        var rows = detail.ListRoot!.Children;
        Assert.Equal(players, rows.Count);
        var area = detail.ListArea!.WorldRect;
        // Seven rows need more than the full height, so some lie outside the area until scrolled;
        // only the height is checked, since the whole-row check below would fail.
        if (players == 7)
        {
            Assert.Equal(560, detail.ListArea.Rect.Height, 1);
            return;
        }
        // A row cut off at the top or bottom would have a smaller intersection with the area than
        // its own height.
        Assert.All(rows, row => Assert.Equal(row.WorldRect.Height, area.Intersect(row.WorldRect).Height, 1));
        // Row heights are in world units but the spacing is in local ones, so the gaps, one fewer
        // than the rows, are scaled by the area's world to local ratio.
        var filled = rows.Sum(static row => row.WorldRect.Height) + (players - 1) * Space.S * detail.ListArea.WorldRect.Height / detail.ListArea.Rect.Height;
        Assert.True(area.Height - filled < 2, $"no empty band under the rows: {area.Height} for {filled}");
    }
}
