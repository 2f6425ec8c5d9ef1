/*
 * Checks how leaderboard places become title pictures in two spots, the medal on a seat and the
 * title tab of the chat. The constructor builds the table that both tests start from: the own
 * player with two places at seat 1 and a player without places at seat 2. Time moves only through
 * Tick, so the medal's cycling and the pause between sent titles are counted in frames. The user
 * and the room are static state, which Dispose clears before the base is disposed.
 */
using Engine.Widgets;
using Game.Room;
using static Game.Tests.Room.Rooms;

namespace Game.Tests.Room;

/// <summary>The leaderboard titles at a table: the seat medal that cycles through them, and the chat's title tab.</summary>
public sealed class MedalTests : StageTest
{
    /// <summary>
    /// Place 1 by wins is shown as Rank_WinRate_1, but place 7 by kills as Rank_KillCount_4, so the
    /// number in a picture's name is not simply the place.
    /// </summary>
    private static readonly RankMineEntity TwoPlaces = new() { WinRank = 1, KillRank = 7 };

    private readonly RecordingHandler<HoldemRules> _handler;

    public MedalTests() : base(typeof(MedalTests))
    {
        GlobalVariable.User = new UserEntity { Id = Me };
        PrefsUtil.SetUserId(Me);
        RoomManager.Type = RoomTypes.Arrangement;
        _handler = Node.Create("Handler").Add(new RecordingHandler<HoldemRules>());
        // The handler needs a frame to start and ask for its status before a room record can be
        // pushed to it.
        Tick();
        _handler.Push(Record(RoomTypes.Arrangement, RoomStatus.Preparing, Ranked(Seated(Me, 1), TwoPlaces), Seated("b", 2)));
        Tick();
    }

    public override void Dispose()
    {
        GlobalVariable.User = null;
        RoomManager.Room = null;
        base.Dispose();
    }

    private static PlayerRsp Ranked(PlayerRsp player, RankMineEntity? ranks)
    {
        player.Raw = new UserEntity { Id = player.UserId, MyRanks = ranks! };
        return player;
    }

    private PlayerView SeatOf(string id) => _handler.PlayerGroup!.GetPlayer(id, true)!;

    [Fact]
    public void A_seat_medal_cycles_from_the_second_title_and_a_new_occupant_without_titles_clears_it()
    {
        var medal = SeatOf(Me).MedalView!;
        Assert.True(medal.Node.Active);
        Assert.Equal("Rank_KillCount_4", medal.Shown);
        // 310 frames of 1/30 s are about 10.3 s, by which time the medal has wrapped from the
        // second title round to the first.
        Tick(31 * 10);
        Assert.Equal("Rank_WinRate_1", medal.Shown);
        Assert.False(SeatOf("b").MedalView!.Node.Active);

        // The same seat now holds someone without a place: the previous player's titles must not stay on it.
        SeatOf(Me).RefreshData(Ranked(Seated("c", 1), null), false);
        Assert.False(medal.Node.Active);
        Assert.Null(medal.Shown);

        var other = SeatOf("b");
        other.RefreshData(Ranked(Seated("b", 2), new RankMineEntity { Sub1Rank = 2 }), false);
        Assert.Equal("Rank_Sub1_2", other.MedalView!.Shown);
        // The seat had just shown a title, so the hidden medal is the work of Reset and not of
        // missing places.
        other.Reset(true);
        Assert.False(other.MedalView.Node.Active);
    }

    [Fact]
    public void The_title_tab_lists_the_own_seats_titles_sends_one_at_most_every_three_seconds_and_is_closed_while_editing()
    {
        var dialog = Templates.Instantiate(ChatDialog.Key, Scenes.Root)!.Get<ChatDialog>()!;
        Tick();
        dialog.Show();
        dialog.Tabs!.Selected = 2;
        Tick(2);
        var titles = dialog.MedalView!;
        Assert.Equal(["Rank_WinRate_1", "Rank_KillCount_4"], titles.ItemViews.Select(static cell => cell.Name));

        var sent = new List<(string, ChatTypes)>();
        titles.ItemClicked = (name, type, _) => sent.Add((name, type));
        void Tap(int cell) => titles.ItemViews[cell].Find("Button")!.Get<Button>()!.OnClick.Invoke();
        // The first tap goes out and the second, in the same frame, is swallowed. After 93 frames,
        // or 3.1 s, the pause is over and the same cell sends again, which makes two in all.
        Tap(1);
        Tap(0);
        Assert.Equal([("Rank_KillCount_4", ChatTypes.LeaderboardTitle)], sent);
        Tick(31 * 3);
        Tap(0);
        Assert.Equal(2, sent.Count);

        // Editing moves the dialog from the title tab back to tab 0 and locks the title button, so
        // the tab cannot be reopened meanwhile.
        dialog.EditToggle!.IsOn = true;
        Assert.Equal(0, dialog.Tabs.Selected);
        Assert.False(dialog.Tabs.Buttons[2].Interactable);
    }
}
