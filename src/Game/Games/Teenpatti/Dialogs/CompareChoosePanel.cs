/*
 * Builds the dialog in which the player picks an opponent to compare hands with. Build lays a
 * dimming sheet over the table, then the hint, then one marker for each seat view, with its own
 * button and PositionComponent. The PositionGroup on the markers' parent gathers those components.
 * A click on the sheet closes the dialog without a choice.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.TeenPatti;

/// <summary>The look of the opponent chooser: a marker over each of the seven places, in seat order, over a dimmed table.</summary>
public static class CompareChoosePanel
{
    public const string Key = "Game/Zhajinhua/Prefabs/CompareChoosePanel";
    private const float MarkerSize = 240;

    [Template(Key)]
    internal static Node Build(Dialog dialog)
    {
        dialog.DestroyOnClose = true;
        var root = new Node("CompareChoosePanel").FillParent();
        var dim = Ui.Fill(Palette.Dim).Named("Dim");
        dim.RaycastTarget = true;
        dim.Node.FillParent();
        var dimButton = dim.Node.Add(new Button());
        dimButton.OnClick.Add(dialog.Close);

        var markers = new Node("PositionGroup").FillParent();
        var group = markers.Add(new PositionGroup());
        for (var i = 0; i < TeenpattiRules.SeatViews; i++)
        {
            var marker = CardPileGroup.Centred(new Node($"Marker{i}"), TeenpattiLayout.SeatPlace(i));
            marker.SizeDelta = new(MarkerSize);
            // At alpha 0.01 this fill is all but invisible, yet it spans the whole marker and is
            // the button's Target, so the pressable area does not depend on the shapes of the ring
            // and arrow.
            var hit = Ui.Fill(Palette.Night with { A = 0.01f }).Named("Hit");
            hit.Node.FillParent();
            var circle = Ui.Picture(Sprites.Find("Theme/GoldRing"), Palette.Gold).Named("Circle");
            circle.Node.FillParent();
            circle.Node.Add(new AuthoredTween { Id = "pulse", AutoPlay = true, Make = n => n.ScaleTo(1.08f, 0.6f).Loop(yoyo: true) });
            var arrow = Ui.IconImage(Icon.Down, 64, Palette.GoldLight).Named("Arrow");
            arrow.Node.AnchorMin = arrow.Node.AnchorMax = new(0.5f, 1);
            arrow.Node.AnchoredPosition = new(0, 40);
            arrow.Node.Add(new AuthoredTween { Id = "bob", AutoPlay = true, Make = n => n.MoveAnchoredTo(Axis.Y, 60, 0.5f).Loop(yoyo: true) });
            marker.With(hit.Node, circle.Node, arrow.Node);
            var button = marker.Add(new Button { Target = hit });
            _ = button;
            // Added in loop order, so an index into Positions equals the seat view index given to
            // SeatPlace; reordering the loop would pair a marker with the wrong seat.
            group.Positions.Add(marker.Add(new PositionComponent()));
            markers.AddChild(marker);
        }
        var hint = Ui.Text("Choose a player to compare with".Translate(), TextStyle.Heading, TextAlign.Center).Named("Hint");
        hint.Node.AnchorMin = hint.Node.AnchorMax = hint.Node.Pivot = new(0.5f);
        hint.Node.AnchoredPosition = new(0, -150);
        hint.Node.SizeDelta = new(1200, 60);
        return root.With(dim.Node, hint.Node, markers);
    }
}
