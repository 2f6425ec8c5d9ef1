namespace Engine.Widgets;

/// <summary>Keeps at most one of its toggles on. The one that goes off reports before the one that comes on.</summary>
public class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>Lets the player switch off the toggle that is on. Code always may.</summary>
    public bool AllowAllOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    /// <summary>The toggle that is on.</summary>
    public Toggle? Current => _toggles.Find(toggle => toggle.IsOn);

    public void SetAllOff(bool notify = true) => SwitchOffOthers(null, notify);

    internal void Join(Toggle toggle)
    {
        if (_toggles.Contains(toggle))
            return;
        _toggles.Add(toggle);
        if (toggle.IsOn)
            SwitchOffOthers(toggle, notify: true);
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>Works on a pooled copy, as the toggles' handlers may change the group, and a page's dots switch on a still screen.</summary>
    internal void SwitchOffOthers(Toggle? kept, bool notify)
    {
        var count = _toggles.Count;
        var toggles = KeptPool<Toggle>.Instance.Rent(count);
        _toggles.CopyTo(toggles);
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (toggles[i] != kept)
                    toggles[i].Set(false, notify);
            }
        }
        finally
        {
            Array.Clear(toggles, 0, count);
            KeptPool<Toggle>.Instance.Return(toggles);
        }
    }
}
