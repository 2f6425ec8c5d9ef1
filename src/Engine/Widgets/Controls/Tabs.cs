namespace Engine.Widgets;

/// <summary>A row of tab toggles, of which one is always on, and the pages they show: the page of the tab that is on.</summary>
public class Tabs : Component
{
    private int _selected;

    /// <summary>Raised with the index of the tab that the player or code switched to.</summary>
    public Signal<int> OnChanged { get; } = new();

    /// <summary>One toggle for each tab, in order.</summary>
    public List<Toggle> Buttons { get; } = [];

    /// <summary>The page of each tab; a tab may have none.</summary>
    public List<Node?> Pages { get; } = [];

    public int Selected { get => _selected; set => Select(value, notify: true); }

    public void SetWithoutNotify(int index) => Select(index, notify: false);

    protected override void OnCreate()
    {
        var group = Node.GetOrAdd<ToggleGroup>();
        group.AllowAllOff = false;
        foreach (var (index, toggle) in Buttons.Index())
        {
            toggle.Group = group;
            toggle.OnValueChanged.Add(on =>
            {
                if (on)
                    Select(index, notify: true);
            });
        }
        Show();
    }

    private void Select(int index, bool notify)
    {
        index = Math.Clamp(index, 0, Math.Max(Buttons.Count - 1, 0));
        var changed = index != _selected;
        _selected = index;
        Show();
        if (changed && notify)
            OnChanged.Invoke(index);
    }

    private void Show()
    {
        for (var i = 0; i < Buttons.Count; i++)
            Buttons[i].SetWithoutNotify(i == _selected);
        for (var i = 0; i < Pages.Count; i++)
            Pages[i]?.Active = i == _selected;
    }
}
