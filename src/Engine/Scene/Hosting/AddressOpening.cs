namespace Engine;

/// <summary>What became of an address handed to <see cref="App.OpenAddress"/>.</summary>
public enum AddressOpening
{
    /// <summary>Not an absolute http or https address: nothing was done.</summary>
    Refused,

    /// <summary>A browser took it.</summary>
    Opened,

    /// <summary>No browser could take it, so it was put on the clipboard.</summary>
    Copied,
}
