/*
 * Shows a match's players by copying the template row that Build left in the list. Show opens the
 * dialog, sorts the players, destroys the rows of an earlier call and lets AddRow fill one copy
 * per player. Without the list root or the template it opens the window and adds no rows.
 */
using Engine.Graphics;
using Game.Friends;

namespace Game.Lobby;

/// <summary>The per-player totals of one finished private match: hands, chips brought and left, and the result, best first.</summary>
public sealed partial class RecordDetailPanel : Dialog
{
    public const string Key = RecordPanel.DetailKey;

    public Node? PlayerListRoot { get; set; }
    public Node? PlayerItemTemplate { get; set; }

    /// <summary>Shows the rows, sorting the given list in place by result, highest first.</summary>
    public void Show(List<RecordStatisticsEntity> datas)
    {
        Show(true);
        // The sort is not stable, so players with equal scores may come in any order.
        datas.Sort(static (a, b) => b.Score.CompareTo(a.Score));
        if (PlayerListRoot is not { } list || PlayerItemTemplate is not { } template)
            return;
        template.Active = false;
        // The array is a snapshot, so destroying rows cannot disturb the loop. The template is
        // kept because the new rows are copied from it.
        foreach (var row in list.Children.Where(child => child != template).ToArray())
            row.Destroy();
        foreach (var data in datas)
            AddRow(list, template, data);
    }

    private static void AddRow(Node list, Node template, RecordStatisticsEntity data)
    {
        var row = template.Copy(list);
        row.Active = true;
        HttpManager.Instance.LoadImage(data.Avatar, row.Find("Player/Header")?.Get<Image>());
        if (row.Find("Player/Name")?.Get<Label>() is { } name)
        {
            // Player names and remarks are free text, so markup in them is shown as typed.
            name.RichText = false;
            // A friend's remark, when there is one, takes the place of the user name.
            var remark = FriendsManager.Instance.AppFriends.FindFriend(data.UserId)?.Remark;
            name.Text = $"{(string.IsNullOrEmpty(remark) ? data.UserName : remark)}\n({data.UserId})";
        }
        Write(row, "Hands", $"{data.Rounds}");
        Write(row, "BuyIn", FormatUtil.Format((long)data.FinalScore - data.Score));
        Write(row, "FinalChips", FormatUtil.FormatNumWithSplit(data.FinalScore));
        // A score of zero counts as a gain and gets the plus sign.
        var negative = data.Score < 0;
        row.Find("Score/Minus")?.Active = negative;
        row.Find("Score/Plus")?.Active = !negative;
        Write(row, negative ? "Score/Minus" : "Score/Plus", (negative ? "" : "+") + FormatUtil.FormatNumWithSplit(data.Score));
    }

    private static void Write(Node row, string path, string text) => row.Find(path)?.Get<Label>()?.Text = text;
}
