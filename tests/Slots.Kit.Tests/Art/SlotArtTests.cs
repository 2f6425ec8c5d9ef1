/*
 * Checks the slot hall's lookup tables without a scene: machine ids resolve to themes, themes to
 * symbol ids, and both to asset keys and sound names.
 */
namespace Slots.Kit.Tests.Art;

/// <summary>The table of the slot hall's machines: which theme a machine id names, and the symbol ids and keys of each theme.</summary>
public class SlotArtTests
{
    [Theory]
    [InlineData("slot1", "Egypt")]
    [InlineData("slot2", "China")]
    [InlineData("slot3", "Greek")]
    [InlineData("slot4", "Halloween")]
    [InlineData("slot0", null)]
    [InlineData("slot5", null)]
    [InlineData("slot11", null)]
    [InlineData("Slot1", null)]
    [InlineData("", null)]
    public void AMachineIdNamesItsTheme(string machineId, string? theme) => Assert.Equal(theme, SlotArt.ThemeOf(machineId));

    [Fact]
    public void EveryThemeHasFourteenDistinctSymbolsWithItsOwnFourAmongThem()
    {
        var seen = new HashSet<string>();
        foreach (var theme in SlotArt.Themes)
        {
            var ids = SlotArt.Symbols(theme);
            Assert.Equal(14, ids.Distinct().Count());
            Assert.Equal(SlotArt.LowSymbols.Concat(SlotArt.ThemeSymbols(theme)).Concat(SlotArt.RichSymbols), ids);
            // The set outlives the loop, so Add returns false as soon as a later theme repeats an
            // id from an earlier one.
            Assert.All(SlotArt.ThemeSymbols(theme), id => Assert.True(seen.Add(id), $"{id} is in two themes"));
        }
        // An unknown theme gives an empty list, not an exception or null.
        Assert.Empty(SlotArt.Symbols("Atlantis"));
    }

    [Fact]
    public void SymbolKeysFollowTheAssetFolders()
    {
        Assert.Equal("Game/Slots/Greek/Symbols/owl", SlotArt.SymbolKey("Greek", "owl"));
        Assert.Equal("Game/Slots/Greek/Symbols/owl_blur", SlotArt.BlurredSymbolKey("Greek", "owl"));
        Assert.Equal("SlotHalloweenBGM", SlotSounds.Music("Halloween"));
        // The two counts add up to the distinct total only if no name occurs both as an effect and
        // as a theme's music.
        Assert.Equal(SlotSounds.Effects.Count + SlotArt.Themes.Count, SlotSounds.All.Distinct().Count());
    }
}
