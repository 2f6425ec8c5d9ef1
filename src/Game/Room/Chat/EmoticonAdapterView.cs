using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

/// <summary>
/// The chat's emoticon tab: one tab per emoticon pack, the pack's emoticons and a row of those sent lately. A click sends the emoticon
/// (the first purchase asks once, with the price), or in edit mode puts it in the quick-chat bar or takes it out.
/// </summary>
public sealed partial class EmoticonAdapterView : AdapterView<string>
{
    public const string SelectedPackKey = "chat_dialog_emoji_tab_default";
    public const string FirstBuyTipKey = "_buy_emoji_tip_in_room";

    private PropEntity? _prop;
    private bool _editMode;

    /// <summary>The pack tabs; the template tab waits beside them.</summary>
    public Node? TabItemRoot { get; set; }

    public Button? TabItemTemplateObj { get; set; }
    public Node? LastUsedRoot { get; set; }
    public Node? ContentRoot { get; set; }
    public Node? FirstByTipRoot { get; set; }

    /// <summary>Raised once an emoticon went out or its purchase was confirmed; the chat closes on it.</summary>
    public Action? ItemClicked { get; set; }

    public List<Node> LastUsedItems { get; } = [];

    /// <summary>The pack shown.</summary>
    public PropEntity? Pack => _prop;

    public void EditMode(bool isEdit) => _editMode = isEdit;

    /// <summary>Forgets that the first purchase was confirmed, so that the next one asks again.</summary>
    public void Delete() => PrefsUtil.DeleteUserKey(FirstBuyTipKey);

    public void RefreshTab()
    {
        if (TabItemRoot is null || TabItemTemplateObj is null)
            return;
        foreach (var child in TabItemRoot.Children.ToArray())
        {
            if (child != TabItemTemplateObj.Node)
                child.Destroy();
        }
        TabItemTemplateObj.Node.Active = false;
        var packs = GlobalVariable.Props.FindAll(static prop => prop.Type == nameof(PropType.Emoji));
        if (packs.Count == 0)
        {
            _prop = null;
            Refresh([]);
            RefreshLastUsed();
            return;
        }
        foreach (var pack in packs)
        {
            var tab = TabItemTemplateObj.Node.Copy(TabItemRoot);
            tab.Name = pack.Id;
            tab.Active = true;
            tab.Find("Caption")?.Get<Engine.Graphics.Label>()?.Text = pack.Name ?? pack.Id;
            tab.Get<Button>()?.OnClick.Set(() => Select(pack));
        }
        var stored = PrefsUtil.GetString(SelectedPackKey);
        Select(packs.Find(pack => pack.Id == stored) ?? packs[0]);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadOnStart = false;
        LastUsedRoot?.Active = false;
        ChatGrid.ParkTemplate(ItemView, ContentRoot ?? Node);
    }

    protected override void OnEnable()
    {
        RefreshTab();
        ChatManager.Instance.OnQuickChatUpdate += OnQuickChatUpdate;
    }

    protected override void OnDisable() => ChatManager.Instance.OnQuickChatUpdate -= OnQuickChatUpdate;

    // The grid is filled by the pack selection, not by the list's own load.
    protected override List<string>? GetData() => null;

    protected override Node? CreateItemView(Node? itemView, string data, int position) => _prop is { } pack ? Cell(pack, data, Root) : null;

    private void Select(PropEntity pack)
    {
        _prop = pack;
        foreach (var tab in TabItemRoot?.Children ?? [])
            tab.Find("Selected")?.Active = tab.Name == pack.Id;
        Refresh(pack.EmojiIds ?? []);
        RefreshLastUsed();
        PrefsUtil.SetString(SelectedPackKey, pack.Id);
    }

    private Node? Cell(PropEntity pack, string emojiId, Node parent)
    {
        if (ItemView is null)
            return null;
        var cell = ItemView.Copy(parent);
        cell.Active = true;
        cell.Name = emojiId;
        cell.Find("Button/Icon")?.Get<Image>()?.Sprite = Sprites.Find(pack.GetEmojiIcon(emojiId)) ?? Ui.IconSprite(Icon.Smile);
        cell.Find("Collect")?.Active = ChatManager.Instance.Data.Emojis.Contains($"{pack.Id}:{emojiId}");
        cell.Find("Button")?.Get<Button>()?.OnClick.Set(() => OnItemClick(pack, emojiId));
        cell.Get<TooltipTrigger>()?.OnShow = tooltip => Game.Player.BackpackEmojiItemView.FillPreview(tooltip, pack.GetEmojiPrefab(emojiId));
        return cell;
    }

    private void OnItemClick(PropEntity pack, string emojiId)
    {
        Audio.Play("ButtonClick");
        if (_editMode)
        {
            ChatManager.Instance.UpdateData(ChatManager.ChatType.Emoji, $"{pack.Id}:{emojiId}");
            return;
        }
        ChatManager.Instance.SendEmoticon(pack.Id, emojiId, ItemClicked,
            (prop, buy) => ShowFirstBuyEmojiTip(prop, pack.GetEmojiIcon(emojiId), () =>
            {
                buy();
                ItemClicked?.Invoke();
            }));
        RefreshLastUsed();
    }

    /// <summary>Asks once, with the pack's price, before the first emoticon is bought; later purchases go straight through.</summary>
    public void ShowFirstBuyEmojiTip(PropEntity prop, string emojiIcon, Action buttonClick)
    {
        if (PrefsUtil.GetUserInt(FirstBuyTipKey) == 1)
        {
            buttonClick();
            return;
        }
        if (FirstByTipRoot is null || Templates.Instantiate(FirstBuyTipTemplateKey, FirstByTipRoot) is not { } tip)
            return;
        ContentRoot?.Active = false;
        tip.Find("Content/Item/Icon")?.Get<Image>()?.Sprite = Sprites.Find(emojiIcon) ?? Ui.IconSprite(Icon.Smile);
        tip.Find("Content/Item/Price/Value")?.Get<Engine.Graphics.Label>()?.Text = FormatUtil.Format((long)(prop.Goods?.PaymentPrice ?? 0));
        void Dismiss()
        {
            tip.Destroy();
            ContentRoot?.Active = true;
        }
        tip.Find("Content/BtnUse")?.Get<Button>()?.OnClick.Set(() =>
        {
            buttonClick();
            PrefsUtil.SetUserInt(FirstBuyTipKey, 1);
            Dismiss();
        });
        tip.Find("Content/BtnClose")?.Get<Button>()?.OnClick.Set(Dismiss);
    }

    private void OnQuickChatUpdate(ChatManager.ChatType type, List<string> ids)
    {
        if (type != ChatManager.ChatType.Emoji || !_editMode || _prop is not { } pack)
            return;
        foreach (var cell in ItemViews.Concat(LastUsedItems))
            cell.Find("Collect")?.Active = ids.Contains($"{pack.Id}:{cell.Name}");
    }

    private void RefreshLastUsed()
    {
        var pack = _prop;
        var ids = pack is not null && ChatManager.Instance.EmojiLastUsedInfo.TryGetValue(pack.Id, out var used) ? used : null;
        ChatGrid.FillLastUsed(LastUsedItems, LastUsedRoot, ids, (id, row) => Cell(pack!, id, row));
    }
}
