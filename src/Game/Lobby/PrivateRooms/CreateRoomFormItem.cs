using System.Globalization;
using Engine.Graphics;

namespace Game.Lobby;

/// <summary>One row of the creation form, or of a room's terms: a caption and a value, with an optional help text and icons.</summary>
public sealed class CreateRoomFormItem : Component
{
    private object? _value;
    private WalletType _walletType;

    public Label? LabelText { get; set; }
    public Label? ValueText { get; set; }
    public Label? StrikthroughValueText { get; set; }
    public Node? IconMain { get; set; }
    public Node? IconCoin { get; set; }
    public Node? BuyInTip { get; set; }
    public Label? BuyInTipValue { get; set; }
    public Label? TipDesc { get; set; }
    public Node? Tip { get; set; }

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
            if (Config.ActionType == FormActionType.Cost && PrivateRoomCost.IsFree)
                ValueText?.Text = "Free".Translate();
            if (Config.ActionType == FormActionType.BuyIn && _walletType == WalletType.Main && BuyInTipValue is not null && value is int buyIn)
                BuyInTipValue.Text = FormatUtil.FormatNumWithSplit(buyIn / PrivateRoomCost.ScoreSourceCurrencyRate);
        }
    }

    public void Init(CreateRoomFormConfig config, object? value, WalletType walletType)
    {
        Config = config;
        LabelText?.Text = config.Label;
        _walletType = walletType;
        Value = value;
        IconMain?.Active = config.ActionType == FormActionType.Cost;
        IconCoin?.Active = config.ActionType == FormActionType.BuyIn;
        BuyInTip?.Active = config.ActionType == FormActionType.BuyIn && walletType == WalletType.Main;
        if (!string.IsNullOrEmpty(config.Desc))
            TipDesc?.Text = config.Desc;
        Tip?.Active = !string.IsNullOrEmpty(config.Desc) && TipDesc is not null;
        StrikthroughValueText?.Node.Active = false;
    }

    public void SetStrikthroughValue(object? value)
    {
        if (StrikthroughValueText is null)
            return;
        StrikthroughValueText.Node.Active = true;
        StrikthroughValueText.Text = $"{value}";
    }
}
