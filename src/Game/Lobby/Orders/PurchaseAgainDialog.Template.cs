namespace Game.Lobby;

public sealed partial class PurchaseAgainDialog
{
    [Template(Key)]
    private static Node Build(PurchaseAgainDialog dialog) => Window(dialog, "Finish Your Purchase");
}
