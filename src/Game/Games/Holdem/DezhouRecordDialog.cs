using Game.Room;

namespace Game.Games.Holdem;

/// <summary>A private hold'em room's rules and standings, opened from the room's information on the table.</summary>
public sealed class DezhouRecordDialog : RecordDialog
{
    public const string Key = "Game/DezhouPoker/Prefabs/RecordDialog";

    [Template(Key)]
    private static Node Build(DezhouRecordDialog dialog) => BuildLook(dialog);

    [Sample(Key)]
    private static Node Sample()
    {
        GlobalVariable.User = new UserEntity { Id = "10428", Nickname = "Mira" };
        RoomManager.Room = new ComebackRoomRsp
        {
            RoomCode = "718204",
            MaxNumberOfPlayers = 9,
            TotalDuration = 7_200,
            BasicPoint = 100,
            PaymentConfig = new PaymentConfig { Type = "AA" },
            RoomSession = new Session { InitScore = 20_000, MaxSupplyCount = 2 },
            RulesStr = """{"actionTimeout":15,"canLook":true,"joinHalfway":true,"autoAction":false,"beginPlayersCount":2}""",
        };
        var dialog = UIUtil.CreateDialog<DezhouRecordDialog>(Key)!;
        dialog.Show();
        return dialog.Node;
    }

    protected override void Copy() => DezhouPokerRoomHandler.Instance?.Invite();

    protected override void Rebuy() => DezhouPokerRoomHandler.Instance?.Rebuy();

    protected override PlayerViewGroup? GetplayerGroup() => DezhouPokerRoomHandler.Instance?.PlayerGroup;
}
