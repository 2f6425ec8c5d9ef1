namespace Game.Games.TeenPatti;

/// <summary>
/// Where the seven places of the Teen Patti table lie on the 1920×1080 reference, centre origin: the own seat at the bottom, then
/// round the rail clockwise. Seats, piles, chairs and the chooser's markers all take their places from here, index for index.
/// </summary>
public static class TeenpattiLayout
{
    public const float OwnSeatScale = 1.15f;
    public const float OwnCardScale = 0.46f;
    public const float OtherCardScale = 0.32f;

    // The own seat stands a little left of the middle, so that its name plate keeps clear of the action bar at the lower right.
    private const float OwnSeatX = -60;

    private static readonly Vector2[] Seats =
    [
        new(OwnSeatX, -300), new(-820, -80), new(-800, 210), new(-400, 330), new(400, 330), new(800, 210), new(820, -80),
    ];

    public static Vector2 SeatPlace(int index) => Seats[index % Seats.Length];

    /// <summary>The own cards lie left of the own seat; the others' lie towards the middle of the felt.</summary>
    public static Vector2 PilePlace(int index)
    {
        if (index == 0)
            return OwnPile;
        if (index is 1 or 6)
            return new(index == 1 ? -560 : 560, -20);
        var seat = SeatPlace(index);
        var inward = Vector2.Normalize(new Vector2(0, 20) - seat);
        return seat + inward * new Vector2(250, 190);
    }

    /// <summary>
    /// Where a pile's bets gather before they fly to the pot, each heap with room above it for its tag: the own beside the pot's
    /// count; the lower side seats' on the open felt between their cards, the own cards and the pot; the upper side seats' and the
    /// top seats' side by side left and right of the pot, below the stake line, clear of the top seats' stakes.
    /// </summary>
    public static Vector2 BetPlace(int index) => index switch
    {
        0 => OwnBet,
        1 or 6 => new(Side(index) * 365, -128),
        2 or 5 => new(Side(index) * 375, 50),
        3 or 4 => new(Side(index) * 235, 40),
        _ => PilePlace(index),
    };

    private static readonly Vector2 OwnBet = new(225, -125);

    public static readonly Vector2 OwnPile = new(OwnSeatX - 330, -310);

    /// <summary>
    /// Where a seat shows its look and its seen mark, from the seat's middle: the own look lies over the own cards. Another player's
    /// seen mark stands on its own beside the seat, towards the middle, clear of the cards, which stay where they were dealt: the
    /// lower side seats' beside their name plates, the upper side seats' above their cards, between their seat and the top seat's,
    /// the top seats' above their cards, beside their avatars.
    /// </summary>
    public static Vector2 CardRoot(int index) => index switch
    {
        0 => (PilePlace(index) - SeatPlace(index)) / OwnSeatScale,
        1 or 6 => new(-Side(index) * SeenMarkIn, -28),
        2 or 5 => new(-Side(index) * SeenMarkIn, 83),
        _ => new(-Side(index) * SeenMarkIn, 11),
    };

    private const float SeenMarkIn = 200;

    /// <summary>
    /// Which way another seat's chat bubble leans, towards the middle, so that a long one stays inside the window: the side seats' rise
    /// above the avatar reaching inwards; the top seats', with no room above, hang beside the avatar (<see cref="BubbleBeside"/>).
    /// </summary>
    public static int BubbleLean(int index) => index == 0 ? 0 : -(int)Side(index);

    public static bool BubbleBeside(int index) => index is 3 or 4;

    /// <summary>
    /// Where a seat's move is named: the own above the own cards; another seat's on the spot of its seen mark, which the layout keeps clear of every seat's cards, name plate
    /// and stakes; the seen mark steps aside while the move shows, and a seat playing blind has none there.
    /// </summary>
    public static Vector2 MoveLabel(int index) => index == 0 ? OwnPile + new Vector2(0, OwnMoveAbove) : SeatPlace(index) + CardRoot(index) + WatchedCardViews.SeenMarkOffset;

    /// <summary>How far above the own cards' middle the own move is named: over the top of the own look, which stands taller than the cards.</summary>
    private const float OwnMoveAbove = 148;

    /// <summary>How far a move's name drifts up while it shows: little, so that it stays on the seen mark's spot.</summary>
    public const float MoveLabelRise = 8;

    private static float Side(int index) => MathF.Sign(SeatPlace(index).X);

    /// <summary>
    /// The see-cards button, under the own cards, clear of the labels that pop up over them and of the lower left seat's stake and
    /// seen mark beside them; the quick chat that rests there between hands is away while the own hand is played.
    /// </summary>
    public static readonly Vector2 SeeButton = OwnPile + new Vector2(0, -162);

    /// <summary>
    /// Where a seat's running stake shows: beside the own seat, under the lower left seat's name plate and under the lower right
    /// seat's seen mark, clear of the raise choices over the action bar, below the upper side seats' cards, clear of the chat bubble of the seat beneath, and beneath the top seats, a little inward, so that a long stake keeps clear of the move
    /// named over the cards of the upper side seat beside it.
    /// </summary>
    public static Vector2 StakeMark(int index) => index switch
    {
        0 => new(190, 40),
        1 => new(LowerStakeIn, -165),
        2 => new(210, -130),
        3 => new(TopStakeIn, -160),
        4 => new(-TopStakeIn, -160),
        5 => new(-210, -130),
        6 => new(-198, -136),
        _ => new(0, -160),
    };

    private const float TopStakeIn = 25;
    private const float LowerStakeIn = 80;

    /// <summary>How far a chair stands back from its seat, and how far an empty one is pushed further back.</summary>
    public const float ChairBack = 46;

    /// <summary>How far a chair swings out from its place, and how far it turns, while a player sits down or stands up.</summary>
    public const float ChairSwing = 70;
    public const float ChairTurn = 12;

    public static readonly Vector2 ChairSize = new(230, 210);

    /// <summary>The table opens a little close and low before it settles, so a chair may look larger and further out than it is.</summary>
    public const float OpeningZoom = 1.05f;
    public const float OpeningRise = -30;
    private const float WindowMargin = 8;
    private static readonly Vector2 Reference = new(1920, 1080);

    /// <summary>
    /// Where a chair stands: behind its seat, away from the middle, but never so far that the chair, pushed back or swinging, leaves
    /// the window. The side seats stand near the window's edges, so their chairs stand behind the seats themselves.
    /// </summary>
    public static Vector2 ChairPlace(int index)
    {
        var seat = SeatPlace(index);
        var outward = Vector2.Normalize(seat);
        var (cos, sin) = (MathF.Cos(float.DegreesToRadians(ChairTurn)), MathF.Sin(float.DegreesToRadians(ChairTurn)));
        var half = ChairSize / 2;
        var turned = new Vector2(half.X * cos + half.Y * sin, half.Y * cos + half.X * sin);
        var room = (Reference / 2 - new Vector2(WindowMargin, WindowMargin - OpeningRise)) / OpeningZoom - turned - Vector2.Abs(outward) * ChairSwing;
        return Vector2.Clamp(seat + outward * ChairBack, -room, room);
    }

    public static readonly Vector2 Deck = new(0, 290);
    public static readonly Vector2 Pot = new(0, 30);
}
