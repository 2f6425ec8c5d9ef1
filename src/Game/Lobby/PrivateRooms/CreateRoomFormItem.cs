/*
 * Keeps a row's raw value and shows it as text. Init binds the row to its config and wallet, sets
 * the first value and decides which icons and help parts are visible. After that the owner only
 * assigns Value, whose setter rewrites the label; reading it returns the object with its type
 * intact, which callers rely on when they test for an int or a string.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>One row of the creation form, or of a room's terms: a caption and a value, with an optional help text and icons.</summary>
public sealed partial class CreateRoomFormItem : Component
{
    private object? _value;
    private WalletType _walletType;

    public Label? LabelText { get; set; }
    public Label? ValueText { get; set; }
    public Label? StrikthroughValueText { get; set; }
    public Node? IconMain { get; set; }
    public Node? IconCoin { get; set; }

    /// <summary>Opens and closes the help text under the row.</summary>
    public Toggle? Tip { get; set; }

    public Label? TipDesc { get; set; }

    /// <summary>The help text's container, hidden until the tip is opened.</summary>
    public Node? TipDescRoot { get; set; }

    public Node? BuyInTip { get; set; }
    public Label? BuyInTipValue { get; set; }

    /// <summary>The longer explanation that the straddle row's help adds.</summary>
    public Label? Text_Straddle_Tip { get; set; }

    /// <summary>The longer explanation that the home-table row's help adds.</summary>
    public Label? Text_Home_Table_Tip { get; set; }

    public CreateRoomFormConfig Config { get; set; } = new();

    public object? Value
    {
        get => _value;
        set
        {
            _value = value;
            ValueText?.Text = value switch
            {
                null => "",
                int number => FormatUtil.FormatNumWithSplit(number),
                IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
                _ => $"{value}",
            };
            // Only the text changes; the stored number stays available for totals.
            if (Config.ActionType == FormActionType.Cost && PrivateRoomCost.IsFree)
                ValueText?.Text = "Free".Translate();
            // Integer division, so a part of a unit is dropped: at a rate of 100, a buy-in of 1050
            // would show 10.
            if (Config.ActionType == FormActionType.BuyIn && _walletType == WalletType.Main && BuyInTipValue is not null && value is int buyIn)
                BuyInTipValue.Text = FormatUtil.FormatNumWithSplit(buyIn / PrivateRoomCost.ScoreSourceCurrencyRate);
        }
    }

    public void Init(CreateRoomFormConfig config, object? value, WalletType walletType)
    {
        Config = config;
        LabelText?.Text = config.Label;
        // Config and wallet must be in place before Value is set, because the setter chooses the
        // "Free" text and the buy-in's worth by them.
        _walletType = walletType;
        Value = value;
        IconMain?.Active = config.ActionType == FormActionType.Cost;
        IconCoin?.Active = config.ActionType == FormActionType.BuyIn;
        BuyInTip?.Active = config.ActionType == FormActionType.BuyIn && walletType == WalletType.Main;
        if (config.ActionType == FormActionType.Cost && walletType == WalletType.Main)
            Node.Find("ValueRoot")?.Get<SizeFitter>()?.Enabled = true;
        // Hidden until SetStrikthroughValue is called, so a row with no reduced price shows one
        // figure.
        StrikthroughValueText?.Node.Active = false;
        // A row without a help button, such as the blank one, is finished here.
        if (Tip is null)
            return;
        if (!string.IsNullOrEmpty(config.Desc))
            TipDesc?.Text = config.Desc;
        if (TipDescRoot is not null)
        {
            // Laid out while still active, with its text filled in, and only then hidden.
            Layout.Rebuild(TipDescRoot);
            TipDescRoot.Active = false;
        }
        // No description, no button, so the player can't open an empty help box.
        Tip.Node.Active = !string.IsNullOrEmpty(config.Desc);
    }

    /// <summary>
    /// Shows the value without digit grouping; only another Init hides it again.
    /// </summary>
    public void SetStrikthroughValue(object? value)
    {
        if (StrikthroughValueText is null)
            return;
        StrikthroughValueText.Node.Active = true;
        StrikthroughValueText.Text = $"{value}";
    }
}
