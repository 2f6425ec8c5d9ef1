using Engine.Graphics;

namespace Engine.Widgets;

/// <summary>
/// A choice among texts, shown in a caption and picked from a list that drops over everything else. The caption can be written apart
/// from the choice, and a choice can be raised again from code even when it does not change.
/// </summary>
public class DropDown : Control, IClickHandler
{
    /// <summary>Where the open list and its blocker sort among the canvases: above any dialog.</summary>
    public const int ListSortingOrder = 30000;

    [NotCopied]
    private Node? _blocker;

    [NotCopied]
    private readonly List<Node> _rows = [];

    private int _value;

    /// <summary>Where the list was made to drop: anchors, pivot and offset, taken when it first opens.</summary>
    [NotCopied]
    private (Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position)? _placement;

    /// <summary>Raised with the chosen index for a real change, or for any change that <see cref="SetValue"/> forces.</summary>
    public Signal<int> OnValueChanged { get; } = new();

    public List<string> Options { get; } = [];

    /// <summary>Shows the chosen option's text; code may write another.</summary>
    public Label? Caption { get; set; }

    /// <summary>The list that opens under the caption; inactive while closed.</summary>
    public Node? List { get; set; }

    /// <summary>Where the rows go inside <see cref="List"/>.</summary>
    public Node? Content { get; set; }

    /// <summary>An inactive row that is copied for each option: its first label shows the text, and a child "Check" marks the choice.</summary>
    public Node? ItemTemplate { get; set; }

    public bool IsExpanded => List is { Active: true };

    /// <summary>The chosen index, or -1 while there are no options.</summary>
    public int Value { get => _value; set => SetValue(value); }

    public string CaptionText { get => Caption?.Text ?? ""; set => Caption?.Text = value; }

    /// <summary>Chooses an option. <paramref name="force"/> raises <see cref="OnValueChanged"/> even if it was chosen already.</summary>
    public void SetValue(int index, bool force = false)
    {
        var previous = _value;
        SetValueWithoutNotify(index);
        if (force || _value != previous)
            OnValueChanged.Invoke(_value);
    }

    public void SetValueWithoutNotify(int index)
    {
        _value = Options.Count == 0 ? -1 : Math.Clamp(index, 0, Options.Count - 1);
        RefreshShownValue();
    }

    /// <summary>Writes the chosen option's text into the caption again.</summary>
    public void RefreshShownValue()
    {
        CaptionText = _value >= 0 && _value < Options.Count ? Options[_value] : "";
        for (var i = 0; i < _rows.Count; i++)
            _rows[i].Find("Check")?.Active = i == _value;
    }

    public void AddOptions(IEnumerable<string> options)
    {
        Options.AddRange(options);
        if (_value < 0)
            _value = 0;
        SetValueWithoutNotify(_value);
    }

    public void ClearOptions()
    {
        Options.Clear();
        Hide();
        SetValueWithoutNotify(-1);
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        if (IsExpanded)
            Hide();
        else
            Show();
    }

    /// <summary>Opens the list, with one row for each option, over a blocker that closes it when the player clicks elsewhere.</summary>
    public void Show()
    {
        if (List is null || IsExpanded || !IsUsable || Options.Count == 0)
            return;
        var layer = Node.GetInParents<Canvas>()?.SortingLayer ?? 0;
        _blocker = MakeBlocker(layer);
        var canvas = List.GetOrAdd<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder, canvas.Unclipped) = (true, layer, ListSortingOrder, true);
        List.Active = true;
        MakeRows();
        RefreshShownValue();
        Layout.Rebuild(List);
        PlaceList(List);
        if (_value >= 0 && _value < _rows.Count)
            _rows[_value].GetInParents<ScrollView>()?.Reveal(_rows[_value]);
    }

    public void Hide()
    {
        List?.Active = false;
        _blocker?.Destroy();
        _blocker = null;
        foreach (var row in _rows)
        {
            row.Active = false;
            row.Destroy();
        }
        _rows.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        List?.Active = false;
        RefreshShownValue();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void MakeRows()
    {
        if (ItemTemplate is null)
            return;
        var parent = Content ?? List!;
        for (var i = 0; i < Options.Count; i++)
        {
            var index = i;
            var row = ItemTemplate.Copy(parent);
            row.Name = $"Item {i}: {Options[i]}";
            row.Active = true;
            row.GetInChildren<Label>()?.Text = Options[i];
            row.GetOrAdd<Button>().OnClick.Add(() => Choose(index));
            _rows.Add(row);
        }
    }

    /// <summary>
    /// Drops the list where it was made to, or, when that runs past the bottom of the screen and there is more room above the
    /// caption, opens it upwards, mirrored about the caption.
    /// </summary>
    private void PlaceList(Node list)
    {
        _placement ??= (list.AnchorMin, list.AnchorMax, list.Pivot, list.AnchoredPosition);
        (list.AnchorMin, list.AnchorMax, list.Pivot, list.AnchoredPosition) = _placement.Value;
        var (bottom, top) = (-Screen.Size.Y / 2, Screen.Size.Y / 2);
        var caption = Node.WorldRect;
        if (list.WorldRect.Y >= bottom || top - caption.YMax <= caption.Y - bottom)
            return;
        static Vector2 Mirror(Vector2 point) => new(point.X, 1 - point.Y);
        (list.AnchorMin, list.AnchorMax, list.Pivot) = (Mirror(list.AnchorMin), Mirror(list.AnchorMax), Mirror(list.Pivot));
        list.AnchoredPosition = list.AnchoredPosition with { Y = -list.AnchoredPosition.Y };
        Layout.Rebuild(list);
    }

    private void Choose(int index)
    {
        Hide();
        SetValue(index);
    }

    private Node MakeBlocker(int layer)
    {
        var top = Node;
        while (top.Parent is { } parent && parent.Parent?.Parent is not null)
            top = parent;
        var blocker = Node.Create("Blocker", top).FillParent();
        blocker.Add(new Image { Color = Color.Clear });
        var canvas = blocker.Add(new Canvas());
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, layer, ListSortingOrder - 1);
        blocker.Add(new Button()).OnClick.Add(Hide);
        return blocker;
    }
}
