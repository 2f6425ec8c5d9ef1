/*
 * Adds the hold'em rows to the shared record dialog and fills them from the current room. Build
 * extends the look that BuildLook makes with rows of alternative marks, and ShowRules later finds
 * those marks by path and switches them on or off. Only the node names tie the two together, and a
 * path that finds nothing is skipped silently, so a rename has to be made on both sides. The
 * invite, rebuy and player group come from the room handler's current instance; without one the
 * calls do nothing and the group is null.
 */
using Engine.Graphics;
using Game.Room;
using Game.Theme;
using Protocol.Holdem;

namespace Game.Games.Holdem;

/// <summary>A private hold'em room's rules and standings, opened from the room's information on the table.</summary>
public sealed class DezhouRecordDialog : RecordDialog
{
    public const string Key = "Game/DezhouPoker/Prefabs/RecordDialog";

    [Template(Key)]
    internal static Node Build(DezhouRecordDialog dialog)
    {
        var look = BuildLook(dialog);
        // Hold'em names the converted mode after the chips it plays for.
        dialog.RulesListRoot!.Find("Mode/Value/Currency")?.Named("Chips");
        // The row and choice names are the path parts that ShowRules and AnteMarks look up, such
        // as "StraddleEnabled/Value/True".
        dialog.RulesListRoot!.With(
            Rule("Ante", "Ante", AnteChoice()),
            Rule("StraddleEnabled", "Straddle", Choice("True", "On", "False", "Off")),
            Rule("HomeGameModeEnabled", "Home game", Choice("True", "On", "False", "Off")));
        return look;
    }

    /// <summary>The ante's value: a number, one or two blinds' worth, or none.</summary>
    private static Node AnteChoice()
    {
        var value = Choice("BasicPoint", "Small blind", "BasicPointx2", "Big blind");
        // Choice gives two marks, and these two join them in the same holder. "Value" starts blank
        // because ShowRules writes the number into it.
        foreach (var (name, text) in new[] { ("Value", ""), ("False", "None") })
        {
            var mark = Value().Named(name).FillParent();
            mark.Get<Label>()!.Text = text.Translate();
            value.AddChild(mark);
        }
        return value;
    }

    /// <summary>Which of the ante's marks shows for an ante of <paramref name="ante"/> at a basic point of <paramref name="basicPoint"/>.</summary>
    public static string AnteMark(long ante, long basicPoint) => ante <= 0 ? "False"
        : ante == basicPoint ? "BasicPoint"
        : ante == 2 * basicPoint ? "BasicPointx2"
        : "Value";

    public override void ShowRules()
    {
        base.ShowRules();
        if (RulesListRoot is not { } rows || RoomManager.Room is not { } room)
            return;
        // A room without hold'em rules shows the defaults of a new parameter pack.
        var rules = room.GetRules<DezhouParameterPack>() ?? new DezhouParameterPack();
        // At a basic point of 100, an ante of 0 gives "False", 100 "BasicPoint", 200
        // "BasicPointx2" and 150 "Value", so one of the four marks shows.
        var mark = AnteMark(rules.Ante, room.BasicPoint);
        foreach (var (path, name) in AnteMarks)
            rows.Find(path)?.Active = name == mark;
        rows.Find("Ante/Value/Value")?.Get<Label>()?.Text = $"{rules.Ante}";
        // This is the node Build renamed to "Chips"; it stays hidden when the room has no session
        // or no convert currency.
        rows.Find("Mode/Value/Chips")?.Active = !string.IsNullOrEmpty(room.RoomSession?.ScoreConvertCurrencyType);
        Choose("StraddleEnabled/Value/True", "StraddleEnabled/Value/False", rules.StraddleEnabled);
        Choose("HomeGameModeEnabled/Value/True", "HomeGameModeEnabled/Value/False", rules.HomeGameModeEnabled);

        void Choose(string yes, string no, bool on)
        {
            rows.Find(yes)?.Active = on;
            rows.Find(no)?.Active = !on;
        }
    }

    /// <summary>The ante row's marks, each with the name <see cref="AnteMark"/> gives it.</summary>
    private static readonly (string Path, string Name)[] AnteMarks =
    [
        ("Ante/Value/Value", "Value"), ("Ante/Value/BasicPoint", "BasicPoint"), ("Ante/Value/BasicPointx2", "BasicPointx2"), ("Ante/Value/False", "False"),
    ];

    [Sample(Key)]
    internal static Node Sample()
    {
        // The user and room are set before the dialog is made, since ShowRules reads the room from
        // RoomManager.
        GlobalVariable.User = new UserEntity { Id = "10428", Nickname = "Mira" };
        RoomManager.Room = new ComebackRoomRsp
        {
            RoomCode = "718204",
            MaxNumberOfPlayers = 9,
            TotalDuration = 7_200,
            BasicPoint = 100,
            PaymentConfig = new PaymentConfig { Type = "AA" },
            RoomSession = new Session { InitScore = 20_000, MaxSupplyCount = 2 },
            RulesStr = """{"actionTimeout":15,"canLook":true,"joinHalfway":true,"autoAction":false,"beginPlayersCount":2,"ante":200,"straddleEnabled":true,"homeGameModeEnabled":false}""",
        };
        var dialog = UIUtil.CreateDialog<DezhouRecordDialog>(Key)!;
        dialog.Show();
        return dialog.Node;
    }

    protected override void Copy() => DezhouPokerRoomHandler.Instance?.Invite();

    protected override void Rebuy() => DezhouPokerRoomHandler.Instance?.Rebuy();

    protected override PlayerViewGroup? GetplayerGroup() => DezhouPokerRoomHandler.Instance?.PlayerGroup;
}
