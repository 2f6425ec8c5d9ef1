namespace Game.Room;

/// <summary>One playing card on a table, with the overlays that darken, outline or shadow it.</summary>
public abstract class CardView : Component
{
    /// <summary>The card lies face down, as a hole card does.</summary>
    public bool IsDark { get; set; }

    /// <summary>The card last shown.</summary>
    public Card? Card { get; set; }

    public Node? Mask { get; set; }
    public Node? OutLine { get; set; }
    public Node? Shadow { get; set; }

    protected override void OnCreate()
    {
        ShowMask(false);
        ShowOutline(false);
        ShowShadow(false);
    }

    public virtual void ShowContent(bool show) { }

    public abstract void SetContent(Card card);

    public virtual void SetContent(Card card, bool showShadow) { }

    public virtual void ShowMask(bool show) => Toggle(Mask, show);

    public virtual void ShowShadow(bool show) => Toggle(Shadow, show);

    public virtual void ShowOutline(bool show) => Toggle(OutLine, show);

    private static void Toggle(Node? overlay, bool show)
    {
        if (overlay is { IsAlive: true })
            overlay.Active = show;
    }
}
