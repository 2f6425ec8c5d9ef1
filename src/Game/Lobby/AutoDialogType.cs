namespace Game.Lobby;

/// <summary>The kinds of pop-up that the lobby shows by itself, one at a time. Only the first five are ever queued.</summary>
public enum AutoDialogType
{
    BankHelpTip = 0,
    PlayerReturn = 1,
    FailMatch = 2,
    Task = 3,
    Notice = 4,
    ShopExt = 5,
    Question = 6,
    Rate = 7,
}
