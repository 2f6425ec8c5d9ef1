/*
 * Fills a scroll list with offers and turns their buttons into room requests or deletions. OnStart
 * runs GetData and then Refresh, so GameRuleId and Content must be set before the component
 * starts. The row builder wires the buttons to CreateRoom and DeleteItem. Data is the shared
 * state: a deletion changes it and calls Refresh, which rebuilds the rows from scratch.
 */
using Engine.Animation;

namespace Game.Lobby;

/// <summary>The create list: the player's remembered rooms, newest first, then the game's presets; each offer creates at once.</summary>
public sealed partial class CreateRoomAdapterView : Component
{
    private const float SlideSeconds = 0.5f;
    private const float SlideAwayX = -2000;

    /// <summary>
    /// Set by GetData and reused by DeleteItem, so a deletion writes to the same store that the
    /// list was read from.
    /// </summary>
    private string _saveDataKey = "";

    public string? GameRuleId { get; set; }
    public Node Content { get; set; } = null!;
    public Node? EmptyView { get; set; }
    public List<CreateRoomData> Data { get; private set; } = [];

    public List<CreateRoomData> GetData()
    {
        _saveDataKey = RememberedRooms.Key(GameRuleId);
        var remembered = RememberedRooms.Read(_saveDataKey);
        remembered.Reverse();
        return [.. remembered, .. RoomPresets.For(GameRuleId)];
    }

    public void Refresh()
    {
        Content.DestroyChildren();
        for (var i = 0; i < Data.Count; i++)
            Content.AddChild(CreateItemView(Data[i]));
        EmptyView?.Active = Data.Count == 0;
    }

    /// <summary>Sends the offer's "CreateRoom", for points or for chips bought from the main wallet.</summary>
    public void CreateRoom(WalletType walletType, CreateRoomData data)
    {
        if (!NetClient.Instance.Logined)
        {
            // Once signed in, the same call runs again from the top with the same arguments,
            // unless the player cancels the wait.
            UIUtil.ShowLoading(() => NetClient.Instance.Logined, () => CreateRoom(walletType, data), showCancel: true);
            return;
        }
        var session = data.Param.RoomSession ??= new();
        // Points are the session's currency either way. The chips fields are written for both
        // wallets, so an offer tried with chips first goes out as null, 0, null when it is then
        // created for points.
        session.CurrencyType = nameof(WalletType.Score);
        (session.ScoreSourceCurrencyType, session.ScoreSourceCurrencyRate, session.ScoreConvertCurrencyType) = walletType == WalletType.Main
            ? (nameof(WalletType.Main), PrivateRoomCost.ScoreSourceCurrencyRate, nameof(WalletType.Sub1))
            : (null, 0, null);
        UIUtil.ShowLoading();
        RoomNet.CreateRoom(data.Param, OnCreated);
    }

    /// <summary>Forgets the remembered entry that the offer shows, once, however often it is clicked.</summary>
    public void DeleteItem(Node itemView, CreateRoomData data)
    {
        if (itemView.Get<Deleting>() is not null)
            return;
        itemView.Add(new Deleting());
        // Storage is read afresh and matched by JSON, because its order differs from the displayed
        // one and CreateRoomData has no equality of its own. Of identical entries only the first
        // match goes; with no match nothing is written, but the row still slides away.
        var stored = RememberedRooms.Read(_saveDataKey);
        var json = JsonUtil.ToJson(data);
        var index = stored.FindIndex(entry => JsonUtil.ToJson(entry) == json);
        if (index >= 0)
        {
            stored.RemoveAt(index);
            RememberedRooms.Write(_saveDataKey, stored);
        }
        itemView.MoveTo(Axis.X, SlideAwayX, SlideSeconds).OnComplete(() =>
        {
            Data.Remove(data);
            Refresh();
        });
    }

    public static int SetCost(int value) => PrivateRoomCost.SetCost(value);

    public static string ShowFree(long value) => PrivateRoomCost.ShowFree(value);

    protected override void OnStart()
    {
        Data = GetData();
        Refresh();
    }

    private static void OnCreated(object? reply)
    {
        UIUtil.HideLoading();
        switch (reply)
        {
            case CreateRoomRsp { Code: Response.BalanceNotEnough }:
                UIUtil.ShowTip(ConstMessage.NOT_ENOUGH_BALANCE);
                break;
            case CreateRoomRsp { Code: Response.OK } created:
                // A reply without a Room is itself re-read as the room to enter.
                GameManager.EnterGame(created.Room ?? JsonUtil.FromJson<ComebackRoomRsp>(created));
                break;
            default:
                UIUtil.ShowHandleError(null);
                break;
        }
    }

    /// <summary>Marks an offer on its way out.</summary>
    private sealed class Deleting : Component;
}
