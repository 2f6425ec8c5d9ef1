namespace PracticeServer.Slots;

/// <summary>A player's spin at a slot machine was played and paid, at the hall's machines or on the device.</summary>
public sealed record SlotSpun(Account Account);
