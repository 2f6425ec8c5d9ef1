using Engine.Graphics;

namespace Game.Room;

/// <summary>A card drawn as a flat picture in the interface.</summary>
public sealed class CardViewUI : CardView
{
    public Image? Content { get; set; }

    // Flat cards keep their overlays as the template left them.
    protected override void OnCreate() => Content ??= Node.GetInChildren<Image>(includeInactive: true);

    public override void SetContent(Card card)
    {
        if (card is null)
            return;
        Card = card;
        Content ??= Node.GetInChildren<Image>(includeInactive: true);
        if (Content is { } content)
            content.Sprite = BlackjackPokerUtil.Instance.FindSprite(card);
    }
}
