using System.Reflection;
using Game.Games.TeenPatti;
using Game.Room;
using Protocol.TeenPatti;

namespace Game.Tests.Teenpatti;

/// <summary>
/// A full table of seven with a large stake at every seat: the name of any seat's move, as it pops up over its cards and as it
/// rises, keeps a gap from every seat's stake tag.
/// </summary>
public sealed class TeenpattiMoveLabelTests : StageTest
{
    // On the reference; about three pixels of a 1280 wide window.
    private const float Gap = 4;

    [Theory]
    [InlineData(ActionType.Compare, false, 0)]
    [InlineData(ActionType.Bet, true, 2)]
    [InlineData(ActionType.Discard, false, 0)]
    public void No_move_s_name_touches_a_stake_tag(ActionType move, bool watched, int rate)
    {
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Teenpatti/Table-Gold-Seven").Method;
        var table = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        var main = table.Get<MainComponent>()!;
        var seats = table.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        foreach (var seat in seats)
            seat.Betting = 1_250_000;
        Tick(30);
        var ui = main.Table!.AnimationNode!.GetOrAdd<TeenpattiUIAnimationManager>();
        var stakes = seats.Select(seat => (seat.Node.Name, Rect: seat.BettingMark.Root!.WorldRect)).ToList();
        var piles = table.GetInChildren<CardPileGroup>()!.Piles;
        var faults = new List<string>();
        foreach (var pile in piles.Skip(1))
        {
            ui.ShowTeenpattiActionRecord(pile.LabelRoot, move, false, watched, rate, false);
            var label = ui.Node.Children.Last(child => child.Name == "Label");
            foreach (var moment in new[] { "popping up", "risen" })
            {
                Tick(moment == "popping up" ? 8 : 28);
                var rect = label.WorldRect;
                var grown = new Rect(rect.Min - new System.Numerics.Vector2(Gap), rect.Size + new System.Numerics.Vector2(2 * Gap));
                faults.AddRange(stakes.Where(stake => stake.Rect.Overlaps(grown))
                    .Select(stake => $"{pile.Node.Name}'s {ui.LastLabel} {moment} at {rect} touches {stake.Name}'s stake {stake.Rect}"));
            }
        }
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }
}
