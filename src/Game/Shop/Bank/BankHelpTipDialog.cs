using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

/// <summary>The lobby's one-time introduction of the bank: the icon lifted above a dimmed screen with its help bubble.</summary>
public sealed class BankHelpTipDialog : Dialog
{
    public const string Key = "Lobby/Bank/BankHelpTipDialog";

    private static BankHelpTipDialog? _instance;
    private BankButton? _bankBtn;
    private Node? _bankBtnParent;
    private Node? _close;

    public static BankHelpTipDialog? CreateAndShow(BankButton bankButton)
    {
        var dialog = UIUtil.CreateDialog<BankHelpTipDialog>(Key);
        if (dialog is null)
            return null;
        _instance = dialog;
        dialog._bankBtn = bankButton;
        dialog.Show();
        return dialog;
    }

    public static void CloseCurrent() => _instance.OrNull()?.Close();

    public override void Close()
    {
        if (_bankBtn.OrNull() is { } button && _bankBtnParent.OrNull() is { } parent)
        {
            button.Node.SetParent(parent, keepWorld: true);
            button.Node.SiblingIndex = 0;
            button.Interactable = true;
            button.Node.Find("HelpTip")?.Destroy();
        }
        base.Close();
        DialogEvent.Trigger(DialogEventTypes.Close);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this)
            _instance = null;
    }

    protected override void OnStart()
    {
        if (_bankBtn.OrNull() is not { } button)
            return;
        _bankBtnParent = button.Node.Parent;
        button.Node.SetParent(Node, keepWorld: true);
        button.ShowHelpTip(right: false, delay: 0);
        button.Interactable = false;
        // The cross goes onto the bubble's corner, where the player reads the tip, and pops up with it.
        if (_close is not null && button.Node.Find("HelpTip/Content") is { } content)
        {
            _close.SetParent(content, keepWorld: false);
            _close.AnchorMin = _close.AnchorMax = _close.Pivot = Vector2.One;
            _close.AnchoredPosition = new(-Space.S, -Space.S);
        }
    }

    /// <summary>The introduction as a new player meets it: over the signed-in lobby, pointing at the header's bank.</summary>
    [Sample(Key)]
    internal static Node Sample() => Lobby.LobbySamples.Behind(lobby =>
    {
        if (lobby.BankButton?.Get<BankButton>() is { } bank)
            CreateAndShow(bank);
    });

    [Template(Key)]
    internal static Node Build(BankHelpTipDialog dialog)
    {
        dialog.DestroyOnClose = true;
        var root = new Node("BankHelpTipDialog").FillParent();
        // The screen behind goes frosted and dim as under every other dialog, fading in as a window's does; the icon and its bubble
        // stand on top, sharp.
        var (frost, dim) = Ui.DialogBackdrop();
        var fade = root.Add(new CanvasGroup());
        root.Add(new AuthoredTween { Id = ShowTween, AutoPlay = true, Make = _ => fade.FadeTo(1, Ui.PopDuration).From(0) });
        // A tap beside the bubble closes it too; the cross moves onto the bubble once the bubble is up.
        dim.Node.Add(new Button()).OnClick.Add(dialog.CloseAndPlayAudio);
        dialog._close = Ui.CloseButton(dialog.CloseAndPlayAudio);
        return root.With(frost, dim.Node, dialog._close);
    }
}
