/*
 * Drives the friend panel under simulated time and checks its folding sections, drop-downs, rows,
 * loading overlay and release from memory. A test stores rows under the user's preference keys or
 * hands FriendsManager a source, then calls Open, which shows the panel, selects a tab and lets a
 * second pass; the data has to be in place before that call. ProviderFriends and OutsideFriend
 * supply the friends for the provider tab.
 */
using System.Runtime.CompilerServices;
using Engine.Graphics;
using Game.Friends;
using Game.Tests.Lobby;

namespace Game.Tests.Friends;

/// <summary>The friend window's folding sections, its tool drop-downs and its outside-provider page.</summary>
public sealed class FriendWindowTests : LobbyTest
{
    /// <summary>
    /// The header's IsOn means folded. Each direction is sampled partway, where the height has to
    /// be at least one unit from either end, so a section that jumps fails. It is sampled again
    /// after a further full SectionFold.Seconds, when the movement must be over.
    /// </summary>
    [Fact]
    public void A_folded_section_shrinks_to_nothing_and_unfolded_grows_back_to_its_rows()
    {
        FriendSamples.Seed();
        var panel = Open(1);
        var page = panel.Node.GetInChildren<ApplyFriendPage>()!;
        var list = page.PendingAdapterView!.Node;
        var open = list.Height;
        Assert.Equal(2, page.PendingAdapterView.ItemViews.Count);
        Assert.True(open > FriendRows.RowHeight);

        page.PendingHeader!.IsOn = true;
        Pass(SectionFold.Seconds / 2);
        Assert.InRange(list.Height, 1, open - 1);
        Pass(SectionFold.Seconds);
        Assert.Equal(0, list.Height);
        // Folding keeps the row views, so a row could still take clicks at its old place. Walking
        // up from the topmost hit node catches a hit on the row or on anything inside it.
        var row = page.PendingAdapterView.ItemViews[0];
        for (var hit = HitTest.Top(HitTest.ToPixel(row, row.Rect.Center)); hit is not null; hit = hit.Parent)
            Assert.NotSame(row, hit);

        page.PendingHeader.IsOn = false;
        Pass(SectionFold.Seconds / 4);
        Assert.InRange(list.Height, 1, open - 1);
        Pass(SectionFold.Seconds);
        Assert.Equal(open, list.Height);
    }

    [Fact]
    public void A_request_section_without_rows_says_so_and_says_it_again_when_its_last_row_lapses()
    {
        FriendSamples.Seed();
        // Stores a single request, not yet answered and with an hour left, so the pending list
        // starts with one row and the answered list with none.
        PrefsUtil.SetString(GlobalVariable.User!.Id + "_friends_receive_requests", JsonUtil.ToJson(new List<FriendsApply>
        {
            new() { UserId = "100101", Nickname = "Yusuf", Status = (int)FriendsManager.ApproveType.Normal, Expire = Time.UnixSeconds + 3600 },
        }));
        var page = Open(1).Node.GetInChildren<ApplyFriendPage>()!;
        Node Empty(ApplyReciveFriendAdapterView view) => view.Node.Find("Empty")!;
        var (pending, answered) = (page.PendingAdapterView!, page.ProcessedAdapterView!);
        Assert.Single(pending.ItemViews);
        Assert.False(Empty(pending).ActiveInScene);
        Assert.Empty(answered.ItemViews);
        Assert.True(Empty(answered).ActiveInScene);

        // Lapses the row directly instead of running 3,600 seconds. No time passes before the
        // checks, so the view has to go and the notice appear within this call.
        pending.ItemViews[0].Get<FriendApplyItem>()!.ExpireItem();
        Assert.Empty(pending.ItemViews);
        Assert.True(Empty(pending).ActiveInScene);
    }

    [Fact]
    public void The_tool_drop_downs_open_one_at_a_time_and_close_with_the_search_or_the_window()
    {
        FriendSamples.Seed();
        var panel = Open(0);
        var (sort, more) = (panel.BtnSort!, panel.BtnRefreshMore!);
        var filters = panel.FilterToggleAll!.Node;
        Assert.False(filters.ActiveInScene);

        sort.IsOn = true;
        Assert.True(filters.ActiveInScene);
        more.IsOn = true;
        Assert.False(sort.IsOn);

        panel.Clear();
        Assert.False(more.IsOn);
        sort.IsOn = true;
        panel.FilterToggleOffline!.IsOn = false;
        Assert.False(panel.FilterToggleAll!.IsOn);
        panel.Close();
        Assert.False(sort.IsOn);
    }

    [Fact]
    public void With_an_outside_source_the_tab_shows_its_friends_by_invitation_and_presence()
    {
        var source = new Node("Provider").Add(new ProviderFriends());
        Stage.Scene.AddChild(source.Node);
        FriendsManager.Instance.SetSource(source);
        var panel = Open(4);
        Assert.True(panel.ThirdFriendTab!.Node.Active);
        Pass(0.2f);

        var page = panel.ThirdFriendPanel!;
        string[] Names(ThirdFriendAdapterView view) => [.. view.ItemViews.Select(row => row.Get<ThirdFriendItem>()!.ThirdName!.Text)];
        // Ana is online as well, but her invitation puts her in the first list only. The count
        // still includes her: Ana and Ben out of four give "2/4". Names come in row order, so Cleo
        // has to precede Dev.
        Assert.Equal(["Ana"], Names(page.InviteAdapterView!));
        Assert.Equal(["Ben"], Names(page.OnlineAdapterView!));
        Assert.Equal(["Cleo", "Dev"], Names(page.OfflineAdapterView!));
        Assert.Equal("2/4", panel.ThirdFriendCountTexts[0].Text);

        var offline = page.OfflineAdapterView!.Node;
        page.OfflineHeader!.IsOn = true;
        Pass(SectionFold.Seconds * 2);
        Assert.Equal(0, offline.Height);
        page.OfflineHeader.IsOn = false;
        Pass(SectionFold.Seconds * 2);
        Assert.True(offline.Height >= 2 * FriendRows.RowHeight);
    }

    [Fact]
    public void A_request_that_began_with_no_window_open_takes_down_the_shared_overlay_though_a_window_opened_meanwhile()
    {
        // No panel is open yet, so the loading state goes to a LoadingDialog on the shared stack.
        // The matching end comes while a panel is open and still has to reach that dialog, or the
        // overlay would stay up.
        FriendPanel.ShowLoading(true);
        Pass(0.5f);
        Assert.Contains(Dialog.Stack, static dialog => dialog is LoadingDialog { IsShown: true });

        var panel = Open(0);
        FriendPanel.ShowLoading(false);
        Pass(0.5f);
        Assert.DoesNotContain(Dialog.Stack, static dialog => dialog is LoadingDialog { IsShown: true });
        Assert.False(panel.Loading!.Active);
    }

    [Fact]
    public void A_long_remark_is_cut_in_its_own_column_and_leaves_the_status_column_in_place()
    {
        FriendSamples.Seed();
        var rows = FriendSamples.Rows();
        rows[1].Remark = "Uncle Kenji from the Tuesday night club downtown";
        PrefsUtil.SetString(GlobalVariable.User!.Id + AppFriends.PrefsSuffix, JsonUtil.ToJson(rows));
        var panel = Open(0);
        var items = panel.Node.GetAllInChildren<FriendItem>().ToList();
        Assert.True(items.Count >= 2);
        // The lookup needs "Tuesday" in the label's text, so the text keeps that word; the limit
        // being checked is the width of its node.
        var named = items.Single(static item => item.UserNameText!.Text.Contains("Tuesday", StringComparison.Ordinal));
        Assert.Equal(FriendRows.NameWidth, named.UserNameText!.Node.Width, 1f);
        float StatusLeft(FriendItem item) => item.Node.Find("Status")!.WorldRect.X;
        Assert.All(items, item => Assert.Equal(StatusLeft(items[0]), StatusLeft(item), 1f));
    }

    [Fact]
    public void A_window_destroyed_with_its_scene_is_let_go()
    {
        FriendSamples.Seed();
        var panel = OpenAndDestroy();
        Pass(1);
        // A finalizer may let go of something that still holds the panel, so a second collection
        // follows once the finalizers have run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(panel.IsAlive);
    }

    /// <summary>
    /// Inlined, the panel local would belong to the calling test's frame and could keep the panel
    /// reachable through the collections. Returning a WeakReference hands the caller nothing that
    /// holds it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference OpenAndDestroy()
    {
        var panel = Open(0);
        panel.Node.Destroy();
        return new WeakReference(panel);
    }

    /// <summary>
    /// Selects the tab after showing the panel, then runs one second so it can settle. Tab 0 holds
    /// the friend list, 1 the requests and 4 the outside provider.
    /// </summary>
    private FriendPanel Open(int tab)
    {
        var panel = UIUtil.CreateDialog<FriendPanel>(FriendPanel.Key)!;
        panel.Show(null, null, null);
        panel.Tabs!.Selected = tab;
        Pass(1);
        return panel;
    }

    /// <summary>An outside provider with one friend inviting the player, one online and two offline.</summary>
    private sealed class ProviderFriends : AbstractFriends
    {
        private readonly List<Friend> _friends = [Outside("a", "Ana", true, inviting: true), Outside("b", "Ben", true), Outside("c", "Cleo", false), Outside("d", "Dev", false)];

        public override List<Friend> Friends => _friends;
        public override string ThirdType => "provider";
        public override Friend? FindFriend(string? userId) => _friends.Find(friend => friend.ThirdId == userId);
        public override List<Friend> LoadFriends() => [.. _friends];
        public override void LoadFriendAvatar(Image? header, string? thirdId) { }
        public override void InviteToGame(string? userId, string? realGameId, string? roomId, string? roomCode) { }
        public override void SetInRoom(string? realGameId, string? roomId) { }
        public override void OnEnterLobby() { }

        /// <summary>
        /// The nickname is the name in lower case, "ana" for "Ana", so a row showing it in place of
        /// ThirdName fails the name checks.
        /// </summary>
        private static OutsideFriend Outside(string id, string name, bool online, bool inviting = false) =>
            new(id, name, online) { UserId = "u-" + id, Nickname = name.ToLowerInvariant(), HasInviteUser = inviting };
    }

    /// <summary>
    /// The one online flag sets both IsOnline and IsPlayingThisGame, so an online friend also
    /// counts as playing this game.
    /// </summary>
    private sealed class OutsideFriend(string id, string name, bool online) : Friend
    {
        public override string? Remark => null;
        public override string ThirdType => "provider";
        public override string ThirdId => id;
        public override string ThirdName => name;
        public override bool IsOnline => online;
        public override long OnlineTime => 0;
        public override long OfflineTime => 0;
        public override string RoomId => "";
        public override string RealGameId => "";
        public override string GameId => "";
        public override string SlotId => "";
        public override bool IsPlayingThisGame => online;
        public override bool IsPlayingOtherGame => false;
        public override void LoadAvatar(Image? headImg) { }
    }
}
