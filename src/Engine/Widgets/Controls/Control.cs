using Engine.Graphics;

namespace Engine.Widgets;

/// <summary>Something the player operates. It follows the pointer and shows its state on its <see cref="Target"/>.</summary>
public abstract class Control
    : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, ISelectHandler
{
    [NotCopied]
    private bool _hovered, _pressed, _selected;

    [NotCopied]
    private float _fadeLeft;

    [NotCopied]
    private double _shownAt, _pressedAt;

    /// <summary>What <see cref="Colors"/> and <see cref="Sprites"/> apply to; by default the graphic of the same node.</summary>
    public Graphic? Target { get; set; }

    public ColorBlock? Colors { get; set; }
    public SpriteState? Sprites { get; set; }
    public ControlState State { get; private set; }

    /// <summary>Raised at each transition, for looks that colours and pictures cannot give.</summary>
    public Signal<ControlState> OnStateChanged { get; } = new();

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    /// <summary>Whether the control answers the player now.</summary>
    public bool IsUsable => IsRunning && Interactable;

    /// <summary>
    /// For a control that comes up where the player may be about to click something else: a click whose press comes this soon
    /// after the control appears is taken as aimed at what stood there before, and does nothing. A call from code still acts.
    /// </summary>
    public float ClickGuardSeconds { get; set; }

    /// <summary>
    /// Whether a press now would click the control: it has been in view long enough, and it has not just come out from under a
    /// control that the pointer clicked away a moment ago, whose double click's second press it would take.
    /// </summary>
    public bool IsArmed => IsRunning && Node.Stage!.UnscaledElapsed - _shownAt >= ClickGuardSeconds && !Node.Stage.Service<PointerSystem>().HoldsBack(Node);

    /// <summary>For a control that was kept from view and comes up only now: its guard counts from here.</summary>
    public void RestartClickGuard() => _shownAt = Node.Stage?.UnscaledElapsed ?? _shownAt;

    /// <summary>Whether the click of the press that ends now is meant for this control.</summary>
    protected bool TakesPointerClick => IsUsable && (ClickGuardSeconds <= 0 || _pressedAt - _shownAt >= ClickGuardSeconds);

    public void OnPointerEnter(PointerEvent pointer) => Set(ref _hovered, true);

    public void OnPointerExit(PointerEvent pointer) => Set(ref _hovered, false);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        _pressedAt = Node.Stage!.UnscaledElapsed;
        Set(ref _pressed, true);
    }

    public virtual void OnPointerUp(PointerEvent pointer) => Set(ref _pressed, false);

    public virtual void OnSelect() => Set(ref _selected, true);

    public virtual void OnDeselect() => Set(ref _selected, false);

    public void Select() => Input.Selected = Node;

    protected override void OnEnable()
    {
        _shownAt = Node.Stage!.UnscaledElapsed;
        Target ??= Get<Graphic>();
        RefreshState(instant: true);
    }

    protected override void OnDisable()
    {
        (_hovered, _pressed, _selected) = (false, false, false);
        if (Input.Selected == Node)
            Input.Selected = null;
    }

    protected override void OnLateUpdate()
    {
        if (_fadeLeft > 0)
            Fade(Math.Min(Time.Delta / _fadeLeft, 1));
    }

    /// <summary>Shows a state.</summary>
    protected virtual void Transition(ControlState state, bool instant)
    {
        if (Sprites is not null && Target is Image image)
            image.OverrideSprite = Sprites[state];
        _fadeLeft = Colors?.FadeDuration ?? 0;
        if (instant || _fadeLeft == 0)
            Fade(1);
        OnStateChanged.Invoke(state);
    }

    private void Fade(float step)
    {
        _fadeLeft *= 1 - step;
        if (Colors is { Multiplier: var gain } && Target is not null)
            Target.Color = Color.Lerp(Target.Color, Colors[State] * new Color(gain, gain, gain), step);
    }

    private void Set(ref bool flag, bool value)
    {
        flag = value;
        RefreshState();
    }

    private void RefreshState(bool instant = false)
    {
        var previous = State;
        State = (Interactable, _pressed, _hovered, _selected) switch
        {
            (false, _, _, _) => ControlState.Disabled,
            (_, true, _, _) => ControlState.Pressed,
            (_, _, true, _) => ControlState.Highlighted,
            (_, _, _, true) => ControlState.Selected,
            _ => ControlState.Normal,
        };
        if (IsRunning && (instant || State != previous))
            Transition(State, instant);
    }
}
