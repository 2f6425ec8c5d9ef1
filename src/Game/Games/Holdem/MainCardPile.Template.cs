using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.Holdem;

public sealed partial class MainCardPile
{
    public const string Key = "Game/DezhouPoker/Prefabs/MainCardPile";

    private const float ButtonWidth = 160;
    private const float QuickRaiseWidth = 130;

    [Template(Key)]
    private static Node Build(MainCardPile pile)
    {
        pile.GiveupBtn = Ui.Button("Fold", null, ButtonKind.Danger).Named("GiveupBtn");
        pile.CheckBtn = Ui.Button("Check", null, ButtonKind.Second).Named("CheckBtn");
        pile.FollowBetBtn = Ui.Button("Call", null, ButtonKind.Main).Named("FollowBetBtn");
        pile.FollowBetText = pile.FollowBetBtn.Node.Find("Caption")?.Get<Label>();
        pile.RaiseBtn = Ui.Button("Raise", null, ButtonKind.Gold).Named("RaiseBtn");
        pile.RaiseText = pile.RaiseBtn.Node.Find("Caption")?.Get<Label>();
        pile.RaiseBtn.OnClick.Add(pile.OnRaiseClick);
        pile.Slider = Ui.Slider(0, 1, 0, pile.SetRaiseAmount).Named("Slider");
        pile.AllInBtn = Ui.Button("All in", null, ButtonKind.Danger).Named("AllInBtn");
        pile.PresetAddButton1 = QuickRaise(pile, "PresetAddButton1", () => pile.PresetAddAmount1);
        pile.PresetAddButton2 = QuickRaise(pile, "PresetAddButton2", () => pile.PresetAddAmount2);
        pile.PresetAddButton3 = QuickRaise(pile, "PresetAddButton3", () => pile.PresetAddAmount3);
        pile.RaiseBox = Ui.Row(Space.M, pile.PresetAddButton1.Node, pile.PresetAddButton2.Node, pile.PresetAddButton3.Node, pile.Slider.Node)
            .Named("RaiseBox");
        pile.RaiseBox.Add(new SizeFitter { FitWidth = true, FitHeight = true });

        // The slider opens above the buttons when a raise is chosen, so that the bar stays narrow beside the own seat.
        foreach (var button in new[] { pile.GiveupBtn, pile.CheckBtn, pile.FollowBetBtn, pile.RaiseBtn, pile.AllInBtn })
            button.Node.Get<LayoutItem>()!.MinSize = new(ButtonWidth, Ui.ControlHeight);
        var everyday = Ui.Row(Space.M, pile.GiveupBtn.Node, pile.CheckBtn.Node, pile.FollowBetBtn.Node, pile.RaiseBtn.Node, pile.AllInBtn.Node)
            .Named("Choices");
        everyday.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        pile.OperBtns = Ui.Column(Space.M, pile.RaiseBox, everyday).Named("OperBtns");
        pile.OperBtns.Get<ColumnLayout>()!.Align = Align.End;
        pile.OperBtns.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        pile.OperBtns.Active = false;
        pile.CheckOrFoldToggle = Ui.Checkbox("Check/Fold").Named("CheckOrFoldToggle");
        pile.CallAnyOrAllInToggle = Ui.Checkbox("Call any").Named("CallAnyOrAllInToggle");
        pile.CheckOrCallToggle = Ui.Checkbox("Check/Call").Named("CheckOrCallToggle");
        pile.PresetBtns = Ui.Column(Space.S, pile.CheckOrFoldToggle.Node, pile.CallAnyOrAllInToggle.Node, pile.CheckOrCallToggle.Node)
            .Named("PresetBtns");
        pile.PresetBtns.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        pile.PresetBtns.Active = false;
        pile.ShowdownBtn = Ui.Button("Show cards", null, ButtonKind.Second).Named("ShowdownBtn");
        pile.ShowdownBtn.Node.Active = false;

        var root = Ui.Row(Space.M, pile.ShowdownBtn.Node, pile.PresetBtns, pile.OperBtns).Named("MainCardPile");
        root.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return root;
    }

    /// <summary>A quick raise sends its amount as it stands when clicked.</summary>
    private static Button QuickRaise(MainCardPile pile, string name, Func<long> amount)
    {
        var button = Ui.Button("", () => pile.OnRaiseEvent?.Invoke(amount()), ButtonKind.Plain).Named(name);
        button.Node.Get<LayoutItem>()!.MinSize = new(QuickRaiseWidth, Ui.ControlHeight);
        return button;
    }
}
