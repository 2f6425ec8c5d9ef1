#nullable disable

namespace Game.Lobby.Transmission;

/// <summary>What a player posts on a machine's chat channel, as JSON text: a join, or a spin's stake and win.</summary>
public sealed class SlotContent
{
    public string UserId { get; set; }
    public string UserName { get; set; }
    public string UserIcon { get; set; }
    public string MachineId { get; set; }

    /// <summary>The sender's play-money balance.</summary>
    public long WalletAmount { get; set; }

    /// <summary>The stake of the spin; 0 in a join.</summary>
    public long BetAmount { get; set; }

    /// <summary>The win of the spin; 0 in a join.</summary>
    public long WinAmount { get; set; }
}
