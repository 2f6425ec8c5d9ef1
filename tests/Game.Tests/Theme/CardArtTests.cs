using System.Numerics;
using Game.Theme;

namespace Game.Tests.Theme;

public sealed class CardArtTests
{
    /// <summary>A sixteenth of the card's width: at the smallest cards on a table still a clear gap of paper.</summary>
    private const float Margin = CardArt.Width / 16;

    private static readonly Vector2 Middle = new(CardArt.Width / 2, CardArt.Height / 2);

    public static TheoryData<int> Ranks => [.. Enumerable.Range(2, 9)];

    /// <summary>The index at the top left and its twin turned about the middle, at the bottom right.</summary>
    private static Rect[] Indices()
    {
        var index = CardArt.IndexBounds;
        return [index, new Rect(Middle * 2 - index.Max, index.Size)];
    }

    [Theory]
    [MemberData(nameof(Ranks))]
    public void Every_pip_keeps_a_margin_of_paper_from_both_corner_indices(int rank)
    {
        foreach (var (pip, _) in CardArt.PipBoxes(rank))
        {
            foreach (var index in Indices())
                Assert.True(Gap(pip, index) >= Margin, $"a pip of the {rank} at {pip.Center} comes {Gap(pip, index):0.#} from the index at {index.Center}");
        }
    }

    [Theory]
    [MemberData(nameof(Ranks))]
    public void The_pips_stand_apart_in_a_grid_centred_on_the_card(int rank)
    {
        var pips = CardArt.PipBoxes(rank).ToList();
        Assert.Equal(rank, pips.Count);
        var (min, max) = (pips.Select(pip => pip.Box.Min).Aggregate(Vector2.Min), pips.Select(pip => pip.Box.Max).Aggregate(Vector2.Max));
        Assert.True(Vector2.Distance((min + max) / 2, Middle) < 0.5f, $"the pips of the {rank} are centred on {(min + max) / 2}");
        Assert.All(pips, pip => Assert.Equal(pip.Box.Center.Y > Middle.Y, pip.Turned));
        foreach (var (a, b) in pips.SelectMany((a, i) => pips.Skip(i + 1).Select(b => (a.Box, b.Box))))
            Assert.True(Vector2.Distance(a.Center, b.Center) >= a.Width, $"two pips of the {rank} crowd each other at {a.Center} and {b.Center}");
    }

    /// <summary>The distance between two rectangles, zero when they touch or overlap.</summary>
    private static float Gap(Rect a, Rect b)
    {
        var x = Math.Max(0, Math.Max(a.X - b.XMax, b.X - a.XMax));
        var y = Math.Max(0, Math.Max(a.Y - b.YMax, b.Y - a.YMax));
        return MathF.Sqrt(x * x + y * y);
    }
}
