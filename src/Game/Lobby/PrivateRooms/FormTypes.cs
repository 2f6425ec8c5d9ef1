namespace Game.Lobby;

/// <summary>Which row template a form row uses.</summary>
public enum FormItemType { Text, DropDown, Number, Toggle, Empty }

/// <summary>What a form row sets; also its key among the form's rows.</summary>
public enum FormActionType
{
    None, Blinds, BuyInBB, BuyIn, Seats, Time, Cost, Round, Rebuy, Pay, AutoStart, Ante, Straddle, HomeTable, AutoFold, Watch,
    JoinAnyTime, CanFollow, Empty1, Empty2, Empty3, TeenpattiRules, MaxPot, MaxRound, MaxBet, RaiseBet, AutoSee, CanSee, ShowRound,
    ShowBet, ColorBiggerStraight, Special235,
}

/// <summary>The hold'em ante: none, a small blind or a big blind.</summary>
public enum AnteType { Zero, SBlind, BBlind }

/// <summary>A row that shows only while another row's value is one of these.</summary>
public sealed record ShowCondition(FormActionType ActionType, IReadOnlyList<object> Values);

/// <summary>One row of a creation form.</summary>
public sealed class CreateRoomFormConfig
{
    public string Label { get; init; } = "";
    public FormItemType FormItemType { get; init; }
    public List<string> ValueLabels { get; init; } = [];
    public List<object> Values { get; init; } = [];
    public int Min { get; init; }
    public int Max { get; init; }
    public object? DefaultValue { get; init; }
    public bool Disable { get; init; }
    public FormActionType ActionType { get; init; }
    public string Desc { get; init; } = "";
    public ShowCondition? ShowCondition { get; init; }
}
