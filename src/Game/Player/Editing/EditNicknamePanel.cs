/*
 * Asks for a new nickname, checks its length and sends it to the server. Build wires the field and
 * the Save button, Show moves the keyboard to the field, and Submit either shows a tip or calls
 * ProfileEdit.Post, which handles the reply. Submit itself doesn't close the panel.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Player.Card;
using Game.Theme;

namespace Game.Player.Editing;

/// <summary>Changes the player's nickname: not empty and at most 16 characters; the server judges the rest.</summary>
public sealed class EditNicknamePanel : Dialog
{
    /// <summary>
    /// The tip in Submit and the hint in Build spell out 16 themselves, so a new limit must be
    /// changed there too.
    /// </summary>
    public const int MaxLength = 16;

    public TextInput NicknameField { get; set; } = null!;

    /// <summary>Shows the panel with its field taking the keyboard, so that the new name can be typed at once.</summary>
    public override void Show(bool silent = true)
    {
        // The base call comes first because IsShown is read after it; a panel that did not open
        // must not take the keyboard.
        base.Show(silent);
        if (IsShown)
            NicknameField.Select();
    }

    public void Submit()
    {
        Audio.Play(UiSounds.ButtonClick);
        var text = NicknameField.Text;
        // Length counts UTF-16 units: 16 plain letters pass, 17 are refused, and an emoji that
        // takes two units uses up two of the sixteen.
        if (text.Length == 0)
            UIUtil.ShowTip("Please input nickname".Translate());
        else if (text.Length > MaxLength)
            UIUtil.ShowTip("Nickname cannot exceed 16 characters".Translate());
        else
            ProfileEdit.Post(new JsonObject { ["nickname"] = text });
    }

    [Template(PlayerPanel.EditNicknameKey)]
    internal static Node Build(EditNicknamePanel panel)
    {
        panel.NicknameField = Ui.TextInput("New nickname", icon: Icon.Edit).Named("NicknameField");
        panel.NicknameField.Node.MinSize(720, 0);
        var ok = Ui.Button("Save", panel.Submit, ButtonKind.Main).Named("SubmitBtn");
        panel.DestroyOnClose = true;
        return Ui.Window("Nickname", panel.Close, Ui.Hint("Up to 16 characters", TextAlign.Center).Node, panel.NicknameField.Node,
            Ui.Row(ok.Node).Justified(Justify.Center));
    }

    [Sample(PlayerPanel.EditNicknameKey)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<EditNicknamePanel>(PlayerPanel.EditNicknameKey)!;
        panel.Show();
        panel.NicknameField.Text = "Aria Moonfield";
        return panel.Node;
    }
}
