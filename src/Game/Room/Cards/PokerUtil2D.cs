namespace Game.Room;

/// <summary>Looks up card faces for flat pictures, such as a seat's best-hand card; one per scene.</summary>
public sealed class PokerUtil2D : Singleton<PokerUtil2D>
{
    private PokerSpriteSet? _spriteSet;

    public Engine.Graphics.Sprite? FindSprite(Card? card) => _spriteSet?.FindSprite(card);

    protected override void OnCreate() => _spriteSet = ResUtil.Instantiate<PokerSpriteSet>(PokerSpriteSet.Key2D, null);

    protected override void OnDestroy()
    {
        if (_spriteSet is { IsAlive: true } set)
            set.Node.Destroy();
        base.OnDestroy();
    }
}
