/*
 * Gathers what the lobby and shop are built from into one record. Config holds further JSON texts
 * that ConfigEntity parses on demand, and the three game lists share one group type.
 */
#nullable disable

namespace Game.Common.Http;

/// <summary>The client configuration, built in and renewed by the server.</summary>
public sealed class ClientConfigEntity
{
    public string UpdateTime { get; set; }
    [JsonPropertyName("options")] public ConfigEntity Config { get; set; }
    public List<WalletConfigEntity> Wallets { get; set; }
    public List<ShopCategoryEntity> ShopCategories { get; set; }
    public List<GameGroupEntity> ArrangementGames { get; set; }
    public List<GameGroupEntity> InvitationGames { get; set; }
    public List<GameGroupEntity> TournamentGames { get; set; }
    public List<PropCategoryEntity> PropCategories { get; set; }
}
