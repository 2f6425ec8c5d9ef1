namespace Game.Lobby;

/// <summary>One symbol on a reel of the lobby's mini slot.</summary>
public sealed record SlotItem(SlotItem.Types Type)
{
    /// <summary>The five symbols of the mini slot.</summary>
    public enum Types { Diamond = 1, Club = 2, Heart = 3, Spade = 4, Star = 5 }
}
