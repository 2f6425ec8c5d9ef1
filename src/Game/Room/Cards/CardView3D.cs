using Engine.Animation;
using Engine.Graphics;

namespace Game.Room;

/// <summary>A card of the perspective tables: a mesh with a face and a back that can bend, lying flat, face up, at rest.</summary>
public sealed partial class CardView3D : CardView
{
    /// <summary>The back of the card.</summary>
    public CardMesh? BackContent { get; set; }

    /// <summary>The face; its picture is set per card.</summary>
    public CardMesh? FrontContent { get; set; }

    /// <summary>The shoe's cut card, whose face never changes.</summary>
    public bool IsMark { get; set; }

    public override void SetContent(Card card)
    {
        if (IsMark)
            return;
        Card = card;
        if (FrontContent is { } front)
            front.Face = BlackjackPokerUtil.Instance.FindTexture(card);
    }

    public override void SetContent(Card card, bool showShadow)
    {
        SetContent(card);
        if (showShadow)
            ShowShadow(true);
    }

    /// <summary>Fades every picture under the objects out over <paramref name="duration"/>, hidden ones too.</summary>
    public static void FadeOut(List<Node> objects, float duration) => FadeTo(objects, 0, duration);

    public static void FadeIn(List<Node> objects, float duration) => FadeTo(objects, 1, duration);

    /// <summary>Makes every picture under the objects opaque again at once.</summary>
    public static void ResetMaterial(List<Node> objects)
    {
        foreach (var graphic in GraphicsUnder(objects))
        {
            Tween.KillAll(graphic);
            graphic.Color = graphic.Color.WithAlpha(1);
        }
    }

    private static void FadeTo(List<Node> objects, float alpha, float duration)
    {
        foreach (var graphic in GraphicsUnder(objects))
            graphic.FadeTo(alpha, duration);
    }

    private static IEnumerable<Graphic> GraphicsUnder(List<Node> objects) =>
        objects.Where(node => node is { IsAlive: true }).SelectMany(node => node.GetAllInChildren<Graphic>(includeInactive: true));
}
