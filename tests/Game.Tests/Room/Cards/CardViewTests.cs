/*
 * Builds cards and the shoe from their templates and checks what they show: faces and shadows,
 * bends, counters, the position of the cut card and the pivot. Made places a template under the
 * scene root and returns the asked component, and most tests then tick once before using it.
 * MainCardComponent joins two aligned rows, the draw row and the discard tray, with a cut card
 * that lies in the first or beside the shoe.
 */
using System.Numerics;
using Engine.Graphics;
using Game.Room;

namespace Game.Tests.Room.Cards;

public sealed class CardViewTests : StageTest
{
    private static readonly Card AceOfSpades = new(CardType.Spades, CardRank.Ace);

    /// <summary>
    /// A missing template or component gives a null here, which surfaces at the first use in the
    /// test.
    /// </summary>
    private static T Made<T>(string key) where T : class => Templates.Instantiate(key, Scenes.Root)!.Get<T>()!;

    [Fact]
    public void A_card_wears_its_face_but_the_cut_card_keeps_its_own_and_a_shadow_once_shown_stays()
    {
        var card = Made<CardView3D>(CardView3D.Key);
        var mark = Made<CardView3D>(CardView3D.MarkKey);
        Tick();
        Assert.False(card.Shadow!.Active);
        Assert.False(card.Mask!.Active);

        card.SetContent(AceOfSpades, showShadow: true);
        // Passing false does not hide the shadow that the call before it showed; the flag can only
        // turn it on.
        card.SetContent(new Card(CardType.Hearts, CardRank.Two), showShadow: false);
        Assert.Same(BlackjackPokerUtil.Instance.FindTexture(new Card(CardType.Hearts, CardRank.Two)), card.FrontContent!.Face);
        Assert.Equal(CardRank.Two, card.Card!.Rank);
        Assert.True(card.Shadow.Active);

        var cutFace = mark.FrontContent!.Face;
        mark.SetContent(AceOfSpades);
        Assert.Same(cutFace, mark.FrontContent.Face);
        // The cut card ignores the content altogether: it takes neither the face nor the card
        // value.
        Assert.Null(mark.Card);
    }

    [Fact]
    public void Straightening_a_card_takes_every_bend_off_both_faces_but_the_peek_keeps_its_angle()
    {
        var deform = Made<CardDeform>(CardView3D.Key);
        Tick();
        var meshes = deform.Node.GetAllInChildren<CardMesh>();

        deform.SetFanpai();
        deform.BindFanpai!.Angle = 30;
        Assert.All(meshes, mesh => Assert.Same(deform.BindFanpai, Assert.Single(mesh.Bends)));

        // Assert.Single below shows that the left bend replaces the earlier one on each mesh
        // instead of joining it.
        deform.SetLeft();
        deform.BindLeft!.Angle = 20;
        Assert.All(meshes, mesh => Assert.Same(deform.BindLeft, Assert.Single(mesh.Bends)));

        deform.Clear();
        Assert.All(meshes, mesh => Assert.Empty(mesh.Bends));
        // Clear detaches both bends but resets only the left one's angle; the other still holds
        // its 30 degrees.
        Assert.Equal(0, deform.BindLeft.Angle);
        Assert.Equal(30, deform.BindFanpai.Angle);
    }

    [Fact]
    public void The_shoe_holds_three_decks_and_its_bars_measure_against_the_full_shoe()
    {
        var shoe = Made<MainCardComponent>(MainCardComponent.Key);
        Tick();
        var row = shoe.DrawCardAlignManager!;

        // 156 playing cards and the cut card make 157 members, so a count of this row is one above
        // the cards left to deal while the cut card is in it.
        Assert.Equal(3 * 52 + 1, row.Count());
        Assert.Same(shoe.MarkCard, row.GetObjs()[MainCardComponent.FreshMarkPosition]);
        Assert.Equal("3 DECK", shoe.DrawCardDeckText!.Text);

        shoe.UpdateDrawCardLeftCount(78, 20);
        Assert.Equal("78", shoe.DrawCardLeftCount!.Text);
        // The bars divide by the 156 playing cards, without the cut card: 78 / 156 is 0.5 and 20 /
        // 156 about 0.128.
        Assert.Equal(0.5f, shoe.DrawCardLeftCountSlider!.SizeDelta.X, 4);
        Assert.Equal(20f / 156, shoe.DrawCardMarkCountSlider!.SizeDelta.X, 4);

        shoe.ShowDrawCardLeftCount(false);
        Assert.False(shoe.DrawCardLeftCount.Node.Active);
        // The number is hidden by its own node, the bar by its parent.
        Assert.False(shoe.DrawCardMarkCountSlider.Parent!.Active);

        shoe.ShowMarkCard();
        Assert.True(Vector3.Distance(shoe.MarkCardTarget!.Position, shoe.MarkCard!.Node.Position) < 1e-5f);
    }

    /// <summary>
    /// In each case the tray gets 156 minus the remaining cards, not the discarded count: 156 - 116
    /// = 40, 156 - 36 = 120, 156 - 156 = 0 although 3 are discarded. The cut card stays in when its
    /// position is below the remaining count, as 60 is below 116 but not below 36.
    /// </summary>
    [Theory]
    // A table built with 40 cards in the tray and 10 on the felt about to be dealt again: the tray fills, the cut card stays in.
    [InlineData(40, 116, 60, 40, 116, true)]
    // Past the cut card: the shoe gives the tray its 120 cards and the cut card lies beside the shoe.
    [InlineData(120, 36, 60, 120, 36, false)]
    // A busting hand counts as discarded before its cards reach the tray: the shoe keeps the cards it still has to deal.
    [InlineData(3, 156, 60, 0, 156, true)]
    public void A_table_built_mid_shoe_lays_the_dealt_cards_in_the_tray_and_the_cut_card_where_the_count_says(
        int discarded, int remaining, int mark, int inTray, int inShoe, bool markInShoe)
    {
        var shoe = Made<MainCardComponent>(MainCardComponent.Key);
        Tick();

        shoe.MatchCounts(discarded, remaining, mark);

        var row = shoe.DrawCardAlignManager!;
        var tray = shoe.DiscardAlignManager!;
        Assert.Equal(inTray, tray.Count());
        Assert.All(tray.GetObjs(), card => Assert.Same(tray.Node, card.Node.Parent));
        // The cut card may lie in this row and is left out, so the number compares with the
        // remaining playing cards.
        Assert.Equal(inShoe, row.GetObjs().Count(card => card != shoe.MarkCard));
        Assert.Equal(markInShoe, row.GetObjs().Contains(shoe.MarkCard!));
        // The mark is an index into the row, so place 60 has exactly 60 cards before it.
        if (markInShoe)
            Assert.Same(shoe.MarkCard, row.GetObjs()[mark]);
        else
            Assert.True(Vector3.Distance(shoe.MarkCardTarget!.Position, shoe.MarkCard!.Node.Position) < 1e-5f);

        // A second refresh from the same counts moves nothing more.
        shoe.MatchCounts(discarded, remaining, mark);
        Assert.Equal(inTray, tray.Count());
    }

    [Fact]
    public void Turning_about_a_corner_moves_the_origin_and_nothing_that_shows()
    {
        var card = Made<CardView3D>(CardView3D.Key);
        card.Node.LocalPosition = new(1, 0, 2);
        // World positions are noted before the change, because the pivot move rewrites the local
        // ones: the card's origin goes to the corner, and the face has to be shifted back to stay
        // where it was.
        var face = card.FrontContent!.Node.Position;
        var corner = card.Node.Find(CardMarkers.LeftBottom)!;
        var cornerAt = corner.Position;

        AdjustPivot.Instance.SetParentPivot(corner);

        Assert.True(Vector3.Distance(cornerAt, card.Node.Position) < 1e-5f);
        Assert.True(Vector3.Distance(face, card.FrontContent.Node.Position) < 1e-5f);
        Assert.Equal(Vector3.Zero, corner.LocalPosition);

        // The corner is now at the card's origin, so the second call has nothing to move and says
        // so in the log.
        AdjustPivot.Instance.SetParentPivot(corner);
        Assert.Contains(Logged(LogLevel.Warning), entry => entry.Message.Contains("Pivot hasn't changed!"));
    }
}
