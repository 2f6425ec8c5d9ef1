using Engine.Graphics;
using Engine.Widgets;
using Game.Friends;
using Game.Lobby;
using Game.Room;
using Game.Tests.Lobby;

namespace Game.Tests.Friends;

/// <summary>Where the avatars of inviting friends stand: clear of the top bar's pieces, at a table in the bar, in the lobby under it.</summary>
public sealed class InvitationStripTests : LobbyTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_the_lobby_the_avatars_and_their_bubble_stand_between_the_top_bar_and_the_tiles_at_its_right_end_clear_of_a_scrolling_win(int count)
    {
        GlobalVariable.CurrentScene = GlobalVariable.LobbyScene;
        var view = Templates.Instantiate(LobbyManager.MainKey, Scenes.Root)!;
        view.Get<LobbyMainView>()?.Init();
        var bar = view.Subtree().First(static node => node.Name == "Profile").Parent!;
        var marquee = view.GetInChildren<RunningLight>(includeInactive: true)!;
        RunningLightEvent.TriggerGame(1_250_000, "LuckyAce");
        var avatars = Invite(count);

        // The band's shade lies under everything; the pieces are what the row lays out.
        var pieces = bar.Children.Where(static piece => piece.Active && piece.Name != "Filler" && piece.Get<LayoutItem>() is not { Ignore: true }).ToList();
        Assert.Contains(pieces, static piece => piece.Name == "Greeter");
        // The lobby's bar is full from end to end once every piece shows, so the avatars wait under its pieces, at most in the band's
        // lower edge.
        var piecesBottom = pieces.Min(static piece => piece.WorldRect.Min.Y);
        foreach (var avatar in avatars)
        {
            Assert.True(avatar.WorldRect.Max.Y <= piecesBottom + 0.5f, $"{avatar.WorldRect} reaches up among the top bar's pieces");
            Assert.True(avatar.WorldRect.Max.X <= bar.WorldRect.Max.X && avatar.WorldRect.Min.X >= bar.WorldRect.Center.X, $"{avatar.WorldRect} is not at the right");
            foreach (var piece in pieces)
                Assert.False(avatar.WorldRect.Overlaps(piece.WorldRect), $"an avatar covers {piece.Name}");
        }

        // The newest friend's bubble shows a moment later, to the left of the strip, as clear of the tiles as the avatars.
        Pass(InviteAvatarItem.BubbleInSeconds);
        var bubble = InviteJoinRoomManager.Instance.AvatarView!.ItemViews[^1].Get<InviteAvatarItem>()!.Detail!;
        Assert.True(bubble.ActiveInScene);
        var tiles = view.Subtree().Where(static node => node.Name is "Games" or "MoreGames").SelectMany(static row => row.Children).ToList();
        Assert.NotEmpty(tiles);
        foreach (var shown in avatars.Append(bubble))
        {
            foreach (var piece in tiles.Concat(pieces))
                Assert.False(shown.WorldRect.Overlaps(piece.WorldRect), $"{shown.Name} {shown.WorldRect} covers {piece.Name} {piece.WorldRect}");
        }
        foreach (var avatar in avatars)
            Assert.False(bubble.WorldRect.Overlaps(avatar.WorldRect), "the bubble covers an older avatar");

        // The win scrolls on in the room left of them, or gives way while the bubble leaves too little; once the bubble has gone it
        // shows again, still clear of the avatars.
        Pass(0.5f);
        AssertClear(marquee, [.. avatars.Append(bubble)]);
        Pass(InviteAvatarItem.BubbleOutSeconds);
        Assert.False(bubble.ActiveInScene);
        Assert.True(Shown(marquee), "the win stays hidden with no bubble beside the avatars");
        AssertClear(marquee, avatars);
    }

    private static bool Shown(RunningLight marquee) =>
        marquee.Canvas!.Enabled && marquee.Node.Parent!.Get<CanvasGroup>() is not { Alpha: < 1 };

    private static void AssertClear(RunningLight marquee, List<Node> invitations)
    {
        if (!Shown(marquee))
            return;
        Assert.True(marquee.Node.Size.X >= MarqueeRoom.MinWidth, $"the win's strip is {marquee.Node.Size.X} wide");
        foreach (var shown in invitations)
            Assert.False(marquee.Node.WorldRect.Overlaps(shown.WorldRect), $"the win {marquee.Node.WorldRect} runs under {shown.Name} {shown.WorldRect}");
    }

    [Fact]
    public void At_a_table_the_avatars_keep_clear_of_the_top_bars_buttons()
    {
        GlobalVariable.CurrentScene = GlobalVariable.RoomScene;
        var table = Templates.Instantiate(TableView.Key, Scenes.Root)!.Get<TableView>()!;
        table.RoomInfoRoot!.Active = true;
        var avatars = Invite(2);

        var pieces = table.TopBarButtons!.Children.Where(static piece => piece.Active && piece.Name != "Filler").ToList();
        foreach (var avatar in avatars)
        {
            foreach (var piece in pieces)
                Assert.False(avatar.WorldRect.Overlaps(piece.WorldRect), $"an avatar covers {piece.Name}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_avatars_draw_over_a_lobby_shown_alone_and_under_the_dialog_they_open_over_it(bool shownOverAnother)
    {
        // After a restart with no automatic dialog, the lobby's view is alone on the dialog stack, which puts it above the dialog
        // canvas's own base order. Shown while another dialog was still up, as on the way back from a table, it keeps the higher place
        // it took then after that dialog has gone.
        GlobalVariable.CurrentScene = GlobalVariable.LobbyScene;
        var before = shownOverAnother ? UIUtil.ShowAlert("Notice") : null;
        var lobby = Templates.Instantiate(LobbyManager.MainKey, UIUtil.GetMainCanvas())!.Get<LobbyMainView>()!;
        lobby.Init();
        lobby.Show(true);
        before?.Close();
        Pass(0.5f);
        var avatar = Invite(2)[0];
        Assert.True(DrawnAbove(avatar, lobby.Node), "the lobby's view hides the invitation avatars");

        InviteJoinRoomManager.Instance.ShowInviteJoinRoomPanel();
        Pass(0.5f);
        var panel = InviteJoinRoomManager.Instance.ListView!.Node;
        Assert.True(DrawnAbove(panel, avatar), "the avatars stand over the list of invitations");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_invitation_that_comes_while_a_dialog_is_open_waits_under_its_dim_and_shows_when_it_closes(bool atTable)
    {
        GlobalVariable.CurrentScene = atTable ? GlobalVariable.RoomScene : GlobalVariable.LobbyScene;
        Node scene;
        if (atTable)
        {
            scene = Templates.Instantiate(TableView.Key, Scenes.Root)!;
        }
        else
        {
            var lobby = Templates.Instantiate(LobbyManager.MainKey, UIUtil.GetMainCanvas())!.Get<LobbyMainView>()!;
            lobby.Init();
            lobby.Show(true);
            scene = lobby.Node;
        }
        var alert = UIUtil.ShowAlert("Notice")!;
        Pass(0.5f);
        var avatar = Invite(1)[0];
        Assert.True(DrawnAbove(alert.Node, avatar), "the avatar stands over the open dialog's dim");
        Assert.True(DrawnAbove(avatar, scene), "the avatar is hidden under the scene");
        var item = avatar.GetInParents<InviteAvatarItem>()!.Node;
        Assert.False(HitTest.Top(HitTest.ToPixel(avatar, avatar.Rect.Center))?.IsWithin(item), "the avatar takes clicks through the dialog's dim");

        alert.Close();
        Pass(0.5f);
        Assert.True(DrawnAbove(avatar, scene));
        Assert.True(HitTest.Top(HitTest.ToPixel(avatar, avatar.Rect.Center))?.IsWithin(item), "the avatar takes no clicks");
    }

    // Whether a draws over b: by the sorting order of the nearest canvas that sorts on its own, then by place in the tree.
    private static bool DrawnAbove(Node a, Node b)
    {
        var tree = Stage.Current.Root.Subtree().ToList();
        var (layerA, layerB) = (Layer(a), Layer(b));
        return layerA.Order != layerB.Order ? layerA.Order > layerB.Order : tree.IndexOf(layerA.Node) > tree.IndexOf(layerB.Node);

        static (int Order, Node Node) Layer(Node node)
        {
            for (var at = node; at is not null; at = at.Parent)
            {
                if (at.Get<Canvas>() is { OverrideSorting: true } canvas)
                    return (canvas.SortingOrder, at);
            }
            return (0, Stage.Current.Root);
        }
    }

    // The avatars of that many invitations, once their pop-in has ended: the ring round each where there is one, else the picture.
    private List<Node> Invite(int count)
    {
        for (var i = 0; i < count; i++)
            InviteJoinRoomManager.Instance.OnTips(new InviteJoinRoomData { UserId = $"f{i}", UserName = $"Friend {i}", RoomId = "r1", GameId = "80" });
        Pass(0.5f);
        var strip = InviteJoinRoomManager.Instance.AvatarView!;
        Assert.Equal(count, strip.ItemViews.Count);
        return [.. strip.ItemViews.Select(static view => view.Get<InviteAvatarItem>()!).Select(static item => (item.Ring ?? item.UserIcon)!.Node)];
    }
}
