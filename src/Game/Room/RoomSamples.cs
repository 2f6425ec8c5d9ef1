namespace Game.Room;

/// <summary>Believable players for the table's samples.</summary>
internal static class RoomSamples
{
    /// <summary>Seats these players, in order from the own seat, on a bare layout that the dialogs can read.</summary>
    public static PlayerViewGroup SeatGroup(params (string Id, string Name)[] players)
    {
        var root = Node.Create("SampleSeats");
        root.Active = false;
        var group = root.Add(new PlayerViewGroup());
        for (var i = 0; i < players.Length; i++)
        {
            var seat = root.AddChild(new Node($"Seat{i}")).Add(new PlayerView());
            group.TotalPlayers.Add(seat);
        }
        root.Active = true;
        for (var i = 0; i < players.Length; i++)
            group.TotalPlayers[i].RefreshData(Player(players[i].Id, players[i].Name, i + 1, 18_500 + 7_250 * i), false);
        return group;
    }

    public static PlayerRsp Player(string id, string name, int position, long chips) => new()
    {
        UserId = id,
        UserName = name,
        Position = position,
        Online = true,
        GameWalletType = nameof(WalletType.Sub1),
        Wallets = [new Wallet { Type = nameof(WalletType.Sub1), Amount = chips }],
    };
}
