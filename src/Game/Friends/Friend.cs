namespace Game.Friends;

/// <summary>PLACEHOLDER</summary>
public abstract class Friend;
