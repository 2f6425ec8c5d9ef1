using Engine.Graphics;

namespace Varnel;

/// <summary>
/// A machine of the game, scenes 1 and up: the local engine's machine of the theme, with the game's own controller and purse, sound that keeps the
/// player's switches, the loader that goes back to the lobby (its button and Escape), and the meta features, which count its spins
/// and wins and offer its level-ups.
/// </summary>
internal static class MachineScene
{
    [Template("Varnel/Egypt")]
    private static Node Egypt() => Build("Egypt");

    [Template("Varnel/China")]
    private static Node China() => Build("China");

    [Template("Varnel/Greek")]
    private static Node Greek() => Build("Greek");

    [Template("Varnel/Halloween")]
    private static Node Halloween() => Build("Halloween");

    internal static Node Build(string theme)
    {
        var root = Game.Slots.LocalMachines.Build(theme, () => new SlotController());
        var managers = root.Children.First(n => n.Name == "Managers");

        var purse = managers.GetInChildren<Game.Slots.SlotPlayer>()!;
        var player = purse.Node;
        purse.RemoveNow();
        player.Add(new SlotPlayer { saveData = true });

        // The player's sound and music switches stand as they were left.
        managers.GetInChildren<Game.Slots.SoundMaster>()!.switchOnAtWake = false;

        var loader = root.AddChild(new Node("SceneLoader")).FillParent();
        loader.Add(new Canvas { OverrideSorting = true, SortingOrder = Managers.LoaderSortingOrder });
        loader.Add(new DontDestroyObj());
        loader.Add(new SceneLoader { loadingScreenTemplate = Windows.LoadingScreen() });
        root.Add(new BackButton { firstScene = TemplateScenes.Lobby });

        var slot = root.GetInChildren<SlotController>(includeInactive: true)!;
        slot.ExitEvent.Bind(() => SceneLoader.Instance?.LoadScene(0));
        (slot.BigWinPrefab, slot.FreeGamesPUPrefab) = (Windows.BigWin(theme), Windows.FreeGames(theme));

        var gui = root.GetInChildren<Slots.Kit.GuiController>(includeInactive: true)!;
        Meta.Add(root, gui);
        root.AddChild(new Node("Level")).Add(new LevelGUIController { levelUpMessageTemplate = Windows.LevelUp() });
        return root;
    }
}
