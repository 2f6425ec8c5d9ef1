/*
 * Builds preview scenes that each bring up one window by themselves. A sample builds a lobby or a
 * machine scene, clears the daily-reward template so that window cannot come up too, and adds an
 * Opener to the root. The Opener waits a moment after its start and then runs the sample's action
 * through the live GUI controller, player or slot events.
 */
namespace Varnel;

/// <summary>The game's windows as a player sees them, each open over the lobby.</summary>
internal static class TemplateSamples
{
    [Sample("Varnel/Windows/DailyReward")]
    internal static Node DailyReward() => Over(meta => meta.DailyRewardWindow);

    [Sample("Varnel/Windows/Achievements")]
    internal static Node Achievements() => Over(meta => meta.AchievementsWindow);

    [Sample("Varnel/Windows/Deal")]
    internal static Node Deal() => Over(meta => meta.DealWindow);

    [Sample("Varnel/Windows/Shop")]
    internal static Node Shop() => Over(meta => meta.ShopWindow);

    [Sample("Varnel/Windows/Settings")]
    internal static Node Settings() => Over(_ => Windows.Settings());

    [Sample("Varnel/Windows/LevelXp")]
    internal static Node LevelXp() => Over(_ => Windows.LevelXp());

    /// <summary>
    /// Raises the player's level by one instead of naming a window, so the sample depends on the
    /// game's own response to a level change.
    /// </summary>
    [Sample("Varnel/Windows/LevelUp")]
    internal static Node LevelUp()
    {
        var lobby = Lobby(out _);
        lobby.Add(new Opener { open = () => SlotPlayer.Instance?.AddLevel(1) });
        return lobby;
    }

    [Sample("Varnel/Windows/BigWin")]
    internal static Node BigWin() => OverMachine("China", slot => slot.BigWinPrefab, "12500");

    [Sample("Varnel/Windows/Jackpot")]
    internal static Node Jackpot() => OverMachine("Egypt", slot => Windows.Jackpot("Egypt"), "1000");

    [Sample("Varnel/Windows/FreeGames")]
    internal static Node FreeGames() => OverMachine("Halloween", slot => slot.FreeGamesPUPrefab, "10");

    [Sample("Varnel/Windows/Chests")]
    internal static Node Chests()
    {
        // Clearing the template on the next line must come before the scene starts running, as in
        // Lobby.
        var root = MachineScene.Build("Greek");
        root.GetInChildren<DailyRewardGUIController>(includeInactive: true)!.dailyRewardPUTemplate = null;
        root.Add(new Opener { open = () => Game.Slots.SlotEvents.Instance?.ShowChestMiniGame() });
        return root;
    }

    private static Node OverMachine(string theme, Func<SlotController, PopUpsController?> banner, string text)
    {
        var root = MachineScene.Build(theme);
        root.GetInChildren<DailyRewardGUIController>(includeInactive: true)!.dailyRewardPUTemplate = null;
        var slot = root.GetInChildren<SlotController>(includeInactive: true)!;
        // The banner is picked when the action runs, not when the scene is built, so it reads the
        // slot's prefab as it stands then. Without a GUI controller the banner function is not
        // called at all.
        root.Add(new Opener { open = () => GuiController.Instance?.ShowMessage(banner(slot), "", text, 60, null) });
        return root;
    }

    private static Node Over(Func<Meta, PopUpsController> window)
    {
        var lobby = Lobby(out var meta);
        // Unlike the banner in OverMachine, the window is chosen or built here, before the lobby
        // starts; the action only shows it.
        var shown = window(meta);
        lobby.Add(new Opener { open = () => GuiController.Instance?.ShowPopUp(shown) });
        return lobby;
    }

    private static Node Lobby(out Meta meta)
    {
        var root = LobbyScene.Build();
        // LastMeta is read only after Build has run, and the samples require it to be set by then.
        meta = LobbyScene.LastMeta!;
        // The day's reward would open over every sample by itself.
        root.GetInChildren<DailyRewardGUIController>(includeInactive: true)!.dailyRewardPUTemplate = null;
        return root;
    }

    /// <summary>Opens the sample's window once the lobby has started.</summary>
    private sealed class Opener : Component
    {
        public Action? open;

        /// <summary>
        /// The field is read when the 0.2 seconds are over, and a null action does nothing.
        /// </summary>
        protected override void OnStart() => this.After(0.2f, () => open?.Invoke());
    }
}
