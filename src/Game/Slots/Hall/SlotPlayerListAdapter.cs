namespace Game.Slots;

/// <summary>The other players on the machine, richest first, beside the reels; the hall manager ranks them and plays the changes.</summary>
public sealed class SlotPlayerListAdapter : SlotListAdapter, ISlotPlayerList;
