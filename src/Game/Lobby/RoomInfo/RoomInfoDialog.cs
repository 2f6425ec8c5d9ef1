using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>
/// Where another player is: the game and kind of the room with its stakes and, for a private room, its price and terms, or the slot
/// machine. The follow and invitation dialogs derive from it and add their buttons through the hooks.
/// </summary>
public partial class RoomInfoDialog : Dialog
{
    private const string OptionSeparator = "   ";

    protected RedisUserInfo? _data;
    protected string? _roomId;
    protected ComebackRoomRsp? _room;

    public Image? GameIconImage { get; set; }
    public Label? GameTitleText { get; set; }
    public Button? DetailBtn { get; set; }
    public DezhouRoomInfoComponent DezhouRoomInfoComp { get; set; } = new();
    public Node? DezhouRoomRoomInfoDetailContent { get; set; }
    public BlackjackRoomInfoComponent BlackjackRoomInfoComp { get; set; } = new();
    public TeenpattiRoomInfoComponent TeenpattiRoomInfoComp { get; set; } = new();
    public Node? TeenpattiRoomInfoDetailContent { get; set; }
    public InvitationRoomInfoComponent InvitationRoomInfoComp { get; set; } = new();
    /// <summary>What holds the private room's payment and terms, hidden with them so that it leaves no gap.</summary>
    public Node? RoomTermsRoot { get; set; }

    public ComebackRoomRsp? Room => _room;

    /// <summary>What a private room costs one player: a share when split, plus the chips bought in a chips room.</summary>
    public static long Price(ComebackRoomRsp room)
    {
        var payment = room.PaymentConfig ?? new();
        var session = room.RoomSession ?? new();
        var price = 0L;
        if (payment.Type != "OWN" && room.MaxNumberOfPlayers != 0)
            price = (long)Math.Ceiling((double)payment.CurrencyAmount / room.MaxNumberOfPlayers);
        if (!string.IsNullOrEmpty(session.ScoreConvertCurrencyType))
            price += session.ScoreSourceCurrencyRate == 0 ? 0 : session.InitScore / session.ScoreSourceCurrencyRate;
        return price;
    }

    /// <summary>The title of a room: its game, then its table name or "PRIVATE".</summary>
    public static string Title(ComebackRoomRsp room)
    {
        var title = room.GameId switch
        {
            "80" => "HOLD'EM".Translate(),
            "120" => "BLACKJACK".Translate(),
            "70" => "TEENPATTI".Translate(),
            _ => "",
        };
        return room.RoomType switch
        {
            RoomTypes.Arrangement => title + " - " + (room.GameName ?? "").Translate(),
            RoomTypes.Invitation => title + " - " + "PRIVATE".Translate(),
            _ => title,
        };
    }

    /// <summary>The smallest and the largest bet: the basic point times the last of the comma-separated multiples.</summary>
    public static string Stakes(int basicPoint, string? betOptions) =>
        $"{FormatUtil.Format((long)basicPoint)} / {FormatUtil.Format(basicPoint * NormalGameItemView.LargestMultiple(betOptions))}";

    public static string SetOptionText(string text, string add) => string.IsNullOrEmpty(text) ? add : text + OptionSeparator + add;

    public virtual void Clear()
    {
        GameIconImage?.Node.Active = false;
        GameTitleText?.Text = "";
        foreach (var node in new[] { DezhouRoomInfoComp.Root, DezhouRoomInfoComp.RoomInfoCompDetail, DetailBtn?.Node, BlackjackRoomInfoComp.Root,
            TeenpattiRoomInfoComp.Root, TeenpattiRoomInfoComp.RoomInfoCompDetail, InvitationRoomInfoComp.Root, RoomTermsRoot })
            node?.Active = false;
    }

    /// <summary>Asks where the player in <see cref="_data"/> is now, keeps the fresh record and draws it.</summary>
    public virtual void LoadData()
    {
        Clear();
        Friends.FriendsManager.Instance.AppFriends.RefreshStatus(_data?.UserId, data =>
        {
            if (!IsAlive)
                return;
            _data = data;
            HandleData();
        }, () =>
        {
            if (IsAlive)
                UIUtil.ShowNetworkError();
        });
    }

    /// <summary>The machine tiles, one per machine of the hall; the one the player is on shows.</summary>
    public Node? SlotsRoomInfo { get; set; }

    private SlotGameItemView? _itemView;

    /// <summary>The tile of the machine the player is on, or null.</summary>
    public SlotGameItemView? ShownSlot => _itemView;

    /// <summary>Takes the player to the machine shown, by its tile, which offers the machine's download first when it needs one.</summary>
    public void EnterSlotsGame() => _itemView?.Enter();

    public virtual void HandleData()
    {
    }

    public void HandleRoomData()
    {
        if (_data?.RoomInfo?.RoomId is { Length: > 0 } roomId)
            LoadRoomData(roomId);
        else if (!string.IsNullOrEmpty(_data?.SlotId))
            ShowSlot(_data.SlotId);
    }

    public virtual void LoadRoomData(string roomId)
    {
        _roomId = roomId;
        RoomNet.GetRoomInfo(roomId);
    }

    public void OnGetRoomInfo(GetRoomInfoRsp? rsp)
    {
        if (rsp is not { Code: Response.OK, Room: { } room })
        {
            AfterLoadRoomDataFail();
            return;
        }
        if (room.RoomId != _roomId)
            return;
        _room = room;
        GameIconImage?.Sprite = ResUtil.Load<Sprite>($"Common/Game/Icon/{room.GameId}.png", Node);
        GameIconImage?.Node.Active = true;
        GameTitleText?.Text = Title(room);
        var session = room.RoomSession ?? new();
        var private_ = room.RoomType == RoomTypes.Invitation;
        switch (room.GameId)
        {
            case "80":
                DezhouRoomInfoComp.Show($"{FormatUtil.Format((long)room.BasicPoint)}/{FormatUtil.Format(2L * room.BasicPoint)}",
                    FormatUtil.Format(private_ ? session.InitScore : session.MinTakeGold));
                if (private_)
                    ShowDetails(DezhouRoomInfoComp.RoomInfoCompDetail, DezhouRoomRoomInfoDetailContent, room);
                break;
            case "120":
                BlackjackRoomInfoComp.Show(Stakes(room.BasicPoint, room.GetRules<BetRules>()?.BetOptions), FormatUtil.Format(session.MinGold));
                break;
            case "70":
                TeenpattiRoomInfoComp.Show(Stakes(room.BasicPoint, room.GetRules<BetRules>()?.BetOptions),
                    FormatUtil.Format(private_ ? session.InitScore : session.MinGold));
                if (private_)
                    ShowDetails(TeenpattiRoomInfoComp.RoomInfoCompDetail, TeenpattiRoomInfoDetailContent, room);
                break;
        }
        if (private_)
        {
            RoomTermsRoot?.Active = true;
            InvitationRoomInfoComp.Show(room.PaymentConfig?.Type, Price(room));
        }
        AfterLoadRoomData();
    }

    protected virtual void AfterLoadRoomData()
    {
    }

    protected virtual void AfterLoadRoomDataFail()
    {
    }

    protected virtual void AfterLoadSlotsData()
    {
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Clear();
    }

    protected override void OnStart()
    {
        base.OnStart();
        // A machine already drawn keeps its tile.
        foreach (var tile in Tiles())
            tile.Node.Active = tile == _itemView;
    }

    private List<SlotGameItemView> Tiles() => SlotsRoomInfo?.GetAllInChildren<SlotGameItemView>(includeInactive: true) ?? [];

    protected override void OnEnable() => RoomNet.OnGetRoomInfo += OnGetRoomInfo;

    protected override void OnDisable() => RoomNet.OnGetRoomInfo -= OnGetRoomInfo;

    private void ShowDetails(Node? detail, Node? content, ComebackRoomRsp room)
    {
        DetailBtn?.Node.Active = true;
        DetailBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            detail?.Active = detail is { Active: false };
        });
        FillDetails(content, DetailRows(room));
    }

    /// <summary>Draws the machine the player is on: its name in the title and its tile, through which the player follows.</summary>
    public void ShowSlot(string slotId)
    {
        GameIconImage?.Sprite = ResUtil.Load<Sprite>("Common/Game/Icon/slot.png", Node);
        GameIconImage?.Node.Active = true;
        var machine = slotId switch { "slot1" => "EGYPT", "slot2" => "CHUNJIE", "slot3" => "ODYSSEY", "slot4" => "HALLOWEEN", _ => null };
        GameTitleText?.Text = "SLOTS".Translate() + (machine is null ? "" : " - " + machine.Translate());
        _itemView = Tiles().FirstOrDefault(tile => tile.MachineId == slotId);
        _itemView?.Node.Active = true;
        AfterLoadSlotsData();
    }

    /// <summary>What the three games' blocks share: the root, the stakes and the least one brings.</summary>
    public class StakesBlock
    {
        public Node? Root { get; set; }
        public Label? BasicPoint { get; set; }
        public Label? TakeValue { get; set; }

        public void Show(string basicPoint, string takeValue)
        {
            Root?.Active = true;
            BasicPoint?.Text = basicPoint;
            TakeValue?.Text = takeValue;
        }
    }

    private sealed class BetRules
    {
        public string? BetOptions { get; set; }
    }
}
