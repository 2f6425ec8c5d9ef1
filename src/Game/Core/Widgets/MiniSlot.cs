namespace Game.Core;

/// <summary>Opens the lobby's mini slot from the kit's widgets, once the slot hall ships it; until then nothing opens.</summary>
internal static class MiniSlot
{
    public const string Key = "Lobby/Slots/SlotDialog";

    public static void Open(string source)
    {
        if (Templates.Find(Key) is null)
        {
            Debuger.Log($"The mini slot is not offered ({source}).");
            return;
        }
        UIUtil.CreateDialog<Dialog>(Key)?.Show(true);
    }
}
