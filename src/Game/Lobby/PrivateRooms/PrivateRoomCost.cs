namespace Game.Lobby;

/// <summary>What a private room costs: a unit per seat and half hour, less the configured discount, rounded up.</summary>
public static class PrivateRoomCost
{
    public const int HalfHour = 1800;

    /// <summary>Table points bought per unit of the main wallet.</summary>
    public const int ScoreSourceCurrencyRate = 10000;

    public static float Discount => GlobalVariable.Config?.GetPrivateTableConfig()?.Discount ?? 0;
    public static bool IsFree => GlobalVariable.Config?.GetPrivateTableConfig()?.IsFree ?? false;

    /// <summary>In single precision, as the price list was made: a discount of 4 on 50 gives 31.</summary>
    public static int SetCost(int value) => (int)MathF.Ceiling((10 - Discount) / 10f * value);

    public static string ShowFree(long value) => value == 0 ? "Free".Translate() : $"{value}";
}
