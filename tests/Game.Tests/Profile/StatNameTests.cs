/*
 * Reads one entry of the shared stat names before, during and after a switch to zh-Hans, so a
 * label fixed at first read would fail.
 */
using Engine.Localization;
using Game.Tests.Core;

namespace Game.Tests.Profile;

/// <summary>The names of the player's figures, on the card and at the seats.</summary>
public sealed class StatNameTests : KitTest
{
    [Fact]
    public void The_names_follow_a_language_picked_after_they_were_first_read()
    {
        Assert.Equal("Win hands", GlobalVariable.UserStatNames[1].Label);
        Assert.True(Localizer.Current.Select("zh-Hans"));
        try
        {
            Assert.Equal(("winRounds", "获胜局数"), (GlobalVariable.UserStatNames[1].Key, GlobalVariable.UserStatNames[1].Label));
        }
        finally
        {
            // The language is shared, so it goes back to English even when an assertion throws.
            Localizer.Current.Select("en");
        }
        Assert.Equal("Win hands", GlobalVariable.UserStatNames[1].Label);
    }
}
