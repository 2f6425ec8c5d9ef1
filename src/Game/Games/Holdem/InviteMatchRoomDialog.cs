using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Games.Holdem;

/// <summary>One choice of how long invitations stay quiet.</summary>
public sealed record NoTipTimeItem(long Times, string Name);

/// <summary>An invitation to another matchmade hold'em table: accept and move, refuse, or keep invitations quiet for a while.</summary>
public sealed partial class InviteMatchRoomDialog : Dialog
{
    public const string Key = "Game/DezhouPoker/Prefabs/InviteMatchRoomDialog";

    /// <summary>How the table writes the times it keeps: local time, the same in every culture.</summary>
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private static readonly Dictionary<string, GameEntity> _gameCache = [];

    public Image? UserIconImage { get; set; }
    public Label? UserNameText { get; set; }
    public Button? AcceptBtn { get; set; }
    public Button? IgnoreBtn { get; set; }
    public Button? RefuseBtn { get; set; }
    public Label? RoomType { get; set; }
    public Label? BasicPoint { get; set; }
    public Label? TakeValue { get; set; }
    public DropDown? IgnoreTimeDropDown { get; set; }

    /// <summary>Run with the invited game and the invitation when the player accepts.</summary>
    public Action<GameEntity, InviteJoinMatchRoomRsp>? OnAccept { get; set; }

    public InviteJoinMatchRoomRsp? Data { get; private set; }

    private int _noTipTimeIndex;

    public IReadOnlyList<NoTipTimeItem> NoTipTimeItems { get; } =
    [
        new(300, "5min".Translate()), new(1_800, "30min".Translate()), new(3_600, "1hour".Translate()), new(7_200, "2hour".Translate()),
        new(86_400, "1day".Translate()),
    ];

    public void Show(InviteJoinMatchRoomRsp data)
    {
        Data = data;
        HttpManager.Instance.LoadImage(data.UserIcon, UserIconImage);
        UserNameText?.Text = data.UserName ?? "";
        RoomType?.Text = (data.GameName ?? "").Translate().ToUpperInvariant();
        BasicPoint?.Text = $"{FormatUtil.Format(data.BasicPoint)}/{FormatUtil.Format(2L * data.BasicPoint)}";
        TakeValue?.Text = $"{FormatUtil.Format(data.RoomSession?.MinTakeGold ?? 0)}/{FormatUtil.Format(data.RoomSession?.MaxTakeGold ?? 0)}";
        if (IgnoreTimeDropDown is { } choice)
        {
            choice.ClearOptions();
            choice.AddOptions(NoTipTimeItems.Select(item => item.Name));
            choice.OnValueChanged.Clear();
            choice.OnValueChanged.Add(index => _noTipTimeIndex = index);
        }
        Show(true);
    }

    /// <summary>Accepts: the game comes from this run's cache or is fetched; a refusal or a failed fetch leaves the dialog open.</summary>
    public void LoadGame()
    {
        if (Data is not { } data)
            return;
        if (_gameCache.TryGetValue(data.RealGameId ?? "", out var cached))
        {
            Accept(cached, data);
            return;
        }
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<GameEntity>(HttpManager.URI_GAME_BY_ID, new { id = data.RealGameId }, reply =>
        {
            UIUtil.HideLoading();
            if (reply is not { IsOk: true, Data: { } game })
            {
                UIUtil.ShowHandleError(reply?.Msg);
                return;
            }
            _gameCache[data.RealGameId ?? ""] = game;
            Accept(game, data);
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowTipError(ConstMessage.API_NETWORK_ERROR);
        });
    }

    private void Accept(GameEntity game, InviteJoinMatchRoomRsp data)
    {
        DezhouPokerRoomHandler.UpdateInviteMatchRoomLastActionTime();
        OnAccept?.Invoke(game, data);
        Close();
    }

    /// <summary>Keeps invitations quiet for the chosen time, five minutes unless another was chosen.</summary>
    public void Ignore()
    {
        var seconds = NoTipTimeItems[Math.Clamp(_noTipTimeIndex, 0, NoTipTimeItems.Count - 1)].Times;
        DezhouPokerRoomHandler.UpdateInviteMatchRoomNoTipTime(DateTime.Now.AddSeconds(seconds).ToString(TimeFormat, CultureInfo.InvariantCulture));
        DezhouPokerRoomHandler.UpdateInviteMatchRoomLastActionTime();
        Close();
    }

    public void Refuse()
    {
        DezhouPokerRoomHandler.UpdateInviteMatchRoomLastActionTime();
        Close();
    }

    /// <summary>Forgets the games fetched in this run.</summary>
    internal static void ForgetGames() => _gameCache.Clear();
}
