/*
 * Stands in the friend lists for an inviter with no friend entry, answering with fixed values
 * while the settable fields of the base carry the identity and the invitation. The empty room,
 * game and slot ids make the base report the player as neither at a table nor on a machine.
 */
using Engine.Graphics;

namespace Game.Friends;

/// <summary>A player who invited the user without being one of the user's outside friends.</summary>
public sealed class FakeFriend : Friend
{
    public override string? Remark => null;
    public override string ThirdType => "fake";
    public override string ThirdId => "";
    public override string ThirdName => "";
    public override bool IsOnline => true;
    public override long OnlineTime => 0;
    public override long OfflineTime => 0;
    public override string RoomId => "";
    public override string RealGameId => "";
    public override string GameId => "";
    public override string SlotId => "";
    public override bool IsPlayingThisGame => false;
    public override bool IsPlayingOtherGame => false;

    /// <summary>
    /// Leaves the image as it was, so a caller that wants a portrait must set it itself.
    /// </summary>
    public override void LoadAvatar(Image? headImg)
    {
    }
}
