namespace Game.Room;

/// <summary>Believable players for the table's samples.</summary>
internal static class RoomSamples
{
    /// <summary>
    /// The portrait of each of the samples' players, so that no two at a table share a face: the portrait that a bare id would
    /// get is a hash of it, and that hash puts Jade and Kofi in one portrait.
    /// </summary>
    private static readonly Dictionary<string, int> Portraits = new()
    {
        ["10428"] = 5,
        ["20931"] = 16,
        ["33017"] = 11,
        ["40112"] = 8,
        ["51876"] = 22,
        ["62230"] = 27,
        ["70345"] = 12,
        ["81190"] = 25,
        ["92004"] = 18,
    };

    /// <summary>
    /// Signs the sample player in as a new player comes to a table: with the shipped catalogue of props and the quick-chat bar's first
    /// choice from it, not what another sample left stored, so that its item slots show items rather than empty pluses.
    /// </summary>
    public static void SignIn(string id, string name)
    {
        Game.Player.SampleProps.SignInWithShippedCatalogue();
        GlobalVariable.User = new UserEntity { Id = id, Nickname = name };
        PrefsUtil.DeleteKey(ChatManager.QuickChatKey);
    }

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
        UserIcon = Portraits.TryGetValue(id, out var portrait) ? $"res://header-{portrait + 1}.png" : "",
        Position = position,
        Online = true,
        GameWalletType = nameof(WalletType.Sub1),
        Wallets = [new Wallet { Type = nameof(WalletType.Sub1), Amount = chips }],
    };
}
