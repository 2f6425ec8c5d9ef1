using Engine.Animation;
using Engine.Graphics;
using Game.Room;
using Game.Theme;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>The room's information sheet with the rows of the two Teen Patti variants: limits, blind or forced-see turns and options.</summary>
public sealed class TeenpattiRecordDialog : RecordDialog
{
    public const string Key = "Game/Zhajinhua/Prefabs/RecordDialog";
    private const float SheetScale = 0.85f;
    private const float YesNoWidth = 100;

    [Template(Key)]
    internal static Node Build(TeenpattiRecordDialog dialog)
    {
        var look = BuildLook(dialog);
        dialog.RulesListRoot!.With(
            Rule("Judge", "Game", Choice("Classic", "Classic", "Gold", "Gold")),
            Rule("MaxPot", "Max pot", Value()),
            Rule("MaxRound", "Max rounds", Value()),
            Rule("MaxBet", "Max bet", Value()),
            SeeRule(),
            Rule("ShowBet", "Show bet", Value()),
            Rule("SideShow", "Show round", Value()),
            Rule("PileTypeCompare", "Colour over sequence", YesNo()),
            Rule("235", "2-3-5 special", YesNo()));
        // The variant's rows make the sheet taller than the others; it stands a little smaller to stay in the window.
        if (look.Find("Frame") is { } frame)
        {
            foreach (var tween in frame.GetAll<AuthoredTween>())
                tween.RemoveNow();
            frame.Add(new AuthoredTween { Id = "show", AutoPlay = true, Make = n => n.ScaleTo(SheetScale, Ui.PopDuration).From(new Vector3(SheetScale * 0.9f)).Eased(Ease.OutBack) });
            frame.Add(new AuthoredTween { Id = "close", Make = n => n.ScaleTo(SheetScale * 0.9f, Ui.PopDuration).Eased(Ease.InQuad) });
        }
        look.Find("Frame")?.LocalScale = new(SheetScale, SheetScale, 1);
        return look;
    }

    /// <summary>A yes or no, narrower than the other values so that the longer captions of these rows are read whole.</summary>
    private static Node YesNo()
    {
        var value = Choice("True", "Yes", "False", "No");
        value.SizeDelta = value.SizeDelta with { X = YesNoWidth };
        return value;
    }

    /// <summary>The turn after which a player may see; "False" stands in the value's place when there is no such turn.</summary>
    private static Node SeeRule()
    {
        var never = Value();
        never.Name = "False";
        never.Get<Label>()!.Text = "Any time".Translate();
        never.Active = false;
        return Rule("See", "See after", Value()).With(never);
    }

    public override void ShowRules()
    {
        base.ShowRules();
        if (RulesListRoot is not { } rows || RoomManager.Room?.GetRules<TeenpattiParameterPack>() is not { } rules)
            return;
        var classic = rules.JudgeId == TeenpattiRules.ClassicJudgeId;
        var gold = rules.JudgeId == TeenpattiRules.GoldJudgeId;
        Show("Judge/Value/Classic", classic);
        Show("Judge/Value/Gold", gold);
        Show("MaxPot", classic);
        Show("MaxRound", gold);
        if (gold)
        {
            Write("MaxBet/Value", rules.BetOptions?.Split(',')[^1] ?? "");
            Write("MaxRound/Value", $"{rules.MaxTurn}");
            Write("See/Value", $"{rules.ForceBetTurn}");
            Show("See/Value", true);
            Show("See/False", false);
        }
        else if (classic)
        {
            Write("MaxPot/Value", $"{rules.MaxTotalBetAmount}");
            Write("MaxBet/Value", $"{rules.MaxBetRate}");
            Show("See/False", rules.MaxBlindTurn == 0);
            Show("See/Value", rules.MaxBlindTurn > 0);
            Write("See/Value", $"{rules.MaxBlindTurn}");
        }
        Write("ShowBet/Value", $"{rules.CompareBetRate}");
        Write("SideShow/Value", $"{rules.CompareTurn}");
        Show("PileTypeCompare", gold);
        Show("PileTypeCompare/Value/True", rules.IsColorBiggerStraight);
        Show("PileTypeCompare/Value/False", !rules.IsColorBiggerStraight);
        Show("235", gold);
        Show("235/Value/True", rules.IsSpecial235);
        Show("235/Value/False", !rules.IsSpecial235);

        void Write(string path, string text) => rows.Find(path)?.Get<Label>()?.Text = text;
        void Show(string path, bool shown) => rows.Find(path)?.Active = shown;
    }

    /// <summary>A gold-variant private room, whose sheet has the most rows: ten turns, the compare rules and the special hand.</summary>
    [Sample(Key)]
    internal static Node Sample()
    {
        GlobalVariable.User = new UserEntity { Id = "10428", Nickname = "Mira" };
        RoomManager.Room = new ComebackRoomRsp
        {
            RoomCode = "530916",
            MaxNumberOfPlayers = 7,
            TotalDuration = 3_600,
            BasicPoint = 100,
            PaymentConfig = new PaymentConfig { Type = "AA" },
            RoomSession = new Session { InitScore = 20_000, MaxSupplyCount = 2 },
            RulesStr = """
                {"judgeId":"Zhajinhua","actionTimeout":15,"canLook":true,"joinHalfway":true,"autoAction":false,"beginPlayersCount":2,
                 "betOptions":"1,2,4,8","maxTurn":10,"forceBetTurn":3,"compareBetRate":2,"compareTurn":2,"isColorBiggerStraight":true,"isSpecial235":true}
                """,
        };
        var dialog = UIUtil.CreateDialog<TeenpattiRecordDialog>(Key)!;
        dialog.Show();
        return dialog.Node;
    }

    protected override void Copy() => TeenpattiRoomHandler.Instance?.Invite();

    /// <summary>The same rebuy as the table's own button: it asks with the count left and tops the table balance up.</summary>
    protected override void Rebuy() => TeenpattiRoomHandler.Instance?.Rebuy();

    protected override PlayerViewGroup? GetplayerGroup() => TeenpattiRoomHandler.Instance?.PlayerGroup;
}
