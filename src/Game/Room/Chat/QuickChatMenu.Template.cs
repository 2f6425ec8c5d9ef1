using Engine.Animation;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public sealed partial class QuickChatMenu
{
    public const string Key = "Game/Room/Prefabs/QuickChat";

    private const float PhraseWidth = 300;
    private const int PhraseSlots = 2;

    /// <summary>A row of phrase slots that sits beside the chat button.</summary>
    [Template(Key)]
    private static Node Build(QuickChatMenu menu)
    {
        menu.InstantContent = Ui.Row(Space.M, [.. Enumerable.Range(0, PhraseSlots).Select(_ => Slot())]).Named("Instants");
        var root = Ui.Row(Space.M, menu.InstantContent).Named("QuickChat");
        root.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        root.Add(new Engine.Graphics.CanvasGroup());
        return root;
    }

    private static Node Slot()
    {
        var button = Ui.Button("", null, ButtonKind.Plain).Named("Slot");
        button.Node.GetOrAdd<LayoutItem>().MinSize = new(PhraseWidth, Ui.ControlHeight);
        var empty = Ui.IconImage(Icon.Plus, 40, Palette.Quiet).Named("Empty").Node;
        empty.AnchorMin = empty.AnchorMax = new(0.5f);
        empty.Add(new LayoutItem { Ignore = true });
        button.Node.AddChild(empty);
        var item = button.Node.Add(new QuickChatItem
        {
            Text = button.Node.Find("Caption")!.Get<Engine.Graphics.Label>(),
            Empty = empty,
        });
        return item.Node;
    }

    [Sample(Key)]
    private static Node Sample()
    {
        GlobalVariable.User = new UserEntity { Id = "10428", Nickname = "Mira" };
        var bar = Templates.Instantiate(Key, Scenes.Root)!;
        bar.AnchorMin = bar.AnchorMax = bar.Pivot = new(0.5f);
        return bar;
    }

    /// <summary>Slides the bar in or out over half a second, finishing a slide under way first.</summary>
    public Tween Slide(Tween? running, bool show)
    {
        running?.Kill(complete: true);
        var fade = Get<Engine.Graphics.CanvasGroup>();
        Tween.KillAll(fade, complete: true);
        fade?.FadeTo(show ? 1 : 0, SlideSeconds);
        return Node.MoveAnchoredTo(Axis.Y, show ? Home : Home - SlideDepth, SlideSeconds);
    }

    /// <summary>Where the bar rests when shown.</summary>
    public float Home { get; set; }

    private const float SlideDepth = 300;
    private const float SlideSeconds = 0.5f;
}
