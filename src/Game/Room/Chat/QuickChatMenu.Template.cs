using Engine.Animation;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public sealed partial class QuickChatMenu
{
    public const string Key = "Game/Room/Prefabs/QuickChat";

    private const float PhraseWidth = 300;
    private const float IconSlotSize = Ui.ControlHeight;
    private const float PictureSize = 64;
    private const int SlotsPerKind = 2;

    /// <summary>The emoticon and item slots in a row over the phrase slots, beside the chat button; the target list opens above.</summary>
    [Template(Key)]
    internal static Node Build(QuickChatMenu menu)
    {
        menu.EmojiContent = Ui.Row(Space.M, [.. Enumerable.Range(0, SlotsPerKind).Select(_ => IconSlot())]).Named("Emojis");
        menu.ItemsContent = Ui.Row(Space.M, [.. Enumerable.Range(0, SlotsPerKind).Select(_ => IconSlot())]).Named("Items");
        menu.InstantContent = Ui.Row(Space.M, [.. Enumerable.Range(0, SlotsPerKind).Select(_ => PhraseSlot())]).Named("Instants");
        var icons = Ui.Row(Space.XL, menu.EmojiContent, menu.ItemsContent).Named("Icons");
        var root = Ui.Column(Space.M, icons, menu.InstantContent).Named("QuickChat");
        root.Get<ColumnLayout>()!.Align = Align.Start;
        root.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        root.Add(new Engine.Graphics.CanvasGroup());

        menu.SendList = SendItemChoosePlayerList.Create();
        menu.SendListRoot = new Node("SendListRoot")
        {
            AnchorMin = new(0, 1),
            AnchorMax = new(0, 1),
            Pivot = new(0, 0),
            AnchoredPosition = new(0, Space.M),
        };
        menu.SendListRoot.Add(new LayoutItem { Ignore = true });
        menu.SendListRoot.Add(new ColumnLayout { Padding = new Insets(Space.L, Space.L) });
        menu.SendListRoot.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(menu.SendListRoot, Surface.Panel);
        menu.SendList.Node.GetOrAdd<LayoutItem>().MinSize = new(SendListWidth, SendListHeight);
        menu.SendListRoot.AddChild(menu.SendList.Node);
        root.AddChild(menu.SendListRoot);
        return root;
    }

    /// <summary>The target list's size: room for one player's row across and about three rows down.</summary>
    private const float SendListWidth = 560;

    private const float SendListHeight = 460;

    private static Node PhraseSlot()
    {
        var button = Ui.Button("", null, ButtonKind.Plain).Named("Slot");
        button.Node.GetOrAdd<LayoutItem>().MinSize = new(PhraseWidth, Ui.ControlHeight);
        var empty = EmptyMark(button.Node);
        var item = button.Node.Add(new QuickChatItem
        {
            Text = button.Node.Find("Caption")!.Get<Engine.Graphics.Label>(),
            Empty = empty,
        });
        return item.Node;
    }

    /// <summary>A square slot for an emoticon or an item: its picture, or a plus while it is empty.</summary>
    private static Node IconSlot()
    {
        var button = Ui.IconButton(Icon.Plus, null, ButtonKind.Plain, IconSlotSize).Named("Slot");
        button.Node.Find("Icon")!.Destroy();
        button.Node.Add(new LayoutItem { MinSize = new(IconSlotSize) });
        var empty = EmptyMark(button.Node);
        var picture = Ui.Picture((Engine.Graphics.Sprite?)null, size: PictureSize).Named("Icon");
        picture.Node.AnchorMin = picture.Node.AnchorMax = new(0.5f);
        picture.RaycastTarget = false;
        button.Node.AddChild(picture.Node);
        var item = button.Node.Add(new QuickChatItem { Icon = picture, Empty = empty });
        return item.Node;
    }

    private static Node EmptyMark(Node slot)
    {
        var empty = Ui.IconImage(Icon.Plus, 40, Palette.Quiet).Named("Empty").Node;
        empty.AnchorMin = empty.AnchorMax = new(0.5f);
        empty.Add(new LayoutItem { Ignore = true });
        slot.AddChild(empty);
        return empty;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        // The bar as a player first sees it: the shipped catalogue's emoticons and items in its slots, not another sample's choice.
        Player.SampleProps.SignInWithShippedCatalogue();
        PrefsUtil.DeleteKey(ChatManager.QuickChatKey);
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
