/*
 * Builds the full-screen view in which the player peels three cards open. Each card is a slot with
 * a face below a back, and Faces and Backs collect them in the same left-to-right order. Setup
 * later puts the hand's sprites on the faces, SetPeel moves the backs, and StartTimer shows the
 * countdown, so all three need Build to have run.
 */
using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Games.TeenPatti;

public sealed partial class RubCardsDialog
{
    private const float CardScale = 1.2f;

    [Template(Key)]
    private static Node Build(RubCardsDialog dialog)
    {
        dialog.DestroyOnClose = true;
        var root = new Node("ZhajinhuaRubCardsDialog").FillParent();
        var dim = Ui.Fill(Palette.Dim).Named("Dim");
        // The dim layer covers the whole view and takes pointer hits, so a drag may also start
        // beside the cards.
        dim.RaycastTarget = true;
        dim.Node.FillParent();

        var size = ArtSprites.CardSize * CardScale;
        var cards = Ui.Row(Space.L).Named("Cards");
        cards.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        cards.AnchorMin = cards.AnchorMax = cards.Pivot = new(0.5f);
        cards.AnchoredPosition = new(0, 20);
        for (var i = 0; i < 3; i++)
        {
            var slot = new Node($"Card{i}") { SizeDelta = size };
            slot.Add(new Engine.Widgets.LayoutItem { MinSize = size });
            // The face shows a card back too until Setup gives it the real card.
            var face = Ui.Picture(ArtSprites.Back()).Named("Face");
            face.Node.FillParent();
            var back = Ui.Picture(ArtSprites.Back()).Named("Back");
            back.Node.FillParent();
            Player.CardViewPropSkin.Dress(back).ShowBack();
            // The back comes after the face, so it is drawn over it.
            slot.With(face.Node, back.Node);
            // Clips the back to the slot: as SetPeel slides it up, the part beyond the card's edge
            // disappears.
            slot.Add(new RectMask());
            cards.AddChild(slot);
            dialog.Faces.Add(face);
            dialog.Backs.Add(back);
        }

        var hand = Ui.IconImage(Icon.Up, 72, Palette.GoldLight).Named("hand");
        hand.Node.AnchorMin = hand.Node.AnchorMax = new(0.5f, 0);
        hand.Node.AnchoredPosition = new(0, 250);
        // Moves the arrow between 250 and 300 and back without end, hinting at the upward drag.
        hand.Node.Add(new Engine.Animation.AuthoredTween
        {
            Id = "nudge",
            AutoPlay = true,
            Make = n => n.MoveAnchoredTo(new Vector2(0, 300), 0.8f).Loop(yoyo: true),
        });
        dialog.Hint = Ui.Text("Drag up to see your cards".Translate(), TextStyle.Heading, TextAlign.Center).Named("Hint");
        dialog.Hint.Node.AnchorMin = dialog.Hint.Node.AnchorMax = dialog.Hint.Node.Pivot = new(0.5f, 0);
        dialog.Hint.Node.AnchoredPosition = new(0, 140);
        dialog.Hint.Node.SizeDelta = new(1200, 60);

        var seconds = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("CountDown");
        dialog.Timer = seconds.Node.Add(new Core.Timer { Text = seconds });
        dialog.CountDown = seconds;
        seconds.Node.AnchorMin = seconds.Node.AnchorMax = seconds.Node.Pivot = new(0.5f, 1);
        seconds.Node.AnchoredPosition = new(0, -80);
        seconds.Node.SizeDelta = new(200, 70);
        // Stays hidden until StartTimer gets more than 0 seconds.
        seconds.Node.Active = false;

        return root.With(dim.Node, cards, hand.Node, dialog.Hint.Node, seconds.Node);
    }
}
