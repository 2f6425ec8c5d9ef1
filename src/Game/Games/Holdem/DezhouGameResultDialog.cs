/*
 * Registers the look of the end-of-room standings under one template key, leaving the layout to
 * the inherited BuildLook. Sample makes up a user, seats, scores and a room, creates the dialog
 * through that same key and hands them to Show.
 */
using Game.Room;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>The final standings of a private hold'em room, after its last round.</summary>
public sealed class DezhouGameResultDialog : GameResultDialog<GameEndRsp>
{
    public const string Key = "Game/DezhouPoker/Prefabs/GameResultDialog";

    [Template(Key)]
    internal static Node Build(DezhouGameResultDialog dialog) => BuildLook(dialog);

    [Sample(Key)]
    internal static Node Sample()
    {
        // Replaces the global user, which stays set after the return; the id matches the first
        // seat's.
        GlobalVariable.User = new UserEntity { Id = "10428", Nickname = "Mira" };
        var seats = RoomSamples.SeatGroup(("10428", "Mira"), ("20931", "Old Tom"), ("33017", "Jade"), ("40112", "Kofi"), ("51876", "Sasha the Bold"),
            ("62230", "Ines"));
        // One result per seat, in seat order, summing to zero with a tie at 8,400; the last seat
        // ends on 20,000 - 10,500 = 9,500.
        var scores = new[] { 8_400L, -2_600, 8_400, -5_000, 1_300, -10_500 };
        var result = new GameEndRsp
        {
            EndTime = 1_767_000_000_000 + 94_109_000,
            Players = [.. seats.TotalPlayers.Select((seat, i) => new PlayerInfo { UserId = seat.PlayerId, Score = 20_000 + scores[i], ActualScore = scores[i] })],
        };
        foreach (var (seat, i) in seats.TotalPlayers.Select((seat, i) => (seat, i)))
            seat.Player.Rounds = 42 + i * 2;
        var room = new ComebackRoomRsp
        {
            RoomCode = "718204",
            StartTime = 1_767_000_000_000,
            BasicPoint = 100,
            RoomSession = new Session { InitScore = 20_000, MaxSupplyCount = 2 },
        };
        var dialog = UIUtil.CreateDialog<DezhouGameResultDialog>(Key)!;
        dialog.Show(room, result, seats);
        return dialog.Node;
    }
}
