/*
 * Opens the record dialog over a room described by a small JSON rules string and checks what its
 * rules and record tabs display. Each test sets the static RoomManager.Room first, because the
 * dialog takes no arguments and has only that to draw from, then shows the dialog, switches to the
 * tab it needs and looks nodes up by name or path. Renaming a node such as See/Value or Headings
 * therefore breaks these tests even if the sheet looks the same.
 */
using Engine.Graphics;
using Game.Games.TeenPatti;
using Game.Room;
using Game.Theme;

namespace Game.Tests.Teenpatti;

public sealed class TeenpattiRulesSheetTests : StageTest
{
    [Theory]
    // Classic: the blind turns, or "Any time" when there is no limit; gold: the turn after which a see is allowed.
    [InlineData("Teenpatti", 4, 0, "4")]
    [InlineData("Teenpatti", 0, 0, null)]
    [InlineData("Zhajinhua", 0, 2, "2")]
    public void The_see_row_shows_its_turn_or_any_time(string judgeId, int maxBlindTurn, int forceBetTurn, string? turn)
    {
        // The doubled dollar sign makes single braces plain JSON and double braces the inserted
        // values.
        RoomManager.Room = new ComebackRoomRsp
        {
            BasicPoint = 100,
            RoomSession = new Session(),
            RulesStr = $$"""{"judgeId":"{{judgeId}}","maxBlindTurn":{{maxBlindTurn}},"forceBetTurn":{{forceBetTurn}},"betOptions":"1,2,5"}""",
        };
        var dialog = UIUtil.CreateDialog<TeenpattiRecordDialog>(TeenpattiRecordDialog.Key)!;
        dialog.Show();
        dialog.ShowRules();

        var rows = dialog.RulesListRoot!;
        // The two nodes are alternatives: one is active exactly when the other is not, so a turn
        // and "Any time" never show together.
        Assert.Equal(turn is not null, rows.Find("See/Value")!.Active);
        Assert.Equal(turn is null, rows.Find("See/False")!.Active);
        if (turn is not null)
            Assert.Equal(turn, rows.Find("See/Value")!.Get<Label>()!.Text);
        else
            Assert.Equal("Any time", rows.Find("See/False")!.Get<Label>()!.Text);
    }

    [Theory]
    [InlineData("Teenpatti")]
    [InlineData("Zhajinhua")]
    public void Every_caption_of_the_sheet_is_read_whole(string judgeId)
    {
        RoomManager.Room = new ComebackRoomRsp
        {
            BasicPoint = 100,
            RoomSession = new Session(),
            RulesStr = $$"""{"judgeId":"{{judgeId}}","maxBlindTurn":4,"forceBetTurn":2,"betOptions":"1,2,5"}""",
        };
        var dialog = UIUtil.CreateDialog<TeenpattiRecordDialog>(TeenpattiRecordDialog.Key)!;
        dialog.Show();
        dialog.ShowRules();
        // Captions are measured only after some frames, once the rows have been laid out.
        Tick(10);

        // A caption is the first label among a row's direct children, and it counts as cut when
        // its text wants over half a unit more than its node's width. Hidden rows are skipped, and
        // the message lists each cut caption with both widths. A visible row without a direct
        // label would throw here.
        var cut = dialog.RulesListRoot!.Children.Where(static row => row.ActiveInScene)
            .Select(static row => row.Children.Select(static child => child.Get<Label>()).OfType<Label>().First())
            .Where(static caption => caption.PreferredWidth > caption.Node.Width + 0.5f)
            .Select(static caption => $"{caption.Text} ({caption.PreferredWidth:0} in {caption.Node.Width:0})");
        Assert.Empty(cut);
    }

    [Theory]
    // A room that pays out nothing is played for points; one that converts its score is played for chips.
    [InlineData("", CurrencyIcon.Score)]
    [InlineData("Sub1", CurrencyIcon.Chips)]
    public void The_record_tab_heads_its_columns_and_prices_its_amounts_in_the_rooms_currency(string convert, CurrencyIcon currency)
    {
        RoomManager.Room = new ComebackRoomRsp
        {
            BasicPoint = 1,
            RoomSession = new Session { InitScore = 400, ScoreConvertCurrencyType = convert },
            RulesStr = """{"judgeId":"Zhajinhua","betOptions":"1,2,5,10"}""",
        };
        var dialog = UIUtil.CreateDialog<TeenpattiRecordDialog>(TeenpattiRecordDialog.Key)!;
        dialog.Show();
        dialog.RecordToggle!.IsOn = true;
        Tick(10);

        // Single also fails when the frame holds no Headings node or more than one.
        var headings = dialog.Node.Find("Frame")!.Subtree().Single(static node => node.Name == "Headings");
        Assert.True(headings.ActiveInScene);
        // Nodes without a label drop out, so this compares the texts in tree order, which fixes
        // the order of the columns too.
        Assert.Equal(["Player", "Buy-in", "Hands", "Result"],
            headings.Subtree().Select(static node => node.Get<Label>()?.Text).OfType<string>());
        // Four headings but just two currency icons: the other two columns carry none.
        var icons = headings.Subtree().Where(static node => node.Name == "Currency").Select(static node => node.Get<Image>()!.Sprite).ToList();
        Assert.Equal(2, icons.Count);
        Assert.All(icons, icon => Assert.Equal(Ui.CurrencySprite(currency), icon));
    }
}
