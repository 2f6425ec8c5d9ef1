using Engine.Graphics;
using Engine.Storage;
using SlotArt = global::Slots.Kit.SlotArt;

namespace Game.Slots.Tests.Controls;

/// <summary>Egypt's wild reel: the cover that grows over it is the wild column, the reel's whole window, and stays so through its wins.</summary>
[Collection(nameof(LocalMachineSceneTests))]
public class WildCoverTests : MachineTest
{
    [Fact]
    public void A_wild_reel_is_covered_by_the_wild_column_the_size_of_its_window_and_never_shows_empty_while_its_wins_are_shown()
    {
        Stage.Catalog.Include("Slots.Kit");
        Stage.Catalog.Include("Game.Slot");
        Preferences.Current.SetInt("vr_slot_speed", 0);
        Scenes.Load(LocalMachines.Key("Egypt"));
        Tick(15);
        var slot = SlotController.CurrentSlot!;
        var feature = Assert.IsType<ExpandingWildFeature>(slot.wildFeature);
        slot.controls!.SetSelectedLinesCount(20, false);

        Assert.True(slot.ForceOutcomes("wild"));
        slot.controls.spinButton!.PointerDown();
        slot.controls.spinButton.PointerUp();
        for (var i = 0; i < 600 && (i < 5 || slot.ReelsSpin || feature.ewObjects.Count == 0); i++)
            Tick();
        var cover = feature.ewObjects[0];
        for (var i = 0; i < 100 && cover.Node.LocalScale != cover.sourceScale; i++)
            Tick();

        // The column fills the reel: as tall as its three cells, as wide as one, on their middle.
        var reel = cover.sGB!;
        var cells = reel.rayCasters.Select(cell => cell.LocalPosition.Y).ToArray();
        var pitch = MathF.Abs(cells[0] - cells[1]);
        var picture = cover.sR!.Sprite!;
        var drawn = picture.Size / picture.PixelsPerUnit * new Vector2(cover.Node.LocalScale.X, cover.Node.LocalScale.Y);
        Assert.Equal(SlotArt.WildReelKey("Egypt"), picture.Key);
        Assert.InRange(drawn.Y / (cells.Length * pitch), 0.95f, 1f);
        Assert.InRange(drawn.X / pitch, 0.95f, 1f);
        Assert.InRange(MathF.Abs(cover.Node.LocalPosition.Y - cells.Average()), 0, 0.05f * pitch);
        // While a symbol under it shows its win mark, the lit column stands in for the cover's own picture; then the column is back.
        foreach (var wild in cover.wilds)
            wild.DestroyWinObject();
        Tick();
        var symbol = cover.wilds[1];
        Assert.Equal(SlotArt.WildReelKey("Egypt"), Shown(cover));
        symbol.ShowWinPrefab(slot.winController!.winTag);
        Assert.Equal(SlotArt.WildReelKey("Egypt", lit: true), Shown(cover));
        Tick(5);
        Assert.Equal(SlotArt.WildReelKey("Egypt", lit: true), Shown(cover));
        symbol.DestroyWinObject();
        Tick();
        Assert.Equal(SlotArt.WildReelKey("Egypt"), Shown(cover));
    }

    /// <summary>The picture the cover shows on top: that of its win object when one is up, else its own.</summary>
    private static string Shown(ExpandingWildSymbol cover)
    {
        var shown = cover.Node.GetAllInChildren<SpriteRenderer>().Where(renderer => renderer.Enabled && renderer.Node.ActiveInScene && renderer.Sprite is not null);
        var top = shown.OrderByDescending(renderer => renderer.SortingOrder).FirstOrDefault();
        var size = top?.Sprite!.Size.Y / top?.Sprite!.PixelsPerUnit * top?.Node.WorldScale.Y / cover.Node.WorldScale.Y;
        return top is null || size < 0.95f * cover.sR!.Sprite!.Size.Y / cover.sR.Sprite.PixelsPerUnit ? "nothing the reel's size" : top.Sprite!.Key;
    }
}
