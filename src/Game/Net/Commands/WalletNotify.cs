/*
 * Raises an event with the deposit record when NotifyNet routes a WalletBankIn push here; an
 * unreadable record is dropped.
 */
namespace Game.Net;

/// <summary>Deposits in the savings bank.</summary>
public static class WalletNotify
{
    public const string WalletBankIn = "WalletBankIn";

    public static event Action<WalletBankInNotify>? OnWalletBankIn;

    internal static Dictionary<string, Action<JsonNode?>> Routes => new()
    {
        [WalletBankIn] = NotifyNet.Raise<WalletBankInNotify>(static () => OnWalletBankIn),
    };
}
