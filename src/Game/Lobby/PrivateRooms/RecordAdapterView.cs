/*
 * Turns each match into a list row by copying the item template and writing into labels found by
 * path. Those paths must match the node names in RecordPanel's RecordItem, because a path that
 * finds nothing is skipped without an error. RecordPanel hands the matches in through Refresh;
 * GetData itself supplies only an empty list.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>The records' list: one row per match, filled from the item template through its cells' paths.</summary>
public sealed class RecordAdapterView : AdapterView<RecordEntity>
{
    protected override List<RecordEntity>? GetData() => [];

    /// <summary>One match: its code and game, when it ended, the chips brought and left, the score, and its details.</summary>
    protected override Node? CreateItemView(Node? itemView, RecordEntity record, int position)
    {
        if (itemView is null)
            return null;
        var view = itemView.Copy(null);
        view.Name = "Record" + position;
        view.Active = true;
        Set(view, "Code/Value", record.RoomCode ?? "");
        // Any other game id leaves the caption as the template has it, which is empty.
        if (record.GameId switch { "1020" => "Teenpatti", "1019" => "HOLD‘EM", _ => null } is { } game)
            Set(view, "Code/Label", game.Translate());
        if (DateTime.TryParse(record.EndTime, CultureInfo.InvariantCulture, DateTimeStyles.None, out var ended))
        {
            Set(view, "Time/Label", ended.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            Set(view, "Time/Value", ended.ToString("HH:mm", CultureInfo.InvariantCulture));
        }
        if (record.Players?.Find(player => player.UserId == GlobalVariable.User?.Id) is { } own)
        {
            // Score is the net result, so the chips brought are the final chips less the score:
            // 3500 left with -1500 gives 5000.
            Set(view, "BuyIn/Value", FormatUtil.Format((long)own.FinalScore - own.Score));
            Set(view, "Final/Value", $"{own.FinalScore}");
            Set(view, "Score/Plus", "+" + FormatUtil.FormatNumWithSplit(own.Score));
            Set(view, "Score/Minus", FormatUtil.FormatNumWithSplit(own.Score));
            view.Find("Score/Plus")?.Active = own.Score >= 0;
            view.Find("Score/Minus")?.Active = own.Score < 0;
        }
        view.Find("Btns/Btn_Detail")?.Get<Button>()?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            // Show sorts this same list in place, so opening the details reorders record.Players.
            UIUtil.CreateDialog<RecordDetailPanel>(RecordPanel.DetailKey)?.Show(record.Players ?? []);
        });
        return view;
    }

    private static void Set(Node view, string path, string text) => view.Find(path)?.Get<Label>()?.Text = text;
}
