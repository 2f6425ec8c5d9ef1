using System.Numerics;
using Engine.Graphics;
using Game.Player.Card;
using Game.Player.Settings;
using Game.Shop;
using Game.Tests.Lobby;

namespace Game.Tests.Core;

public sealed class DialogWarmUpTests : LobbyTest
{
    private static readonly Vector2 Window = new(1280, 720);

    [Fact]
    public void A_screen_builds_its_first_dialogs_ahead_and_their_first_opening_takes_them_with_their_creation_still_to_come()
    {
        DialogWarmUp.Begin(GlobalVariable.LobbyScene);
        var parked = Scenes.Find(nameof(DialogWarmUp))!.Find("Parked")!;
        TickPainted(5);
        Assert.Empty(parked.Children);
        WarmUp();
        Assert.Equal(
            ["SettingPanel", "BankDialog", "ShopPanel", "PlayerPanel", "MissionPanel", "FriendPanel", "RankPanel", "BackpackPanel"],
            parked.Children.Select(child => child.Name));
        var built = parked.Children[1];
        Assert.False(built.ActiveInScene);
        Assert.Null(built.Get<Canvas>());

        var bank = UIUtil.CreateDialog<BankDialog>(BankDialog.Key)!;
        Assert.Same(built, bank.Node);
        Assert.Same(UIUtil.GetDialogCanvas(), bank.Node.Parent);
        // Its creation step ran as it was taken: it has its canvas and waits hidden to be shown.
        Assert.NotNull(bank.Node.Get<Canvas>());
        bank.Show();
        Tick();
        Assert.True(bank.IsShown);

        // Only the first opening finds one; the next is built as ever.
        var again = UIUtil.CreateDialog<BankDialog>(BankDialog.Key)!;
        Assert.NotSame(bank, again);
        Assert.Equal(7, parked.Children.Count);
        Assert.Same(parked.Children[0], UIUtil.CreateDialog<SettingPanel>(SettingPanel.Key)!.Node);
        Assert.Same(parked.Children[1], UIUtil.CreateDialog<PlayerPanel>(PlayerPanel.Key)!.Node);
    }

    [Fact]
    public void A_parked_dialog_is_drawn_ahead_so_that_its_first_showing_and_its_pop_in_find_their_pictures_and_glyphs_drawn()
    {
        // Without the warm-up, as a measure: a first showing and its pop-in draw every picture and glyph of the dialog.
        TickPainted(1);
        var before = Added();
        UIUtil.CreateDialog<SettingPanel>(SettingPanel.Key)!.Show();
        TickPainted(15);
        var cold = Added() - before;
        Assert.True(cold > 50);
        Dialog.Top!.Close();
        Painter.Current.ForgetPictures();

        DialogWarmUp.Begin(GlobalVariable.LobbyScene);
        TickPainted(1);
        before = Added();
        WarmUp();
        Assert.True(Added() - before >= cold);
        before = Added();
        UIUtil.CreateDialog<SettingPanel>(SettingPanel.Key)!.Show();
        TickPainted(15);
        // What its creation writes (the version, the switches' states) may add a few; the rest was drawn ahead.
        Assert.InRange(Added() - before, 0, cold / 10);
    }

    [Theory]
    [InlineData(ShopPanel.Key)]
    [InlineData(PlayerPanel.Key)]
    [InlineData(BankDialog.Key)]
    public void A_dialog_that_sets_its_own_pictures_as_it_opens_finds_them_drawn_ahead(string key)
    {
        // The player's face and the offers on sale are pictures that the opening puts in.
        GlobalVariable.User!.Avatar = "res://header-3.png";
        GlobalVariable.GoodsExts = [new NoticeEntity { Id = "n1", ResImage = "res://Lobby/Banner/offer-night" }];
        TickPainted(1);
        Open(key);
        // Cold, the opening lacks pictures: the dialog waits for them out of view.
        Assert.True(MissedPictures(15) > 0);
        Dialog.Top!.Close();
        TickPainted(2);
        Painter.Current.ForgetPictures();

        DialogWarmUp.Begin(GlobalVariable.LobbyScene);
        WarmUp();
        Open(key);
        Assert.Equal(0, MissedPictures(15));
    }

    /// <summary>
    /// How many of the next frames, each painted at once as a window paints it, lacked a picture they asked for or kept the dialog
    /// on top out of view while its pictures were drawn.
    /// </summary>
    private int MissedPictures(int frames)
    {
        var missed = 0;
        for (var i = 0; i < frames; i++)
        {
            Tick();
            Painter.Current.Paint(Stage, Window);
            missed += Painter.Current.IsMissingPictures || Dialog.Top is { IsWaitingForPictures: true } ? 1 : 0;
            Painter.Current.Finish();
        }
        return missed;
    }

    private static void Open(string key)
    {
        var dialog = UIUtil.CreateDialog<Dialog>(key)!;
        dialog.DialogData = key == PlayerPanel.Key ? GlobalVariable.User!.Id : null;
        dialog.Show();
    }

    [Fact]
    public void A_dialog_whose_pictures_are_slow_to_come_stays_out_of_view_until_they_are_drawn_and_then_pops_in()
    {
        TickPainted(1);
        var dialog = UIUtil.CreateDialog<Dialog>(SettingPanel.Key)!;
        dialog.Show();
        var middle = HitTest.ToPixel(dialog.Node, Vector2.Zero);
        // As on a machine whose workers lag behind: no frame takes their pictures in, and the dialog, shown, draws nothing and takes
        // no click, so that no frame shows its texts on nothing.
        for (var frame = 0; frame < 10; frame++)
        {
            Tick();
            Assert.True(dialog.IsShown && dialog.IsWaitingForPictures);
            Assert.False(HitTest.Top(middle)?.IsWithin(dialog.Node) ?? false);
        }
        Painter.Current.Finish();
        Painter.Current.Paint(Stage, Window);
        Tick();
        Assert.False(dialog.IsWaitingForPictures);
        Assert.True(HitTest.Top(middle)?.IsWithin(dialog.Node));
        Assert.Equal(0, MissedPictures(3));

        // A picture that never comes has its patience, and the dialog then shows with what it has; closed, it waits no more.
        dialog.Close();
        Tick();
        Painter.Current.ForgetPictures();
        dialog = UIUtil.CreateDialog<Dialog>(SettingPanel.Key)!;
        dialog.Show();
        Tick();
        Assert.True(dialog.IsWaitingForPictures);
        Pass(Dialog.PicturesPatience + 0.1f);
        Assert.False(dialog.IsWaitingForPictures);
        Assert.True(HitTest.Top(middle)?.IsWithin(dialog.Node));
    }

    [Fact]
    public void A_click_while_a_shown_dialog_is_held_back_never_reaches_the_screen_beneath_and_the_wait_leaves_nothing_behind()
    {
        TickPainted(1);
        var beneath = Node.Create("Beneath", UIUtil.GetMainCanvas()).FillParent();
        beneath.Add(new Image { Color = Color.White, RaycastTarget = true });
        TickPainted(1);
        var middle = HitTest.ToPixel(beneath, Vector2.Zero);
        bool ReachesBeneath() => HitTest.Top(middle)?.IsWithin(beneath) ?? false;
        Assert.True(ReachesBeneath());

        // Shown and drawn: the dialog takes the click.
        var dialog = UIUtil.CreateDialog<Dialog>(SettingPanel.Key)!;
        dialog.Show();
        Tick();
        Assert.True(dialog.IsWaitingForPictures);
        Assert.False(ReachesBeneath(), "the second click of a double click opens the dialog again");
        Painter.Current.Finish();
        Painter.Current.Paint(Stage, Window);
        Tick(2);
        Assert.True(HitTest.Top(middle)?.IsWithin(dialog.Node));
        dialog.Close();
        Tick(2);
        Assert.True(ReachesBeneath());

        // Shown with its content a moment later: the moment takes the clicks, then the dialog does.
        var late = UIUtil.CreateDialog<Dialog>(SettingPanel.Key)!;
        late.WaitAndShow(0.2f);
        Tick();
        Assert.False(late.IsWaitingForPictures);
        Assert.False(ReachesBeneath(), "a click during the moment before the content appears reaches the screen beneath");
        Pass(0.3f);
        Tick();
        Assert.True(HitTest.Top(middle)?.IsWithin(late.Node));
        late.Close();
        Tick(2);
        Assert.True(ReachesBeneath());

        // Destroyed while it waits: the screen beneath takes clicks again.
        Painter.Current.ForgetPictures();
        var gone = UIUtil.CreateDialog<Dialog>(SettingPanel.Key)!;
        gone.Show();
        Tick();
        Assert.True(gone.IsWaitingForPictures);
        Assert.False(ReachesBeneath());
        gone.Node.Destroy();
        Tick(2);
        Assert.True(ReachesBeneath());
    }

    [Fact]
    public void A_hidden_view_handed_over_is_drawn_ahead_after_the_dialogs_and_shows_with_nothing_new()
    {
        DialogWarmUp.Begin(GlobalVariable.RoomScene);
        WarmUp();
        var menu = Node.Create("Menu").FillParent();
        var row = Node.Create("Row", menu);
        row.SizeDelta = new(600, 80);
        row.Add(new Label { Text = "Leave the table quietly", FontSize = 43 });
        menu.Active = false;

        var drawn = Added();
        DialogWarmUp.DrawAhead(menu);
        WarmUp();
        Assert.True(Added() > drawn);

        drawn = Added();
        menu.Active = true;
        TickPainted(3);
        Assert.Equal(drawn, Added());
    }

    /// <summary>Frames until the warm-up is done, each painted once the pictures asked for are drawn, as a window paints them.</summary>
    private void WarmUp()
    {
        var warm = Scenes.Find<DialogWarmUp>(includeInactive: true)!;
        for (var frame = 0; frame < 500 && warm.Enabled; frame++)
            TickPainted(1);
        Assert.False(warm.Enabled);
    }

    private void TickPainted(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Tick();
            Painter.Current.Finish();
            Painter.Current.Paint(Stage, Window);
        }
    }

    /// <summary>How many pictures and glyphs went into the atlas so far.</summary>
    private static int Added() => Painter.Current.Atlas.Pages.Sum(page => page.Version);
}
