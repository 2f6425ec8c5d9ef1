/*
 * Builds the remark window and hands its text field to the panel, whose show and submit steps read
 * it; the field's own submit and the button both end in the same length check.
 */
using Game.Theme;

namespace Game.Friends;

public sealed partial class EditFriendRemarkPanel
{
    [Template(Key)]
    internal static Node Build(EditFriendRemarkPanel panel)
    {
        panel.InputField = Ui.TextInput("Remark", onSubmit: _ => panel.Submit(), icon: Icon.Edit).Named("InputField");
        panel.InputField.Node.MinSize(640, 0);
        var confirm = Ui.Button("Confirm", panel.Submit, ButtonKind.Main, Icon.Check).Named("Confirm");
        panel.DestroyOnClose = true;
        // The 16 here is plain text, so a change of the panel's MaxLength must be repeated in it.
        return Ui.Window("Remark", panel.CloseAndPlayAudio,
            Ui.Hint("Up to 16 characters, seen only by you").Node, panel.InputField.Node, Ui.Row(confirm.Node).Justified(Engine.Widgets.Justify.Center));
    }
}
