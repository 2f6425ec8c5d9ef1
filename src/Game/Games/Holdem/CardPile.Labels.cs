using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

public sealed partial class CardPile
{
    public Node? RaiseActionMark { get; private set; }
    public Node? CallActionMark { get; private set; }
    public Node? CheckActionMark { get; private set; }
    public Node? FoldActionMark { get; private set; }
    public Node? AllInActionMark { get; private set; }
    public Node? BasicPointMark { get; private set; }
    public Node? BasicPoint2Mark { get; private set; }
    public Node? StraddleMark { get; private set; }
    public Node? AnteMark { get; private set; }

    private IEnumerable<Node?> ActionMarks =>
        [RaiseActionMark, CallActionMark, CheckActionMark, FoldActionMark, AllInActionMark, BasicPointMark, BasicPoint2Mark, StraddleMark, AnteMark];

    /// <summary>The label that shows an action, or null for one that shows none.</summary>
    public Node? MarkOf(ActionTypes type) => type switch
    {
        ActionTypes.Discard => FoldActionMark,
        ActionTypes.Check => CheckActionMark,
        ActionTypes.Call => CallActionMark,
        ActionTypes.Raise => RaiseActionMark,
        ActionTypes.AllIn => AllInActionMark,
        ActionTypes.SmallBind => BasicPointMark,
        ActionTypes.BigBlind => BasicPoint2Mark,
        ActionTypes.Straddle => StraddleMark,
        ActionTypes.Ante => AnteMark,
        _ => null,
    };

    /// <summary>The own hand-type button; while it shows it names the hand, and the caption under the cards keeps quiet.</summary>
    public Node? TypeButton { get; set; }

    /// <summary>Where the hand's name reads now: the own hand-type button's name, or the caption; null while neither shows.</summary>
    public Node? ShownName => TypeButton is { ActiveInScene: true } button ? button.Find("Content/Type")
        : _caption is { Node.ActiveInScene: true } caption ? caption.Node : null;

    /// <summary>Names the hand on the pile in place of the action labels; null takes the name away.</summary>
    public void ShowCaption(string? text)
    {
        _caption?.Node.Active = !string.IsNullOrEmpty(text) && TypeButton is not { Active: true };
        _caption?.Text = text ?? "";
        if (!string.IsNullOrEmpty(text))
            ShowActionState(false);
    }

    /// <summary>Shows the label of this action, with its amount where it has one; all in also marks the seat.</summary>
    public void ShowActionRecord(ActionTypes type, long amount = 0, bool showAnimation = false)
    {
        var mark = MarkOf(type);
        if (mark?.Find("Value")?.Get<Label>() is { } value)
        {
            value.Text = amount > 0 ? FormatUtil.Format(amount) : "";
            value.Node.Active = amount > 0;
        }
        if (type == ActionTypes.AllIn)
            IsAllIn = true;
        ShowActionState(mark, showAnimation);
    }

    /// <summary>Shows exactly <paramref name="target"/> of the action labels, popping it in with <paramref name="showAnimation"/>.</summary>
    public void ShowActionState(Node? target, bool showAnimation)
    {
        foreach (var mark in ActionMarks)
            mark?.Active = mark == target;
        _actionState?.Active = target is not null;
        if (target is null)
            return;
        _caption?.Node.Active = false;
        var pop = ActionStateAnimation?.Restart();
        if (!showAnimation)
            pop?.Complete();
    }

    /// <summary>Hides every action label, or shows the last one again.</summary>
    public void ShowActionState(bool show)
    {
        if (RaiseActionMark is null)
            return;
        _actionState?.Active = show && ActionMarks.Any(mark => mark is { Active: true });
        if (show)
            ActionStateAnimation?.Restart();
    }

    public void ClearActionRecord() => ShowActionState(false);

    /// <summary>
    /// Nine labels, one for each action a seat can show, each coloured as the button that makes it; <paramref name="stacked"/> ones
    /// put the amount under the name and grow from the cards' edge, upwards when <paramref name="above"/>.
    /// </summary>
    private static void BuildMarks(Node state, bool stacked, bool above)
    {
        Mark("Raise", ActionTypes.Raise, Surface.Gold, Palette.TextOnGold);
        Mark("Call", ActionTypes.Call, Surface.Main, Palette.Text);
        Mark("Check", ActionTypes.Check, Surface.Second, Palette.Text);
        Mark("Fold", ActionTypes.Discard, Surface.Disabled, Palette.Quiet);
        Mark("AllIn", ActionTypes.AllIn, Surface.Danger, Palette.Text);
        Mark("BasicPoint", ActionTypes.SmallBind, Surface.Plain, Palette.GoldLight);
        Mark("BasicPoint2", ActionTypes.BigBlind, Surface.Plain, Palette.GoldLight);
        Mark("Straddle", ActionTypes.Straddle, Surface.Plain, Palette.GoldLight);
        Mark("Ante", ActionTypes.Ante, Surface.Plain, Palette.GoldLight);
        state.Active = false;

        void Mark(string name, ActionTypes type, Surface surface, Color ink)
        {
            var style = TextStyle.Caption.WithColor(ink);
            var value = Ui.Text("", style, stacked ? TextAlign.Center : TextAlign.Left).Named("Value");
            var title = Ui.Text(DezhouPokerUtil.ActionName(type), style, stacked ? TextAlign.Center : TextAlign.Left).Named("Name").Node;
            var mark = (stacked ? Ui.Column(0, title, value.Node) : Ui.Row(Space.S, title, value.Node)).Named(name);
            var layout = mark.Get<LinearLayout>()!;
            layout.Padding = new Insets(Space.M, Space.S / 2, Space.M, Space.S / 2);
            layout.Align = Align.Center;
            mark.Add(new SizeFitter { FitWidth = true, FitHeight = true });
            mark.AnchorMin = mark.AnchorMax = mark.Pivot = stacked ? new(0.5f, above ? 0 : 1) : new(0.5f);
            Ui.Surfaced(mark, surface with { Radius = Radius.M, Name = surface.Name + "Tag" });
            mark.Active = false;
            state.AddChild(mark);
        }
    }

    /// <summary>Names the hand on the pile; a better type than the last one shown is celebrated on the own pile.</summary>
    public void ShowResult(TileType type, bool win, bool showAnimation)
    {
        var better = type > ShownType;
        ShownType = type;
        ShowCaption(DezhouPokerUtil.GetTileTypeString(type));
        if (showAnimation && better && type >= TileType.Pair && !win && PlayerId is not null && PlayerId == GlobalVariable.User?.Id)
            DezhouPokerAnimationManager.Instance?.ShowPileTypeResult(type, this, null);
    }
}
