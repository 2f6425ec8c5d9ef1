namespace Varnel;

/// <summary>The standalone machine's icon entry, which names its lookup by template.</summary>
public class SlotIcon : Slots.Kit.SlotIcon
{
    public SlotIcon()
    {
    }

    public SlotIcon(Engine.Graphics.Sprite? iconSprite, List<Slots.Kit.WinSymbolBehavior>? privateWinBehaviors, bool useWildSubstitute)
        : base(iconSprite, privateWinBehaviors, useWildSubstitute)
    {
    }

    public Slots.Kit.WinSymbolBehavior? GetWinTemplate(string tag) => GetWinPrefab(tag);
}

/// <summary>The standalone machine's tile, which names its win effect by template.</summary>
public class SlotSymbol : Slots.Kit.SlotSymbol
{
    public void ShowWinTemplate(string tag) => ShowWinPrefab(tag);
}

/// <summary>The standalone machine's sprite-sequence effect: it sorts only its own renderer.</summary>
public class WinSpriteSeqAnimBehavior : Slots.Kit.WinSpriteSeqAnimBehavior
{
    public WinSpriteSeqAnimBehavior() => ownRendererOnly = true;
}

/// <summary>The standalone machine's coin fountain, which names its coins by template.</summary>
public class CoinProcAnim : Slots.Kit.CoinProcAnim
{
    public Node[] coinTemplate
    {
        get => coinPrefab;
        set => coinPrefab = value;
    }
}

/// <summary>The standalone machine's wheel, which names its win-sector effect by template.</summary>
public class WheelController : Slots.Kit.WheelController
{
    public Slots.Kit.WinSectorBehavior? winSectorTemplate
    {
        get => winSectorPrefab;
        set => winSectorPrefab = value;
    }
}
