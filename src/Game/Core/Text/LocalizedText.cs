using System.Globalization;
using Engine.Graphics;

namespace Game.Core;

/// <summary>
/// Binds a label to an entry of the "UI" string table by its number, so the label follows the language and can be filled with
/// arguments, as a translated template such as "No. {0}".
/// </summary>
public sealed class LocalizedText : Component
{
    public const string Table = "UI";

    private Label? _label;
    private object[] _args = [];
    private string _localizedStr = "";
    private string _originText = "";

    /// <summary>The entry's number in the table; zero or less leaves the label alone.</summary>
    public long KeyId { get; set; }

    /// <summary>What the entry says, for whoever reads the template.</summary>
    public string? Key { get; set; }

    public bool IsBound => KeyId > 0;

    protected override void OnCreate()
    {
        _label = Node.Get<Label>();
        if (_originText.Length == 0)
            _originText = _label?.Text ?? "";
    }

    protected override void OnEnable()
    {
        if (!IsBound)
            return;
        Localizer.Current.Changed += Deliver;
        Deliver();
    }

    protected override void OnDisable()
    {
        if (IsBound)
            Localizer.Current.Changed -= Deliver;
    }

    public void Refresh()
    {
        if (_localizedStr.Length == 0)
            return;
        _label ??= Node.Get<Label>();
        _label?.Text = _args.Length > 0 ? string.Format(CultureInfo.InvariantCulture, _localizedStr, _args) : _localizedStr;
    }

    /// <summary>Fills the entry's text with <paramref name="args"/>; an unbound label ignores it.</summary>
    public void Format(params object[] args)
    {
        if (!IsBound)
            return;
        _args = args;
        Refresh();
    }

    public void FormatTest(params string[] args) => Format([.. args]);

    /// <summary>The entry's text for the language now chosen, filled with <paramref name="args"/>; empty when unbound.</summary>
    public string GetString(params object[] args)
    {
        if (!IsBound)
            return "";
        _args = args;
        _localizedStr = Lookup();
        Refresh();
        return _label?.Text ?? Formatted();
    }

    private void Deliver()
    {
        _localizedStr = Lookup();
        Refresh();
    }

    private string Lookup()
    {
        var localizer = Localizer.Current;
        var id = KeyId.ToString(CultureInfo.InvariantCulture);
        var text = localizer.Find(Table, id);
        return localizer.IsPseudo && text.Length > 0 ? localizer.Disguise(text) : text;
    }

    private string Formatted() => _args.Length > 0 ? string.Format(CultureInfo.InvariantCulture, _localizedStr, _args) : _localizedStr;
}
