namespace Game.Lobby;

/// <summary>
/// The lobby's mini slot, made once and shown again on each opening. Until its machine ships, opening it shows the slots' coming-soon
/// panel instead.
/// </summary>
public sealed class SlotDialog : Dialog
{
    public const string Key = "Lobby/Slots/SlotDialog";

    private static SlotDialog? _instance;

    /// <summary>Where the player opened it from, for the analytics of the spin.</summary>
    public string? Source { get; private set; }

    public static void ShowStatic(string source)
    {
        Audio.Play(UiSounds.ButtonClick);
        if (_instance is not { IsAlive: true })
            _instance = Templates.Find(Key) is null ? null : UIUtil.CreateDialog<SlotDialog>(Key);
        if (_instance is null)
        {
            SlotComingSoonPanel.OpenForMiniSlot();
            return;
        }
        _instance.Source = source;
        _instance.Show();
    }

    /// <summary>Made again in the next scene that asks, so that the old scene's objects go with it.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this)
            _instance = null;
    }
}
