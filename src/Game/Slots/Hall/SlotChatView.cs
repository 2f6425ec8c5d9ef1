using Engine.Animation;
using Engine.Graphics;
using Game.Lobby.Transmission;
using Game.Slots;

namespace Game.Lobby;

/// <summary>
/// The hall's big wins drifting across the mini slot: every machine's spins also reach the hall-wide channel, and a win that is large
/// both in chips and against its stake crosses the lane of its machine as a bubble with the winner's picture and the amount.
/// </summary>
public sealed class SlotChatView : Component
{
    public const string ChatChannelId = SlotManager.ChatChannelId;

    /// <summary>One lane per machine, in the order of the hall's machine ids.</summary>
    public Node[] Content { get; set; } = [];

    public Node? ItemRoot { get; set; }
    public Node? ItemTemplate { get; set; }

    /// <summary>How fast a bubble drifts, in units a second.</summary>
    public float ScrollSpeed { get; set; } = 500;

    public void JoinChatChannel() => ChatNet.ChatJoinChannel(ChatChannelId, false);

    public void LeaveChatChannel() => ChatNet.ChatLeaveChannel(ChatChannelId);

    public void Clear()
    {
        foreach (var bubble in ItemRoot?.Children.ToList() ?? [])
            bubble.Destroy();
    }

    /// <summary>Feeds in one made-up win, as if another player had made it.</summary>
    public void Test() => OnChatSendMessage(new ChatSendMessageRsp
    {
        ChannelId = ChatChannelId,
        UserId = Guid.NewGuid().ToString(),
        Type = nameof(SlotManager.SlotChatTypes.Bet),
        Content = JsonUtil.ToJson(new SlotContent
        {
            UserIcon = GlobalVariable.User?.Avatar,
            MachineId = SlotManager.MACHINE_IDS[Rng.Range(0, SlotManager.MACHINE_IDS.Length)],
            BetAmount = 100,
            WinAmount = Rng.Range(500, 500_000),
        }),
    });

    protected override void OnCreate() => ItemTemplate?.Active = false;

    protected override void OnEnable()
    {
        NetClient.OnLogin += JoinChatChannel;
        ChatNet.OnChatJoinChannel += OnChatJoinChannel;
        ChatNet.OnChatLeaveChannel += OnChatLeaveChannel;
        ChatNet.OnChatSendMessage += OnChatSendMessage;
        JoinChatChannel();
    }

    protected override void OnDisable()
    {
        NetClient.OnLogin -= JoinChatChannel;
        ChatNet.OnChatJoinChannel -= OnChatJoinChannel;
        ChatNet.OnChatLeaveChannel -= OnChatLeaveChannel;
        ChatNet.OnChatSendMessage -= OnChatSendMessage;
        LeaveChatChannel();
        Clear();
    }

    private static void OnChatJoinChannel(ChatJoinChannelRsp reply) { }

    private static void OnChatLeaveChannel(ChatLeaveChannelRsp reply) { }

    private void OnChatSendMessage(ChatSendMessageRsp message)
    {
        if (string.IsNullOrEmpty(message.ChannelId) || (message.ChannelId != ChatChannelId && message.ForwardChannelId != ChatChannelId))
            return;
        if (message.UserId == GlobalVariable.User?.Id || message.Type != nameof(SlotManager.SlotChatTypes.Bet))
            return;
        if (JsonUtil.FromJson<SlotContent>(message.Content) is not { } content || !SlotManager.IsBigWin(content))
            return;
        var lane = Array.IndexOf(SlotManager.MACHINE_IDS, content.MachineId);
        if (lane < 0 || lane >= Content.Length || ItemTemplate is null || ItemRoot is null)
            return;
        Show(Content[lane], content);
    }

    private void Show(Node lane, SlotContent content)
    {
        var bubble = ItemTemplate!.Copy(lane);
        bubble.Active = true;
        var size = lane.Size;
        bubble.AnchorMin = bubble.AnchorMax = new(0.5f);
        bubble.AnchoredPosition = new(size.X * 0.5f, Rng.Range(-size.Y * 0.5f, size.Y * 0.5f));
        bubble.SetParent(ItemRoot, keepWorld: true);
        var start = bubble.LocalPosition;
        bubble.MoveLocalTo(start - new Vector3(size.X, 0, 0), size.X / Math.Max(ScrollSpeed, 1))
            .Eased(Ease.Linear)
            .OnComplete(() => bubble.Destroy());
        HttpManager.Instance.LoadImage(content.UserIcon, bubble.Find("Mask/UserIcon")?.Get<Image>());
        BigWinBadge.Show(bubble, content.WinAmount, content.WinAmount / content.BetAmount, pop: false);
    }
}
