using System.Collections;
using Engine.Animation;
using Engine.Graphics;

namespace Game.Room;

/// <summary>The table's effect layer, above the seats: item flights between seats, and the round's passing effects, cleared between rounds.</summary>
public sealed class RoomAnimationManager : Singleton<RoomAnimationManager>
{
    private const float FlightSeconds = 0.5f;
    private const float FlightLifetime = 0.6f;
    private const float ItemEffectSeconds = 5;
    private static readonly Vector2 MissingIconSize = new(100, 100);

    private readonly List<Node> _tempObjs = [];

    /// <summary>The manager of the open table, or null when none is open.</summary>
    public static new RoomAnimationManager? Instance => _instance.OrNull() ?? Scenes.Find<RoomAnimationManager>();

    /// <summary>Keeps an effect until the next <see cref="Clear"/>.</summary>
    public void Keep(Node effect) => _tempObjs.Add(effect);

    public void Clear()
    {
        foreach (var effect in _tempObjs)
        {
            if (effect.IsAlive)
                effect.Destroy();
        }
        _tempObjs.Clear();
    }

    /// <summary>Throws an item from one seat to another; on landing it plays the item's effect on the target.</summary>
    public IEnumerator SendEmotion(Node from, Node to, PropEntity prop)
    {
        var flying = Node.AddChild(new Node("Item"));
        var icon = flying.Add(new Image { Sprite = Sprites.Find(prop.IconPath), RaycastTarget = false });
        if (icon.Sprite is null)
            flying.SizeDelta = MissingIconSize;
        else
            icon.SetNativeSize();
        flying.Position = from.Position;
        flying.Destroy(FlightLifetime);
        yield return flying.MoveTo(to.Position, FlightSeconds);

        var landed = flying.IsAlive;
        flying.Destroy();
        if (!landed || !to.IsAlive)
            yield break;
        to.Active = true;
        Templates.Instantiate(prop.IconPrefab, to)?.Destroy(ItemEffectSeconds);
    }

    /// <summary>Flies a gift from the giver's seat to the receiver's badge, which then shows it.</summary>
    public IEnumerator SendGift(PlayerView from, PlayerView to, PropEntity propModel, PlayerRsp newPlayer)
    {
        if (!Alive(from) || !Alive(to))
            yield break;
        yield return Wait.Seconds(GiftDelay);
        if (!Alive(from) || !Alive(to) || from.PropTransform is not { } start || to.GiftBtn?.Node.Find("Gift") is not { } badge)
            yield break;

        var flying = Node.AddChild(new Node("Gift") { SizeDelta = badge.Size });
        flying.Add(new Image { Sprite = Sprites.Find(propModel.IconPath), RaycastTarget = false, PreserveAspect = true });
        flying.Position = start.Position;
        var (scale, seconds) = from == to
            ? (SelfGiftScale, SelfGiftSeconds)
            : (FarGiftScale, Vector3.Distance(from.Node.Position, to.Node.Position) / GiftSpeed);
        flying.ScaleTo(scale, seconds);
        yield return flying.MoveTo(badge.Position, seconds);

        if (flying.IsAlive)
        {
            if (to.IsAlive)
                to.UpdateGift(newPlayer);
            yield return flying.ScaleTo(1, SelfGiftSeconds);
        }
        if (flying.IsAlive)
            flying.Destroy();
    }

    private const float GiftDelay = 0.2f;
    private const float SelfGiftSeconds = 0.2f;
    private const float SelfGiftScale = 2.5f;
    private const float FarGiftScale = 3;

    /// <summary>Reference units a gift crosses in a second.</summary>
    private const float GiftSpeed = 1500;

    private static bool Alive(PlayerView? seat) => seat is { IsAlive: true };
}
