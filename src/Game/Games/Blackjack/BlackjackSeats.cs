using Game.Room;

namespace Game.Games.Blackjack;

/// <summary>The seats of the Blackjack table, on the rail in an arc below the dealer, numbered from the left.</summary>
public static class BlackjackSeats
{
    public const string Key = "Game/Blackjack/Prefabs/ThreePlayerViewGroup";

    /// <summary>Four places, of which a table of three keeps the first, third and fourth, and smaller tables fewer.</summary>
    private static readonly Vector2[] Places = [new(-700, -130), new(-350, -330), BlackjackTable.OwnSeatPlace, new(700, -130)];

    /// <summary>A fresh layout, ready to be copied under the table's seat layer.</summary>
    public static PlayerViewGroup Layout()
    {
        var group = new PlayerViewGroup();
        Build(group).Add(group);
        return group;
    }

    [Template(Key)]
    internal static Node Build(PlayerViewGroup group)
    {
        var root = new Node("ThreePlayerViewGroup").FillParent();
        for (var i = 0; i < Places.Length; i++)
        {
            var seat = Templates.Instantiate(PlayerView.Key, root)!;
            seat.Name = $"Seat{i + 1}";
            seat.AnchorMin = seat.AnchorMax = seat.Pivot = new(0.5f);
            seat.AnchoredPosition = Places[i];
            var view = seat.Get<PlayerView>()!;
            view.Position = i + 1;
            seat.Get<PlayerViewComponentBinder>()?.RemoveNow();
            seat.Add(new BlackjackPlayerViewComponentBinder { Side = Math.Sign(Places[i].X) });
            group.TotalPlayers.Add(view);
        }
        return root;
    }
}
