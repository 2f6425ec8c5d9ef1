namespace Game.Room;

/// <summary>A table dialog that lists the seated players and must follow every seat change.</summary>
public interface IRoomSeatsListener
{
    void OnSeatsChanged();
}
