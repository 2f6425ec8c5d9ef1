/*
 * Exercises the two overlapping hold'em tiles through the real lobby main view. Open builds the
 * view and returns the pair component; the tests then either let the balance decide the front tile
 * or send synthetic drags through Drag and At, and wait for the movement to finish. Front names
 * the tile on top, and CanDrag is false while a swap or rewind is running, so the tests check it
 * before going on.
 */
using System.Numerics;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Tests.Lobby;

/// <summary>The stacked hold'em tiles: which one the balance brings forward, and how a drag swaps or rewinds them.</summary>
public sealed class HoldemPairTests : LobbyTest
{
    private LobbyDezhouMatchAndSngButtonAnimation Open()
    {
        var main = UIUtil.CreateDialog<LobbyMainView>(LobbyManager.MainKey)!;
        main.Show();
        Tick();
        return main.Node.GetInChildren<LobbyDezhouMatchAndSngButtonAnimation>()!;
    }

    /// <summary>
    /// Positions are given in the node's own units and turned into pixels, since pointer events
    /// carry pixel coordinates.
    /// </summary>
    private static PointerEvent At(Node node, float x, Vector2 press) =>
        new(HitTest.ToPixel(node, new(x, 0))) { PressPosition = HitTest.ToPixel(node, press) };

    /// <summary>Presses the front tile and moves <paramref name="travel"/> units sideways, releasing unless told not to.</summary>
    private static void Drag(LobbyDezhouMatchAndSngButtonAnimation pair, float travel, bool release = true)
    {
        // The press stays at the node's origin for the whole gesture, so the travel is measured
        // from there.
        var press = Vector2.Zero;
        pair.OnBeginDrag(At(pair.Node, 0, press));
        pair.OnDrag(At(pair.Node, travel, press));
        if (release)
            pair.OnEndDrag(At(pair.Node, travel, press));
    }

    [Fact]
    public void ABalanceUnderTheTournamentLimitFrontsTheTournamentAndARicherOneSwapsBack()
    {
        var pair = Open();
        // The view opens with the match tile in front; the balance brings the tournament tile
        // forward only after the swap has had time to run.
        Assert.Same(pair.DezhouMatchObj, pair.Front);
        Pass(1);
        Assert.Same(pair.DezhouSngObj, pair.Front);
        Assert.True(pair.CanDrag);
        Assert.Equal(Vector2.Zero, pair.DezhouSngObj!.AnchoredPosition);
        // The tile behind rests at pos1, the front one at the origin.
        Assert.Equal(pair.pos1, pair.DezhouMatchObj!.AnchoredPosition);
        Assert.Equal(0.7f, pair.DezhouMatchObj.Find("Mask")!.Get<Image>()!.Color.A, 0.01f);
        Assert.True(pair.DezhouSngObj.Find("Border")!.Active);
        // The tile behind names itself on its strip, above its darkening, and a press there reaches it.
        var peek = pair.DezhouMatchObj.Find("Peek")!;
        Assert.Equal((true, false), (peek.Active, pair.DezhouSngObj.Find("Peek")!.Active));
        Assert.Equal("Texas Hold'em", peek.Get<Label>()!.Text);
        Assert.True(peek.SiblingIndex > pair.DezhouMatchObj.Find("Mask")!.SiblingIndex);
        // The point lies 10 units inside the rear tile's left edge, the part that the front tile
        // leaves uncovered.
        var strip = HitTest.ToPixel(pair.DezhouMatchObj, new(pair.DezhouMatchObj.Rect.Min.X + 10, 0));
        Assert.True(HitTest.Top(strip)?.IsWithin(pair.DezhouMatchObj));

        GlobalVariable.User!.GetWallet(WalletType.Sub1)!.Amount = 2_000_000;
        // The new amount is announced by the refresh event, and the pair swaps back after that.
        PlayerEvent.Trigger(PlayerEventTypes.PlayerRefresh);
        Pass(1);
        Assert.Same(pair.DezhouMatchObj, pair.Front);
        Assert.False(pair.DezhouSngObj.Find("Border")!.Active);
        Assert.Equal((false, true), (pair.DezhouMatchObj.Find("Peek")!.Active, pair.DezhouSngObj.Find("Peek")!.Active));
    }

    [Fact]
    public void AShortDragRewindsAFullOneSwapsWithoutTheReleaseAndADragToTheRightMovesNothing()
    {
        var pair = Open();
        Pass(1);
        var front = pair.Front;

        // Thirty units to the left are too few for a swap, while the 60 used below are enough. The
        // tile slides back, and dragging is locked until it has.
        Drag(pair, -30);
        Assert.False(pair.CanDrag);
        Pass(0.5f);
        Assert.Same(front, pair.Front);
        Assert.True(pair.CanDrag);
        Assert.Equal(Vector2.Zero, front!.AnchoredPosition);

        Drag(pair, 40);
        Assert.Equal(Vector2.Zero, front.AnchoredPosition);
        Assert.True(pair.CanDrag);

        // The swap starts during the drag itself, so Dragging is already false although no release
        // was sent.
        Drag(pair, -60, release: false);
        Assert.False(pair.Dragging);
        Pass(0.5f);
        Assert.NotSame(front, pair.Front);
        Assert.True(pair.CanDrag);
    }

    [Fact]
    public void WithoutATournamentTheTournamentTileIsHiddenAndDragsDoNothing()
    {
        // The group must be removed before the view opens, as that is when the tiles are set up.
        GlobalVariable.AllGames = [.. GlobalVariable.AllGames.Where(group => group.Id != LobbyMainView.TournamentGroupId)];
        var pair = Open();
        Pass(1);
        Assert.False(pair.DezhouSngObj!.Active);
        Drag(pair, -60);
        Assert.False(pair.Dragging);
        Assert.Same(pair.DezhouMatchObj, pair.Front);
    }
}
