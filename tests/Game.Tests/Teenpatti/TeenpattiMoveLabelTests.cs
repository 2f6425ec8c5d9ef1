using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Engine.Localization;
using Game.Games.TeenPatti;
using Game.Room;
using Game.Tests.Core;
using Protocol.TeenPatti;
using static Game.Tests.Room.Overlaps;

namespace Game.Tests.Teenpatti;

/// <summary>
/// A full table of seven in which every other player has seen and stakes a large amount: the name of any seat's move, as it pops up
/// over its cards and as it rises, keeps a gap from every seen mark, seat and stake tag, from the stake line on the felt and from the
/// other seats' moves, at every window shape from 4:3 to 16:9 and in both languages.
/// </summary>
public sealed class TeenpattiMoveLabelTests() : StageTest(KitTest.Assets)
{
    // On the reference; about three pixels of a 1280 wide window.
    private const float Gap = 4;

    public static TheoryData<ActionType, bool, int, int, int, string> Cases()
    {
        var cases = new TheoryData<ActionType, bool, int, int, int, string>();
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1600, 900), (1920, 1080) })
        {
            foreach (var locale in new[] { "en", "zh-Hans" })
            {
                cases.Add(ActionType.Compare, false, 0, width, height, locale);
                cases.Add(ActionType.Bet, true, 2, width, height, locale);
                cases.Add(ActionType.Discard, false, 0, width, height, locale);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void No_move_s_name_touches_a_seen_mark_a_seat_a_stake_or_the_stake_line(ActionType move, bool watched, int rate, int width, int height, string locale)
    {
        Screen.Resize(new(width, height));
        Assert.True(Localizer.Current.Select(locale));
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Teenpatti/Table-Gold-Seven").Method;
        var table = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        var main = table.Get<MainComponent>()!;
        var seats = table.GetInChildren<PlayerViewGroup>()!.TotalPlayers;
        var piles = table.GetInChildren<CardPileGroup>()!.Piles;
        for (var i = 1; i < seats.Count; i++)
        {
            seats[i].Betting = 1_250_000;
            TeenpattiAnimationManager.Instance.ShowOtherCards(piles[i], seats[i], false);
        }
        Tick(30);

        var camera = main.Camera3D!;
        var fixedParts = seats.SelectMany(seat => new[]
        {
            (Name: seat.Node.Name + "'s seat", Rect: seat.Content!.WorldRect),
            (Name: seat.Node.Name + "'s stake", Rect: seat.BettingMark.Root!.WorldRect),
        }).Concat(seats.Skip(1).SelectMany(seat => seat.Node.Find("CardRoot/WatchedCardViews")!.Subtree()
            .Where(static node => node.Name is "Seen" or "Card0" or "Card1" or "Card2")
            .Select(node => (Name: seat.Node.Name + "'s seen " + node.Name, node.WorldRect))))
            .Concat(new[] { main.BasicScore!, main.MaxTotalBetAmount!, main.MaxBlindTurn! }.Where(static text => text.Text.Length > 0)
                .Select(text => (Name: $"the stake line's \"{text.Text}\"", Rect: Projected(camera, text.Node))))
            .ToList();

        var ui = main.Table!.AnimationNode!.GetOrAdd<TeenpattiUIAnimationManager>();
        var labels = new List<(string Name, Node Node)>();
        foreach (var pile in piles.Skip(1))
        {
            ui.ShowTeenpattiActionRecord(pile.LabelRoot, move, false, watched, rate, false);
            labels.Add((pile.Node.Name + "'s " + ui.LastLabel, ui.Node.Children.Last(child => child.Name == "Label")));
        }

        var window = table.WorldRect;
        var faults = new List<string>();
        foreach (var moment in new[] { "popping up", "risen" })
        {
            Tick(moment == "popping up" ? 8 : 28);
            var shown = labels.Select(label => (Name: $"{label.Name} {moment}", Rect: label.Node.WorldRect)).ToList();
            for (var i = 0; i < shown.Count; i++)
            {
                var (name, rect) = shown[i];
                faults.AddRange(Covering([.. fixedParts, .. shown.Skip(i + 1)], Grown(rect, Gap), name));
                if (rect.Intersect(window) != rect)
                    faults.Add($"{name} at {rect} runs off {window}");
            }
        }
        AssertNone(faults);
    }

    /// <summary>A window made narrower at the table moves its camera: the felt's piles stay under the places the seats were laid for.</summary>
    [Fact]
    public void A_resized_window_keeps_the_piles_and_the_stake_line_where_the_seats_expect_them()
    {
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Teenpatti/Table-Gold-Seven").Method;
        var table = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        var main = table.Get<MainComponent>()!;
        var piles = table.GetInChildren<CardPileGroup>()!.Piles;
        var kept = TeenpattiRules.KeptIndices(piles.Count);
        Tick(5);

        Screen.Resize(new(1024, 768));
        Tick();
        var camera = main.Camera3D!;
        var faults = new List<string>();
        for (var i = 0; i < piles.Count; i++)
        {
            var own = i == 0;
            foreach (var (name, node, place) in new[]
                     {
                         ("pile", piles[i].Node, TeenpattiLayout.PilePlace(kept[i])),
                         ("move's place", piles[i].LabelRoot!, TeenpattiLayout.MoveLabel(kept[i])),
                     })
            {
                // The own moves are named over the own cards, standing up from the felt.
                if (own && node == piles[i].LabelRoot)
                    continue;
                var seen = camera.WorldToInterface(node.Position);
                if (Vector2.Distance(seen, place) > 1)
                    faults.Add($"{piles[i].Node.Name}'s {name} shows at {seen}, not at {place}");
            }
        }
        AssertNone(faults);
    }
}
