namespace Game.Lobby;

/// <summary>The games that are announced but not out yet.</summary>
public enum ComingSoonType { Blackjack = 0, Tycoon = 1 }
