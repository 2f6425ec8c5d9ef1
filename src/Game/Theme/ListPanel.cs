using Engine.Widgets;

namespace Game.Theme;

/// <summary>A scrolling list that shows a spinner while it loads and a friendly note when it has nothing to show.</summary>
public sealed class ListPanel : Component
{
    public ScrollView? Scroll { get; set; }
    public Node? Loading { get; set; }
    public Node? Empty { get; set; }

    /// <summary>True from the request until its answer; the list then shows its items, or the empty note if there are none.</summary>
    public bool IsLoading
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    /// <summary>The node that the rows go into.</summary>
    public Node Content => Scroll!.Content;

    protected override void OnEnable() => Refresh();

    protected override void OnLateUpdate() => Refresh();

    private void Refresh()
    {
        var hasItems = false;
        if (Scroll is not null)
        {
            var rows = Scroll.Content.Children;
            for (var i = 0; i < rows.Count && !hasItems; i++)
                hasItems = rows[i].Active;
        }
        Loading?.Active = IsLoading;
        Empty?.Active = !IsLoading && !hasItems;
        Scroll?.Node.Active = !IsLoading && hasItems;
    }
}
