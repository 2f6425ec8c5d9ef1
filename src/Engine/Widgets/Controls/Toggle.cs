namespace Engine.Widgets;

/// <summary>A control that is on or off.</summary>
public class Toggle : Control, IClickHandler
{
    private bool _isOn;

    /// <summary>Raised for a real change only, whether the player or code made it.</summary>
    public Signal<bool> OnValueChanged { get; } = new();

    /// <summary>Raised whenever the value must be shown, silent changes included. For looks only.</summary>
    public Signal<bool> OnShow { get; } = new();

    /// <summary>Shown while the toggle is on.</summary>
    public Node? OnMark { get; set; }

    /// <summary>Shown while the toggle is off.</summary>
    public Node? OffMark { get; set; }

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            value?.Join(this);
        }
    }

    public void SetWithoutNotify(bool on) => Set(on, notify: false);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (TakesPointerClick && !(_isOn && Group is { AllowAllOff: false }))
            IsOn = !_isOn;
    }

    internal void Set(bool on, bool notify)
    {
        if (on == _isOn)
            return;
        _isOn = on;
        if (on)
            Group?.SwitchOffOthers(this, notify);
        Show();
        if (notify)
            OnValueChanged.Invoke(on);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Join(this);
        Show();
    }

    protected override void OnDestroy() => Group?.Leave(this);

    private void Show()
    {
        OnMark?.Active = _isOn;
        OffMark?.Active = !_isOn;
        OnShow.Invoke(_isOn);
    }
}
