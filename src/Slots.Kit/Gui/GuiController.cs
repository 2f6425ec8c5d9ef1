/*
 * Copies window templates into the scene, lists each copy while it lives, and runs the caller's
 * callbacks as it opens and closes. Plain windows go through CreateWindow and then Show; message
 * boxes go through CreateMessage, which also uses CreateWindow but picks one callback by the
 * button pressed. Both end in ShowWindow, and the window's CloseEvent leads back to Forget, which
 * drops it from PopupsList and destroys its node. PopupsList is the shared state: the searches and
 * HasNoPopUp read it. One controller holds the singleton at a time, claimed in OnCreate.
 */
using System.Collections;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>
/// A machine scene's windows: it opens them under itself, places their panels, keeps those open, and removes each once it has
/// closed. Windows are not queued; callers that must wait poll <see cref="HasNoPopUp"/>.
/// </summary>
public class GuiController : Component
{
    public List<PopUpsController> popUpPrefabs = [];
    public PopUpsController? MessageWindowPrefab;

    [NotCopied]
    public List<PopUpsController> PopupsList = [];

    public static GuiController? Instance => Singletons.Get<GuiController>();

    public bool IsActive { get; private set; }

    /// <summary>
    /// True for a null list as well as an empty one. A window counts from the moment it is copied
    /// until its CloseEvent, which comes after the fade-out, so this stays false while a window is
    /// still animating away.
    /// </summary>
    public bool HasNoPopUp => PopupsList is not { Count: > 0 };

    public PopUpsController? ShowPopUp(PopUpsController? template) => ShowPopUp(template, Node, null, null);

    public PopUpsController? ShowPopUp(PopUpsController? template, Action? closeCallBack) => ShowPopUp(template, Node, null, closeCallBack);

    public PopUpsController? ShowPopUp(PopUpsController? template, Action? openCallBack, Action? closeCallBack) =>
        ShowPopUp(template, Node, openCallBack, closeCallBack);

    /// <summary>
    /// A null template gives null, and then neither callback runs, so a caller that waits for
    /// closeCallBack must check the result.
    /// </summary>
    public PopUpsController? ShowPopUp(PopUpsController? template, Node parent, Action? openCallBack, Action? closeCallBack) =>
        Show(template is null ? null : CreateWindow(template, parent, null), openCallBack, closeCallBack);

    /// <summary>Opens the window with its panel at <paramref name="position"/>, whatever placement its options name.</summary>
    public PopUpsController? ShowPopUp(PopUpsController? template, Node parent, Vector3 position, Action? openCallBack, Action? closeCallBack) =>
        Show(template is null ? null : CreateWindow(template, parent, new(position.X, position.Y)), openCallBack, closeCallBack);

    public PopUpsController? ShowPopUpByDescription(string? description) => ShowPopUp(GetPopUpPrefabByDescription(description));

    public PopUpsController? GetPopUpPrefabByDescription(string? description) => Find(popUpPrefabs, description, "Prefab not found : ");

    public PopUpsController? GetPopUpWindowByDescription(string? description) => Find(PopupsList, description, "Window not found : ");

    public IReadOnlyList<PopUpsController> GetAllPopUps() => PopupsList;

    /// <summary>
    /// A missing callback is replaced by Nothing because CreateMessage takes a null callback to
    /// mean that the button is not wanted.
    /// </summary>
    public WarningMessController? ShowMessageWithCloseButton(string caption, string message, Action? cancelCallBack) =>
        CreateMessage(MessageWindowPrefab, caption, message, null, cancelCallBack ?? Nothing, null);

    public WarningMessController? ShowMessageWithYesCloseButton(string caption, string message, Action? yesCallBack, Action? cancelCallBack) =>
        CreateMessage(MessageWindowPrefab, caption, message, yesCallBack ?? Nothing, cancelCallBack ?? Nothing, null);

    public WarningMessController? ShowMessageWithYesNoButton(string caption, string message, Action? yesCallBack, Action? noCallBack) =>
        CreateMessage(MessageWindowPrefab, caption, message, yesCallBack ?? Nothing, null, noCallBack ?? Nothing);

    public WarningMessController? ShowMessageWithYesNoCloseButton(string caption, string message, Action? yesCallBack, Action? cancelCallBack,
        Action? noCallBack) => ShowMessageWithYesNoCloseButton(MessageWindowPrefab, caption, message, yesCallBack, cancelCallBack, noCallBack);

    public WarningMessController? ShowMessageWithYesNoCloseButton(PopUpsController? template, string caption, string message, Action? yesCallBack,
        Action? cancelCallBack, Action? noCallBack) => CreateMessage(template, caption, message, yesCallBack, cancelCallBack, noCallBack);

    public WarningMessController? ShowMessage(string caption, string message, float showTime, Action? completeCallBack) =>
        ShowMessage(MessageWindowPrefab, caption, message, showTime, completeCallBack);

    /// <summary>A box without buttons that closes itself after <paramref name="showTime"/>; the callback runs as the close begins.</summary>
    public WarningMessController? ShowMessage(PopUpsController? template, string caption, string message, float showTime, Action? completeCallBack)
    {
        // With three null callbacks the button flags are all false and closing runs no answer
        // callback; completeCallBack travels with the delayed close instead. If no box could be
        // made, it does not run.
        var box = CreateMessage(template, caption, message, null, null, null);
        box?.CloseWindow(showTime, completeCallBack);
        return box;
    }

    /// <summary>An effect that removes itself after <paramref name="showTime"/> (and then runs the action); at 0 or less it stays.</summary>
    public Node? CreateAnimationWindows(Node? template, float showTime, Action? closeAction)
    {
        if (template is null)
            return null;
        var effect = template.Copy(Node);
        if (showTime > 0)
        {
            effect.Destroy(showTime);
            // The wait runs on this controller and not on the effect, so the effect's own removal
            // after the same time does not take the action with it.
            if (closeAction is not null)
                Run(AfterSeconds(showTime, closeAction));
        }
        return effect;
    }

    /// <summary>
    /// Reaches the controls of the windows opened under this node too, since they are its children.
    /// IsActive only records the last value given here.
    /// </summary>
    public void SetControlActivity(bool activity)
    {
        IsActive = activity;
        SetControls(Node, activity);
    }

    /// <summary>Makes every button, toggle and text field below <paramref name="root"/> answer the player, or not.</summary>
    internal static void SetControls(Node root, bool activity)
    {
        foreach (var control in root.GetAllInChildren<Control>())
        {
            // Other kinds of Control keep their own Interactable value.
            if (control is Button or Toggle or TextInput)
                control.Interactable = activity;
        }
    }

    protected override void OnCreate()
    {
        // A second controller destroys its whole node, not just this component, and leaves the
        // first one's claim in place.
        if (!Singletons.Claim(this))
        {
            Node.Destroy();
            return;
        }
        PopupsList = [];
    }

    protected override void OnDestroy() => Singletons.Release(this);

    private static void Nothing() { }

    private static IEnumerator AfterSeconds(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>
    /// Returns the first living window whose description matches exactly, case included. An empty
    /// description gives null without a log entry; a search that fails logs notFound followed by
    /// the description.
    /// </summary>
    private static PopUpsController? Find(List<PopUpsController> windows, string? description, string notFound)
    {
        if (string.IsNullOrEmpty(description))
            return null;
        var found = windows.Find(w => w is { IsAlive: true } && string.Equals(w.description, description, StringComparison.Ordinal));
        if (found is null)
            Log.Info(notFound + description);
        return found;
    }

    /// <summary>
    /// Copies the template, places its panel and lists the window, but does not open it: the caller
    /// first attaches its handlers and then calls ShowWindow.
    /// </summary>
    private PopUpsController? CreateWindow(PopUpsController template, Node parent, Vector2? customPosition)
    {
        var root = template.Node.Copy(parent);
        if (root.Get<GuiFader_v2>() is { } fader)
        {
            var options = fader.winOptions ??= new();
            // The point is written into the options together with CustomPosition, so it overrides
            // the placement they named and the branch below picks it up.
            if (customPosition is { } point)
                (options.position, options.instantiatePosition) = (point, Position.CustomPosition);
            if (fader.guiPanel is { } panel)
            {
                // A custom position puts the panel at depth 0, while a named placement keeps the
                // depth it had. When Place returns null the panel stays where the copy put it.
                var depth = panel.Position.Z;
                if (options.instantiatePosition == Position.CustomPosition)
                    panel.Position = new(options.position, 0);
                else if (WindowOpions.Place(options.instantiatePosition, root.WorldRect, panel.WorldRect.Size) is { } place)
                    panel.Position = new(place, depth);
            }
        }
        if (root.Get<PopUpsController>() is not { } window)
            return null;
        // The controls stay off during the opening animation; the window turns them on itself once
        // it has opened.
        window.SetControlActivity(false);
        PopupsList.Add(window);
        return window;
    }

    private PopUpsController? Show(PopUpsController? window, Action? openCallBack, Action? closeCallBack)
    {
        if (window is null)
            return null;
        // Handlers must be attached before ShowWindow: a window without a fader opens at once,
        // inside that call, and a later handler would miss OpenEvent.
        window.OpenEvent += _ => openCallBack?.Invoke();
        window.CloseEvent += closed =>
        {
            // The window leaves the list before the callback runs, so a callback that checks
            // HasNoPopUp or opens the next window no longer counts this one.
            Forget(closed);
            closeCallBack?.Invoke();
        };
        window.ShowWindow();
        return window;
    }

    private void Forget(PopUpsController window)
    {
        // Remove succeeds only for a listed window, so a repeated call does not destroy the node
        // twice.
        if (PopupsList.Remove(window))
            window.Node.Destroy();
    }

    /// <summary>
    /// Opens a message box whose buttons follow from the callbacks: a non-null callback sets that
    /// button's flag in SetMessage. Returns null when the template is null or its window is not a
    /// WarningMessController.
    /// </summary>
    private WarningMessController? CreateMessage(PopUpsController? template, string caption, string message, Action? yesCallBack,
        Action? cancelCallBack, Action? noCallBack)
    {
        var window = template is null ? null : CreateWindow(template, Node, null);
        if (window is not WarningMessController box)
        {
            // CreateWindow has already copied and listed this window; left there, it would keep
            // HasNoPopUp false.
            if (window is not null)
                Forget(window);
            return null;
        }
        // Used in place of Show because the callback depends on Answer, which is read only at
        // closing. A box closed with no button pressed has the answer None and runs none of the
        // three.
        box.CloseEvent += _ =>
        {
            Forget(box);
            (box.Answer switch
            {
                MessageAnswer.Yes => yesCallBack,
                MessageAnswer.Cancel => cancelCallBack,
                MessageAnswer.No => noCallBack,
                _ => null,
            })?.Invoke();
        };
        box.SetMessage(caption, message, yesCallBack is not null, cancelCallBack is not null, noCallBack is not null);
        box.ShowWindow();
        return box;
    }
}
