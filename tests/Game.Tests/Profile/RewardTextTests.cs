/*
 * Checks how rewards are put into words: currency bundles of the daily sign-in, prop days, and the
 * amount on a mission's prop reward. It builds on KitTest and feeds entities straight to the code,
 * so no server takes part. The sign-in panel test also sets the shared prop tables in
 * GlobalVariable, through which a prop id is resolved to its category name.
 */
using Engine.Graphics;
using Game.Player.Missions;
using Game.Player.SignIn;
using Game.Tests.Core;

namespace Game.Tests.Profile;

public sealed class RewardTextTests : KitTest
{
    /// <summary>
    /// Thousands are shortened, so 50000 reads 50K, and an amount may be a number or a string. A
    /// bundle holding only Sub2 yields no text.
    /// </summary>
    [Theory]
    [InlineData("""{"Main":5,"Sub1":50000}""", " + 5 GEMS + 50K CHIPS")]
    [InlineData("""{"Main":1,"Sub1":5000}""", " + 1 GEMS + 5K CHIPS")]
    [InlineData("""{"Sub1":"50000"}""", " + 50K CHIPS")]
    [InlineData("""{"Sub2":7}""", "")]
    public void A_day_reads_its_currencies_in_bundle_order(string bundle, string text) =>
        Assert.Equal(text, SignPanel.DayText(new GoodsEntity { Bundle = bundle }));

    [Fact]
    public void Every_day_of_the_sign_in_names_what_it_gives_in_one_text_and_a_prop_day_its_prop()
    {
        GlobalVariable.PropCategories = [new PropCategoryEntity { Id = "9", Name = "Card backs" }];
        GlobalVariable.Props = [new PropEntity { Id = "card7", Pc_Id = "9" }];
        // The blank entry at index 3 is never used as a bundle; the day built there gets a custom
        // one with the prop card7, hence "Card backs" in the texts.
        string[] bundles = ["""{"Sub1":2000}""", """{"Main":5}""", """{"Main":1,"Sub1":5000}""", "", """{"Sub1":8000}""", """{"Sub2":3}""", """{"Main":5,"Sub1":30000}"""];
        string[] texts = [" + 2K CHIPS", " + 5 GEMS", " + 1 GEMS + 5K CHIPS", "Card backs", " + 8K CHIPS", "", " + 5 GEMS + 30K CHIPS"];
        List<GoodsEntity> days = [.. bundles.Select((bundle, i) => i == 3
            ? new GoodsEntity { Id = $"d{i}", BundleType = "Custom", Bundle = """{"Random":{"prop":{"card7":1}}}""" }
            : new GoodsEntity { Id = $"d{i}", BundleType = "Currency", Bundle = bundle })];
        var panel = UIUtil.CreateDialog<SignPanel>(SignPanel.Key)!;
        // The goods list holds the same seven days twice, 14 entries, while the comparison below
        // demands exactly seven slots.
        panel.Show(new MissionEntity { Id = "login", Type = "login", RewardStatus = "1", CurrentProgress = 2, GoodsList = [.. days, .. days] });
        Pass(1);

        Assert.Equal(texts, panel.AwardsContainer.Children.Select(slot => slot.Part("Desc/Text")!.Get<Label>()!.Text));
        var prop = panel.AwardsContainer.Children[3].Part("Prop")!;
        Assert.True(prop.Active && prop.Get<Image>()!.Sprite is not null);
        // A day of gems alone does not show a stack of chips.
        Assert.Same(Game.Shop.ShopArt.Currency("Main"), panel.AwardsContainer.Children[1].Part("Icon")!.Get<Image>()!.Sprite);
    }

    /// <summary>
    /// A day is 86,400 seconds and parts are dropped: 90000 gives 1d, 86399 gives 0d. The
    /// neverExpired flag wins over a duration, and a plain amount is shown as it is.
    /// </summary>
    [Theory]
    [InlineData("""{"duration":90000}""", "1d")]
    [InlineData("""{"duration":86399}""", "0d")]
    [InlineData("""{"duration":90000,"neverExpired":true}""", "Unlimited")]
    [InlineData("""{"amount":3}""", "3")]
    public void A_prop_reward_reads_as_unlimited_days_or_a_count(string amount, string text) =>
        Assert.Equal(text, MissionAdapterView.PropAmountText(JsonNode.Parse(amount)!.AsObject()));
}
