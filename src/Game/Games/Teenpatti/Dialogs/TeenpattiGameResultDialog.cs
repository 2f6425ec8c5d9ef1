using Game.Room;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>The final standings of a Teen Patti room, shown after its last round.</summary>
public sealed class TeenpattiGameResultDialog : GameResultDialog<GameEndRsp>
{
    public const string Key = "Game/Zhajinhua/Prefabs/GameResultDialog";

    [Template(Key)]
    internal static Node Build(TeenpattiGameResultDialog dialog) => BuildLook(dialog);
}
