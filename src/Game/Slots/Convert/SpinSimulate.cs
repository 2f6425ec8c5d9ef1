/*
 * Create does the whole conversion in one pass, on the scene that its own node hangs in. It climbs
 * to the root, reads the local controller and win controller through LocalEngine, then adds the
 * online components, which refer to one another: the view holds the reels, the animation manager
 * draws on the view's canvas, and the manager keeps the icons and the wheel. Local components are
 * left in place, because their settings are still being copied; ConvertedMachines.Convert calls
 * Create first and strips them afterwards. The small lookup helpers throw through Missing.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Slots;
using Slots.Kit;

namespace Game.NewSlots;

/// <summary>
/// Turns a machine scene of the local engine into a server-driven one: finds the local objects by name, adds the online
/// controller, main view, reels, animation manager, pop-up controller, sound kit and wheel beside them and fills them from the local
/// settings. The local engine is read by member name only, as the client holds no reference to it. A missing object or component
/// stops the conversion where it is found missing.
/// </summary>
public sealed class SpinSimulate : Component
{
    /// <summary>
    /// ConvertedMachines.SymbolWin is registered under this prefix and splits the rest of the key
    /// into theme, "Prefabs", "SymbolWin" and effect, so a change to the key's shape must be made
    /// in both places.
    /// </summary>
    public const string Folder = "Game/Slots/Custom/";
    public const string ControllerName = "SlotController";
    public const string MenuName = "SlotMenuController";
    public const string JackpotTextPath = "HeaderMenu/JackPotOutput/Image/Text";
    public const string PopupsName = "CanvasOverlay(for popups)";
    public const string AudioObjectName = "SoundMaster";
    public const string WheelCreatorName = "FortuneWheelCreator";
    public const string AnimationName = "SlotAnimation";
    /// <summary>
    /// Compared with a component's full type name at run time, so renaming the type breaks the
    /// conversion without a compile error.
    /// </summary>
    public const string WinControllerType = "Game.Slots.WinController";
    public const string RayCasterType = "Game.Slots.RayCaster";
    public const int ReelCount = 5;

    /// <summary>The folder of the machine's assets under <see cref="Folder"/>.</summary>
    public string SlotName { get; set; } = "Slot2";

    public string SlotPath { get; set; } = "";

    /// <summary>The key of a symbol's win effect: the picture's name with "Anim" after it, in the machine's folder.</summary>
    public static string SymbolWinKey(string slotName, string pictureName) => Folder + slotName + "/Prefabs/SymbolWin/" + pictureName + "Anim";

    /// <summary>
    /// The index counts from 0: ReelName(0) gives "SlotGroup (0)", and with five reels the last is
    /// "SlotGroup (4)".
    /// </summary>
    public static string ReelName(int index) => $"SlotGroup ({index})";

    /// <summary>
    /// Set SlotName and attach the node to the scene before calling this, and call it once, as each
    /// call adds another set of components. An exception midway leaves what was already added.
    /// </summary>
    public void Create()
    {
        var scene = Top(Node);
        var controllerNode = Named(scene, ControllerName);
        var local = Local(controllerNode, LocalEngine.SlotControllerType);
        var winController = Local(controllerNode, WinControllerType);

        var manager = controllerNode.Add(new SlotsManager());
        // Unlike the scene's named objects, the coin rain may be absent: with no template the
        // property is null and the conversion goes on.
        manager.CoinRain = ResUtil.Load<Template>(SlotsManager.CoinRainKey, Node)?.Build();

        manager.slotIcons = [.. ((IEnumerable<SlotIcon>)LocalEngine.Get(local, "slotIcons")!).Select(Icon)];

        // ToList builds the reels here, in index order, so a missing reel throws before the view
        // is added.
        var reels = Enumerable.Range(0, ReelCount).Select(k => Reel(Named(scene, ReelName(k)))).ToList();

        var view = controllerNode.Add(new SlotsMainView
        {
            MainCanvas = Named(scene, PopupsName),
            SpinBtn = Need<Button>(scene, "ButtonSpin"),
            AutoSpinBtn = Need<Button>(scene, "ButtonAutoSpin"),
            SettingBtn = Need<Button>(scene, "ButtonSettings"),
            HelpBtn = Need<Button>(scene, "ButtonHelp"),
            SpinText = Need<Label>(scene, "TextSpin"),
            WinAmountText = Need<Label>(scene, "WinAmountText"),
            BalanceText = Need<Label>(scene, "TextBalanceSum"),
            BetText = Need<Label>(scene, "TextTotalBetAmount"),
            BetPlusBtn = Need<Button>(scene, "ButtonPlus"),
            BetMinusBtn = Need<Button>(scene, "ButtonMinus"),
            SlotStartSound = Sound(local, "SlotStartSound"),
            SlotStopSound = Sound(local, "SlotStopSound"),
            ScatterShowSound = Sound(local, "ScatterShowSound"),
            JackpotAmountText = Named(Named(scene, MenuName), JackpotTextPath, path: true).Get<Label>() ?? throw Missing(JackpotTextPath, nameof(Label)),
            SpeedToggle = Need<Toggle>(scene, "ButtonSpeed"),
        });
        // ConvertedMachines.RemoveLocal spares just the reels in this list, so one left out would
        // be removed with the local ones.
        view.SlotGroupBehaviors.AddRange(reels);
        // OfType drops null entries, so the view receives only sounds that exist.
        view.JackpotShowSounds.AddRange(((IEnumerable<SoundItem?>)LocalEngine.Get(local, "JackpotShowSounds")!).OfType<SoundItem>());

        var fountains = scene.Subtree(includeInactive: true).Select(node => node.Get<CoinProcAnim>()).OfType<CoinProcAnim>().ToArray();
        scene.AddChild(new Node(AnimationName)).Add(new SlotsAnimationManager
        {
            AnimRoot = view.MainCanvas,
            WinAnimationEffect = (Node?)LocalEngine.Get(local, "WinAnimationEffect"),
            WinAnimation50Effect = (Node?)LocalEngine.Get(local, "WinAnimation50Effect"),
            SymbolStopEffect = (Node?)LocalEngine.Get(local, "SymbolStopEffect"),
            WinAnimationRoot = Named(scene, "WinAmountText"),
            WinMoveEffect = (Node?)LocalEngine.Get(winController, "WinMoveEffect"),
            WinMoveFinishEffect = (Node?)LocalEngine.Get(winController, "WinMoveFinishEffect"),
            BalanceStartSound = Sound(local, "BalanceStartSound"),
            BalanceEndSound = Sound(local, "BalanceEndSound"),
            // The kit's fountain is one component for both kinds of machine: the scene's own are the online ones.
            CoinsFountains = fountains,
        });

        Named(scene, PopupsName).Add(new PopUpsController());
        // The local sound master is looked up before the online one joins the same node. That
        // order matters later too, as RemoveLocal keeps the last SoundMaster on a node.
        var localSound = Named(scene, AudioObjectName).Components.OfType<SoundMaster>().FirstOrDefault() ?? throw Missing(AudioObjectName, nameof(SoundMaster));
        Named(scene, AudioObjectName).Add(new SoundMaster
        {
            music = localSound.music,
            buttonClick = localSound.buttonClick,
            startMusicVolume = localSound.startMusicVolume,
            startVolume = localSound.startVolume,
            useMusicVolumeControl = true,
        });
        var creator = Named(scene, WheelCreatorName);
        var localWheel = creator.Get<FortuneWheelInstantiator>() ?? throw Missing(WheelCreatorName, nameof(FortuneWheelInstantiator));
        // The manager must hold the new wheel creator, not the local one: Convert hands this
        // property to RemoveLocal as the one to keep.
        manager.Instantiator = creator.Add(new FortuneWheelInstantiator
        {
            fortuneWheelPrefab = localWheel.fortuneWheelPrefab,
            autoClose = localWheel.autoClose,
            autoCloseTime = localWheel.autoCloseTime,
        });
    }

    /// <summary>The topmost node above <paramref name="node"/>.</summary>
    private static Node Top(Node node)
    {
        var top = node;
        while (top.Parent is { } parent)
            top = parent;
        return top;
    }

    /// <summary>
    /// Carries over picture and blur and builds the win effect at once. With SlotName "Slot2" and a
    /// picture named "Bell", it loads "Game/Slots/Custom/Slot2/Prefabs/SymbolWin/BellAnim"; a
    /// missing picture, template or WinSymbolBehavior throws.
    /// </summary>
    private SlotIcon Icon(SlotIcon local)
    {
        var name = local.iconSprite?.Name ?? throw Missing("slotIcons", nameof(Sprite));
        var effect = ResUtil.Load<Template>(SymbolWinKey(SlotName, name), Node)?.Build().Get<WinSymbolBehavior>()
            ?? throw Missing(SymbolWinKey(SlotName, name), nameof(WinSymbolBehavior));
        return new SlotIcon(local.iconSprite, [effect], true) { iconBlur = local.iconBlur, Name = name };
    }

    /// <summary>An online reel beside the local one, whose window points are the local cells below it in their order.</summary>
    private static SlotGroupBehavior Reel(Node node)
    {
        var cells = node.Subtree(includeInactive: true).Where(cell => cell.Components.Any(c => c.GetType().FullName == RayCasterType)).ToList();
        if (cells.Count == 0)
            throw Missing(node.Name, RayCasterType);
        // Fetched before the online reel is added to the same node, so that it can only be the
        // local one. Without a local reel, the new one keeps its default timing and tile sizes.
        var local = node.Get<SlotGroupBehavior>();
        var reel = node.Add(new SlotGroupBehavior());
        if (local is not null)
            (reel.delayInMainTurn, reel.spinStartDelay, reel.tileSizeY, reel.gapY) = (local.delayInMainTurn, local.spinStartDelay, local.tileSizeY, local.gapY);
        reel.rayCasters = [.. cells];
        return reel;
    }

    /// <summary>
    /// A setting that is null stays null, while a value of another type fails the cast.
    /// </summary>
    private static SoundItem? Sound(object local, string name) => (SoundItem?)LocalEngine.Get(local, name);

    /// <summary>
    /// The full name must match exactly, so a component of a derived type is not found.
    /// </summary>
    private static Component Local(Node node, string typeName) =>
        node.Components.FirstOrDefault(c => c.GetType().FullName == typeName) ?? throw Missing(node.Name, typeName);

    /// <summary>
    /// By name, the first match in the subtree wins, inactive nodes included; with path set, name
    /// is a path resolved from the given node.
    /// </summary>
    private static Node Named(Node scene, string name, bool path = false) =>
        (path ? scene.Find(name) : scene.Subtree(includeInactive: true).FirstOrDefault(node => node.Name == name)) ?? throw Missing(name, "object");

    /// <summary>
    /// Only the first node of that name is examined: if it lacks the component this throws, even
    /// when a later namesake has one.
    /// </summary>
    private static T Need<T>(Node scene, string name) where T : class => Named(scene, name).Get<T>() ?? throw Missing(name, typeof(T).Name);

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it after "?? throw"
    /// within an expression.
    /// </summary>
    private static InvalidOperationException Missing(string where, string what) => new($"The scene has no {what} at \"{where}\".");
}
