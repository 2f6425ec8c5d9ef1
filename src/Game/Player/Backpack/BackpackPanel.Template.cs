/*
 * Builds the backpack window in code: category tabs on the left, and on the right a body where the
 * prop grid and the emoticon view share the same space. Build creates the adapters, hands them
 * their tile templates and stores them in the panel. Tile, Pack and EmojiItem make those
 * templates, whose node names are the paths by which the adapters and item views find the parts to
 * fill. The samples sign in, fill in props and show the panel in different states.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Player;

public partial class BackpackPanel
{
    private const float BodyWidth = 1460;
    private const float BodyHeight = 640;
    private const float TabWidth = 330;
    private const float TabHeight = 80;
    /// <summary>
    /// Five tiles take 1000 and four gaps of Space.M. They have to fit in the 1130 left beside the
    /// tabs, less one gap of Space.L.
    /// </summary>
    private const float TileWidth = 200;
    private const float TileHeight = 250;
    private const float TileIcon = 140;
    private const float PackSize = 120;
    private const float EmojiSize = 130;
    private const float PreviewSize = 260;

    /// <summary>The tabs in the order they show, with their captions and icons; the first opens when no category is asked for.</summary>
    private static readonly (PropClassType Type, string Caption, Icon Icon)[] Categories =
    [
        (PropClassType.HeadFrame, "Head frames", Icon.User),
        (PropClassType.Card, "Card backs", Icon.Cards),
        (PropClassType.Table, "Tables", Icon.Table),
        (PropClassType.Background, "Backgrounds", Icon.Home),
        (PropClassType.Greeter, "Greeters", Icon.Star),
        (PropClassType.Emoji, "Emoticons", Icon.Smile),
        (PropClassType.InteractiveItem, "Items", Icon.Gift),
    ];

    [Template(Key)]
    internal static Node Build(BackpackPanel panel)
    {
        panel.DestroyOnClose = true;
        var group = new Node("Tabs");
        // All tabs join this one group, which ties their toggles together as a single choice.
        var toggles = group.Add(new ToggleGroup());
        // Tab also appends to PropClassTypeViews, so that list follows the order of Categories.
        // Reordering the table changes both.
        var tabs = Ui.Column(Space.S, [.. Categories.Select(category => Tab(panel, toggles, category))]).Named("Categories");
        tabs.MinSize(TabWidth, BodyHeight);

        // The 5 columns match BackpackAdapterView.TilesPerRow, by which tiles of a row share their
        // entrance delay; change both together.
        var list = Grid("Props", TileWidth, TileHeight, 5, Tile());
        // The adapter sits on the scroll view's node and does not load on start; its content comes
        // through LoadData.
        panel.BackpackAdapterView = list.Node.Node.Add(new BackpackAdapterView { ItemView = list.Template, ShowEmpty = true, LoadOnStart = false });

        var emojis = Grid("Emojis", EmojiSize, EmojiSize, 7, EmojiItem());
        var emojiGrid = emojis.Node.Node.Add(new BackpackEmojiAdapterView { ItemView = emojis.Template, UseCoroutine = false });
        var more = Ui.IconButton(Icon.Plus, null, ButtonKind.Second, PackSize).Named("More");
        var packs = Ui.Row(Space.M, Pack(), more.Node).Named("Packs");
        packs.MinSize(0, PackSize + Space.M);
        // Children[0] is the Pack() node, because it is passed first to the row above; putting
        // something before it would make that the template. It is left active here, and the
        // adapter hides it in OnCreate.
        var packRow = packs.Add(new BackpackEmojiClassAdapterView { ItemView = packs.Children[0], BackpackEmojiAdapterView = emojiGrid, MoreBtn = more });
        packRow.UseCoroutine = false;
        var emojiView = Ui.Column(Space.L, packs, emojis.Node.Node.Grow()).Named("EmojiView");
        emojiView.FillParent();
        // The emoticon view starts hidden because it covers the same area as the prop grid, and
        // the two must not show together.
        emojiView.Active = false;
        panel.EmojiAdapterView = packRow;

        var body = new Node("Body") { SizeDelta = new(BodyWidth - TabWidth - Space.L, BodyHeight) };
        body.MinSize(BodyWidth - TabWidth - Space.L, BodyHeight);
        list.Node.Node.FillParent();
        body.With(list.Node.Node, emojiView);

        return Ui.Window("Backpack", panel.Close, Ui.Row(Space.L, tabs, body).Named("Columns"));
    }

    /// <summary>
    /// Makes one tab and registers it with the panel, so calling it twice for a category would add
    /// two entries.
    /// </summary>
    private static Node Tab(BackpackPanel panel, ToggleGroup group, (PropClassType Type, string Caption, Icon Icon) category)
    {
        var node = new Node(category.Caption) { SizeDelta = new(TabWidth, TabHeight) };
        node.MinSize(TabWidth, TabHeight);
        var face = Ui.Surfaced(node, Surface.Raised);
        var lit = new Node("On").FillParent();
        // The highlight takes no pointer hits, so presses reach the face that the toggle targets.
        lit.Add(new Image { Sprite = Surface.Second.Face, Type = ImageType.Sliced, RaycastTarget = false });
        var caption = Ui.Text(category.Caption.Translate(), TextStyle.Strong, TextAlign.Left).Named("Caption");
        caption.Overflow = TextOverflow.Ellipsis;
        var row = Ui.Row(Space.M, Ui.IconImage(category.Icon, 40, Palette.Gold).Node, caption.Node.Grow()).Padded(new Insets(Space.L, 0));
        row.FillParent();
        // The highlight comes before the row, so that icon and caption are drawn over it.
        node.With(lit, row);
        var toggle = node.Add(new Toggle { Target = face, OnMark = lit });
        toggle.Group = group;
        node.Add(new ClickSound());
        var dot = Ui.RedDot(node);
        dot.Add(new RedDotViewPropCategoryToggle { Type = RedDotType.BackpackCategory });
        // This ties the tab's node to its category; the caption is translated text and could not
        // serve to tell tabs apart.
        panel.PropClassTypeViews.Add(node.Add(new PropClassTypeView { PropType = category.Type }));
        return node;
    }

    /// <summary>
    /// Wraps a template in a scrolling grid and returns both, since the adapter goes on the scroll
    /// view but needs the template to copy.
    /// </summary>
    private static (ScrollView Node, Node Template) Grid(string name, float width, float height, int columns, Node template)
    {
        var scroll = Ui.RecyclingScrollView().Named(name);
        var content = scroll.Content;
        content.Add(new GridLayout { CellSize = new(width, height), Spacing = new(Space.M), Columns = columns, Align = Align.Start });
        // The content grows in height with its rows, which gives the view something to scroll.
        content.Add(new SizeFitter { FitHeight = true });
        content.AddChild(template);
        // Hidden so that the template itself is not seen among the tiles; CreateItemView activates
        // the copies.
        template.Active = false;
        return (scroll, template);
    }

    // A prop tile: the picture in a round window, the name, what is left and the mark of the prop in use.
    private static Node Tile()
    {
        // BackpackAdapterView looks up "Content/Mask/Mask/Icon", "Content/Text", "Content/Count"
        // and "Content/Using". Renaming or moving one of these nodes raises no error there; that
        // part just stays unfilled.
        var tile = new Node("Tile") { SizeDelta = new(TileWidth, TileHeight) };
        var content = new Node("Content").FillParent();
        // The adapter fades this group in during the entrance; without it the tile would still
        // rise, but not fade.
        content.Add(new CanvasGroup());
        var face = Ui.Surfaced(content, Surface.Raised);

        var window = new Node("Mask") { AnchorMin = new(0.5f, 1), AnchorMax = new(0.5f, 1), Pivot = new(0.5f, 1), SizeDelta = new(TileIcon + Space.M) };
        // Below the corner marks, so that what is left never covers a frame's crown or star.
        window.AnchoredPosition = new(0, -Space.XL);
        window.Add(new Image { Sprite = Surface.Disc, Color = Palette.PanelDark, RaycastTarget = false });
        var inner = new Node("Mask").FillParent();
        var icon = Ui.Picture((Sprite?)null, size: TileIcon).Named("Icon");
        icon.RaycastTarget = false;
        icon.Node.AnchorMin = icon.Node.AnchorMax = new(0.5f);
        window.AddChild(inner.With(icon.Node));

        var name = Ui.Text("", TextStyle.Body.WithSize(26), TextAlign.Center).Named("Text");
        name.Overflow = TextOverflow.Ellipsis;
        name.Node.AnchorMin = new(0, 0);
        name.Node.AnchorMax = new(1, 0);
        name.Node.Pivot = new(0.5f, 0);
        // With the anchors along the bottom edge, this leaves a strip 36 high that starts Space.M
        // above the edge and is inset by Space.S on both sides.
        name.Node.SetOffsets(new(Space.S, Space.M), new(-Space.S, Space.M + 36));

        // "Count" is the pill; its label is the only text in it.
        var count = new Node("Count") { SizeDelta = new(120, 36) };
        // Anchors and pivot share the top right corner, so the negative offsets below move the
        // pill inwards.
        count.AnchorMin = count.AnchorMax = count.Pivot = new(1, 1);
        count.AnchoredPosition = new(-Space.S, -Space.S);
        // A radius of 18 is half the pill's height of 36, which makes its ends fully round.
        count.Add(new Image { Sprite = (Surface.Sunken with { Radius = 18, Name = "SunkenPill" }).Face, Type = ImageType.Sliced, RaycastTarget = false });
        var left = Ui.Text("", TextStyle.Caption.WithColor(Palette.GoldLight), TextAlign.Center).Named("Value");
        left.Node.FillParent();
        count.AddChild(left.Node);

        // The prop in use wears a green check on its top left corner.
        var using_ = new Node("Using") { SizeDelta = new(44) };
        using_.AnchorMin = using_.AnchorMax = using_.Pivot = new(0, 1);
        using_.AnchoredPosition = new(Space.S, -Space.S);
        using_.Add(new Image { Sprite = Surface.Disc, Color = Palette.MainDark, RaycastTarget = false });
        var check = Ui.IconImage(Icon.Check, 30, Palette.Text);
        check.Node.AnchorMin = check.Node.AnchorMax = new(0.5f);
        using_.AddChild(check.Node);

        content.With(window, name.Node, count, using_);

        // The whole tile is the button, so that its name leads to it.
        tile.Add(new Button { Target = face });
        // The adapter sets the prop's id on this RedDotView for every copy, so the template
        // carries just the type.
        var dot = Ui.RedDot(tile.With(content));
        dot.Add(new RedDotView { Type = RedDotType.BackpackCategoryProp });
        return tile;
    }

    /// <summary>
    /// The picture exists twice, once on the plain face and once in the checkmark, because the
    /// checkmark's filled face covers the first when the pack is chosen. The adapter loads the same
    /// image into both.
    /// </summary>
    private static Node Pack()
    {
        var pack = new Node("Pack") { SizeDelta = new(PackSize) };
        pack.MinSize(PackSize, PackSize);
        var face = Ui.Surfaced(pack, Surface.Raised);
        var icon = Ui.Picture((Sprite?)null, size: PackSize - Space.L).Named("Icon");
        icon.Node.AnchorMin = icon.Node.AnchorMax = new(0.5f);
        var check = new Node("Checkmark").FillParent();
        check.Add(new Image { Sprite = Surface.Second.Face, Type = ImageType.Sliced, RaycastTarget = false });
        var checkIcon = Ui.Picture((Sprite?)null, size: PackSize - Space.L).Named("Icon");
        checkIcon.Node.AnchorMin = checkIcon.Node.AnchorMax = new(0.5f);
        check.AddChild(checkIcon.Node);
        // Both corners take the same strip and come last, so they lie over either picture. The
        // adapter shows at most one of them.
        pack.With(icon.Node, check, Corner("Duration"), Corner("Amount"));
        pack.Add(new Toggle { Target = face, OnMark = check });
        return pack;
    }

    private static Node Corner(string name)
    {
        var value = Ui.Text("", TextStyle.Caption.WithColor(Palette.GoldLight), TextAlign.Center).Named("Value");
        // The anchors span the full width, so a width of 0 in SizeDelta means as wide as the pack;
        // the height is 30.
        var corner = new Node(name) { AnchorMin = new(0, 0), AnchorMax = new(1, 0), Pivot = new(0.5f, 0), SizeDelta = new(0, 30) };
        corner.Add(new Image { Sprite = Surface.Solid, Color = Palette.Night.WithAlpha(0.7f), RaycastTarget = false });
        value.Node.FillParent();
        return corner.With(value.Node);
    }

    private static Node EmojiItem()
    {
        var item = new Node("Emoji") { SizeDelta = new(EmojiSize) };
        var content = new Node("Content").FillParent();
        content.Add(new CanvasGroup());
        Ui.Surfaced(content, Surface.Sunken);
        var icon = Ui.Picture((Sprite?)null, size: EmojiSize - Space.L).Named("Icon");
        icon.RaycastTarget = false;
        icon.Node.AnchorMin = icon.Node.AnchorMax = new(0.5f);
        content.AddChild(icon.Node);

        // The pivot at the bottom centre meets the anchor at the top centre, so the preview stands
        // directly above its emoticon.
        var tooltip = new Node("Tooltip") { AnchorMin = new(0.5f, 1), AnchorMax = new(0.5f, 1), Pivot = new(0.5f, 0), SizeDelta = new(PreviewSize) };
        // Keeps the tooltip out of its parent's layout, which matters because it moves between the
        // item and the panel.
        tooltip.Add(new LayoutItem { Ignore = true });
        // Its own sorting order, 500 above the dialogs' initial one, lifts the preview over the
        // content around it.
        tooltip.Add(new Canvas { OverrideSorting = true, SortingOrder = Dialog.InitSortingOrder + 500 });
        tooltip.Active = false;
        var view = item.Add(new BackpackEmojiItemView { Tooltip = tooltip });
        content.Add(new EmojiPreviewButton { Item = view, Target = content.Find("Face")?.Get<Image>() });
        // The tooltip is a sibling of the content, so the entrance's movement and fade do not
        // apply to it.
        return item.With(content, tooltip);
    }

    /// <summary>
    /// FillPreview instantiates this under the tooltip and looks for "Content/Icon", where it puts
    /// the moving picture, so these names must stay.
    /// </summary>
    [Template(BackpackEmojiItemView.PreviewKey)]
    internal static Node BuildPreview()
    {
        var root = new Node("EmojiPreviewTooltip").FillParent();
        Ui.Surfaced(root, Surface.Panel);
        var icon = new Node("Icon") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(PreviewSize - Space.XL) };
        return root.With(new Node("Content").FillParent().With(icon));
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        SampleProps.SignInWithShippedCatalogue();
        var panel = UIUtil.CreateDialog<BackpackPanel>(Key)!;
        var now = Time.UnixSeconds;
        // Filled before Show, so that the panel opens with props to list. The three entries cover
        // days left (3 days and 4000 s), minutes left (1200 s is 20 minutes) and no expiry, which
        // shows no pill.
        SampleProps.Fill(
            new() { PropId = "4042", ExpireTimestamp = now + 3 * 86400 + 4000, IsUse = true, Type = "HeadFrame" },
            new() { PropId = "4043", ExpireTimestamp = now + 1200, Type = "HeadFrame" },
            new() { PropId = "4045", IsNeverExpired = true, Type = "HeadFrame" });
        panel.Show("404");
        return panel.Node;
    }

    [Sample(Key + "-Emoticons")]
    internal static Node SampleEmoticons()
    {
        SampleProps.SignInWithShippedCatalogue();
        var panel = UIUtil.CreateDialog<BackpackPanel>(Key)!;
        // Without an expiry time the entry is counted by its Amount, the other case that the pack
        // row can mark.
        SampleProps.Fill(new UserPropEntity { PropId = "6011", Amount = 18, Type = "Emoji" });
        panel.Show(EmojiCategory);
        return panel.Node;
    }

    /// <summary>The emoticons' page with the first one held down, its preview up above it.</summary>
    [Sample(BackpackEmojiItemView.PreviewKey)]
    internal static Node SamplePreview()
    {
        var node = SampleEmoticons();
        // Runs later, once the emoticon items have had time to be built. The template also carries
        // a BackpackEmojiItemView, but Setup has not run on it, so its EmojiPrefabPath is null and
        // the search passes it over.
        MainLoop.After(1, () => node.Subtree().Select(child => child.Get<BackpackEmojiItemView>()).FirstOrDefault(item => item?.EmojiPrefabPath is not null)?.OnShowPreview(),
            node.Get<BackpackPanel>());
        return node;
    }
}
