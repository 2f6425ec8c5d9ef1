using Engine.Widgets;
using Game.Slots;

namespace Game.Lobby;

/// <summary>The machine tiles on pages, opened on the machine that the player entered last, with a button that enters it.</summary>
public sealed class SlotLastGameItem : Component
{
    /// <summary>The tile that the group's button enters.</summary>
    public SlotGameItemView? Item { get; private set; }

    protected override void OnStart()
    {
        var tiles = GetAllInChildren<SlotGameItemView>(includeInactive: true);
        if (tiles.Count == 0)
            return;
        var last = SlotManager.LastMachineId;
        Item = tiles.LastOrDefault(tile => tile.MachineId == last) ?? tiles[0];
        if (Get<Pager>() is { } pager)
            pager.GoTo(PageOf(pager, Item), instant: true);
    }

    public void Enter() => Item?.Enter();

    private static int PageOf(Pager pager, SlotGameItemView tile)
    {
        for (var i = 0; i < pager.PageCount; i++)
        {
            if (tile.Node.IsWithin(pager.Content.Children[i]))
                return i;
        }
        return 0;
    }
}
