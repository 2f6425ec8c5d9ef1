using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// The squeeze view: the player's own cards lie face down in a small scene of their own, and dragging up the screen peels them open
/// as at a real table. Lifting the finger, the caller or the turn's clock ends it.
/// </summary>
public partial class RubCardsDialog : Dialog, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const string DefaultShowCountName = "_DezhouRubCardsDialog_showCount";

    /// <summary>Where the scene and the overlay are made, apart from the table and from each other.</summary>
    private static readonly Vector3 ScenePlace = new(1000, 0, 0);

    /// <summary>The hint shows on this many openings on a device.</summary>
    protected const int TipShows = 10;

    /// <summary>How long before the turn's end the view closes by itself.</summary>
    private const float TurnReserve = 10;

    private const float MaxStep = 0.1f;

    /// <summary>How long before the camera's retreat ends the view starts closing.</summary>
    protected virtual float CameraOutLead => 0.1f;

    /// <summary>How long the view fades before it closes; with none it closes at once.</summary>
    protected virtual float CloseFade => 0.5f;
    private const string RubSound = "Dezhou_RubCard";

    private Node? _rubAnimation;
    private ClipPlayer? _clips;
    private Node? _ui;
    private Image? _timerImage;
    private Node? _timerTrack;
    private Node? _tipHint;
    private Graphic? _rawImage;
    private CanvasGroup? _overlayFade;
    private bool _hasAudioPlayed;
    private bool _isFingerDown;
    private bool _closing;
    private bool _closingWithAnimation;
    private Action? _beforeClose;

    /// <summary>The key of the 3D scene: a "Camera", card views, "Canvas/RawImage" and the clips "CameraIn", "Animation", "CameraOut".</summary>
    public string? RubAnimationPrefab { get; set; }

    /// <summary>
    /// The key of the flat overlay: "Content/Tip" with "hand" and "mouse", the hint's line "Content/Hint", which shows with the tip,
    /// "Content/ActionPlayersCount/Text" and "Content/Timer".
    /// </summary>
    public string? UIPrefab { get; set; }

    public string GameEventShowCountName { get; set; } = DefaultShowCountName;

    /// <summary>How far the peel moves per pixel of drag.</summary>
    public float Speed { get; set; } = 0.01f;

    public Node? TipRoot { get; private set; }
    public Node? TipHand { get; private set; }
    public Node? TipMouse { get; private set; }
    public Node? LeftActionPlayersCountRoot { get; private set; }
    public Label? LeftActionPlayersCount { get; private set; }

    /// <summary>How often the hint was shown on this device.</summary>
    public int _showCount
    {
        get => PrefsUtil.GetInt(GameEventShowCountName);
        set => PrefsUtil.SetInt(GameEventShowCountName, value);
    }

    public bool _canShowTip => _showCount < TipShows;

    /// <summary>How far the cards are peeled, from closed at 0 to open at 1.</summary>
    public float Peel => _clips?.Current?.Name == "Animation" ? _clips.NormalizedTime : 0;

    public void Show(List<Card> cards, Rect cameraRect, Action? beforeClose)
    {
        Show(true);
        _beforeClose = beforeClose;

        if (RubAnimationPrefab is not null && ResUtil.Instantiate(RubAnimationPrefab, Scenes.Root) is { } scene)
        {
            _rubAnimation = scene;
            scene.Position = ScenePlace;
            scene.Rotation = Quaternion.Identity;
            if (scene.Find("Camera")?.Get<Camera>() is { } camera)
                camera.Viewport = cameraRect;
            _clips = scene.Get<ClipPlayer>();
            _clips?.Play("CameraIn");

            var views = scene.GetAllInChildren<CardView3D>(includeInactive: true);
            for (var i = 0; i < views.Count; i++)
            {
                views[i].Node.Active = i < cards.Count;
                if (i < cards.Count)
                    views[i].SetContent(cards[i]);
            }

            // The picture of the scene is shown in the dialog itself, so that it sits in the dialog's layer and goes with it.
            if (scene.Find("Canvas/RawImage") is { } raw)
            {
                raw.SetParent(Node);
                raw.SendToBack();
                raw.FillParent();
                _rawImage = raw.Get<Graphic>();
            }
            After(_clips?.Find("CameraIn")?.Length ?? 0, () =>
            {
                if (_closingWithAnimation || _clips is null)
                    return;
                _clips.Play("Animation");
                _clips.Speed = 0;
            });
        }

        if (UIPrefab is not null && ResUtil.Instantiate(UIPrefab, Node) is { } overlay)
        {
            _ui = overlay;
            _overlayFade = overlay.GetOrAdd<CanvasGroup>();
            if (overlay.Find("Camera")?.Get<Camera>() is { } overlayCamera)
                overlayCamera.Viewport = cameraRect;
            TipRoot = overlay.Find("Content/Tip");
            TipHand = overlay.Find("Content/Tip/hand");
            TipMouse = overlay.Find("Content/Tip/mouse");
            _tipHint = overlay.Find("Content/Hint");
            LeftActionPlayersCountRoot = overlay.Find("Content/ActionPlayersCount");
            LeftActionPlayersCount = overlay.Find("Content/ActionPlayersCount/Text")?.Get<Label>();
            _timerImage = overlay.Find("Content/Timer")?.Get<Image>();
            _timerTrack = overlay.Find("Content/TimerTrack");
            LeftActionPlayersCountRoot?.Active = false;
            // Until the own turn there is no time to show, and an empty track would read as a turn already run out.
            _timerImage?.Node.Active = false;
            _timerTrack?.Active = false;
        }

        TipHand?.Active = true;
        TipMouse?.Active = false;
        ShowTip(CountTipShow());
    }

    /// <summary>Says whether this opening shows the hint, and counts the opening.</summary>
    protected virtual bool CountTipShow()
    {
        var canShow = _canShowTip;
        _showCount++;
        return canShow;
    }

    public void StartTimer(float timeout)
    {
        _timerTrack?.Active = true;
        if (_timerImage is { } timer)
        {
            timer.Node.Active = true;
            timer.FillAmount = 1;
            Tween.KillAll(timer);
            Tween.Value(1, 0, timeout, fill => timer.FillAmount = fill, timer).Eased(Ease.Linear);
        }
        if (timeout - TurnReserve > 0)
            After(timeout - TurnReserve, CloseDialog, "turn");
        else
            CloseDialog();
    }

    public void SetLeftActionPlayers(int count)
    {
        LeftActionPlayersCountRoot?.Active = true;
        LeftActionPlayersCount?.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The one way out: tells the caller, then closes after the fade.</summary>
    public void CloseDialog()
    {
        if (_closing)
            return;
        _closing = true;
        LetClicksThrough();
        _beforeClose?.Invoke();
        if (CloseFade > 0)
            WaitAndClose(CloseFade);
        else
            Close();
    }

    /// <summary>Takes the camera out of the scene, then closes.</summary>
    public void CloseWithAnimation()
    {
        if (_closingWithAnimation)
            return;
        _closingWithAnimation = true;
        LetClicksThrough();
        _clips?.Stop();
        var length = 0f;
        if (_clips is { } clips)
        {
            clips.Speed = 1;
            clips.Play("CameraOut");
            length = clips.Find("CameraOut")?.Length ?? 0;
        }
        After(Math.Max(length - CameraOutLead, 0), CloseDialog);
    }

    /// <summary>
    /// A view on its way out leaves the clicks to the table beneath, whose bar is back for the turn: otherwise a click made during
    /// the camera's retreat and the fade would be swallowed, and on a slow machine that is a good part of a second.
    /// </summary>
    private void LetClicksThrough() => DisableClick(true);

    /// <summary>
    /// The scene's picture fades out a moment after the dialog starts closing or is covered, and back in when uncovered. The overlay
    /// goes with it: its count, time bar, hint and hand speak of the scene, and over the table they would lie on the seats.
    /// </summary>
    public override void PlayDialogAnimation(bool show)
    {
        var alpha = show && !_closing ? 1 : 0;
        if (_rawImage is { } raw)
        {
            Tween.KillAll(raw);
            raw.FadeTo(alpha, FadeSeconds).Delay(FadeDelay);
        }
        if (_overlayFade is { } overlay)
        {
            Tween.KillAll(overlay);
            overlay.FadeTo(alpha, FadeSeconds).Delay(FadeDelay);
        }
    }

    private const float FadeSeconds = 0.2f;
    private const float FadeDelay = 0.1f;

    public void OnFingerDown(PointerEvent _)
    {
        if (_isFingerDown)
            return;
        _isFingerDown = true;
        if (!_hasAudioPlayed)
        {
            _hasAudioPlayed = true;
            Audio.Play(RubSound);
        }
        ShowTip(false);
    }

    private void ShowTip(bool shown)
    {
        TipRoot?.Active = shown;
        _tipHint?.Active = shown;
    }

    public void OnDrag(Vector2 delta)
    {
        if (delta.Y == 0 || _clips is not { Current.Name: "Animation" } clips || _closingWithAnimation)
            return;
        var step = Math.Clamp(delta.Y * Speed, -MaxStep, MaxStep);
        clips.NormalizedTime = Math.Clamp(clips.NormalizedTime + step, 0, 1);
    }

    public void OnFingerUp(PointerEvent _)
    {
        _isFingerDown = false;
        CloseWithAnimation();
    }

    void IPointerDownHandler.OnPointerDown(PointerEvent pointer) => OnFingerDown(pointer);

    void IPointerUpHandler.OnPointerUp(PointerEvent pointer) => OnFingerUp(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => OnDrag(pointer.Delta);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_rubAnimation is { IsAlive: true } scene)
            scene.Destroy();
        if (_ui is { IsAlive: true } ui)
            ui.Destroy();
        Audio.Stop(RubSound);
    }
}
