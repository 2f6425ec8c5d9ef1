using Engine.Graphics;

namespace Game.Room;

/// <summary>Finds the faces of the cards that lie on the perspective tables; one per scene.</summary>
public sealed class BlackjackPokerUtil : Singleton<BlackjackPokerUtil>
{
    private PokerSpriteSet? _pokerSprite3D_3;

    /// <summary>The face that a card mesh wears; none for a joker or a missing card.</summary>
    public Sprite? FindTexture(Card? card) => _pokerSprite3D_3?.FindTexture(card);

    public Sprite? FindSprite(Card? card) => _pokerSprite3D_3?.FindSprite(card);

    protected override void OnCreate() => _pokerSprite3D_3 = ResUtil.Instantiate<PokerSpriteSet>(PokerSpriteSet.Key3D, Node);
}
