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
        foreach (var amount in rows.SelectMany(static row => new[] { row.Find("Line/WinningsAmount"), row.Find("Line/PlayerTotalBetAmount") }))
            Assert.Same(expected, amount!.Find("Currency")!.Get<Image>()!.Sprite);
        Assert.Same(expected, detail.PotCurrency!.Sprite);
    }
}
