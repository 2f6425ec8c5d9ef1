/*
 * Builds the node tree of the friend window and hands its controls to the components that drive
 * them. Both templates go through Build, which makes the five tab pages, then the loading overlay,
 * then the window that holds them. A page builder either fills properties of the panel it is given
 * or makes a page component, sets its references and adds it to the page's node at the end. The
 * panel's OnCreate attaches the remaining listeners to these controls, and passes over a control
 * that is still null without an error.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Friends;

public sealed partial class FriendPanel
{
    public const float PageWidth = 1560;
    /// <summary>
    /// The friends and outside pages give their scroll view 100 less, so 500, because a row of
    /// controls stands above it. The other pages use the full 600.
    /// </summary>
    public const float PageHeight = 600;
    private const float ChevronSize = 36;
    private const float HeaderHeight = 56;

    /// <summary>
    /// Both keys give the same tree. What sets the lobby window apart from the picker is the set of
    /// actions passed to Show.
    /// </summary>
    [Template(Key)]
    internal static Node BuildLobby(FriendPanel panel) => Build(panel);

    [Template(SelectKey)]
    internal static Node BuildPicker(FriendPanel panel) => Build(panel);

    // The window is the panel's first child, so that each opening disables and enables the pages under it.
    private static Node Build(FriendPanel panel)
    {
        var friends = FriendsPage(panel);
        var requests = RequestsPage();
        var add = AddPage();
        var settings = SettingsPage();
        var outside = OutsidePage(panel);
        // Captions and pages pair up by position, and the indexes 1 and 4 below count on this
        // order too: a tab put in the middle would move the red dot and the outside tab.
        panel.Tabs = Ui.Tabs(["Friends", "Requests", "Add Friend", "Settings", "Outside Friends"], [friends, requests, add, settings, outside]);
        Lobby.LobbyMainView.Badge(panel.Tabs.Buttons[1].Node, Lobby.RedDotType.FriendApply);
        // Kept so that OnCreate can hide this tab while FriendsManager has no outside friends
        // object.
        panel.ThirdFriendTab = panel.Tabs.Buttons[4];
        panel.Tabs.Selected = 0;

        panel.Loading = Ui.LoadingState().Named("Loading");
        // Takes the overlay out of the frame's layout, so that it can cover the frame instead of
        // taking a place beside the tabs.
        panel.Loading.Add(new LayoutItem { Ignore = true });
        panel.Loading.FillParent();
        panel.Loading.AddChild(Ui.Fill(Palette.Dim).Named("Shade").Node.FillParent());
        // The shade was added last and would be drawn over the loading state, so it goes behind
        // its siblings. This must directly follow the AddChild, as it picks the last child.
        panel.Loading.Children[^1].SendToBack();
        // No action is given here: OnCreate adds HideLoading to the click, and OfferCancel keeps
        // the button hidden for the first ten seconds of a load.
        panel.LoadingCancelBtn = Ui.Button("Cancel", null, ButtonKind.Plain).Named("LoadingCancelBtn");
        // Equal anchors pin the button to one point: centred across, a quarter of the way up from
        // the bottom.
        panel.LoadingCancelBtn.Node.AnchorMin = panel.LoadingCancelBtn.Node.AnchorMax = new(0.5f, 0.25f);
        panel.Loading.AddChild(panel.LoadingCancelBtn.Node);

        var window = Ui.Window("Friends", panel.Close, panel.Tabs.Node);
        // Added after the tabs are in the window, so that the overlay lies over them. Without a
        // node named Frame it would not join the tree at all.
        window.Find("Frame")?.AddChild(panel.Loading);
        return new Node("FriendPanel").FillParent().With(window);
    }

    private static Node FriendsPage(FriendPanel panel)
    {
        var count = Ui.Text("0/0", TextStyle.Amount).Named("FriendCount");
        // RefreshFriendsCount writes online/total into each label of this list, so a label shows
        // 0/0 until its first call.
        panel.FriendCountTexts.Add(count);
        var counter = Ui.Row(Space.S, Ui.IconImage(Icon.Friends, 40, Palette.Gold).Node, count.Node).Named("Counter");

        panel.FilterToggleAll = Ui.Checkbox("All", true).Named("FilterAll");
        panel.FilterTogglePlaying = Ui.Checkbox("Playing", true).Named("FilterPlaying");
        panel.FilterToggleLobby = Ui.Checkbox("Lobby", true).Named("FilterLobby");
        panel.FilterToggleOffline = Ui.Checkbox("Offline", true).Named("FilterOffline");
        panel.BtnSort = ToolDropDown("BtnSort", "Filter", Icon.List, false, panel.FilterToggleAll.Node, panel.FilterTogglePlaying.Node,
            panel.FilterToggleLobby.Node, panel.FilterToggleOffline.Node);

        // Enter and the search button both call Search(true). While the search is closed that call
        // only opens the field; once it is open, the call searches by the text.
        panel.SearchInputField = Ui.TextInput("Nickname or remark", onSubmit: _ => panel.Search(true), icon: Icon.Search).Named("SearchInput");
        panel.SearchInputField.Node.MinSize(640, 0);
        var search = Ui.IconButton(Icon.Search, () => panel.Search(true), ButtonKind.Second).Named("BtnSearch");
        // Shown only together with the search field. Search hides the filter and refresh tools at
        // the same moment, so that the two sets take turns in the row.
        panel.BtnClear = Ui.IconButton(Icon.Close, panel.Clear, ButtonKind.Plain).Named("BtnClear").Node;
        panel.BtnRefresh = Ui.IconButton(Icon.Refresh, panel.RefreshStatus, ButtonKind.Plain).Named("BtnRefresh").Node;
        // Sits at the right end of the row, so its list lines up with the button's right edge and
        // opens towards the left.
        panel.BtnRefreshMore = ToolDropDown("BtnRefreshMore", "Tools", Icon.More, true,
            Ui.Button("Refresh status", () => panel.PickTool(panel.RefreshStatus), ButtonKind.Second, Icon.Refresh).Named("RefreshStatus").Node,
            Ui.Button("Reload friends", () => panel.PickTool(panel.RefreshFriends), ButtonKind.Second, Icon.Download).Named("ReloadFriends").Node);
        var tools = Ui.Row(Space.M, counter, Ui.Gap(Space.L), panel.BtnSort.Node, panel.SearchInputField.Node, Ui.Filler(), search.Node, panel.BtnClear,
            panel.BtnRefresh, panel.BtnRefreshMore.Node).Named("Tools");

        var approve = new Node("Approve");
        var approveColumn = Ui.Column(Space.S).Named("Rows");
        approve.Add(new ColumnLayout { Spacing = Space.S });
        approve.With(Ui.Heading("Friend requests").Node, approveColumn);
        // The view lives on the rows' column, but its Parent is the whole block, heading included.
        panel.ApproveAdapterView = approveColumn.Add(new ApplyReciveFriendSimpleAdapterView { Parent = approve });

        var scroll = Ui.ScrollView(approve, new Node("Friends").With());
        // Reads back the Friends node passed just above, so that node has to stay the last
        // argument of ScrollView.
        var list = scroll.Content.Children[^1];
        list.Add(new ColumnLayout { Spacing = Space.S });
        // Lets the list grow as tall as its rows, so that the scroll content has its real height.
        list.Add(new SizeFitter { FitHeight = true });
        // The empty state sits in the list's own column, below any requests, rather than over the whole view.
        var empty = Ui.EmptyState(Icon.AddFriend, "No friends yet. Find players by their id on the Add Friend tab.").Named("Empty").MinSize(0, 320);
        empty.Active = false;
        list.AddChild(empty);
        panel.FriendAdapterView = list.Add(new FriendAdapterView { EmptyView = empty });
        scroll.Node.MinSize(PageWidth, PageHeight - 100);
        return Ui.Column(Space.M, tools, scroll.Node).Named("Friends");
    }

    // One column at full width: requests waiting for an answer, those answered, then those the player sent.
    private static Node RequestsPage()
    {
        var page = new ApplyFriendPage();
        // A property cannot be an out argument, so the header and the view land in locals and are
        // copied to the page below.
        var pending = Section("Waiting for you", "No requests are waiting for you.", out var pendingHeader, out var pendingView);
        var processed = Section("Answered", "Requests you answer show here.", out var processedHeader, out var processedView);
        (page.PendingHeader, page.PendingAdapterView, page.ProcessedHeader, page.ProcessedAdapterView) = (pendingHeader, pendingView, processedHeader, processedView);
        var sentColumn = Ui.Column(Space.S).Named("Sent");
        var empty = Ui.Hint("Requests you send show here.").Named("Empty").Node;
        empty.Active = false;
        sentColumn.AddChild(empty);
        page.SentAdapterView = sentColumn.Add(new ApplySendFriendAdapterView { ShowEmpty = true, EmptyView = empty });
        // Built by hand rather than by Section, because the sent requests use another adapter
        // type.
        page.SentHeader = FoldingHeader("Sent");
        page.SentHeader.Node.Name = "SentHeader";
        var sent = Ui.Column(Space.S, page.SentHeader.Node, sentColumn).Named("SentSection");
        var scroll = Ui.ScrollView(pending, processed, sent);
        scroll.Node.MinSize(PageWidth, PageHeight);
        var node = Ui.Column(Space.M, scroll.Node).Named("Requests");
        // The component joins the node only now, with all its references set.
        node.Add(page);
        return node;
    }

    /// <summary>A heading that folds the rows below it: on means folded, with the arrow pointing right.</summary>
    internal static Toggle FoldingHeader(string title)
    {
        var folded = Ui.IconImage(Icon.Right, ChevronSize, Palette.Gold).Named("Folded");
        var open = Ui.IconImage(Icon.Down, ChevronSize, Palette.Gold).Named("Open");
        var node = Ui.Row(Space.S, folded.Node, open.Node, Ui.Heading(title).Node).Named("Header");
        node.Add(new LayoutItem { MinSize = new(0, HeaderHeight) });
        // A transparent image across the row is the toggle's target, so that a press counts
        // anywhere on the header and not just on the arrow or the text.
        var hit = node.Add(new Image { Sprite = Surface.Solid, Color = Color.Clear });
        var toggle = node.Add(new Toggle { Target = hit, OnMark = folded.Node, OffMark = open.Node });
        node.Add(new ClickSound());
        // Sections start unfolded, with the down arrow, and no listener is told.
        toggle.SetWithoutNotify(false);
        return toggle;
    }

    /// <summary>
    /// Builds a heading with its rows, but does not connect the two: the caller gets the header and
    /// the view and passes both to the page component, which needs them for folding.
    /// </summary>
    private static Node Section(string title, string emptyKey, out Toggle header, out ApplyReciveFriendAdapterView view)
    {
        header = FoldingHeader(title);
        var rows = Ui.Column(Space.S).Named("Rows");
        // The line folds with the rows, and shows while the section has none.
        var empty = Ui.Hint(emptyKey).Named("Empty").Node;
        empty.Active = false;
        rows.AddChild(empty);
        view = rows.Add(new ApplyReciveFriendAdapterView { ShowEmpty = true, EmptyView = empty });
        // The node name is the title without its spaces: "Waiting for you" becomes
        // "Waitingforyou". Lookups by name would depend on that spelling.
        return Ui.Column(Space.S, header.Node, rows).Named(title.Replace(" ", ""));
    }

    private static Node AddPage()
    {
        var page = new AddFriendPage();
        page.InputField = Ui.TextInput("Player id", onSubmit: _ => page.Search(), icon: Icon.User).Named("InputField");
        // The longest id that the tip below speaks of; change the two together.
        page.InputField.CharacterLimit = 7;
        page.InputField.Node.MinSize(700, 0);
        var search = Ui.Button("Search", page.Search, ButtonKind.Second, Icon.Search).Named("Search");
        page.Content = Ui.Column(Space.S).Named("Content").MinSize(1100, FriendRows.RowHeight);
        page.SearchTip = Ui.EmptyState(Icon.Search, "Type a player's id of 6 or 7 characters to find them").Named("SearchTip");
        page.SearchTip.MinSize(1100, 240);
        var own = Ui.Text("", TextStyle.Quiet).Named("OwnId");
        // The text is translated before the id goes in, so that the lookup key stays the fixed
        // "Your id: {0}". The id is read once, as the page is built; with no user the place stays
        // blank.
        own.Text = string.Format("Your id: {0}".Translate(), GlobalVariable.User?.Id);
        var node = Ui.Column(Space.L, Ui.Row(Space.M, page.InputField.Node, search.Node).Justified(Justify.Center), own.Node, page.SearchTip, page.Content)
            .Named("AddFriend").MinSize(PageWidth, PageHeight);
        // Relies on Ui.Column having put a ColumnLayout on the node; the narrower parts are then
        // centred in the page's width.
        node.Get<ColumnLayout>()!.Align = Align.Center;
        node.Add(page);
        return node;
    }

    private static Node SettingsPage()
    {
        var page = new FriendSettingPage();
        // Makes one setting row and returns its switch through the out parameter. The node is
        // named from the untranslated caption, so the name is the same in every language.
        Node Line(string caption, string hint, out Toggle toggle)
        {
            toggle = Ui.Switch().Named("Switch");
            var texts = Ui.Column(Space.S, Ui.Text(caption.Translate(), TextStyle.Strong).Node, Ui.Hint(hint).Node);
            return Ui.RaisedRow(texts, Ui.Filler(), toggle.Node).Named(caption.Replace(" ", ""));
        }
        var requests = Line("Block friend requests", "Nobody can send you a friend request", out var friendRequest);
        var open = Line("Block invitations to public tables", "Friends cannot invite you to matchmade tables", out var publicTables);
        var closed = Line("Block invitations to private rooms", "Friends cannot invite you to their private rooms", out var privateTables);
        (page.FriendRequest, page.InvitePublicTableMessage, page.InvitePrivateTableMessage) = (friendRequest, publicTables, privateTables);
        var node = Ui.Column(Space.M, requests, open, closed).Named("Settings").MinSize(PageWidth, PageHeight);
        node.Add(page);
        return node;
    }

    private static Node OutsidePage(FriendPanel panel)
    {
        // The distance from one row to the next: the row's height plus the Space.S gap that the
        // list columns below use. The two must change together.
        var page = new ThirdFriendPanel { ItemHeight = FriendRows.RowHeight + Space.S };
        panel.ThirdFriendPanel = page;
        var count = Ui.Text("0/0", TextStyle.Amount).Named("ThirdFriendCount");
        panel.ThirdFriendCountTexts.Add(count);
        page.InviteAllBtn = Ui.Button("Invite All", null, ButtonKind.Main, Icon.Send).Named("InviteAll");
        page.InviteRewardBtn = Ui.Button("Rewards", null, ButtonKind.Gold, Icon.Gift).Named("InviteReward");
        Node List(string name, out ThirdFriendAdapterView view)
        {
            var rows = Ui.Column(Space.S).Named(name);
            view = rows.Add(new ThirdFriendAdapterView());
            return rows;
        }
        var inviting = List("Inviting", out var invite);
        var online = List("Online", out var onlineView);
        var offline = List("Offline", out var offlineView);
        // A plain heading, so the invitations do not fold; the online and offline lists have
        // toggles for that.
        page.InviteHeader = Ui.Heading("Invitations for you").Node;
        var onlineHeader = FoldingHeader("Online").Named("OnlineHeader");
        var offlineHeader = FoldingHeader("Offline").Named("OfflineHeader");
        (page.InviteAdapterView, page.OnlineAdapterView, page.OfflineAdapterView, page.OnlineHeader, page.OfflineHeader) =
            (invite, onlineView, offlineView, onlineHeader, offlineHeader);
        var scroll = Ui.ScrollView(page.InviteHeader, inviting, onlineHeader.Node, online, offlineHeader.Node, offline);
        scroll.Node.MinSize(PageWidth, PageHeight - 100);
        page.Content = scroll.Content;
        var node = Ui.Column(Space.M, Ui.Row(Space.M, count.Node, Ui.Filler(), page.InviteRewardBtn.Node, page.InviteAllBtn.Node), scroll.Node).Named("OutsideFriends");
        node.Add(page);
        return node;
    }

    /// <summary>A tool button whose toggle opens a small panel of <paramref name="items"/> below it, drawn over the window.</summary>
    private static Toggle ToolDropDown(string name, string caption, Icon icon, bool alignRight, params Node[] items)
    {
        var button = Ui.Button(caption, null, ButtonKind.Plain, icon).Named(name);
        var list = Ui.Panel(items).Named("DropDown");
        // The list is a child of the button, yet must not stretch it, so it stays out of the
        // button's layout.
        list.Add(new LayoutItem { Ignore = true });
        list.AnchorMin = list.AnchorMax = new(alignRight ? 1 : 0, 0);
        // With the anchor on the button's bottom edge and the pivot on the list's top edge, the
        // list hangs down. For alignRight the anchor is (1, 0) and the pivot (1, 1), so the right
        // edges meet and the list grows leftwards.
        list.Pivot = new(alignRight ? 1 : 0, 1);
        list.AnchoredPosition = new(0, -Space.S);
        // A canvas with its own sorting order lifts the list above window content that comes later
        // in the tree.
        var canvas = list.Add(new Canvas { OverrideSorting = true, SortingOrder = DropDown.ListSortingOrder });
        list.Active = false;
        button.Node.AddChild(list);
        // The list is the toggle's on mark, so turning the toggle on or off is all it takes to
        // show or hide it.
        var toggle = button.Node.Add(new Toggle { OnMark = list });
        // The sorting layer is read at each opening, because the button has no parent yet while
        // the tree is being built. If no canvas is found above it, layer 0 is used.
        toggle.OnValueChanged.Add(on =>
        {
            if (on)
                canvas.SortingLayer = button.Node.Parent?.GetInParents<Canvas>()?.SortingLayer ?? 0;
        });
        return toggle;
    }
}
