using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// The chat's phrase tab: the configured quick phrases of the game. A tap sends one, or in edit mode puts it on the quick bar or takes
/// it off; a star marks the phrases on the bar. The phrases are written again when the language changes.
/// </summary>
public sealed partial class TextChatAdapterView : AdapterView<ChatTextConfig>
{
    public delegate void OnItemClick(ChatTextConfig phrase, int position);

    /// <summary>The phrases offered when the configuration has none.</summary>
    private static readonly string[] FallbackPhrases = ["1", "2", "3", "4", "5", "6"];

    [NotCopied]
    private bool _editMode;

    [NotCopied]
    private bool _listening;

    /// <summary>Raised with the phrase tapped outside edit mode; the chat sends it and closes.</summary>
    public OnItemClick? ItemClicked { get; set; }

    public void EditMode(bool isEdit)
    {
        _editMode = isEdit;
        Mark(ChatManager.Instance.Data.Instants);
    }

    protected override Node? GetItemView() => ItemView ?? Templates.Instantiate(ItemKey, Node);

    protected override void OnCreate()
    {
        base.OnCreate();
        ItemView?.Active = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        Localizer.Current.Changed += Refresh;
    }

    protected override void OnDestroy() => Localizer.Current.Changed -= Refresh;

    protected override void OnEnable()
    {
        GameEvent.FireChatInstantTextScreenView();
        ChatManager.Instance.OnQuickChatUpdate += OnQuickChatUpdate;
        _listening = true;
    }

    protected override void OnDisable()
    {
        if (_listening && Scenes.Find<ChatManager>() is { } chat)
            chat.OnQuickChatUpdate -= OnQuickChatUpdate;
        _listening = false;
    }

    protected override List<ChatTextConfig>? GetData() =>
        GlobalVariable.Config?.GetChatInstants(RoomManager.Game?.Id) is { Count: > 0 } configured
            ? configured
            : [.. FallbackPhrases.Select(static id => new ChatTextConfig { Id = id })];

    protected override Node? CreateItemView(Node? itemView, ChatTextConfig data, int position)
    {
        if (itemView is null)
            return null;
        var cell = itemView.Copy(Root);
        cell.Active = true;
        cell.Name = data.Id;
        cell.Find(TextName)?.Get<Label>()?.Text = data.LocalizedName.Translate();
        cell.Find("Collect")?.Active = ChatManager.Instance.Data.Instants.Contains(data.Id);
        cell.Get<Button>()?.OnClick.Set(() => Click(data, position));
        return cell;
    }

    private void Click(ChatTextConfig phrase, int position)
    {
        Audio.Play("ButtonClick");
        if (_editMode)
            ChatManager.Instance.UpdateData(ChatManager.ChatType.Instant, phrase.Id);
        else
            ItemClicked?.Invoke(phrase, position);
    }

    private void OnQuickChatUpdate(ChatManager.ChatType type, List<string> ids)
    {
        if (type == ChatManager.ChatType.Instant && _editMode)
            Mark(ids);
    }

    private void Mark(List<string> ids)
    {
        foreach (var cell in ItemViews)
            cell.Find("Collect")?.Active = ids.Contains(cell.Name);
    }
}
