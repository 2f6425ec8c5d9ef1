using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Room;

/// <summary>The table's effect layer, above the seats: item flights between seats, and the round's passing effects, cleared between rounds.</summary>
public sealed partial class RoomAnimationManager : Singleton<RoomAnimationManager>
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

    /// <summary>How far a score floats unless the table asks for more, in reference units.</summary>
    public const float ScoreRise = 62.3f;
    private const float ScoreFadeSeconds = 0.5f;
    private const float ScoreSeconds = 1.5f;

    /// <summary>A score as it floats: "+" in front of gains and of zero, a loss with its own minus sign.</summary>
    public static string ScoreText(long score) => (score >= 0 ? "+" : "") + FormatUtil.Format(score);

    /// <summary>
    /// A signed amount that fades in at <paramref name="target"/> while rising <paramref name="rise"/> units, then goes after 1.5 s.
    /// Every table floats its settled amounts through this one score; a table may name the template it asks for.
    /// </summary>
    public Node? ShowScore(long score, Node target, float rise = ScoreRise, string key = ScoreKey) => ShowScore(score, target, new Vector2(0, rise), key);

    /// <summary>The score appears over <paramref name="target"/> and drifts by <paramref name="drift"/> as it fades in; returns it shown.</summary>
    public Node? ShowScore(long score, Node target, Vector2 drift, string key = ScoreKey)
    {
        if (Templates.Instantiate(key, Node) is not { } shown)
            return null;
        if (shown.Find("Count")?.Get<Label>() is { } count)
        {
            count.Text = ScoreText(score);
            count.Color = score >= 0 ? Palette.GoldLight : Palette.Danger;
        }
        if (shown.Get<CanvasGroup>() is { } fade)
        {
            fade.Alpha = 0;
            fade.FadeTo(1, ScoreFadeSeconds);
        }
        shown.LocalScale = Vector3.One;
        shown.Position = target.Position;
        shown.MoveTo(Node.ToWorld(Node.ToLocal(target.Position) + new Vector3(drift, 0)), ScoreFadeSeconds);
        shown.Destroy(ScoreSeconds);
        return shown;
    }
}
