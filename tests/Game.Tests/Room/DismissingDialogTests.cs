/*
 * Exercises the sheet on which seated players vote about dismissing a room, driving a real dialog
 * instance instead of a mock. The constructor makes Me the current user and seats Me, "b" and "c";
 * the tests then open the dialog through Open and read the node tree back through Shows and
 * Buttons. The current user is static state, so Dispose clears it before the base class tears the
 * stage down.
 */
using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

public sealed class DismissingDialogTests : StageTest
{
    private readonly PlayerViewGroup _seats;

    public DismissingDialogTests()
    {
        GlobalVariable.User = new Common.Http.UserEntity { Id = Me };
        _seats = RecordingHandler<HoldemRules>.SeatLayout(4).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!;
        _seats.Setup(1);
        // Zip stops at the shorter sequence, so the three ids fill the first three seats and a
        // further seat stays empty.
        foreach (var (id, seat) in new[] { Me, "b", "c" }.Zip(_seats.TotalPlayers))
            seat.RefreshData(Seated(id, seat.Position), false);
    }

    public override void Dispose()
    {
        GlobalVariable.User = null;
        base.Dispose();
    }

    private static DismissingDialog Open(DismissingInfo info)
    {
        var dialog = Templates.Instantiate(DismissingDialog.Key, Scenes.Root)!.Get<DismissingDialog>()!;
        dialog.Show(info);
        return dialog;
    }

    /// <summary>
    /// Single throws when no active row, or more than one, carries the id, so reading a mark also
    /// proves that the player has exactly one row.
    /// </summary>
    private static bool Shows(DismissingDialog dialog, string id, string mark) =>
        dialog.PlayerListRoot!.Children.Single(row => row.Active && row.Find("Id")!.Get<Engine.Graphics.Label>()!.Text == id)
            .Find("Status/" + mark)!.Active;

    [Theory]
    [InlineData("b", new string[0], true)]
    [InlineData(Me, new string[0], false)]
    [InlineData("b", new[] { Me }, false)]
    public void Rows_show_each_vote_and_only_a_seated_player_with_a_vote_left_gets_the_buttons(string applicant, string[] agreed, bool canVote)
    {
        // The applicant is not in AgreeIds, yet the row must read Agree: applying counts as a
        // vote. Me may therefore vote in the first case, but not as the applicant (second) or once
        // listed in AgreeIds (third).
        var dialog = Open(new DismissingInfo { ApplicantId = applicant, AgreeIds = [.. agreed], DisagreeIds = ["c"], Timeout = 0 });

        Assert.Equal(3, dialog.PlayerListRoot!.Children.Count(row => row.Active));
        Assert.True(Shows(dialog, applicant, "Agree"));
        Assert.True(Shows(dialog, "c", "Refuse"));
        Assert.Equal(canVote, dialog.AgreeBtn!.Node.Active);
        // A player with a vote to cast has no way out of the sheet but a vote; the others close it at the top right.
        Assert.Equal(canVote ? ["Agree", "Refuse"] : ["Close"], Buttons(dialog));
        Assert.Equal("0", dialog.LeftTimeTimer!.Text!.Text);
    }

    /// <summary>
    /// ActiveInScene leaves out a button whose parent is hidden, and sorting the names keeps the
    /// comparison independent of the order in the tree.
    /// </summary>
    private static string[] Buttons(DismissingDialog dialog) =>
        [.. dialog.Node.Subtree().Where(static node => node.ActiveInScene && node.Get<Engine.Widgets.Button>() is not null)
            .Select(static node => node.Name).Order()];

    [Fact]
    public void A_vote_pushed_for_the_player_marks_the_row_and_ends_voting_here()
    {
        var info = new DismissingInfo { ApplicantId = "b", AgreeIds = [], DisagreeIds = [] };
        var dialog = Open(info);

        dialog.SetResult(Me, agreed: true);

        Assert.True(Shows(dialog, Me, "Agree"));
        Assert.False(Shows(dialog, Me, "Voting"));
        // The vote is written into the very DismissingInfo that was passed to Show, so the
        // caller's record changes along with the row.
        Assert.Equal([Me], info.AgreeIds);
        Assert.Equal(["Close"], Buttons(dialog));
    }
}
