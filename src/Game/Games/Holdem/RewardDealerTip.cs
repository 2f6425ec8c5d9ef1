using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.Holdem;

/// <summary>The bubble under the dealer that offers to tip this amount; it goes away by itself after a few seconds.</summary>
public sealed class RewardDealerTip : Component
{
    private const float ShowSeconds = 5;

    public Label? Content { get; set; }
    public Button? YesBtn { get; set; }

    public void Show(string content)
    {
        Content?.Text = string.Format("Tip the dealer {0}?".Translate(), content);
        Node.Active = true;
        Cancel(nameof(Hide));
        After(ShowSeconds, Hide, nameof(Hide));
    }

    public void Hide()
    {
        Cancel(nameof(Hide));
        Node.Active = false;
    }

    /// <summary>A gold bubble with the question and a heart button that sends the tip.</summary>
    public static RewardDealerTip Create(Node parent)
    {
        var text = Ui.Text("", TextStyle.Strong.WithColor(Palette.TextOnGold), TextAlign.Left).Named("Content");
        var yes = Ui.Button("Tip", null, ButtonKind.Main, Icon.Heart).Named("YesBtn");
        var row = Ui.Row(Space.M, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 36).Node, text.Node, yes.Node).Named("RewardDealerTip");
        row.Get<RowLayout>()!.Padding = new Insets(Space.L, Space.S);
        row.Get<RowLayout>()!.Align = Align.Center;
        row.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(row, Surface.Gold);
        row.AnchorMin = row.AnchorMax = row.Pivot = new(0.5f);
        parent.AddChild(row);
        var tip = row.Add(new RewardDealerTip { Content = text, YesBtn = yes });
        row.Active = false;
        return tip;
    }
}
