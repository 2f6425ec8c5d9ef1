namespace Game.Core;

/// <summary>Distribution channels, whose names the servers know.</summary>
public enum Channels { AndroidGooglePlay }
