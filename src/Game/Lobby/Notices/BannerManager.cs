using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

/// <summary>
/// The lobby's carousel: one shop offer picked at random, the survey while it may be offered, and the first web notice. It turns a
/// page every 8 s, and a swipe restarts the wait.
/// </summary>
public sealed class BannerManager : Component
{
    public const float PageSeconds = 8;
    public const float FirstLoadDelay = 2;
    private const string PageChange = "ChangeBannerPage";

    /// <summary>How far inside the page's corner its badge sits, clear of the rounded edge that clips it.</summary>
    private const float BadgeInset = 28;

    private readonly List<Item> _items = [];
    private readonly List<Image> _fills = [];
    private readonly CarouselWait _wait = new(PageSeconds);

    public enum ItemTypes { ShopExt, Question, Notice }

    public Node BannerRoot { get; set; } = null!;

    /// <summary>A page: a button with the texts "Title" and "Content".</summary>
    public Node PageTemplate { get; set; } = null!;

    /// <summary>A page dot: a toggle with "Off", "On" and the fill "On/Progress".</summary>
    public Node DotTemplate { get; set; } = null!;

    public Pager ScrollSnap { get; set; } = null!;
    public Node DotRoot { get; set; } = null!;
    public ToggleGroup Dots { get; set; } = null!;

    public IReadOnlyList<Item> Items => _items;

    /// <summary>Another dialog is above the lobby screen that holds the carousel.</summary>
    public bool IsCovered => Node.GetInParents<Dialog>() is { IsShown: true, IsPaused: true };

    /// <summary>The carousel's nodes, hidden until it has a page.</summary>
    public static BannerManager Build()
    {
        var root = new Node("Banner") { SizeDelta = new(400, 260) };
        root.Add(new LayoutItem { MinSize = new(400, 260) });
        var viewport = new Node("Viewport") { SizeDelta = new(0, 220) };
        viewport.AnchorMin = new(0, 1);
        viewport.AnchorMax = new(1, 1);
        viewport.Pivot = new(0.5f, 1);
        viewport.Add(new RectMask());
        // The pager widens the content to the right, one viewport to a page, so it hangs from the viewport's top left corner:
        // page N then lies exactly in view at an offset of N viewports.
        var content = new Node("Content") { AnchorMin = Vector2.Zero, AnchorMax = Vector2.UnitY, Pivot = Vector2.UnitY };
        viewport.AddChild(content);
        var pager = viewport.Add(new Pager { Content = content });
        var dots = Ui.Row(Space.S).Named("Dots");
        dots.AnchorMin = dots.AnchorMax = new(0.5f, 0);
        dots.Pivot = new(0.5f, 0);
        dots.Get<RowLayout>()!.Justify = Justify.Center;
        var group = dots.Add(new ToggleGroup());
        pager.Indicator = group;
        var page = PageLook();
        var dot = DotLook();
        root.With(viewport, dots, page, dot);
        return root.Add(new BannerManager { BannerRoot = root, PageTemplate = page, DotTemplate = dot, ScrollSnap = pager, DotRoot = dots, Dots = group });
    }

    private static Node PageLook()
    {
        var page = new Node("Page");
        page.Add(new Image { Sprite = LobbyArt.BannerFace(Felt.TeenPatti.Centre, Felt.TeenPatti.Rim), Type = ImageType.Sliced });
        var text = Ui.Column(Space.S, Ui.Text("", TextStyle.Heading).Named("Title").Node, Ui.Paragraph("", TextStyle.Body).Named("Content").Node)
            .Padded(Space.L);
        text.FillParent();
        page.AddChild(text);
        page.Add(new Button { Target = page.Get<Image>() });
        page.Active = false;
        return page;
    }

    private static Node DotLook()
    {
        var dot = new Node("Dot") { SizeDelta = new(28) };
        var off = new Node("Off") { SizeDelta = new(16) }.Add(new Image { Sprite = Surface.Disc, Color = Palette.Muted });
        var on = new Node("On") { SizeDelta = new(24) };
        // The current page's dot is the larger, brighter one; gold fills it while the page stays up.
        on.Add(new Image { Sprite = Surface.Disc, Color = Palette.Quiet });
        var progress = new Node("Progress").Add(new Image { Sprite = Surface.Disc, Color = Palette.Gold, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillAmount = 0 });
        progress.Node.FillParent();
        on.AddChild(progress.Node);
        off.Node.AnchorMin = off.Node.AnchorMax = on.AnchorMin = on.AnchorMax = new(0.5f);
        dot.With(off.Node, on);
        dot.Add(new Toggle { OnMark = on, OffMark = off.Node });
        dot.Active = false;
        return dot;
    }

    public void Show() => BannerRoot.Active = _items.Count > 0;

    protected override void OnCreate() => SetVisible(false);

    protected override void OnStart()
    {
        After(FirstLoadDelay, Refresh);
        ScrollSnap.OnPageChanged.Add(_ => RestartPage());
    }

    // The page's dot fills as its time runs out. Worked out from the clock, so a turn of the page makes nothing new.
    protected override void OnUpdate()
    {
        // While a dialog covers the lobby (the shop, say) the page and its dot stand still, and the wait goes on from where
        // it stood once the lobby is uncovered.
        if (IsCovered)
            _wait.Hold();
        if (ScrollSnap.CurrentPage < _fills.Count)
            _fills[ScrollSnap.CurrentPage].FillAmount = _wait.Progress;
    }

    private void RestartPage() => _wait.Restart();

    private void SetVisible(bool visible)
    {
        foreach (var child in BannerRoot.Children)
            child.Active = visible && child != PageTemplate && child != DotTemplate;
    }

    private void Refresh()
    {
        _items.Clear();
        CheckShopExt();
    }

    /// <summary>Asks for the offers; one of those that name goods heads the carousel. A refused request builds no carousel.</summary>
    private void CheckShopExt() => Run(HttpManager.Instance.CreatePost<List<NoticeEntity>>(ApiPaths.URL_EXT_GOODS, null, reply =>
    {
        if (!reply.IsOk)
            return;
        List<NoticeEntity> offers = [.. (reply.Data ?? []).Where(offer => offer.GoodsExt is not null && offer.Goods is not null)];
        if (offers.Count > 0)
            _items.Add(new(ItemTypes.ShopExt, offers[Stage.Current.Random.Next(offers.Count)]));
        CheckQuestion();
    }));

    private void CheckQuestion()
    {
        if (GlobalVariable.CanShowQuestionBanner())
            _items.Add(new(ItemTypes.Question, null));
        GetNotice();
    }

    private void GetNotice()
    {
        if (GlobalVariable.Notices?.Find(notice => notice.LinkType == NoticeLinks.WebOut) is { } web)
            _items.Add(new(ItemTypes.Notice, web));
        SetupBanner();
    }

    private void SetupBanner()
    {
        Cancel(PageChange);
        SetVisible(_items.Count > 0);
        if (_items.Count == 0)
            return;
        DestroyAllChildren();
        foreach (var item in _items)
        {
            ScrollSnap.AddPage(Page(item));
            Dot();
        }
        ScrollSnap.GoTo(0, instant: true);
        // One repeating call that a turn of the page restarts.
        _wait.Start(Every(PageSeconds, ChangeBannerPage, PageChange));
    }

    /// <summary>Removes the pages and dots of the last build, keeping the templates.</summary>
    private void DestroyAllChildren()
    {
        ScrollSnap.ClearPages();
        DotRoot.DestroyChildren();
        _fills.Clear();
    }

    /// <summary>Shows the given pages in place of those the server sent, for the gallery's lobby.</summary>
    public void ShowItems(params Item[] items)
    {
        _items.Clear();
        _items.AddRange(items);
        SetupBanner();
    }

    private void ChangeBannerPage() => ScrollSnap.Next();

    private Node Page(Item item)
    {
        var (title, content, felt) = item.Type switch
        {
            ItemTypes.ShopExt => (item.Data!.Goods.LocalizedName.Translate(), item.Data.Goods.LocalizedDesc.Translate(), Felt.TeenPatti),
            ItemTypes.Question => ("Survey".Translate(), "Would you like to conduct a questionnaire survey?".Translate(), Felt.Blackjack),
            _ => (item.Data!.LocalizedName, "500,000 chips".Translate(), Felt.Holdem),
        };
        var page = PageTemplate.Copy(null);
        page.Active = true;
        page.Get<Image>()?.Sprite = LobbyArt.BannerFace(felt.Centre, felt.Rim);
        foreach (var label in page.GetAllInChildren<Label>(includeInactive: true))
            label.Text = label.Node.Name == "Title" ? title : content;
        // The survey waits with a badge until the player has opened it.
        if (item.Type == ItemTypes.Question)
            LobbyMainView.Badge(page, RedDotType.Survey).Node.AnchoredPosition = new(-BadgeInset, -BadgeInset);
        page.Get<Button>()?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            if (item.Type == ItemTypes.Question)
                GlobalVariable.OpenQuestion();
            else
                UIUtil.CreateDialog<ShopExtDialog>(ShopExtDialog.Key)?.Show(item.Data!);
        });
        return page;
    }

    private void Dot()
    {
        var dot = DotTemplate.Copy(DotRoot);
        dot.Active = true;
        var toggle = dot.Get<Toggle>()!;
        toggle.Group = Dots;
        var progress = dot.Find("On/Progress")!.Get<Image>()!;
        progress.FillAmount = 0;
        _fills.Add(progress);
    }

    public sealed record Item(ItemTypes Type, NoticeEntity? Data);
}
