namespace Game.Core;

/// <summary>
/// A dialog whose opening shows pictures that its template does not hold: a player's own face and medals, the offers on sale. Built
/// ahead by <see cref="DialogWarmUp"/>, it shows them from what is known at that moment, on its parked copy and without any other
/// effect, so that they are laid out and drawn ahead with the rest; the opening then sets them again, from the state of its moment.
/// </summary>
public interface IDrawnAhead
{
    void ShowAhead();
}
