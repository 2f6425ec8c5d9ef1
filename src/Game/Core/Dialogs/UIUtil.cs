using Engine.Graphics;

namespace Game.Core;

/// <summary>
/// The UI factory: the two canvases, dialogs made from templates by key, and the standard feedback (alerts, toasts and the
/// loading overlay). Every area tells the player things through here.
/// </summary>
public static partial class UIUtil
{
    public const string MainCanvasKey = "_Internal/Prefabs/MainCanvas";
    public const string DialogCanvasKey = "_Internal/Prefabs/DialogCanvas";
    public const string LoadingDialogKey = "_Internal/Prefabs/LoadingDialog";
    public const string AlertDialogKey = "_Internal/Prefabs/AlertDialog";
    public const string SelectAlertDialogKey = "_Internal/Prefabs/SelectAlertDialog";
    public const string TipDialogKey = "_Internal/Prefabs/TipDialog";
    public const string LoadingViewKey = "Init/Prefabs/LoadingView";

    /// <summary>How long the standard toasts stay, in seconds.</summary>
    public const float TipDuration = 2.5f;

    public const string MainCanvasName = "MainCanvas";
    public const string DialogCanvasName = "DialogCanvas";

    public static Template? MainCanvasTemplate { get => State.MainCanvasTemplate ??= Find(MainCanvasKey); set => State.MainCanvasTemplate = value; }

    public static Template? DialogCanvasTemplate
    {
        get => State.DialogCanvasTemplate ??= Find(DialogCanvasKey);
        set => State.DialogCanvasTemplate = value;
    }

    public static Template? LoadingDialogTemplate
    {
        get => State.LoadingDialogTemplate ??= Find(LoadingDialogKey);
        set => State.LoadingDialogTemplate = value;
    }

    public static Template? AlertDialogTemplate { get => State.AlertDialogTemplate ??= Find(AlertDialogKey); set => State.AlertDialogTemplate = value; }

    public static Template? SelectAlertDialogTemplate
    {
        get => State.SelectAlertDialogTemplate ??= Find(SelectAlertDialogKey);
        set => State.SelectAlertDialogTemplate = value;
    }

    public static Template? TipDialogTemplate { get => State.TipDialogTemplate ??= Find(TipDialogKey); set => State.TipDialogTemplate = value; }

    /// <summary>The shared loading overlay while it is shown.</summary>
    public static LoadingDialog? Loading => State.Loading.OrNull();

    private static UiState State => Stage.Current.Service<UiState>();

    /// <summary>The canvas of the scene's own views: the scene's "MainCanvas", else a new one.</summary>
    public static Node GetMainCanvas() => State.MainCanvas = State.MainCanvas.OrNull() ?? Scenes.Find(MainCanvasName)
        ?? MainCanvasTemplate?.Instantiate() ?? NewCanvas(MainCanvasName, 0);

    /// <summary>The canvas under which dialogs are made: the scene's "DialogCanvas", else a new one.</summary>
    public static Node GetDialogCanvas() => State.DialogCanvas = State.DialogCanvas.OrNull() ?? Scenes.Find(DialogCanvasName)
        ?? DialogCanvasTemplate?.Instantiate() ?? NewCanvas(DialogCanvasName, Dialog.InitSortingOrder);

    /// <summary>The first camera under the main canvas.</summary>
    public static Camera? GetCamera() => State.MainCanvas.OrNull()?.GetInChildren<Camera>(includeInactive: true);

    /// <summary>A copy of a template that is in memory, under the dialog canvas.</summary>
    public static T CreateDialog<T>(T template) where T : Component => template.Node.Copy(GetDialogCanvas()).Require<T>();

    /// <summary>A new dialog from its template key, under the dialog canvas; it stays hidden until shown.</summary>
    public static T? CreateDialog<T>(string key) where T : class => ResUtil.Instantiate<T>(key, GetDialogCanvas());

    public static T? CreateDialog<T>(string key, Node parent) where T : class => ResUtil.Instantiate<T>(key, parent);

    public static T? CreateMain<T>(string key) where T : class => ResUtil.Instantiate<T>(key, GetMainCanvas());

    /// <summary>Loads the standard templates one after another, for the start-up to wait on.</summary>
    public static IEnumerator<object?> Preload()
    {
        string[] keys = [MainCanvasKey, DialogCanvasKey, LoadingDialogKey, AlertDialogKey, SelectAlertDialogKey, TipDialogKey];
        foreach (var key in keys)
        {
            var load = ResUtil.LoadAssetAsync<Template>(key, null, null);
            yield return load;
            switch (key)
            {
                case MainCanvasKey: MainCanvasTemplate = load.Result; break;
                case DialogCanvasKey: DialogCanvasTemplate = load.Result; break;
                case LoadingDialogKey: LoadingDialogTemplate = load.Result; break;
                case AlertDialogKey: AlertDialogTemplate = load.Result; break;
                case SelectAlertDialogKey: SelectAlertDialogTemplate = load.Result; break;
                default: TipDialogTemplate = load.Result; break;
            }
        }
    }

    private static Template? Find(string key) => Templates.Find(key);

    private static Node NewCanvas(string name, int order)
    {
        var node = Node.Create(name).FillParent();
        node.Add(new Canvas { OverrideSorting = true, SortingOrder = order });
        return node;
    }

    private sealed class UiState
    {
        // Held weakly: a scene's canvases go with their scene, and the next scene finds its own.
        private readonly WeakReference<Node?> _mainCanvas = new(null);
        private readonly WeakReference<Node?> _dialogCanvas = new(null);

        public Node? MainCanvas { get => Of(_mainCanvas); set => _mainCanvas.SetTarget(value); }
        public Node? DialogCanvas { get => Of(_dialogCanvas); set => _dialogCanvas.SetTarget(value); }
        public Template? MainCanvasTemplate { get; set; }
        public Template? DialogCanvasTemplate { get; set; }
        public Template? LoadingDialogTemplate { get; set; }
        public Template? AlertDialogTemplate { get; set; }
        public Template? SelectAlertDialogTemplate { get; set; }
        public Template? TipDialogTemplate { get; set; }
        public LoadingDialog? Loading { get; set; }

        private static Node? Of(WeakReference<Node?> canvas) => canvas.TryGetTarget(out var node) ? node : null;
    }
}
