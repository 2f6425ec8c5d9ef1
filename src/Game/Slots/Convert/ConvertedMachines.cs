using Engine.Graphics;
using Game.Slots;
using Slots.Kit;

namespace Game.NewSlots;

/// <summary>
/// The server-driven machines made from the local engine's machines: each theme's local scene converted, given what a machine scene
/// sets by hand (its tile, its sparkle, its id, its flat canvas, its pages), and rid of the local engine, so that only the online
/// machine runs in it.
/// </summary>
public static class ConvertedMachines
{
    public const string KeyRoot = "Game/Slots/Converted/";
    public const string LocalKeyRoot = "Slots/Local/";
    public const string LobbyButton = "LobbyButton";

    /// <summary>
    /// The local panel's buttons that a server-driven machine has no step for: it always plays all its lines, and its bet moves only
    /// along the server's ladder, by the bet's own plus and minus.
    /// </summary>
    public static readonly IReadOnlyList<string> InertButtons = ["LinesMinus", "LinesPlus", "MaxBet"];

    /// <summary>The scene key of a theme's converted machine.</summary>
    public static string Key(string theme) => KeyRoot + theme;

    [Template(KeyRoot)]
    internal static Node? Machine(string theme) => SlotArt.Themes.Contains(theme) ? Convert(theme) : null;

    /// <summary>A symbol's win effect in a theme's folder: the tile pulses three times.</summary>
    [Template(SpinSimulate.Folder)]
    internal static Node? SymbolWin(string rest)
    {
        var parts = rest.Split('/');
        if (parts is not [var theme, "Prefabs", "SymbolWin", var effect] || !SlotArt.Themes.Contains(theme) || !effect.EndsWith("Anim", StringComparison.Ordinal)
            || !SlotArt.Symbols(theme).Contains(effect[..^"Anim".Length]))
            return null;
        return new Node(effect).Add(new WinSpriteScaleBehavior { count = 3 }).Node;
    }

    public static Node Convert(string theme)
    {
        var engine = LocalEngine.Load();
        var scene = Templates.Find(LocalKeyRoot + theme)?.Build() ?? throw new InvalidOperationException($"There is no local machine \"{theme}\".");
        var converter = scene.AddChild(new Node("SpinSimulate")).Add(new SpinSimulate { SlotName = theme });
        converter.Create();

        var controller = scene.Find(SpinSimulate.ControllerName)!;
        var local = controller.Components.First(c => c.GetType() == engine.SlotController);
        var manager = controller.Get<SlotsManager>()!;
        manager.machineID = (string?)LocalEngine.Get(local, "machineID");
        manager.TileTemplate = (Node?)LocalEngine.Get(local, "tilePrefab");
        manager.SymbolParticlesStars = (Node?)LocalEngine.Get(local, "SymbolStopEffect");
        var view = controller.Get<SlotsMainView>()!;
        view.MainUICanvas = scene.Find(SpinSimulate.ControllerName + "/MainUICanvas");
        view.SettingPanel = global::Game.Player.Settings.SettingPanel.Key;
        view.HelpPanel = HelpPanel.Key;
        view.SpinSound = (SoundItem?)LocalEngine.Get(local, "spinSound");
        view.WinFreeSpinSound = (SoundItem?)LocalEngine.Get(local, "winFreeSpinSound");

        RemoveLocal(scene, engine.Module, manager.Instantiator!, view);
        scene.Add(new ConvertedPanel { Manager = manager, LinesText = FieldValue(scene, ConvertedPanel.LinesField), LineBetText = FieldValue(scene, ConvertedPanel.LineBetField) });
        // The local lobby button asked the local engine's host to leave; here the machine leaves by itself.
        scene.Subtree(includeInactive: true).FirstOrDefault(node => node.Name == LobbyButton)?.Get<Engine.Widgets.Button>()?.OnClick.Bind(view.Lobby_Click);
        // Left live they would take a click and do nothing; off, they say so.
        foreach (var node in scene.Subtree(includeInactive: true).Where(node => InertButtons.Contains(node.Name)))
            node.Get<Engine.Widgets.Button>()?.Interactable = false;
        return scene;
    }

    /// <summary>The value of a field of the panel: its label named "Value", beside the field's caption.</summary>
    public static Label? FieldValue(Node scene, string field) => scene.Subtree(includeInactive: true)
        .Where(node => node.Name == field).Select(node => node.Find(ConvertedPanel.ValueName)?.Get<Label>()).FirstOrDefault(label => label is not null);

    /// <summary>
    /// Takes out every component of the local engine, and the kit's components that the local machine had and the online one
    /// replaced: its reels, its wheel, its sound master and its pop-up windows' controller.
    /// </summary>
    private static void RemoveLocal(Node scene, System.Reflection.Assembly module, FortuneWheelInstantiator wheel, SlotsMainView view)
    {
        var keep = new HashSet<Component>(view.SlotGroupBehaviors) { wheel };
        foreach (var node in scene.Subtree(includeInactive: true).ToList())
        {
            var sound = node.Components.OfType<SoundMaster>().LastOrDefault();
            foreach (var component in node.Components.ToList())
            {
                var replaced = component is SlotGroupBehavior or FortuneWheelInstantiator or GuiController || (component is SoundMaster && component != sound);
                if ((component.GetType().Assembly == module || replaced) && !keep.Contains(component))
                    component.RemoveNow();
            }
        }
    }
}
