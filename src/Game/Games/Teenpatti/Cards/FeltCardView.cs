using Engine.Animation;
using Game.Room;

namespace Game.Games.TeenPatti;

/// <summary>
/// One playing card lying on the Teen Patti felt: the tables' shared bending card, sized to the felt's pixels and laid in its plane,
/// so that it turns over in depth, hops as it turns and bends with the other half of a riffled deck.
/// </summary>
public sealed class FeltCardView : CardView
{
    public const float FlipSeconds = 0.6f;
    /// <summary>How high a card hops as it turns over, in the shared card's own measure: 0.08 of its length.</summary>
    private static readonly float FlipHop = 0.08f * CardView3D.Size.Y;
    private const float FaceUp = -1;
    private const float FaceDown = -179;

    /// <summary>The shared card, turned face up or down about its long axis.</summary>
    public CardView3D? Body { get; private set; }

    private CardDeform? _deform;

    /// <summary>A face-down card of <paramref name="size"/> under <paramref name="parent"/>.</summary>
    public static FeltCardView Create(Node parent, Vector2 size)
    {
        var node = new Node("Card") { SizeDelta = size, AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f) };
        parent.AddChild(node);
        // The shared card lies in a plane whose up is +y and whose top points +z; on the felt, up is towards the camera (-z) and
        // the card's top points up the felt (+y).
        var lay = node.AddChild(new Node("Lay") { LocalEuler = new(-90, 0, 0), LocalScale = new(size.X / CardView3D.Size.X) });
        var body = Templates.Instantiate(CardView3D.Key, lay)?.Get<CardView3D>();
        var view = node.Add(new FeltCardView { Body = body, IsDark = true });
        if (body is not null)
        {
            body.Node.LocalEuler = new(0, 0, FaceDown);
            view.Shadow = body.Shadow;
            view.Mask = body.Mask;
            view.OutLine = body.OutLine;
            view._deform = body.Node.Get<CardDeform>();
        }
        return view;
    }

    public override void SetContent(Card card) => SetCard(card);

    /// <summary>Gives the card its face without turning it; a hidden card keeps its last face, which shows only when turned up.</summary>
    public void SetCard(Card? card)
    {
        Card = card;
        if (card is not null)
            Body?.SetContent(card);
    }

    /// <summary>Turns the card face up or down at once.</summary>
    public void SetDark(bool dark)
    {
        IsDark = dark;
        if (Body is { } body)
        {
            body.Node.KillTweens(complete: false);
            body.Node.LocalPosition = Vector3.Zero;
            body.Node.LocalEuler = new(0, 0, dark ? FaceDown : FaceUp);
        }
    }

    /// <summary>Turns the card over about its long axis in <see cref="FlipSeconds"/>, with a small hop off the felt.</summary>
    public void Flip(bool dark)
    {
        IsDark = dark;
        if (Body is not { } body)
            return;
        body.Node.KillTweens(complete: true);
        body.Node.JumpLocalTo(Vector3.Zero, FlipHop, 1, FlipSeconds);
        body.Node.RotateLocalTo(new(0, 0, dark ? FaceDown : FaceUp), FlipSeconds);
    }

    /// <summary>Bends the card to the left or right half of a riffle, or straightens it.</summary>
    public void Riffle(bool? left)
    {
        if (_deform is null)
            return;
        if (left is not { } side)
        {
            _deform.Clear();
            return;
        }
        if (side)
            _deform.SetLeft();
        else
            _deform.SetRight();
        Body?.Node.Get<ClipPlayer>()?.Play(side ? "BendOnLeft" : "BendOnRight");
    }
}
