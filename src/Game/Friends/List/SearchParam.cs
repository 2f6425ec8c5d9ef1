namespace Game.Friends;

/// <summary>The friend list's search key and presence filters.</summary>
public sealed class SearchParam
{
    public string Key { get; set; } = "";

    /// <summary>Keep online friends at a table or on a machine.</summary>
    public bool Room { get; set; } = true;

    /// <summary>Keep online friends in the lobby.</summary>
    public bool Online { get; set; } = true;

    public bool Offline { get; set; } = true;
}
