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

    [Fact]
    public void TitlesNameTheGameAndTheKindOfRoom()
    {
        Assert.Equal("HOLD'EM - PRIVATE", RoomInfoDialog.Title(new() { GameId = "80", RoomType = RoomTypes.Invitation }));
        Assert.Equal("TEENPATTI - Beginner", RoomInfoDialog.Title(new() { GameId = "70", RoomType = RoomTypes.Arrangement, GameName = "Beginner" }));
        Assert.Equal("10 / 500", RoomInfoDialog.Stakes(10, "1,5,50"));
    }
}
