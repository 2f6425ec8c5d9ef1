using System.Text.Json.Serialization;

namespace Game.Slots;

public sealed partial class SlotManager
{
    /// <summary>The kinds of machine-channel message; they travel by name, and only "Bet" is sent.</summary>
    public enum SlotChatTypes { Join, Leave, Bet }

    /// <summary>A row of the players or the friends beside a machine.</summary>
    public sealed class SlotPlayer
    {
        public string? UserId { get; set; }
        public string? UserName { get; set; }
        public string? UserIcon { get; set; }
        public long WalletAmount { get; set; }
        public long BetAmount { get; set; }
        public long WinAmount { get; set; }

        /// <summary>Whether the friends list beside the machine shows an invitation on the row.</summary>
        [JsonIgnore] public bool IsInvite { get; set; }
    }
}
