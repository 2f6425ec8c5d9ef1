using Game.Room;

namespace Game.Games.Holdem;

/// <summary>A private hold'em room's rules and standings, opened from the room's information on the table.</summary>
public sealed class DezhouRecordDialog : RecordDialog
{
    public const string Key = "Game/DezhouPoker/Prefabs/RecordDialog";

    [Template(Key)]
    private static Node Build(DezhouRecordDialog dialog) => BuildLook(dialog);

    protected override void Copy() => DezhouPokerRoomHandler.Instance?.Invite();

    protected override void Rebuy() => DezhouPokerRoomHandler.Instance?.Rebuy();

    protected override PlayerViewGroup? GetplayerGroup() => DezhouPokerRoomHandler.Instance?.PlayerGroup;
}
