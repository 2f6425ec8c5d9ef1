/*
 * Checks the side lists by building a list from its template, running its row changes as
 * coroutines and comparing the rows it then holds with the expected users and places. List creates
 * the adapter on the stage, Play steps a change to its end, and Rows, Owner and AssertContiguous
 * read back who stands where. The later tests cover what a row shows beyond its place: invitations
 * with a countdown, emoticons and big wins.
 */
using Game.Slots;
using Game.Tests.Lobby;

namespace Game.Tests.SlotMachines.Hall;

/// <summary>The players and friends lists beside a machine: where rows go as they come and leave, and the bubbles on a friend's row.</summary>
public sealed class SlotSideListTests : LobbyTest
{
    private static SlotManager.SlotPlayer P(string id, long wallet = 0) => new() { UserId = id, UserName = id, WalletAmount = wallet };

    private T List<T>(string key) where T : SlotListAdapter
    {
        var node = Templates.Instantiate(key, Stage.Scene)!;
        Tick();
        return node.GetInChildren<T>(includeInactive: true)!;
    }

    private void Play(Component on, IEnumerator change)
    {
        var routine = on.Run(change);
        // Six hundred frames bound the wait, so a change that does not end fails the assert below
        // instead of hanging the run.
        for (var frame = 0; frame < 600 && !routine.IsDone; frame++)
            Tick();
        Assert.True(routine.IsDone);
    }

    /// <summary>The rows from the top, as (user, place counted in rows below the top place).</summary>
    private static List<(string User, float Row)> Rows(SlotListAdapter list) =>
        [.. list.Items.Select(row => (list.Items.Count == 0 ? "" : Owner(list, row), (list.StartY - row.AnchoredPosition.Y) / list.ItemHeight))];

    /// <summary>
    /// Asks the list for each known user in turn and compares nodes, so a row is named by what
    /// GetItem returns. A user outside these six letters would read as "?".
    /// </summary>
    private static string Owner(SlotListAdapter list, Node row) =>
        new[] { "a", "b", "c", "d", "e", "n" }.FirstOrDefault(user => list.GetItem(user) == row) ?? "?";

    [Fact]
    public void Rows_come_and_go_in_place_with_no_gap_and_no_overlap()
    {
        var list = List<SlotPlayerListAdapter>(SlotSideLists.PlayersKey);
        Play(list, list.Insert(0, P("a")));
        Assert.Equal([("a", 0f)], Rows(list));

        // Init adds to the rows already there: a keeps place 0, and b and c follow it.
        list.Init([P("b"), P("c")]);
        // Index 5 is past the end of three rows, so the new row must land last, at place 3.
        Play(list, list.Insert(5, P("d")));
        Assert.Equal([("a", 0f), ("b", 1f), ("c", 2f), ("d", 3f)], Rows(list));

        // n is not in the list yet, so Move has to bring it in at place 1, which makes five rows.
        Play(list, list.Move(P("n"), 1));
        Assert.Equal(5, list.ItemCount);
        Assert.Equal("n", Owner(list, list.Items[1]));
        AssertContiguous(list);

        Play(list, list.Remove("b"));
        Play(list, list.ScrollTo(99, 0, 0));
        Assert.Equal(["a", "n", "c", "d"], list.Items.Select(row => Owner(list, row)));
        AssertContiguous(list);

        list.Clear();
        Assert.Null(list.GetItem("a"));
        Play(list, list.Insert(0, P("e")));
        Play(list, list.Remove("e"));
        Assert.Equal(0, list.ItemCount);
    }

    [Fact]
    public void The_friends_list_moves_its_rows_as_the_players_list_does()
    {
        var list = List<SlotFriendListAdapter>(SlotSideLists.FriendsKey);
        list.Init([P("a"), P("b"), P("c")]);
        Play(list, list.Insert(1, P("n")));
        AssertContiguous(list);
        Play(list, list.Remove("b"));
        Assert.Equal(["a", "n", "c"], list.Items.Select(row => Owner(list, row)));
        AssertContiguous(list);
    }

    [Fact]
    public void A_waiting_invitation_counts_down_from_30_and_leaves_when_refused_or_at_0()
    {
        var list = List<SlotFriendListAdapter>(SlotSideLists.FriendsKey);
        list.Init([P("a")]);
        Play(list, list.Insert(1, new SlotManager.SlotPlayer { UserId = "b", WalletAmount = -1, IsInvite = true }));
        Play(list, list.Insert(2, new SlotManager.SlotPlayer { UserId = "c", WalletAmount = -1, IsInvite = true }));
        Assert.InRange(int.Parse(list.InviteTimeLeft("b")!, System.Globalization.CultureInfo.InvariantCulture), 29, 30);
        Assert.True(list.GetItem("b")!.Find("InviteContent")!.Active);
        Assert.False(list.GetItem("b")!.Find("Mask")!.Active);

        list.OnInviteJoinRoomResult(new InviteJoinRoomResultData { UserId = "b", Refused = true });
        Pass(1.5f);
        Assert.Equal(["a", "c"], list.Items.Select(row => Owner(list, row)));
        AssertContiguous(list);

        // A whole countdown passes on top of the 1.5 seconds above, so c is past 0, while a, a
        // plain friend, stays.
        Pass(SlotFriendListAdapter.InviteSeconds);
        Assert.Equal(["a"], list.Items.Select(row => Owner(list, row)));
        Assert.Empty(list.InviteRows);
    }

    private static void AssertContiguous(SlotListAdapter list)
    {
        // Y falls from row to row, so each step down must equal one ItemHeight: more is a gap,
        // less an overlap. A list of zero or one row passes with nothing compared.
        for (var i = 1; i < list.ItemCount; i++)
            Assert.Equal(list.ItemHeight, list.Items[i - 1].AnchoredPosition.Y - list.Items[i].AnchoredPosition.Y, 2);
    }

    [Template("_Base/Prop/Emoji/Data/p7/Prefab/3")]
    internal static Node Smile() => new("Smile");

    /// <summary>
    /// A template that exists but lies outside the pack, so that the case with ../ in its path has
    /// something it could wrongly load.
    /// </summary>
    [Template("Game/Emoticon/Prefabs/chat_face_Boom")]
    internal static Node Boom() => new("Boom");

    [Theory]
    [InlineData("p7:3", "3")]
    [InlineData("Boom", null)]
    [InlineData("p7:../../../Game/Emoticon/Prefabs/chat_face_Boom", null)]
    [InlineData("p7:Nested/3", null)]
    [InlineData("p7:4", null)]
    [InlineData("elsewhere:3", null)]
    public void A_friends_emoticon_is_one_of_a_known_pack_and_nothing_else_is_loaded(string content, string? shown)
    {
        GlobalVariable.Props = [new PropEntity { Id = "p7", Type = nameof(PropType.Emoji) }];
        var list = List<SlotFriendListAdapter>(SlotSideLists.FriendsKey);
        list.Init([P("a")]);
        var bubbles = list.GetItem("a")!.Find("ChatInfo")!.Get<SlotChatInfoView>()!;
        bubbles.ShowEmoticonMessage(content);
        // The shown node goes by the entry's name, 3, though its template builds a node named
        // Smile.
        Assert.Equal(shown, bubbles.EmoticonMessageContainer.Content?.Name);
        Assert.Equal(shown is not null, bubbles.EmoticonMessageContainer.Root!.Active);
        Assert.Null(Scenes.Find("Boom"));
    }

    /// <summary>
    /// The cases pin the edge at 50,000 for a bet of 10,000: a win one coin lower shows nothing.
    /// </summary>
    [Theory]
    [InlineData(50_000, "+50K")]
    [InlineData(49_999, null)]
    public void A_friends_big_win_shows_on_their_row_for_four_seconds(long win, string? shown)
    {
        var list = List<SlotFriendListAdapter>(SlotSideLists.FriendsKey);
        var friends = list.GetInParents<SlotFriendComponent>()!;
        list.Init([P("a")]);
        var row = list.GetItem("a")!;
        var routine = friends.Run(friends.DoBetWin(new SlotManager.SlotPlayer { UserId = "a", BetAmount = 10_000, WinAmount = win }));
        Pass(1);
        Assert.Equal(shown is not null, row.Find("WinAmount")!.Active);
        if (shown is not null)
            Assert.Equal(shown, row.Find("WinAmount/Value")!.Get<Engine.Graphics.Label>()!.Text);
        // 1 + 3.5 = 4.5 seconds in total, just over the four that the amount stays up.
        Pass(3.5f);
        Assert.True(routine.IsDone);
        Assert.False(row.Find("WinAmount")!.Active);
    }

    /// <summary>A big win's tier word on a row stays off the portrait's face (its middle), and the amount off the tier word.</summary>
    [Fact]
    public void A_big_win_on_a_row_leaves_the_portrait_s_face_clear()
    {
        var list = List<SlotPlayerListAdapter>(SlotSideLists.PlayersKey);
        list.Init([P("a")]);
        var row = list.GetItem("a")!;
        BigWinBadge.Show(row, 60_000, 12, pop: false);
        Tick();
        var tier = row.Find("Effects")!.Children.Single(child => child.Active).WorldRect;
        var portrait = row.Find("Mask")!.WorldRect;
        // The face is the portrait's middle: on a 100 by 100 portrait at the origin it runs from
        // 25 to 75 in X and from 30 to 70 in Y.
        var face = new Rect(portrait.X + portrait.Width * 0.25f, portrait.Y + portrait.Height * 0.3f, portrait.Width * 0.5f, portrait.Height * 0.4f);
        Assert.False(tier.Overlaps(face), $"the tier word {tier} covers the face {face}");
        Assert.False(tier.Overlaps(row.Find("WinAmount")!.WorldRect), "the tier word covers the amount");
        Assert.True(row.WorldRect.Contains(tier.Min) && row.WorldRect.Contains(tier.Max), $"the tier word {tier} leaves its row {row.WorldRect}");
    }
}
