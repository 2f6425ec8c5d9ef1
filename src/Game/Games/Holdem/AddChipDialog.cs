using Engine.Graphics;
using Engine.Widgets;
using Game.Room;

namespace Game.Games.Holdem;

/// <summary>A buy-in slider between the table's smallest and largest take, in steps of 100, with the balance and rebuys left.</summary>
public sealed partial class AddChipDialog : Dialog
{
    public const string Key = "Game/DezhouPoker/Prefabs/AddChipDialog";

    /// <summary>The slider counts in steps of this many chips.</summary>
    public const long Step = 100;

    public Label? LeftChip { get; set; }
    public Label? MaxChip { get; set; }
    public Label? MinChip { get; set; }
    public Label? CurrentChip { get; set; }
    public Slider? ChipSlider { get; set; }
    public Node? LeftCountRoot { get; set; }
    public Label? LeftCount { get; set; }
    public Button? SubmitBtn { get; set; }

    /// <summary>The chosen amount, always a whole number of steps.</summary>
    public long Chip { get; private set; }

    /// <summary>The amount a slider value stands for: its whole steps; a value that is no number gives nothing.</summary>
    public static long ChipOf(float value) => float.IsFinite(value) ? (long)MathF.Truncate(value) * Step : 0;

    public void Show(Session session, PlayerView player)
    {
        if (ChipSlider is { } slider)
        {
            slider.Min = session.MinTakeGold / (float)Step;
            slider.Max = session.MaxTakeGold / (float)Step;
            slider.Value = slider.Min;
        }
        OnSliderChanged(ChipSlider?.Value ?? 0);
        MaxChip?.Text = string.Format("Max {0}".Translate(), FormatUtil.Format(session.MaxTakeGold));
        MinChip?.Text = string.Format("Min {0}".Translate(), FormatUtil.Format(session.MinTakeGold));
        LeftChip?.Text = string.Format("Balance {0}".Translate(), FormatUtil.Format(player.GetWalletAmount(session.CurrencyType ?? "")));
        LeftCountRoot?.Active = session.MaxSupplyCount >= 0;
        LeftCount?.Text = string.Format("Rebuys left: {0}".Translate(), session.MaxSupplyCount - player.SupplyCount);
        SubmitBtn?.Node.Active = !(session.SupplyOnZero && player.PlayerScore >= session.MinTakeGold);
        Show(true);
    }

    private void OnSliderChanged(float value)
    {
        Chip = ChipOf(value);
        CurrentChip?.Text = Chip.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Asks the table for more chips. The amounts go out as nothing, as the room's buy-in has always sent them.</summary>
    public void AddChips()
    {
        Audio.Play("ButtonClick");
        RoomNet.RefreshPlayer(new RefreshPlayerPara());
        Close();
    }
}
