using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// The chat's item tab: every interactive item of the catalogue, and a row of the last ones thrown. A click opens the target list,
/// or in edit mode puts the item in the quick-chat bar or takes it out.
/// </summary>
public sealed partial class ItemsChatAdapterView : AdapterView<PropEntity>
{
    private int _playerCount;
    private bool _editMode;

    /// <summary>The tab's grid and last-used row, hidden while the target list shows.</summary>
    public Node? ContentRoot { get; set; }

    public Node? LastUsedRoot { get; set; }
    public SendItemChoosePlayerList? SendList { get; set; }

    /// <summary>Raised once an item has been thrown or bought; the chat closes on it.</summary>
    public Action? ItemClicked { get; set; }

    public List<Node> LastUsedItems { get; } = [];

    public static List<PropEntity> Props => GlobalVariable.Props;

    public void RefreshData()
    {
        Refresh([.. Props.Where(static prop => prop.Type == nameof(PropType.InteractiveItem))]);
        RefreshLastUsed();
    }

    public void CloseSendList()
    {
        ContentRoot?.Active = true;
        SendList?.Node.Active = false;
    }

    public void EditMode(bool isEdit) => _editMode = isEdit;

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadOnStart = false;
        LastUsedRoot?.Active = false;
        ChatGrid.ParkTemplate(ItemView, ContentRoot ?? Node);
        CloseSendList();
    }

    protected override void OnEnable()
    {
        RefreshData();
        ChatManager.Instance.OnQuickChatUpdate += OnQuickChatUpdate;
    }

    protected override void OnDisable() => ChatManager.Instance.OnQuickChatUpdate -= OnQuickChatUpdate;

    // The grid is filled by RefreshData when the tab shows, not by the list's own load.
    protected override List<PropEntity>? GetData() => null;

    protected override Node? CreateItemView(Node? itemView, PropEntity data, int position) => Cell(data, Root);

    private Node? Cell(PropEntity prop, Node parent)
    {
        if (ItemView is null)
            return null;
        var cell = ItemView.Copy(parent);
        cell.Active = true;
        cell.Name = prop.Id;
        cell.Find("Button/Face/Icon")?.Get<Image>()?.Sprite = Sprites.Find(prop.IconPath);
        cell.Find("Button/Face/Name")?.Get<Label>()?.Text = prop.Name is null ? prop.Id : prop.LocalizedName;
        cell.Find("Collect")?.Active = ChatManager.Instance.Data.Items.Contains(prop.Id);
        cell.Find("Button")?.Get<Button>()?.OnClick.Set(() => OnItemClick(prop));
        return cell;
    }

    private void OnItemClick(PropEntity prop)
    {
        Audio.Play("ButtonClick");
        if (_editMode)
        {
            ChatManager.Instance.UpdateData(ChatManager.ChatType.Item, prop.Id);
            return;
        }
        var me = GlobalVariable.User?.Id;
        _playerCount = PlayerViewGroup.Instance?.TotalPlayers.Count(seat => !string.IsNullOrEmpty(seat.PlayerId) && seat.PlayerId != me) ?? 0;
        GameEvent.FirePropUseInteractiveClickForAllOthers(prop.Id, _playerCount);
        if (SendList is not { } list)
            return;
        ContentRoot?.Active = false;
        list.SetPropItem(prop);
        list.ClickEvent = () =>
        {
            RefreshLastUsed();
            CloseSendList();
            ItemClicked?.Invoke();
        };
        list.CloseEvent = () => ContentRoot?.Active = true;
    }

    private void OnQuickChatUpdate(ChatManager.ChatType type, List<string> ids)
    {
        if (type != ChatManager.ChatType.Item || !_editMode)
            return;
        foreach (var cell in ItemViews.Concat(LastUsedItems))
            cell.Find("Collect")?.Active = ids.Contains(cell.Name);
    }

    private void RefreshLastUsed() =>
        ChatGrid.FillLastUsed(LastUsedItems, LastUsedRoot, ChatManager.Instance.ItemLastUsedInfo,
            (id, row) => Props.Find(prop => prop.Id == id) is { } prop ? Cell(prop, row) : null);
}
