using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.Holdem;

public sealed partial class MainCardPile
{
    public const string Key = "Game/DezhouPoker/Prefabs/MainCardPile";

    [Template(Key)]
    private static Node Build(MainCardPile pile)
    {
        pile.GiveupBtn = Ui.Button("Fold", null, ButtonKind.Danger).Named("GiveupBtn");
        pile.CheckBtn = Ui.Button("Check", null, ButtonKind.Second).Named("CheckBtn");
        pile.FollowBetBtn = Ui.Button("Call", null, ButtonKind.Main).Named("FollowBetBtn");
        pile.FollowBetText = pile.FollowBetBtn.Node.Find("Caption")?.Get<Label>();
        pile.RaiseBtn = Ui.Button("Raise", null, ButtonKind.Gold).Named("RaiseBtn");
        pile.RaiseText = pile.RaiseBtn.Node.Find("Caption")?.Get<Label>();
        pile.RaiseBtn.OnClick.Add(() => pile.OnRaiseEvent?.Invoke(pile.RaiseAmount));
        pile.Slider = Ui.Slider(0, 1, 0, pile.SetRaiseAmount).Named("Slider");
        pile.RaiseBox = Ui.Column(Space.S, pile.Slider.Node, pile.RaiseBtn.Node).Named("RaiseBox");
        pile.RaiseBox.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        pile.AllInBtn = Ui.Button("All in", null, ButtonKind.Danger).Named("AllInBtn");

        pile.OperBtns = Ui.Row(Space.M, pile.GiveupBtn.Node, pile.CheckBtn.Node, pile.FollowBetBtn.Node, pile.RaiseBox, pile.AllInBtn.Node)
            .Named("OperBtns");
        pile.OperBtns.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        pile.OperBtns.Active = false;
        var root = new Node("MainCardPile").With(pile.OperBtns);
        root.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return root;
    }
}
