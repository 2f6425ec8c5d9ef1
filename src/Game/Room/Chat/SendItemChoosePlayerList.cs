using Engine.Graphics;
using Engine.Widgets;
using Game.Player;

namespace Game.Room;

/// <summary>
/// Whom an interactive item goes to: one entry per other seated player, kept in step with the room while it shows, and a button
/// for everybody. The chat manager does the sending, its checks and the purchase.
/// </summary>
public sealed partial class SendItemChoosePlayerList : Component
{
    /// <summary>One listed player: the entry and the user it names.</summary>
    private sealed record Entry(Node View, string UserId);

    private readonly List<Entry> _sendPlayers = [];

    public Node? SendList { get; set; }
    public Node? SendPlayerItem { get; set; }
    public Button? BtnSendAll { get; set; }

    /// <summary>Shows the chosen item: its picture and its name.</summary>
    public Node? PropRoot { get; set; }

    public Action? ClickEvent { get; set; }
    public Action? CloseEvent { get; set; }

    public PropEntity? _currentProp { get; private set; }

    /// <summary>The listed players' ids, in the order they were added.</summary>
    public IReadOnlyList<string> ListedUserIds => [.. _sendPlayers.Select(entry => entry.UserId)];

    public void SetPropItem(PropEntity prop)
    {
        Node.Active = true;
        _currentProp = prop;
        if (PropRoot?.Find("Icon")?.Get<Image>() is { } icon)
            icon.Sprite = Sprites.Find(prop.IconPath);
        PropRoot?.Find("Name")?.Get<Label>()?.Text = prop.Name is null ? prop.Id : prop.LocalizedName;
    }

    public void Close()
    {
        CloseEvent?.Invoke();
        Node.Active = false;
    }

    protected override void OnCreate()
    {
        SendPlayerItem?.Active = false;
        BtnSendAll?.OnClick.Set(() =>
        {
            Audio.Play("ButtonClick");
            if (ChatManager.Instance.SendInteractiveItem(_currentProp, null))
                ClickEvent?.Invoke();
        });
    }

    protected override void OnEnable()
    {
        Rebuild();
        RoomNet.OnSitDown += OnSitDown;
        RoomNet.OnStandUp += OnStandUp;
        RoomNet.OnRoommateJoinRoom += OnRoommateJoin;
        RoomNet.OnLeaveRoom += OnLeave;
    }

    protected override void OnDisable()
    {
        RoomNet.OnSitDown -= OnSitDown;
        RoomNet.OnStandUp -= OnStandUp;
        RoomNet.OnRoommateJoinRoom -= OnRoommateJoin;
        RoomNet.OnLeaveRoom -= OnLeave;
    }

    private void Rebuild()
    {
        foreach (var entry in _sendPlayers)
            entry.View.Destroy();
        _sendPlayers.Clear();
        if (PlayerViewGroup.Instance is not { } seats)
            return;
        foreach (var seat in seats.TotalPlayers)
        {
            if (seat.Player is { UserId: { Length: > 0 } id } player && id != GlobalVariable.User?.Id)
                Add(player);
        }
        Relayout();
    }

    // A seat taken, or a player arriving in a seat, adds the player when not listed; a seat left or a player gone removes a listed one.
    // Toggling on every push would list a watcher who leaves and drop an invitee who arrives.
    private void OnSitDown(SitDownRsp rsp)
    {
        if (rsp.Code == 1 && Other(rsp.Player) is { } player)
            Add(player);
    }

    private void OnStandUp(StandUpRsp rsp)
    {
        if (rsp.Code == 1 && Other(rsp.Player) is { } player)
            Drop(player.UserId);
    }

    private void OnRoommateJoin(PlayerRsp player)
    {
        if (Other(player) is { Position: > 0 } other)
            Add(other);
    }

    private void OnLeave(PlayerRsp player)
    {
        if (player.Code == 1 && Other(player) is { } other)
            Drop(other.UserId);
    }

    private static PlayerRsp? Other(PlayerRsp? player) =>
        player is { UserId: { Length: > 0 } id } && id != GlobalVariable.User?.Id ? player : null;

    private void Add(PlayerRsp player)
    {
        if (SendPlayerItem is null || SendList is null || _sendPlayers.Exists(entry => entry.UserId == player.UserId))
            return;
        var view = SendPlayerItem.Copy(SendList);
        view.Name = player.UserId;
        view.Active = true;
        view.Find("Info/Name")?.Get<Label>()?.Text = player.UserName ?? player.UserId;
        view.Find("Info/UserIdText")?.Get<Label>()?.Text = "ID " + player.UserId;
        PlayerView.LoadHeader(view.Find("Header")?.Get<Image>(), player.UserIcon, player.UserId);
        foreach (var skin in view.GetAllInChildren<CustomSkinSourceComponent>(includeInactive: true))
            skin.Refresh(player.Props);
        var target = player.UserId;
        view.GetInChildren<Button>()?.OnClick.Set(() =>
        {
            Audio.Play("ButtonClick");
            if (ChatManager.Instance.SendInteractiveItem(_currentProp, target))
                ClickEvent?.Invoke();
        });
        _sendPlayers.Add(new(view, player.UserId));
        Relayout();
    }

    private void Drop(string userId)
    {
        var index = _sendPlayers.FindIndex(entry => entry.UserId == userId);
        if (index < 0)
            return;
        _sendPlayers[index].View.Destroy();
        _sendPlayers.RemoveAt(index);
        Relayout();
    }

    private void Relayout()
    {
        if (SendList is not null)
            Layout.Rebuild(SendList);
    }
}
