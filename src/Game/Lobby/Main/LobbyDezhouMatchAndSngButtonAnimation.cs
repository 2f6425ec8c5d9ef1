using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>
/// The hold'em matchmade and tournament tiles, stacked: the one that suits the player's balance comes to the front by itself, and a
/// drag of the front tile to the left brings the other forward. The front tile is the one drawn last.
/// </summary>
public sealed class LobbyDezhouMatchAndSngButtonAnimation : Component, IDragHandler
{
    private readonly List<Tween> _dragTweens = [];
    private bool _canDrag = true;
    private Vector2 _beginDragPos;
    private bool _dragging;
    private bool _rewinding;

    /// <summary>The matchmade tile and the tournament tile; each has a canvas group and the children "Border", "Mask" and "Peek".</summary>
    public Node? DezhouMatchObj { get; set; }

    public Node? DezhouSngObj { get; set; }

#pragma warning disable IDE1006 // The tuning values keep the names the layout settings use.
    public Vector2 pos1 { get; set; } = new(-60, 0);
    public Vector2 pos2 { get; set; } = new(150, 0);
    public Vector2 scale1 { get; set; } = new(0.9f, 0.9f);
    public float rootAlpha1 { get; set; } = 1;
    public float maskAlpha1 { get; set; } = 0.7f;
    public float duration1 { get; set; } = 0.2f;
    public float duration2 { get; set; } = 0.3f;
    public Easing hideEase { get; set; } = Ease.OutBack;
    public Easing showEase { get; set; } = Ease.OutBack;
#pragma warning restore IDE1006

    public bool CanDrag => _canDrag;
    public bool Dragging => _dragging;

    /// <summary>The tile in front, or null before both are set.</summary>
    public Node? Front => DezhouMatchObj is { } match && DezhouSngObj is { } sng ? match.SiblingIndex != 0 ? match : sng : null;

    private Node? Back => Front is { } front ? front == DezhouMatchObj ? DezhouSngObj : DezhouMatchObj : null;

    /// <summary>Puts the pair at rest with <paramref name="front"/> forward, at once.</summary>
    public void DezhouSngReset(Node front, Node back)
    {
        front.KillTweens();
        back.KillTweens();
        back.LocalScale = new(scale1, 1);
        back.AnchoredPosition = pos1;
        SetAlpha(back, rootAlpha1);
        SetBorder(back, false);
        SetMaskAlpha(back, maskAlpha1);
        back.SendToBack();

        front.LocalScale = Vector3.One;
        front.AnchoredPosition = Vector2.Zero;
        SetAlpha(front, 1);
        SetBorder(front, true);
        SetMaskAlpha(front, 0);
    }

    /// <summary>Brings forward the tournament tile while the balance is under its limit, else the matchmade one.</summary>
    public void RefreshDezhouSng()
    {
        if (GlobalVariable.User is not { } user || DezhouSngObj is not { } sng || DezhouMatchObj is not { } match)
            return;
        var game = sng.Get<SingleGameGroupShortCuts>()?.Refresh();
        sng.Active = game is not null;
        if (game is null)
        {
            _canDrag = false;
            return;
        }
        var config = game.GetTournamentConfig() ?? new();
        var wanted = (user.GetWallet(config.CurrencyType)?.Amount ?? 0) < config.CurrencyLimitAmount ? sng : match;
        if (wanted != Front)
            Swap();
    }

    /// <summary>Swaps the tiles in one movement, unless the player is dragging them.</summary>
    public void Swap() => PlaySwapAnimations();

    private void PlaySwapAnimations()
    {
        if (_dragging)
            return;
        _canDrag = false;
        PlayDragAnimations(play: true);
        if (_dragTweens is [var first, ..])
            first.OnComplete(PlayShowAnimations);
    }

    bool IDragHandler.AcceptsDrag(Vector2 direction) => Math.Abs(direction.X) >= Math.Abs(direction.Y);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!_canDrag || _dragging)
            return;
        _dragging = true;
        _beginDragPos = HitTest.ToLocal(Node, pointer.PressPosition);
        PlayDragAnimations(play: false);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_dragging)
            return;
        var d = Math.Clamp(pointer.LocalPosition(Node).X - _beginDragPos.X, Math.Min(pos1.X, 0), Math.Max(pos1.X, 0));
        var a = pos1.X == 0 ? 0 : Math.Clamp((d - pos1.X) / (0 - pos1.X), 0, 1);
        var progress = 1 - a;
        foreach (var tween in _dragTweens)
            tween.Seek(progress * tween.Duration);
        if (progress >= 1)
            OnEndDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!_dragging)
            return;
        _dragging = false;
        var elapsed = _dragTweens is [var first, ..] ? first.Fraction : 0;
        if (elapsed >= 1)
        {
            PlayShowAnimations();
            return;
        }
        if (elapsed <= 0)
        {
            _canDrag = true;
            return;
        }
        _canDrag = false;
        _rewinding = true;
        foreach (var tween in _dragTweens)
            tween.PlayBackwards();
    }

    protected override void OnEnable() => EventBus.Subscribe<PlayerEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<PlayerEvent>(OnBusEvent);

    protected override void OnStart()
    {
        if (DezhouMatchObj is { } match && DezhouSngObj is { } sng)
            DezhouSngReset(match, sng);
        RefreshDezhouSng();
    }

    protected override void OnUpdate()
    {
        // A released drag runs back to rest; the pair may be dragged again once it is there.
        if (_rewinding && (_dragTweens.Count == 0 || _dragTweens[0].IsDone || _dragTweens[0].Fraction <= 0))
            (_rewinding, _canDrag) = (false, true);
    }

    /// <summary>The two tiles slide apart: played at once for a swap, or held at their start for a drag to move them.</summary>
    private void PlayDragAnimations(bool play)
    {
        foreach (var tween in _dragTweens)
            tween.Kill();
        _dragTweens.Clear();
        _rewinding = false;
        if (Front is not { } front || Back is not { } back)
            return;
        _dragTweens.Add(front.MoveAnchoredTo(-pos2, duration1));
        _dragTweens.Add(back.MoveAnchoredTo(-pos1, duration1));
        if (Mask(back) is { } mask)
            _dragTweens.Add(mask.FadeTo(0, duration2).For(back));
        if (!play)
        {
            foreach (var tween in _dragTweens)
                tween.Pause();
        }
    }

    /// <summary>The back tile comes forward and the front one steps back behind it.</summary>
    private void PlayShowAnimations()
    {
        _canDrag = false;
        if (Front is not { } front || Back is not { } back)
            return;
        var (coming, going) = (back, front);
        coming.BringToFront();
        SetBorder(coming, true);
        if (Group(coming) is { } comingGroup)
            comingGroup.FadeTo(1, duration2).Eased(showEase).For(coming);
        coming.ScaleTo(Vector3.One, duration2).Eased(showEase);
        coming.MoveAnchoredTo(Vector2.Zero, duration2).Eased(showEase);

        SetBorder(going, false);
        going.MoveAnchoredTo(pos1, duration2).Eased(hideEase);
        going.ScaleTo(new Vector3(scale1, 1), duration2).Eased(hideEase);
        if (Group(going) is { } goingGroup)
            goingGroup.FadeTo(rootAlpha1, duration2).Eased(hideEase).For(going);
        Tween last = Mask(going) is { } mask ? mask.FadeTo(maskAlpha1, duration2).For(going) : Tween.Value(0f, 1f, duration2, _ => { }, going);
        last.OnComplete(() => _canDrag = true);
    }

    private void OnBusEvent(PlayerEvent e)
    {
        if (e.EventType == PlayerEventTypes.PlayerRefresh)
            RefreshDezhouSng();
    }

    private static CanvasGroup? Group(Node tile) => tile.Get<CanvasGroup>();

    private static Image? Mask(Node tile) => tile.Find("Mask")?.Get<Image>();

    private static void SetAlpha(Node tile, float alpha) => Group(tile)?.Alpha = alpha;

    /// <summary>The front tile wears its border; the back one shows its name on the strip that peeks out.</summary>
    private static void SetBorder(Node tile, bool shown)
    {
        tile.Find("Border")?.Active = shown;
        tile.Find("Peek")?.Active = !shown;
    }

    private static void SetMaskAlpha(Node tile, float alpha)
    {
        if (Mask(tile) is { } mask)
            mask.Color = mask.Color.WithAlpha(alpha);
    }
}
