using Engine.Graphics;

namespace Slots.Kit;

/// <summary>Puts a world text among the sprites: its sorting layer and an order that is never negative.</summary>
public class SpriteText : Component
{
    private int sortingOrder;
    private int sortingLayerID;

    [NotCopied]
    private Graphic? rend;

    public int SortingLayerID
    {
        get => sortingLayerID;
        set
        {
            sortingLayerID = Valid(value);
            RefreshSort();
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = Math.Max(value, 0);
            RefreshSort();
        }
    }

    public void RefreshSort()
    {
        rend ??= Node.Get<Label>();
        if (rend is not null)
            (rend.SortingLayer, rend.SortingOrder) = (sortingLayerID, sortingOrder);
    }

    protected override void OnStart()
    {
        sortingLayerID = Valid(sortingLayerID);
        RefreshSort();
    }

    /// <summary>The layers are numbered from 0, the first; any other number falls back to it.</summary>
    private static int Valid(int layer) => layer >= 0 ? layer : 0;
}
