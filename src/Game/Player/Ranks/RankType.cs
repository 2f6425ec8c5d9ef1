namespace Game.Player.Ranks;

/// <summary>The four rankings; the names are part of the medal names.</summary>
public enum RankType
{
    Sub1 = 0,
    WinRate = 1,
    KillCount = 2,
    AllInCount = 3,
}
