using Game.Player.Missions;
using Game.Player.SignIn;
using Game.Tests.Core;

namespace Game.Tests.Profile;

public sealed class RewardTextTests : KitTest
{
    [Theory]
    [InlineData("""{"Main":5,"Sub1":50000}""", " +\u00A05 GEMS +\u00A050K CHIPS")]
    [InlineData("""{"Main":1,"Sub1":5000}""", " +\u00A01 GEM +\u00A05K CHIPS")]
    [InlineData("""{"Sub1":"50000"}""", " +\u00A050K CHIPS")]
    [InlineData("""{"Sub2":7}""", "")]
    public void A_day_reads_its_currencies_in_bundle_order(string bundle, string text) =>
        Assert.Equal(text, SignPanel.DayText(new GoodsEntity { Bundle = bundle }));

    [Theory]
    [InlineData("""{"duration":90000}""", "1d")]
    [InlineData("""{"duration":86399}""", "0d")]
    [InlineData("""{"duration":90000,"neverExpired":true}""", "Unlimited")]
    [InlineData("""{"amount":3}""", "3")]
    public void A_prop_reward_reads_as_unlimited_days_or_a_count(string amount, string text) =>
        Assert.Equal(text, MissionAdapterView.PropAmountText(JsonNode.Parse(amount)!.AsObject()));
}
