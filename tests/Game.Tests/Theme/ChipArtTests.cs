using System.Text.RegularExpressions;
using Game.Theme;

namespace Game.Tests.Theme;

public sealed partial class ChipArtTests
{
    /// <summary>The chips of a Blackjack table's bet row, the table's rates times its basic point, stand side by side: each wears its own colour.</summary>
    [Theory]
    [InlineData(100)]
    [InlineData(500)]
    [InlineData(2_000)]
    [InlineData(10_000)]
    [InlineData(50_000)]
    public void The_chips_of_one_bet_row_each_wear_their_own_colour(long basicPoint)
    {
        var faces = new[] { 1, 2, 5, 10, 20 }.Select(rate => Face(ChipArt.Top(basicPoint * rate))).ToList();

        Assert.Equal(faces.Count, faces.Distinct().Count());
    }

    [Fact]
    public void The_house_chip_is_red()
    {
        Assert.Equal("#E23D50", Face(ChipArt.Top(0)));
        Assert.Equal(Face(ChipArt.Top(0)), Face(ChipArt.Top(-3)));
    }

    private static string Face(string svg) => FirstFill().Match(svg).Groups[1].Value;

    [GeneratedRegex("fill='(#[0-9A-Fa-f]{6})'")]
    private static partial Regex FirstFill();
}
