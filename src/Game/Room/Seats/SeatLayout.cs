namespace Game.Room;

/// <summary>Seats spaced round the rail of the oval table, the player's own at the bottom, larger, and the rest clockwise from it.</summary>
public static class SeatLayout
{
    private const float RadiusX = 840;
    private const float RadiusY = 350;
    private const float OwnSeatScale = 1.2f;
    private const float BetReach = 190;

    /// <summary>A group of <paramref name="count"/> seats from the seat template, ready to be copied under the table's seat layer.</summary>
    public static PlayerViewGroup Oval(int count)
    {
        var root = new Node("Seats").FillParent();
        var group = root.Add(new PlayerViewGroup());
        for (var i = 0; i < count; i++)
        {
            var seat = Templates.Instantiate(PlayerView.Key, root)!;
            seat.Name = $"Seat{i + 1}";
            var angle = -MathF.PI / 2 - i * MathF.Tau / Math.Max(count, 1);
            var place = new Vector2(MathF.Cos(angle) * RadiusX, MathF.Sin(angle) * RadiusY + TableView.TableLift);
            seat.AnchorMin = seat.AnchorMax = seat.Pivot = new(0.5f);
            seat.AnchoredPosition = i == 0 ? place with { Y = place.Y + 40 } : place;
            if (i == 0)
                seat.LocalScale = new(OwnSeatScale, OwnSeatScale, 1);
            var view = seat.Get<PlayerView>()!;
            // Bets lie on the felt, between the seat and the middle of the table.
            if (view.BettingMark.Root is { } bet)
            {
                var inward = Vector2.Normalize(-place) * BetReach;
                bet.AnchorMin = bet.AnchorMax = new(0.5f);
                bet.AnchoredPosition = inward;
            }
            group.TotalPlayers.Add(view);
        }
        return group;
    }
}
