using Game.Room;
using Game.Theme;

namespace Game.Tests.Room;

/// <summary>Which currency picture a table wears: the one its stacks are counted in, as the player gets them back.</summary>
public sealed class TableCurrencyIconTests
{
    [Theory]
    [InlineData("Sub1", null, CurrencyIcon.Chips)]
    [InlineData("Score", null, CurrencyIcon.Score)]
    [InlineData("Score", "", CurrencyIcon.Score)]
    [InlineData("Score", "Sub1", CurrencyIcon.Chips)]
    public void A_room_paid_out_in_chips_wears_chips(string currency, string? payout, CurrencyIcon expected) =>
        Assert.Equal(expected, TableCurrencyIcon.OfSession(new Session { CurrencyType = currency, ScoreConvertCurrencyType = payout }));

    [Fact]
    public void No_room_wears_chips() => Assert.Equal(CurrencyIcon.Chips, TableCurrencyIcon.OfSession(null));
}
