/*
 * Builds the buy-in window and hands its widgets to the dialog's properties, with the amounts
 * still blank. Show has to run afterwards: it sets the slider's range and fills the texts from a
 * session and a seat. Slider moves then go to OnSliderChanged, which rewrites the chosen amount.
 * The sample takes the same path.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Game.Theme;

namespace Game.Games.Holdem;

public sealed partial class AddChipDialog
{
    private const float SliderWidth = 760;

    [Template(Key)]
    internal static Node Build(AddChipDialog dialog)
    {
        dialog.DestroyOnClose = true;
        dialog.LeftChip = Ui.Text("", TextStyle.Quiet, TextAlign.Center).Named("LeftChip");
        var current = Ui.Amount(0, CurrencyIcon.Chips, TextStyle.Title.WithColor(Palette.GoldLight)).Named("CurrentChip");
        // Only the label is kept, as OnSliderChanged rewrites just the number; the whole node goes
        // into the window below.
        dialog.CurrentChip = current.Label;
        // The range 0 to 1 holds only until Show sets it, counted in steps of 100 chips.
        dialog.ChipSlider = Ui.Slider(0, 1, 0, dialog.OnSliderChanged).Named("ChipSlider");
        dialog.ChipSlider.Node.MinSize(SliderWidth, 0);
        dialog.MinChip = Ui.Text("", TextStyle.Quiet).Named("MinChip");
        dialog.MaxChip = Ui.Text("", TextStyle.Quiet, TextAlign.Right).Named("MaxChip");
        dialog.LeftCount = Ui.Text("", TextStyle.Body, TextAlign.Center).Named("LeftCount");
        // Icon and count share one row, so that Show hides both when MaxSupplyCount is negative.
        dialog.LeftCountRoot = Ui.Row(Space.S, Ui.Picture(Ui.IconSprite(Icon.Refresh), Palette.Gold, 36).Node, dialog.LeftCount.Node).Named("LeftCountRoot")
            .Justified(Justify.Center);
        dialog.SubmitBtn = Ui.Button("Buy in", dialog.AddChips, ButtonKind.Main, Icon.Chip).Named("SubmitBtn");
        var bounds = Ui.Row(Space.L, dialog.MinChip.Grow().Node, dialog.MaxChip.Grow().Node).Named("Bounds").MinSize(SliderWidth, 0);
        return Ui.Window("Buy in", dialog.Close,
            dialog.LeftChip.Node,
            Ui.Row(0, current.Node).Justified(Justify.Center),
            dialog.ChipSlider.Node,
            bounds,
            dialog.LeftCountRoot,
            Ui.Row(0, dialog.SubmitBtn.Node).Justified(Justify.Center));
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var seats = RoomSamples.SeatGroup(("10428", "Mira"));
        var seat = seats.TotalPlayers[0];
        seat.Player.SupplyCount = 1;
        // The chips that the player holds away from the table, which the server sends beside the seat's stack.
        seat.Player.Wallet = [new Wallet { Type = nameof(WalletType.Sub1), Amount = 126_400 }];
        // The limits make the slider run from 20 to 200, and one supply used out of 3 leaves 2
        // rebuys.
        var session = new Session { MinTakeGold = 2_000, MaxTakeGold = 20_000, CurrencyType = "Sub1", MaxSupplyCount = 3 };
        var dialog = UIUtil.CreateDialog<AddChipDialog>(Key)!;
        dialog.Show(session, seat);
        // A value between two steps: ChipOf truncates 57.9 to 57, which is 5,700 chips.
        dialog.ChipSlider!.Value = 57.9f;
        return dialog.Node;
    }
}
