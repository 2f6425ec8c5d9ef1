using Engine.Animation;
using Engine.Graphics;
using Game.Room;
using Game.Theme;

namespace Game.Games.TeenPatti;

/// <summary>One playing card drawn flat on the Teen Patti felt: its face or its patterned back, with a soft shadow, turned over by a flip.</summary>
public sealed class FlatCardView : CardView
{
    public const float FlipSeconds = 0.6f;

    private Image? _face;

    // The card's width at rest, noted while a flip runs, so that a flip begun during another ends at full width.
    private float? _restWidth;

    /// <summary>A face-down card of <paramref name="size"/> under <paramref name="parent"/>.</summary>
    public static FlatCardView Create(Node parent, Vector2 size)
    {
        var node = new Node("Card") { SizeDelta = size, AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f) };
        var shadow = Ui.Picture(ArtSprites.Back(), Palette.Shadow).Named("Shadow");
        shadow.Node.FillParent();
        shadow.Node.AnchoredPosition = new(size.X * 0.04f, -size.Y * 0.04f);
        var face = Ui.Picture(ArtSprites.Back()).Named("Face");
        face.Node.FillParent();
        face.PreserveAspect = false;
        Player.CardViewPropSkin.Dress(face);
        node.With(shadow.Node, face.Node);
        parent.AddChild(node);
        return node.Add(new FlatCardView { _face = face, Shadow = shadow.Node, IsDark = true });
    }

    public override void SetContent(Card card) => SetCard(card);

    /// <summary>Gives the card its face without turning it; a null card is a hidden one.</summary>
    public void SetCard(Card? card)
    {
        Card = card;
        if (!IsDark)
            ShowFace();
    }

    /// <summary>Turns the card face up or down at once, ending a flip that was under way.</summary>
    public void SetDark(bool dark)
    {
        IsDark = dark;
        if (_restWidth is { } width)
        {
            Node.KillTweens();
            Node.LocalScale = Node.LocalScale with { X = width };
            _restWidth = null;
        }
        ShowFace();
    }

    /// <summary>Turns the card over in <see cref="FlipSeconds"/>, narrowing to its edge and widening with the other side up.</summary>
    public Tween Flip(bool dark)
    {
        IsDark = dark;
        var width = _restWidth ??= Node.LocalScale.X;
        Node.KillTweens();
        return Node.ScaleTo(Axis.X, 0, FlipSeconds / 2).Eased(Ease.InSine).OnComplete(() =>
        {
            ShowFace();
            Node.ScaleTo(Axis.X, width, FlipSeconds / 2).Eased(Ease.OutSine).OnComplete(() => _restWidth = null);
        });
    }

    private void ShowFace() =>
        _face?.Node.Get<Player.CardViewPropSkin>()?.ShowFace(!IsDark && Card is { } card ? PokerUtil2D.Instance.FindSprite(card) : null);
}
