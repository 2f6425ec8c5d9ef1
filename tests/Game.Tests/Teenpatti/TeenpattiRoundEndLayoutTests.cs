using System.Reflection;
using Game.Games.TeenPatti;
using Game.Room;
using Protocol.TeenPatti;

namespace Game.Tests.Teenpatti;

/// <summary>
/// A full table of seven at a round's end, every seat a winner with its hand shown: at each seat the "Winner" pill, the amount won
/// and the hand's name keep clear of each other and stay in the window, and nothing of the win covers a seat's name plate.
/// </summary>
public sealed class TeenpattiRoundEndLayoutTests : StageTest
{
    private static readonly List<Card> Hand = [new(CardType.Hearts, CardRank.Queen), new(CardType.Hearts, CardRank.King), new(CardType.Hearts, CardRank.Ace)];

    [Fact]
    public void At_every_seat_the_winner_pill_the_amount_and_the_hand_s_name_lie_apart_and_off_every_name_plate()
    {
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Teenpatti/Table-Gold-Seven").Method;
        var table = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        var main = table.Get<MainComponent>()!;
        main.Node.GetInChildren<MainOperManager>()!.Hide(false);
        Tick(30);
        var ui = main.Table!.AnimationNode!.GetOrAdd<TeenpattiUIAnimationManager>();
        var seats = table.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        var window = table.WorldRect;
        var faults = new List<string>();
        foreach (var seat in seats)
        {
            TeenpattiAnimationManager.Instance.ShowAllCardsResult(seat, new HandPile { Cards = [.. Hand], Type = PileType.SameColorStraight }, PileType.SameColorStraight);
            ui.ShowWinner(seat);
            Tick(20);
            ui.ShowWinnings(seat, 1_250_000);
            // The amount at the end of its rise, the row's fan open and its badge shown.
            Tick(20);
            var parts = new (string Name, Rect Rect)[]
            {
                ("the pill", seat.Node.Find("Winner")!.WorldRect),
                ("the amount", RoomAnimationManager.Instance!.Node.Children.Last(child => child.Name == "Score").WorldRect),
                ("the hand's name", seat.Node.Find(WatchedCardViews.Name + "/PileType/Image")!.WorldRect),
            };
            foreach (var other in seats)
            {
                foreach (var plate in new[] { other.Content, other.NameText?.Node })
                {
                    if (plate is not null && plate.WorldRect.Overlaps(parts[1].Rect))
                        faults.Add($"{seat.Node.Name}: the amount {parts[1].Rect} covers {other.Node.Name}'s {plate.Name} {plate.WorldRect}");
                }
            }
            // The winner's own name plate and balance, and every other seat's, stay readable under the shown hand, its name, the
            // pill and the coins that burst from the seat, each at the end of its flight.
            ui.ShowGetCoin(seat);
            Tick(20);
            var over = new List<(string Name, Rect Rect)>
            {
                parts[0], parts[2], ("the shown cards", seat.Node.Find(WatchedCardViews.Name + "/Cards")!.WorldRect),
            };
            over.AddRange(seat.Node.Find("GetCoin")!.Children.Select(static coin => ("a coin", coin.WorldRect)));
            foreach (var other in seats)
            {
                var plate = other.Content!.Find("Name")!.WorldRect;
                foreach (var (name, rect) in over.Where(part => part.Rect.Overlaps(plate)))
                    faults.Add($"{seat.Node.Name}: {name} {rect} covers {other.Node.Name}'s name plate {plate}");
            }
            for (var i = 0; i < parts.Length; i++)
            {
                if (parts[i].Rect.Intersect(window) != parts[i].Rect)
                    faults.Add($"{seat.Node.Name}: {parts[i].Name} {parts[i].Rect} runs off {window}");
                for (var j = i + 1; j < parts.Length; j++)
                {
                    if (parts[i].Rect.Overlaps(parts[j].Rect))
                        faults.Add($"{seat.Node.Name}: {parts[i].Name} {parts[i].Rect} covers {parts[j].Name} {parts[j].Rect}");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>At a show, each hand turned up on the felt is named on a badge that leaves every seat's name plate readable.</summary>
    [Fact]
    public void A_shown_hand_s_badge_on_the_felt_covers_no_seat_s_name_plate()
    {
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Teenpatti/Table-Gold-Seven").Method;
        var table = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        var main = table.Get<MainComponent>()!;
        Tick(30);
        var ui = main.Table!.AnimationNode!.GetOrAdd<TeenpattiUIAnimationManager>();
        var seats = table.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        var piles = table.GetInChildren<CardPileGroup>()!.AllPiles.Where(static pile => pile.Node.ActiveInScene).ToList();
        Assert.True(piles.Count >= 5, "the sample deals most seats in");
        var faults = new List<string>();
        foreach (var pile in piles)
        {
            // The widest of the names in either language.
            var badge = ui.ShowPileType(pile.BadgeRoot, PileType.SameColorStraight)!;
            Tick(15);
            foreach (var seat in seats)
            {
                var plate = seat.Content!.Find("Name")!.WorldRect;
                if (badge.WorldRect.Overlaps(plate))
                    faults.Add($"pile {pile.Position}: the badge {badge.WorldRect} covers {seat.Node.Name}'s name plate {plate}");
            }
            badge.Destroy();
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
