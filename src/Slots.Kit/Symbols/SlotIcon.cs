using Engine.Graphics;

namespace Slots.Kit;

/// <summary>One entry of a machine's icon table: the symbol's picture, its blurred picture for a turning reel and its own win effects.</summary>
public class SlotIcon
{
    /// <summary>The symbol id, the name of its picture; the hall's machines find an icon by it.</summary>
    public string? Name;
    public Sprite? iconSprite;
    public bool useWildSubstitute = true;
    public Sprite? iconBlur;
    public List<WinSymbolBehavior>? privateWinBehaviors;

    public SlotIcon()
    {
    }

    public SlotIcon(Sprite? iconSprite, List<WinSymbolBehavior>? privateWinBehaviors, bool useWildSubstitute)
    {
        this.iconSprite = iconSprite;
        this.privateWinBehaviors = privateWinBehaviors;
        this.useWildSubstitute = useWildSubstitute;
    }

    /// <summary>The first of the icon's own templates whose tag contains <paramref name="tag"/>, or none.</summary>
    public WinSymbolBehavior? GetWinPrefab(string tag) =>
        privateWinBehaviors?.FirstOrDefault(b => b is not null && (b.WinTag ?? "").Contains(tag, StringComparison.Ordinal));

    /// <summary>All of the icon's own templates, for the hall's machines that play every one; none when there are none.</summary>
    public List<WinSymbolBehavior>? GetWinPrefab() => privateWinBehaviors is { Count: > 0 } list ? list : null;

    public override string ToString() => iconSprite?.Name ?? "no sprite";
}
