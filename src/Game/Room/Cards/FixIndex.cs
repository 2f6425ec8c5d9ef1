namespace Game.Room;

/// <summary>The end of a row that stays put while the row leans or fans, and the end a card is taken from.</summary>
public enum FixIndex
{
    First = 0,
    Middle = 1,
    Last = 2,
}
