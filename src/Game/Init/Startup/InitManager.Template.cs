/*
 * Builds the loading screen and ties it to the manager that runs the start-up. One helper makes
 * the backdrop, logo, progress bar and two labels and stores the movable ones in the manager's
 * properties, through which the start-up code later drives them. The scene then attaches the
 * manager to a node, while the sample leaves it unattached and only poses the widgets.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Init;

public sealed partial class InitManager
{
    public const string SceneKey = "Init";

    private const float LogoSize = 560;
    private const float ProgressWidth = 900;

    /// <summary>The first scene: the backdrop and the logo over a progress bar, while the start-up runs.</summary>
    [Template(SceneKey)]
    internal static Node BuildScene()
    {
        var manager = new InitManager();
        var root = LoadingScreen(manager);
        // The widgets are already set here, because OnStart hooks ProgressSlider once and skips a
        // null one. The manager sits on its own child node, as OnCreate keeps that node across
        // scenes.
        root.AddChild(new Node(nameof(InitManager))).Add(manager);
        return root;
    }

    [Sample("Init")]
    internal static Node Sample()
    {
        var manager = new InitManager();
        var view = LoadingScreen(manager);
        view.SetParent(Scenes.Root);
        // OnStart has not hooked ShowProgress to this slider, so the bar and its text are set
        // separately.
        manager.ProgressSlider!.Value = 0.57f;
        manager.ProgressAmount!.Text = "57%";
        return view;
    }

    private static Node LoadingScreen(InitManager manager)
    {
        var root = new Node("Loading").FillParent();
        var backdrop = Ui.Picture("Theme/Backdrop.svg");
        backdrop.PreserveAspect = false;
        backdrop.RaycastTarget = false;
        backdrop.Node.FillParent();

        manager.ProgressSlider = Ui.Slider(0, 1, 0);
        manager.ProgressSlider.Interactable = false;
        manager.ProgressSlider.Handle?.Active = false;
        manager.ProgressSlider.Node.SizeDelta = new(ProgressWidth, Ui.ControlHeight);
        manager.ProgressSlider.Node.Get<LayoutItem>()!.MinSize = new(ProgressWidth, Ui.ControlHeight);
        manager.ProgressAmount = Ui.Text("0%", TextStyle.Amount, TextAlign.Center).Named("ProgressAmount");
        manager.ProgressTip = Ui.Hint("Shuffling the deck...", TextAlign.Center).Named("ProgressTip");

        var column = Ui.Column(Space.L, Ui.Picture("Brand/Logo.svg", LogoSize).Node, manager.ProgressSlider.Node, manager.ProgressAmount.Node,
            manager.ProgressTip.Node).Crosswise(Align.Center);
        column.AnchorMin = column.AnchorMax = new(0.5f);
        return root.With(backdrop.Node, column);
    }
}
