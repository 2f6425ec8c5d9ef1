/*
 * Builds the window that the code panels share and stores its controls in the panel's properties,
 * which the panel's logic later reads.
 */
using Game.Theme;

namespace Game.Init;

public abstract partial class CodePanel
{
    private const float CodeButtonWidth = 220;

    /// <summary>The panel's window: account, code with its button, new password and the submit button.</summary>
    protected static Node CodeFrame(CodePanel panel, string title, string passwordHint, string submit, bool mobile)
    {
        panel.AccountField = AccountInput(mobile);
        panel.CodeField = Ui.TextInput("Verification code", icon: Icon.Key);
        // Has no handler yet; OnStart binds SendCaptcha to it.
        panel.GetCodeBtn = Ui.Button("SEND", null, ButtonKind.Second);
        panel.GetCodeBtn.Node.Get<Engine.Widgets.LayoutItem>()!.MinSize = new(CodeButtonWidth, Ui.ControlHeight);
        // The button's own caption serves as the count-down label, so the ticking seconds replace
        // "SEND" until the count ends.
        panel.CountDownText = panel.GetCodeBtn.Node.Find("Caption")!.Get<Engine.Graphics.Label>();
        var confirm = Ui.Button(submit, panel.Submit);
        return Frame(panel, title,
            AccountRow(panel, panel.AccountField, mobile),
            Ui.Row(panel.CodeField.Grow().Node, panel.GetCodeBtn.Node),
            Password(panel, passwordHint).Node,
            Ui.Row(Ui.Filler(), confirm.Node));
    }
}
