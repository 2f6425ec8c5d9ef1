using static Slots.Kit.SvgText;
using Lettering = Slots.Kit.Lettering;

namespace Game.Theme;

/// <summary>Draws the playing cards: 52 faces, two jokers and the backs.</summary>
public static class CardArt
{
    public const float Width = 250;
    public const float Height = 350;

    private const float MiddleX = Width / 2;
    private const float MiddleY = Height / 2;
    private const float Corner = 20;

    // The corner index: the rank's figures over the suit's pip, at the top left and, turned about the middle, at the bottom right.
    private const float IndexX = 36;
    private const float IndexTextY = 50;
    private const float IndexTextHeight = 56;
    private const float IndexTextWidth = 42;
    private const float IndexPipY = 110;
    private const float IndexPipSize = 40;

    // The pips of the two to the ten stand in three columns and between the heights MiddleY - PipReach and MiddleY + PipReach.
    private const float PipColumn = 31;
    private const float PipReach = 105;

    /// <summary>How far a pip's outline reaches from its centre, as a share of its size.</summary>
    private const float PipExtent = 0.52f;

    private static readonly string[] RankNames =
        ["ace", "two", "three", "four", "five", "six", "seven", "eight", "nine", "ten", "jack", "queen", "king"];

    private static readonly string[] Indices = ["A", "2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K"];

    /// <summary>From the two to the ten: the heights, from -1 to 1, of the pips in each side column and in the middle one.</summary>
    private static readonly (float[] Sides, float[] Middle)[] PipLayouts =
    [
        ([], [-1, 1]),
        ([], [-1, 0, 1]),
        ([-1, 1], []),
        ([-1, 1], [0]),
        ([-1, 0, 1], []),
        ([-1, 0, 1], [-0.5f]),
        ([-1, 0, 1], [-0.5f, 0.5f]),
        ([-1, -0.33f, 0.33f, 1], [0]),
        ([-1, -0.33f, 0.33f, 1], [-0.665f, 0.665f]),
    ];

    private static readonly (string Centre, string Rim)[] BackColors =
    [
        ("#C23353", "#6E132B"), ("#3F63D8", "#1A2670"), ("#1F9463", "#0A4630"),
        ("#7A45D0", "#32186B"), ("#3C3950", "#12111C"), ("#D98A2B", "#7A3F0E"),
    ];

    public static int BackCount => BackColors.Length;

    /// <summary>The names of the 52 faces, such as "acespades", by suit and then from ace to king.</summary>
    public static IEnumerable<string> FaceNames => SuitArt.All.SelectMany(suit => RankNames.Select(rank => rank + suit.Name));

    /// <summary>Whether there is a face of that name, without drawing it.</summary>
    public static bool IsFace(string name) => IsJoker(name) || Parse(name).Suit is not null;

    /// <summary>The face of that name, or null when there is none.</summary>
    public static string? Face(string name)
    {
        if (IsJoker(name))
        {
            return Joker(name == "bigjokerboss" ? SuitArt.Hearts : SuitArt.Spades);
        }

        var (suit, rank) = Parse(name);
        if (suit is null)
        {
            return null;
        }

        var index = Lettering.Write(Indices[rank - 1], IndexX, IndexTextY, IndexTextHeight, IndexTextWidth, suit.Ink, weight: 10.5f)
            + suit.Pip(IndexX, IndexPipY, IndexPipSize);
        var picture = rank switch
        {
            1 => Ace(suit),
            <= 10 => Pips(suit, rank),
            _ => Court(suit, CourtArt.Figure(Indices[rank - 1], suit)),
        };
        return Card(picture, BothWays(index));
    }

    private static bool IsJoker(string name) => name is "smalljokerboss" or "bigjokerboss";

    /// <summary>The suit and rank, from 1 for the ace, that a face's name such as "acespades" says; no suit for a name that is no face.</summary>
    private static (SuitArt? Suit, int Rank) Parse(string name)
    {
        var suit = Array.Find(SuitArt.All, suit => name.EndsWith(suit.Name, StringComparison.Ordinal));
        var rank = suit is null ? 0 : Array.IndexOf(RankNames, name[..^suit.Name.Length]) + 1;
        return rank == 0 ? (null, 0) : (suit, rank);
    }

    /// <summary>One of the backs; any number gives one.</summary>
    public static string Back(int style)
    {
        var (centre, rim) = BackColors[(uint)style % BackColors.Length];
        var field = Box(12, 12, Width - 24, Height - 24, 12, "url(#field)");
        var lattice = Enumerable.Range(-12, 22).Select(i => Line($"M{i * 25} 0l250 350m0-350l-250 350", "#FFE9A8", 1.4f));
        return Card(
            Spotlight("field", centre, rim),
            field,
            Clipped("inner", Box(23, 23, Width - 46, Height - 46, 6, "#000"), Faded(0.3f, lattice)),
            Frame(23, 23, Width - 46, Height - 46, 6, GoldPaint, 2.5f),
            Fill("M125 78l72 97-72 97-72-97z", GoldPaint),
            Fill("M125 85l67 90-67 90-67-90z", rim),
            Ring(MiddleX, MiddleY, 44, GoldPaint, 4, dashes: 28),
            SuitArt.Spades.Pip(MiddleX, MiddleY - 2, 54, GoldPaint));
    }

    /// <summary>A plain white card, to be tinted as a shade, a shadow or a highlight.</summary>
    public static string Blank() => Document(Width, Height, Box(0, 0, Width, Height, Corner, "#fff"));

    /// <summary>A card's white outline, to be tinted as a highlight or an empty place.</summary>
    public static string Outline() => Document(Width, Height, Frame(5, 5, Width - 10, Height - 10, Corner - 4, "#fff", 10));

    private static string Card(params string[] parts) => Document(
        Width,
        Height,
        GoldGradient,
        Gradient("paper", "#FFFEF9", "#F5EDDA"),
        Box(0, 0, Width, Height, Corner, "#B5AA92"),
        Box(1.5f, 1.5f, Width - 3, Height - 3, Corner - 1, "url(#paper)"),
        string.Concat(parts));

    private static string BothWays(string part) => part + Group($"rotate(180 {MiddleX} {MiddleY})", part);

    private static string Ace(SuitArt suit) =>
        Ring(MiddleX, MiddleY + 2, 66, "#E0A93B", 2) + Ring(MiddleX, MiddleY + 2, 60, "#E9C878", 3, dashes: 48)
        + suit.Pip(MiddleX, MiddleY, 92);

    /// <summary>The corner index at the top left, figures and pip; its twin at the bottom right is this turned about the middle.</summary>
    public static Rect IndexBounds => Rect.FromCorners(
        new(IndexX - Math.Max(IndexTextWidth, IndexPipSize * PipExtent * 2) / 2, IndexTextY - IndexTextHeight / 2),
        new(IndexX + Math.Max(IndexTextWidth, IndexPipSize * PipExtent * 2) / 2, IndexPipY + IndexPipSize * PipExtent));

    /// <summary>
    /// The pips of a face from the two to the ten, in the usual grid: the box that each one's outline fills, and whether it is drawn
    /// upside down, as the pips of the lower half are.
    /// </summary>
    public static IEnumerable<(Rect Box, bool Turned)> PipBoxes(int rank)
    {
        var (sides, middle) = PipLayouts[rank - 2];
        var size = rank <= 3 ? 54 : rank <= 8 ? 38 : 34;
        var reach = size * PipExtent;
        var places = sides.SelectMany(y => new[] { (-PipColumn, y), (PipColumn, y) }).Concat(middle.Select(y => (0f, y)));
        foreach (var (x, y) in places)
        {
            var centre = new Vector2(MiddleX + x, MiddleY + y * PipReach);
            yield return (new Rect(centre - new Vector2(reach), new Vector2(reach * 2)), y > 0);
        }
    }

    private static string Pips(SuitArt suit, int rank) => string.Concat(PipBoxes(rank).Select(pip =>
        Group($"translate({pip.Box.Center.X} {pip.Box.Center.Y}) rotate({(pip.Turned ? 180 : 0)})", suit.Pip(0, 0, pip.Box.Width / PipExtent / 2))));

    /// <summary>A figure and its upside-down twin, in a frame that steps round the two indices.</summary>
    private static string Court(SuitArt suit, string figure)
    {
        const string frame = "M74 18h148q10 0 10 10v174h-56v130H28q-10 0-10-10V148h56z";
        var halves = BothWays(At(MiddleX + 22, MiddleY, 1, figure));
        var sash = Box(0, MiddleY - 7, Width, 14, 0, GoldPaint)
            + string.Concat(Enumerable.Range(-5, 11).Select(i => SuitArt.Diamonds.Pip(MiddleX + i * 19, MiddleY, 9, suit.Trim)));
        return Fill(frame, "#FAEBC4") + Clipped("court", Fill(frame, "#000"), halves, sash) + Line(frame, "#C8962F", 2.5f);
    }

    private static string Joker(SuitArt suit)
    {
        var word = string.Concat("JOKER".Select((letter, i) => Lettering.Write($"{letter}", 28, 34 + i * 35, 24, 24, suit.Ink, 12)));
        var medallion = Circle(MiddleX, MiddleY, 78, "#FAEBC4");
        var jester = At(MiddleX, MiddleY + 78, 1, CourtArt.Jester(suit));
        return Card(medallion, Clipped("disc", medallion, jester), Ring(MiddleX, MiddleY, 78, GoldPaint, 4), BothWays(word));
    }
}
