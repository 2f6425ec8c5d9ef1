using Engine.Graphics;
using Game.Theme;

namespace Game.Room;

/// <summary>
/// A currency picture at a table, beside a stack, a bet, the pot or a score floating up: chips, or the points' icon at a table that is
/// played for points (a tournament, a private room), whose stacks, bets and pot are points.
/// </summary>
public sealed class TableCurrencyIcon : Component
{
    /// <summary>
    /// What the held room is played for. A room whose table points are paid out as chips at its end (a chips private room) counts
    /// them as chips, as its result dialog does.
    /// </summary>
    public static CurrencyIcon OfRoom => OfSession(RoomManager.Room?.RoomSession);

    public static CurrencyIcon OfSession(Session? session) =>
        string.IsNullOrEmpty(session?.ScoreConvertCurrencyType) ? Of(session?.CurrencyType) : CurrencyIcon.Chips;

    /// <summary>
    /// The picture of what a table is played for, by its wallet type name: points' for "Score", chips' for anything else. The lobby's
    /// tiles and private-room offers take theirs from here too, so that a table's stakes show the same picture before and after sitting down.
    /// </summary>
    public static CurrencyIcon Of(string? currencyType) => currencyType == nameof(WalletType.Score) ? CurrencyIcon.Score : CurrencyIcon.Chips;

    /// <summary>Marks a picture as one of the table's currency pictures.</summary>
    public static Image Mark(Image picture)
    {
        picture.Node.Add(new TableCurrencyIcon());
        return picture;
    }

    /// <summary>Shows the held room's currency on every marked picture under <paramref name="root"/>.</summary>
    public static void ShowAll(Node root)
    {
        foreach (var node in root.Subtree())
            node.Get<TableCurrencyIcon>()?.Show();
    }

    protected override void OnEnable() => Show();

    private void Show()
    {
        if (Get<Image>() is { } picture)
            picture.Sprite = Ui.CurrencySprite(OfRoom);
    }
}
