using Engine.Graphics;

namespace Varnel;

/// <summary>What every scene of the game carries: GUI controller, sound, touch, purse, loader and the meta features' controllers.</summary>
internal static class Managers
{
    /// <summary>The loading screen covers everything, the windows included.</summary>
    public const int LoaderSortingOrder = 5000;

    /// <summary>The managers under <paramref name="root"/>, the GUI controller's node filling the screen above the scene.</summary>
    public static GuiController Add(Node root)
    {
        var keep = root.AddChild(new Node("Managers"));
        keep.AddChild(new Node("Sound")).Add(new SoundMaster { buttonClick = Engine.Sound.Audio.Mixer.Find(SlotSounds.ButtonClick) });
        keep.AddChild(new Node("Touch")).Add(new TouchPadS());
        keep.AddChild(new Node("Player")).Add(new SlotPlayer { saveData = true });

        var loader = new Node("SceneLoader").FillParent();
        loader.Add(new Canvas { OverrideSorting = true, SortingOrder = LoaderSortingOrder });
        loader.Add(new DontDestroyObj());
        loader.Add(new SceneLoader { loadingScreenTemplate = Windows.LoadingScreen() });
        root.AddChild(loader);

        var gui = root.AddChild(new Node("Gui")).FillParent().Add(new GuiController());
        gui.MessageWindowTemplate = Windows.Message();
        return gui;
    }
}
