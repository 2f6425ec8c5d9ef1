/*
 * Tests the machine tiles by placing them on the stage, tapping them and watching for the call
 * that would enter a machine. Hold is subscribed to SlotManager.OnPreEnter for the life of each
 * test and records those calls in _entries without running them, so the number of entries tells
 * whether a tap got through. Download cases replace the static AssetDownloads delegates before
 * making the tile, and Dispose puts plain ones back. The remaining tests look at the free-spin
 * badge, the wide tile's layout, the group's page and the select dialog.
 */
using Engine.Widgets;
using Game.Lobby;
using Game.Slots;
using Game.Tests.Lobby;

namespace Game.Tests.SlotMachines.Hall;

/// <summary>The machine tiles and their group: entering, the download question and progress, the badge, the page opened.</summary>
public sealed class SlotTileTests : LobbyTest, IDisposable
{
    private readonly List<Action> _entries = [];

    public SlotTileTests() => SlotManager.OnPreEnter += Hold;

    void IDisposable.Dispose()
    {
        // The event and both delegates are static and would outlive this test, so they are undone
        // here: sizes read 0 again and a started download has succeeded at once. The class names
        // IDisposable itself so that a dispose through the interface comes here first.
        SlotManager.OnPreEnter -= Hold;
        (AssetDownloads.SizeOf, AssetDownloads.Start) = (_ => 0, key => new DownloadOperation(key) { Status = DownloadStatus.Succeeded });
        base.Dispose();
    }

    private bool Hold(Action enter)
    {
        // The enter action is kept and not invoked, so a test can count attempts without a machine
        // being entered.
        _entries.Add(enter);
        return true;
    }

    private SlotGameItemView Tile(int index)
    {
        var node = SlotTiles.Tile(index, new(300, 390));
        Stage.Scene.AddChild(node);
        Tick();
        return node.Get<SlotGameItemView>()!;
    }

    private static void Tap(SlotGameItemView tile) => tile.Get<Button>()!.OnClick.Invoke();

    [Fact]
    public void A_tile_that_needs_nothing_enters_its_own_machine_at_the_first_tap()
    {
        var tile = Tile(2);
        // Indexes start at 0 and machine ids at 1, so tile 2 is slot3.
        Assert.Equal(("slot3", SlotManager.SCENES[2]), (tile.MachineId, tile.Scene));
        Tap(tile);
        Assert.Single(_entries);
        Assert.DoesNotContain(Dialog.Stack, dialog => dialog is AlertDialog);
        Assert.True(tile.Node.Find("Spines/Greek")!.Active);
        Assert.False(tile.Node.Find("Spines/Egypt")!.Active);
    }

    [Fact]
    public void A_tile_asked_to_enter_before_it_started_enters_without_a_download_question()
    {
        // The follow and invitation dialogs enter through a tile that they have only just made.
        var node = SlotTiles.Tile(1, new(150, 195));
        Stage.Scene.AddChild(node);
        node.Get<SlotGameItemView>()!.Enter();
        Assert.Single(_entries);
        Assert.DoesNotContain(Dialog.Stack, dialog => dialog is AlertDialog);
    }

    /// <summary>
    /// Megabytes are rounded down: 157,286,400 / 1,048,576 is exactly 150, while 1,048,575 is one
    /// byte short of 1 and reads 0MB, yet the question is still asked.
    /// </summary>
    [Theory]
    [InlineData(0, 157_286_400, "Will download 150MB resources")]
    [InlineData(3, 1_048_575, "Will download 0MB resources")]
    public void A_tile_whose_scene_needs_a_download_asks_first_in_whole_megabytes(int machine, long bytes, string question)
    {
        // Sizes once learnt are kept for the run, so each case asks about a machine of its own.
        AssetDownloads.SizeOf = _ => bytes;
        var tile = Tile(machine);
        tile.CheckDownloadSize();
        Assert.True(tile.DownloadObj!.Active);
        Tap(tile);
        Assert.Empty(_entries);
        Assert.Equal(question, (Dialog.Top as AlertDialog)?.Message?.Text);
    }

    [Fact]
    public void While_the_download_runs_a_tap_does_nothing_after_success_it_enters_and_a_failure_asks_again()
    {
        AssetDownloads.SizeOf = _ => 2 * 1_048_576;
        var operations = new List<DownloadOperation>();
        // Each started download is kept, so the test moves its progress and status by hand:
        // operations[0] fails and operations[1] succeeds.
        AssetDownloads.Start = key =>
        {
            operations.Add(new DownloadOperation(key));
            return operations[^1];
        };
        var tile = Tile(1);
        tile.CheckDownloadSize();

        Tap(tile);
        ((AlertDialog)Dialog.Top!).YesBtn!.OnClick.Invoke();
        operations[0].PercentComplete = 0.42f;
        Tick(2);
        Assert.Equal("42%", tile.DownloadProgressText!.Text);
        Assert.True(tile.DownloadingObj!.Active);
        Tap(tile);
        Assert.Empty(_entries);
        // The answered dialog may still be on the stack while hidden, so only one that IsShown
        // counts.
        Assert.DoesNotContain(Dialog.Stack, dialog => dialog is AlertDialog { IsShown: true });

        operations[0].Status = DownloadStatus.Failed;
        // The tile needs frames to notice the new status, hence the short pass before the dialog
        // is read.
        Pass(0.2f);
        Assert.Equal("Failed to update resources", (Dialog.Top as AlertDialog)?.Message?.Text);
        ((AlertDialog)Dialog.Top!).YesBtn!.OnClick.Invoke();
        // Answering the failure brings the download mark back, and the next tap has to ask anew
        // before a second operation starts.
        Assert.True(tile.DownloadObj!.Active);
        Tap(tile);
        ((AlertDialog)Dialog.Top!).YesBtn!.OnClick.Invoke();
        operations[1].Status = DownloadStatus.Succeeded;
        Pass(0.2f);
        Assert.False(tile.DownloadingObj.Active);
        // With the download done the tile no longer blocks taps, and after this one exactly one
        // entry must stand.
        Tap(tile);
        Assert.Single(_entries);
    }

    [Theory]
    [InlineData("3", true, "3")]
    [InlineData("0", false, null)]
    [InlineData(null, false, null)]
    public void The_badge_shows_the_machines_stored_free_spins(string? stored, bool shown, string? text)
    {
        // Stored before the tile exists, so that the value is there whenever the tile reads it.
        // The key is slot4's, which is tile index 3.
        if (stored is not null)
            PrefsUtil.SetString("slot4_vr_slot_freespins", stored);
        var tile = Tile(3);
        Assert.Equal(shown, tile.FreeSpinsCountObj!.Active);
        if (text is not null)
            Assert.Equal(text, tile.FreeSpinsCountText!.Text);
    }

    /// <summary>
    /// The lobby's wide machine tile is drawn as the card tiles beside it: the machine's own face in a gold edge, its richest symbol
    /// on the left and its title plate beside it, both whole inside the tile and apart.
    /// </summary>
    [Fact]
    public void The_lobby_s_wide_tile_shows_the_machine_s_face_symbol_and_plate_side_by_side()
    {
        for (var i = 0; i < SlotManager.MACHINE_IDS.Length; i++)
        {
            var node = SlotTiles.Tile(i, new(350, 156), plate: true);
            Stage.Scene.AddChild(node);
            Tick();
            // Themes and MACHINE_IDS run in step: index i means the same machine in both.
            var theme = global::Slots.Kit.SlotArt.Themes[i];
            var shown = Assert.Single(node.Find("Spines")!.Children, child => child.Active);
            Assert.Equal(theme, shown.Name);
            Assert.NotNull(shown.Get<Engine.Graphics.Image>()?.Sprite);
            var (hero, logo) = (shown.Find("Hero")!, shown.Find("Logo")!);
            Assert.Same(Engine.Graphics.Sprites.Find(global::Slots.Kit.SlotArt.SymbolKey(theme, global::Slots.Kit.SlotArt.HeroSymbol(theme))), hero.Get<Engine.Graphics.Image>()!.Sprite);
            Assert.NotNull(logo.Get<Engine.Graphics.Image>()!.Sprite);
            var tile = node.WorldRect;
            foreach (var part in new[] { hero, logo })
                Assert.True(tile.Contains(part.WorldRect.Min) && tile.Contains(part.WorldRect.Max), $"{theme}'s {part.Name} {part.WorldRect} leaves the tile {tile}");
            // Apart means that the symbol's right edge does not pass the plate's left edge;
            // touching is allowed.
            Assert.True(hero.WorldRect.XMax <= logo.WorldRect.X, $"{theme}'s symbol {hero.WorldRect} runs into its plate {logo.WorldRect}");
            node.Destroy();
        }
    }

    [Theory]
    [InlineData("slot3", 2)]
    [InlineData(null, 0)]
    public void The_group_opens_on_the_machine_entered_last_and_its_button_enters_that_one(string? last, int page)
    {
        // In the null case LastMachineId is left alone, and the group has to open on page 0.
        if (last is not null)
            SlotManager.LastMachineId = last;
        var view = new Node("Pages") { SizeDelta = new(400, 150) };
        var content = new Node("Content");
        view.AddChild(content);
        var pager = view.Add(new Pager { Content = content, Vertical = true, Horizontal = false });
        for (var i = 0; i < 4; i++)
            pager.AddPage(SlotTiles.Tile(i, new(0, 150), plate: true));
        var group = view.Add(new SlotLastGameItem());
        Stage.Scene.AddChild(view);
        Tick(2);

        Assert.Equal(page, pager.CurrentPage);
        Assert.Equal(SlotManager.MACHINE_IDS[page], group.Item!.MachineId);
        group.Enter();
        Assert.Single(_entries);
    }

    [Fact]
    public void The_select_slot_dialog_shows_chips_and_gems_as_they_stood_and_a_tile_per_machine()
    {
        GlobalVariable.User!.UpdateWallet(nameof(WalletType.Sub1), 1_234_567);
        LobbyManager.OpenSelectSlotPanel();
        Tick();
        var dialog = Scenes.Find<SelectSlotDialog>()!;
        Assert.Equal(("1,234,567", "20"), (dialog.GoldText!.Text, dialog.DiamondText!.Text));
        // The dialog keeps the amount it opened with: a change to 1 afterwards must leave
        // 1,234,567 on screen.
        GlobalVariable.User.UpdateWallet(nameof(WalletType.Sub1), 1);
        Tick();
        Assert.Equal("1,234,567", dialog.GoldText.Text);
        Assert.Equal(SlotManager.MACHINE_IDS, dialog.GetAllInChildren<SlotGameItemView>().Select(tile => tile.MachineId));
    }
}
