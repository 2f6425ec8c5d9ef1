using Engine.Graphics;
using Engine.Widgets;

namespace Game.Player.Accounts;

/// <summary>One sign-in method's row in the settings: what is bound, and the buttons to bind, remove or edit it.</summary>
public sealed class AccountItem
{
    public Node? Root { get; set; }
    public Button? LinkBtn { get; private set; }
    public Button? UnlinkBtn { get; private set; }
    public Button? EditBtn { get; private set; }
    public Label? Info { get; private set; }

    /// <summary>Finds the row's parts and hides them all.</summary>
    public void Init()
    {
        if (Root is null)
            return;
        LinkBtn = Root.Find("Btn/Btn_Link")?.Get<Button>();
        UnlinkBtn = Root.Find("Btn/Btn_Unlink")?.Get<Button>();
        EditBtn = Root.Find("Btn/Btn_Edit")?.Get<Button>();
        Info = Root.Find("Info")?.Get<Label>();
        foreach (var part in new[] { LinkBtn?.Node, UnlinkBtn?.Node, EditBtn?.Node, Info?.Node })
            part?.Active = false;
    }
}
