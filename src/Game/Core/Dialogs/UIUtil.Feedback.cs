/*
 * Gives the rest of the game its ways to tell the player something: loading overlays, alerts and
 * toasts. The shared overlay is kept in the stage's UiState and reused, an alert is made anew
 * under the dialog canvas for each call, and toasts go to the one live TipDialog, made on first
 * need. Where a template cannot be found, nothing shows and the methods that return something
 * return null.
 */
namespace Game.Core;

public static partial class UIUtil
{
    /// <summary>Shows the shared loading overlay; <paramref name="persistent"/> keeps it across the next scene load.</summary>
    public static void ShowLoading(bool persistent = false)
    {
        var state = State;
        // A live overlay is used again, otherwise a new one is made and remembered for
        // HideLoading.
        var loading = state.Loading = state.Loading.OrNull() ?? LoadingDialogTemplate?.Instantiate().Get<LoadingDialog>();
        if (loading is null)
            return;
        // The flag only ever adds: a later call without it does not take a kept overlay back into
        // the scene.
        if (persistent && loading.Node.Parent != Stage.Current.Kept)
            loading.Node.KeepAcrossScenes();
        loading.Show();
    }

    /// <summary>
    /// LoadingDialog also comes here when it ends its own wait as the shared overlay. The reference
    /// is dropped in any case, so the next ShowLoading makes a new overlay.
    /// </summary>
    public static void HideLoading()
    {
        var state = State;
        if (state.Loading.OrNull() is { } loading)
            loading.Close();
        state.Loading = null;
    }

    /// <summary>A waiting overlay of its own: it runs <paramref name="doAction"/> and closes once <paramref name="waitUntil"/> holds.</summary>
    public static LoadingDialog? ShowLoading(Func<bool> waitUntil, Action? doAction, bool showCancel = false, Action? onCancel = null)
    {
        // Not stored in the state, so HideLoading leaves it alone and it can stand beside the
        // shared overlay.
        var dialog = LoadingDialogTemplate?.Instantiate().Get<LoadingDialog>();
        dialog?.Show(waitUntil, doAction, showCancel, onCancel);
        return dialog;
    }

    /// <summary>The small spinner under <paramref name="parent"/>; the caller destroys it.</summary>
    public static Node? ShowLoading(Node parent) => ResUtil.Instantiate(LoadingViewKey, parent);

    public static AlertDialog? ShowAlert(string msg, Action? clicked = null, bool showCancel = false, Action? onCancel = null,
        bool showServices = false, string? customYesText = null)
    {
        var alert = NewAlert(AlertDialogTemplate);
        alert?.Show(msg, clicked, showCancel, onCancel, showServices);
        // A null or empty text leaves the alert's own setting untouched.
        if (alert is not null && !string.IsNullOrEmpty(customYesText))
            alert.CustomYesText = customYesText;
        return alert;
    }

    public static AlertDialog? ShowSubAlert(string msg1, string msg2, Action? clicked = null, bool showCancel = false, Action? onCancel = null,
        bool showServices = false)
    {
        var alert = NewAlert(AlertDialogTemplate);
        alert?.Show(msg1, msg2, clicked, showCancel, onCancel, showServices);
        return alert;
    }

    public static AlertDialog? ShowSelectedAlert(string msg, Action<AlertDialog>? selected1, Action<AlertDialog>? selected2, string text1,
        string text2, bool showCancel = true)
    {
        // Uses the template with two choices; each callback is handed the alert itself.
        var alert = NewAlert(SelectAlertDialogTemplate);
        alert?.Show(msg, selected1, selected2, text1, text2, showCancel);
        return alert;
    }

    public static AlertDialog? ShowCountDownAlert(string msg, Action? clicked, int leftTime)
    {
        var alert = NewAlert(AlertDialogTemplate);
        alert?.Show(msg, clicked, showCountDown: true, leftTime);
        return alert;
    }

    /// <summary>
    /// The result may be an older toast: while "Saved" is toasting in blue, ShowTipError("Saved")
    /// returns that blue toast, and the new colour, click action and duration are ignored. The same
    /// holds for the three methods below.
    /// </summary>
    public static TipItem? ShowTip(string tip, Action<TipItem>? onClick = null, float duration = TipDuration, bool fixOnTop = false) =>
        Tips()?.ShowBlue(tip, onClick, duration, fixOnTop);

    public static TipItem? ShowTipError(string tip, Action<TipItem>? onClick = null, float duration = TipDuration, bool fixOnTop = false) =>
        Tips()?.ShowRed(tip, onClick, duration, fixOnTop);

    public static TipItem? ShowTipWarn(string tip, Action<TipItem>? onClick = null, float duration = TipDuration, bool fixOnTop = false) =>
        Tips()?.ShowWarn(tip, onClick, duration, fixOnTop);

    public static TipItem? ShowTipSuccess(string tip, Action<TipItem>? onClick = null, float duration = TipDuration, bool fixOnTop = false) =>
        Tips()?.ShowGreen(tip, onClick, duration, fixOnTop);

    /// <summary>
    /// Repeated failures do not pile up, because the fixed text toasts only once at a time.
    /// </summary>
    public static void ShowNetworkError() => ShowTipError(ConstMessage.API_NETWORK_ERROR);

    /// <summary>A refused request: the server's message, itself a translation key, after "Operation failed:".</summary>
    public static void ShowHandleError(string? error) => ShowTipError(string.IsNullOrEmpty(error)
        ? ConstMessage.API_HANDLE_ERROR_TIP
        : string.Format(ConstMessage.API_HANDLE_ERROR, error.Translate()));

    public static void ShowNoData() => ShowTipWarn(ConstMessage.API_NO_DATA);

    public static void ShowDone() => ShowTipSuccess(ConstMessage.API_DONE_OK);

    /// <summary>
    /// With a null template the argument is not evaluated either, so no dialog canvas is created in
    /// vain.
    /// </summary>
    private static AlertDialog? NewAlert(Template? template) => template?.Instantiate(GetDialogCanvas()).Get<AlertDialog>();

    /// <summary>
    /// A new dialog registers itself as Instance in OnCreate, so later calls find it instead of
    /// making another.
    /// </summary>
    private static TipDialog? Tips() => TipDialog.Instance ?? TipDialogTemplate?.Instantiate().Get<TipDialog>();
}
