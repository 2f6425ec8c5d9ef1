using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.Holdem;

public sealed partial class MainCardPile
{
    public const string Key = "Game/DezhouPoker/Prefabs/MainCardPile";

    private const float ButtonWidth = 160;
    private const float QuickRaiseWidth = 130;
    private const float PanelAmountWidth = 70;
    private const float PanelAllInWidth = 140;
    private const float PanelSliderWidth = 250;
    private const float PanelOpenSeconds = 0.25f;
    private const float PanelOpenFrom = 0.3f;
    private const string AmountContainer = "Container";
    private const string AmountValue = "Value";

    /// <summary>Where the call and raise buttons hold the text of their amount.</summary>
    public const string AmountPath = AmountContainer + "/" + AmountValue;

    [Template(Key)]
    internal static Node Build(MainCardPile pile)
    {
        pile.GiveupBtn = Ui.Button("Fold", null, ButtonKind.Danger).Named("GiveupBtn");
        pile.CheckBtn = Ui.Button("Check", null, ButtonKind.Second).Named("CheckBtn");
        pile.FollowBetBtn = Ui.Button("Call", null, ButtonKind.Main).Named("FollowBetBtn");
        pile.FollowBetText = AmountText(pile.FollowBetBtn);
        pile.AddBetBtnNormal = Ui.Button("Raise", pile.ShowBetContainer, ButtonKind.Gold).Named("AddBetBtnNormal");
        pile.AllInBtn = Ui.Button("All in", null, ButtonKind.Danger).Named("AllInBtn");
        foreach (var button in new[] { pile.GiveupBtn, pile.CheckBtn, pile.FollowBetBtn, pile.AddBetBtnNormal, pile.AllInBtn })
            button.Node.Get<LayoutItem>()!.MinSize = new(ButtonWidth, Ui.ControlHeight);
        pile.NormalBtns = Ui.Row(Space.M, pile.GiveupBtn.Node, pile.CheckBtn.Node, pile.FollowBetBtn.Node, pile.AddBetBtnNormal.Node,
            pile.AllInBtn.Node).Named("NormalBtns");
        pile.NormalBtns.Add(new SizeFitter { FitWidth = true, FitHeight = true });

        pile.PresetAddButton1 = Amount("PresetAddButton1");
        pile.PresetAddButton2 = Amount("PresetAddButton2");
        pile.PresetAddButton3 = Amount("PresetAddButton3");
        pile.PresetAddBtns = Fitted(Ui.Row(Space.M, pile.PresetAddButton1.Node, pile.PresetAddButton2.Node, pile.PresetAddButton3.Node)
            .Named("PresetAddBtns"));

        pile.OperBtns = Ui.Column(Space.M, BuildAddBtns(pile), pile.PresetAddBtns, pile.NormalBtns).Named("OperBtns");
        pile.OperBtns.Get<ColumnLayout>()!.Align = Align.End;
        pile.OperBtns.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        pile.OperBtns.Active = false;

        pile.CheckOrFoldToggle = Ui.Checkbox("Check/Fold").Named("CheckOrFoldToggle");
        pile.CallAnyOrAllInToggle = Ui.Checkbox("Call any").Named("CallAnyOrAllInToggle");
        pile.CheckOrCallToggle = Ui.Checkbox("Check/Call").Named("CheckOrCallToggle");
        TwoCaptions(pile.CallAnyOrAllInToggle, Ui.Text("Call any".Translate()).Named("CallAny").Node, Ui.Text("All in".Translate()).Named("AllIn").Node);
        var call = Fitted(Ui.Row(0, Fitted(Ui.Row(0, Ui.Text("").Named(AmountValue).Node).Named(AmountContainer))).Named("Call"));
        TwoCaptions(pile.CheckOrCallToggle, Ui.Text("Check".Translate()).Named("Check").Node, call);
        // The show-cards button and the choices for another's turn come up where the turn's buttons stood.
        foreach (var toggle in new[] { pile.CheckOrFoldToggle, pile.CallAnyOrAllInToggle, pile.CheckOrCallToggle })
            toggle.ClickGuardSeconds = Ui.ReplacingClickGuardSeconds;
        pile.PresetBtns = Fitted(Ui.Column(Space.S, pile.CheckOrFoldToggle.Node, pile.CallAnyOrAllInToggle.Node, pile.CheckOrCallToggle.Node)
            .Named("PresetBtns"));
        pile.PresetBtns.Active = false;

        pile.ShowdownBtn = Ui.Button("Show cards", () => pile.OnShowdownEvent?.Invoke(), ButtonKind.Second, Icon.Eye).Named("ShowdownBtn");
        pile.ShowdownBtn.ClickGuardSeconds = Ui.ReplacingClickGuardSeconds;
        pile.ShowdownBtn.Node.Active = false;
        var shown = Ui.Row(Space.S, Ui.Picture(Ui.IconSprite(Icon.Eye), Palette.GoldLight, 36).Node,
            Ui.Text("Cards shown".Translate(), TextStyle.Strong.WithColor(Palette.GoldLight)).Node).Named("HasShowdownMark");
        shown.Get<RowLayout>()!.Align = Align.Center;
        pile.HasShowdownMark = Fitted(shown);
        pile.HasShowdownMark.Active = false;

        var root = Ui.Row(Space.M, pile.ShowdownBtn.Node, pile.HasShowdownMark, pile.PresetBtns, pile.OperBtns).Named("MainCardPile");
        root.Get<RowLayout>()!.Align = Align.End;
        root.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return root;
    }

    /// <summary>
    /// The raise panel, in place of the buttons while it is open and no taller than them with the quick raises, so that the seat
    /// beside the bar stays in view: the fixed raises with a quarter and half of the largest raise, then the way back, the slider,
    /// all in and the button that sends what the slider stands on.
    /// </summary>
    private static Node BuildAddBtns(MainCardPile pile)
    {
        pile.AddBut5 = Amount("AddBut5", width: PanelAmountWidth);
        pile.AddBtn4 = Amount("AddBtn4", width: PanelAmountWidth);
        pile.AddBtn3 = Amount("AddBtn3", width: PanelAmountWidth);
        pile.AddBtn2 = Amount("AddBtn2", width: PanelAmountWidth);
        pile.AddBtn1 = Amount("AddBtn1", width: PanelAmountWidth);
        pile.RaiseQuarterBtn = Amount("RaiseQuarterBtn", "¼ max", PanelAmountWidth);
        pile.RaiseQuarterBtn.OnClick.Add(() => pile.OnRaiseEvent?.Invoke(QuarterOf(pile._maxRaiseAmount)));
        pile.RaiseHalfBtn = Amount("RaiseHalfBtn", "½ max", PanelAmountWidth);
        pile.RaiseHalfBtn.OnClick.Add(() => pile.OnRaiseEvent?.Invoke(HalfOf(pile._maxRaiseAmount)));
        pile.AllInBtn1 = Ui.Button("All in", null, ButtonKind.Danger).Named("AllInBtn1");
        pile.AllInBtn1.Node.Get<LayoutItem>()!.MinSize = new(PanelAllInWidth, Ui.ControlHeight);
        var back = Ui.IconButton(Icon.Close, pile.HideBetContainer).Named("CloseBtn");

        pile.Slider = Ui.Slider(0, 1, 0, pile.SetRaiseAmount).Named("Slider");
        pile.Slider.Node.MinSize(PanelSliderWidth, 0);
        pile.SliderEffect = Ui.Picture("Theme/Glow").Named("Effect").Node;
        pile.SliderEffect.Add(new LayoutItem { Ignore = true });
        pile.SliderEffect.AnchorMin = pile.SliderEffect.AnchorMax = pile.SliderEffect.Pivot = new(1, 0.5f);
        pile.SliderEffect.SizeDelta = new(Ui.ControlHeight * 2);
        pile.SliderEffect.Active = false;
        // The slider's frame, which also holds the glow of its end.
        pile.BetSlider = Fitted(Ui.Row(0, pile.Slider.Node).Named("BetSlider"));
        pile.BetSlider.Get<RowLayout>()!.Align = Align.Center;
        pile.BetSlider.AddChild(pile.SliderEffect);
        pile.SliderEffect.SiblingIndex = 0;
        pile.AddBetBtn = Ui.Button("Raise", pile.SendRaise, ButtonKind.Gold).Named("AddBetBtn");
        pile.AddBetBtn.Node.Get<LayoutItem>()!.MinSize = new(ButtonWidth + Space.L, Ui.ControlHeight);
        pile.RaiseText = AmountText(pile.AddBetBtn);

        // Snug captions, so that the panel stays clear of the own seat on the left and of the seat above it.
        foreach (var button in new[] { pile.AddBut5, pile.AddBtn4, pile.AddBtn3, pile.AddBtn2, pile.AddBtn1, pile.RaiseQuarterBtn, pile.RaiseHalfBtn,
            pile.AllInBtn1, pile.AddBetBtn })
            button.Node.Get<RowLayout>()!.Padding = new Insets(Space.S, 0);
        var amounts = Fitted(Ui.Row(Space.S, pile.AddBut5.Node, pile.AddBtn4.Node, pile.AddBtn3.Node, pile.AddBtn2.Node, pile.AddBtn1.Node,
            pile.RaiseQuarterBtn.Node, pile.RaiseHalfBtn.Node));
        var allIn = Fitted(Ui.Row(0, pile.AllInBtn1.Node).Named("AllIn"));
        var slide = Fitted(Ui.Row(Space.S, back.Node, pile.BetSlider, allIn, pile.AddBetBtn.Node));
        slide.Get<RowLayout>()!.Align = Align.Center;
        // The slider's row opens out from the right, where the raise button was, and all in pops up just after it.
        pile.SliderAnimation = slide.Add(new AuthoredTween
        {
            Id = "open",
            Make = node => node.ScaleTo(Axis.X, 1, PanelOpenSeconds).From(PanelOpenFrom).Eased(Ease.OutCubic),
        });
        slide.Pivot = new(1, 0.5f);
        // On a holder of its own: the button's pressed look has the button's own scale.
        pile.AllInBtnAnimation = allIn.Add(new AuthoredTween
        {
            Id = "open",
            Make = node => node.ScaleTo(1, PanelOpenSeconds).From(Vector3.Zero).Eased(Ease.OutBack).Delay(PanelOpenSeconds / 2),
        });
        var panel = Ui.Column(Space.S, amounts, slide).Named("AddBtns");
        var layout = panel.Get<ColumnLayout>()!;
        layout.Align = Align.End;
        layout.Padding = new Insets(Space.S, Space.S, Space.S, Space.S);
        panel.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(panel, Surface.Raised);
        panel.Active = false;
        pile.AddBtns = panel;
        return panel;
    }

    /// <summary>The caption of a button that shows an amount, moved to "Container/Value", where the bar writes the amount.</summary>
    private static Label? AmountText(Button button)
    {
        if (button.Node.Find("Caption") is not { } caption)
            return null;
        var index = caption.SiblingIndex;
        caption.Name = AmountValue;
        var container = Fitted(Ui.Row(0, caption).Named(AmountContainer));
        button.Node.AddChild(container);
        container.SiblingIndex = index;
        return button.Node.Find(AmountPath)?.Get<Label>();
    }

    /// <summary>A choice that reads one of two ways: its caption gives way to the two, of which the bar shows one.</summary>
    private static void TwoCaptions(Toggle toggle, Node first, Node second)
    {
        if (toggle.Node.Find("Caption") is not { } caption)
            return;
        var index = caption.SiblingIndex;
        caption.SetParent(null);
        caption.DestroyNow();
        toggle.Node.With(first, second);
        (first.SiblingIndex, second.SiblingIndex) = (index, index + 1);
        second.Active = false;
    }

    private static Node Fitted(Node node)
    {
        node.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        return node;
    }

    /// <summary>A raise of a set amount; the bar binds its click when it lays the amount out.</summary>
    private static Button Amount(string name, string caption = "", float width = QuickRaiseWidth)
    {
        var button = Ui.Button(caption, null, ButtonKind.Plain).Named(name);
        button.Node.Get<LayoutItem>()!.MinSize = new(width, Ui.ControlHeight);
        return button;
    }
}
