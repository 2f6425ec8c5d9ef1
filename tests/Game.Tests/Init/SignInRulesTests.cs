/*
 * Calls the sign-in's static helpers directly with literal addresses and JSON objects, so the
 * class needs no stage and its tests share no state. They pin which addresses the email pattern
 * accepts, how a provider's reply becomes an id, a name and a picture, and which parameters a
 * provider login sends.
 */
using Game.Init;

namespace Game.Tests.Init;

/// <summary>What the sign-in sends and accepts, before anything reaches the wire.</summary>
public sealed class SignInRulesTests
{
    [Theory]
    [InlineData("ann@example.com", true)]
    [InlineData("a.b-c@mail.example.org", true)]
    [InlineData("ann@[10.0.0.1]", true)]
    [InlineData("ann+cards@example.com", false)]
    [InlineData("ann@example.online", false)]
    [InlineData("ann@", false)]
    [InlineData("ann example.com", false)]
    public void TheEmailPatternIsTheOneTheServerExpects(string address, bool accepted) =>
        Assert.Equal(accepted, AccountPanel.EmailPattern.IsMatch(address));

    [Fact]
    public void EachProviderNamesItsAccountIdAndGooglesOwnPictureWinsUnlessItIsNull()
    {
        var google = new JsonObject { ["userID"] = "g1", ["nickname"] = "Ann", ["icon"] = "icon.png", ["picture"] = "photo.png" };
        Assert.Equal(("g1", "Ann", "photo.png"), ThirdAccountAuthManager.ReadSocialAccount(PlatformType.GooglePlus, google));

        // The four-letter text "null" counts as no picture, so the result falls back from
        // photo.png to icon.png.
        google["picture"] = "null";
        Assert.Equal(("g1", "Ann", "icon.png"), ThirdAccountAuthManager.ReadSocialAccount(PlatformType.GooglePlus, google));

        // Here the id comes from unionid, even though a userID is present as well.
        var wechat = new JsonObject { ["unionid"] = "w1", ["userID"] = "other", ["nickname"] = "Bo" };
        Assert.Equal(("w1", "Bo", null), ThirdAccountAuthManager.ReadSocialAccount(PlatformType.Wechat, wechat));

        // Only the Google reply has its picture read; the same key under Facebook leaves the third
        // value null.
        var facebook = new JsonObject { ["userID"] = "f1", ["nickname"] = "Cy", ["picture"] = "ignored.png" };
        Assert.Equal(("f1", "Cy", null), ThirdAccountAuthManager.ReadSocialAccount(PlatformType.Facebook, facebook));
    }

    [Fact]
    public void AProviderLoginAlwaysAsksToUpdateTheAccountAndSendsDataOnlyWhenThereIsSome()
    {
        // Without raw data the key is left out altogether, not sent with a null value.
        var without = LoginManager.ThirdAccountParam("id", "Ann", null, null);
        Assert.False(without.ContainsKey("data"));
        Assert.True((bool)without["updateThirdPartyInfo"]!);

        var raw = new JsonObject { ["token"] = "t" };
        var with = LoginManager.ThirdAccountParam("id", "Ann", "a.png", raw);
        Assert.Equal("""{"token":"t"}""", with["data"]!.ToJsonString());
        Assert.Equal("a.png", (string?)with["img"]);
    }
}
