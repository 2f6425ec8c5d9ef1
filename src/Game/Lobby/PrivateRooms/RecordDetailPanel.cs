using Engine.Graphics;

namespace Game.Lobby;

/// <summary>Every player's totals of one finished private-room match, best score first.</summary>
public sealed partial class RecordDetailPanel : Dialog
{
    public Node? PlayerListRoot { get; set; }
    public Node? PlayerItemTemplate { get; set; }

    public void Show(List<RecordStatisticsEntity> datas)
    {
        Show();
        if (PlayerListRoot is null || PlayerItemTemplate is null)
            return;
        datas.Sort(static (a, b) => b.Score.CompareTo(a.Score));
        PlayerItemTemplate.Active = false;
        foreach (var old in PlayerListRoot.Children.Where(child => child != PlayerItemTemplate).ToList())
            old.Destroy();
        foreach (var data in datas)
            AddRow(data);
    }

    private void AddRow(RecordStatisticsEntity data)
    {
        var row = PlayerItemTemplate!.Copy(PlayerListRoot!);
        row.Active = true;
        Room.PlayerView.LoadHeader(row.Find("Player/Header")?.Get<Image>(), data.Avatar, data.UserId);
        var remark = Friends.FriendsManager.Instance.AppFriends.FindFriend(data.UserId)?.Remark;
        if (row.Find("Player/Name")?.Get<Label>() is { } name)
        {
            name.RichText = false;
            name.Text = $"{(string.IsNullOrEmpty(remark) ? data.UserName : remark)}\n({data.UserId})";
        }
        Write(row, "Hands", $"{data.Rounds}");
        Write(row, "BuyIn", FormatUtil.Format((long)data.FinalScore - data.Score));
        Write(row, "FinalChips", FormatUtil.FormatNumWithSplit(data.FinalScore));
        var negative = data.Score < 0;
        row.Find("Score/Minus")?.Active = negative;
        row.Find("Score/Plus")?.Active = !negative;
        Write(row, negative ? "Score/Minus" : "Score/Plus", (negative ? "" : "+") + FormatUtil.FormatNumWithSplit(data.Score));
    }

    private static void Write(Node row, string path, string text) => row.Find(path)?.Get<Label>()?.Text = text;
}
