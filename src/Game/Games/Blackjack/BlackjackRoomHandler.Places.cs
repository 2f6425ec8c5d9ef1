using Game.Room;

namespace Game.Games.Blackjack;

public sealed partial class BlackjackRoomHandler
{
    protected override PlayerViewGroup? GetPlayerViewGroup(int numsOfPlayer) => numsOfPlayer > 0 ? BlackjackSeats.Layout() : null;

    /// <summary>The layout's seats are kept by their index for smaller tables and numbered from the left.</summary>
    protected override void SetNumsOfPlayer()
    {
        base.SetNumsOfPlayer();
        if (PlayerGroup is not { } group)
            return;
        var count = Room?.MaxNumberOfPlayers ?? Game?.GetRules()?.MaxNumberOfPlayers ?? 0;
        Trim(group.TotalPlayers, count, static seat => seat.Node, static (seat, position) => seat.Position = position);
        MainComponent?.Bind(group);
        CameraGroup?.Bind(group.TotalPlayers);
        FollowSeats();
        OwnCamera?.ShowInit();
    }

    /// <summary>The own seat's cameras, or seat 2's for a watcher.</summary>
    public PlayerCamera? OwnCamera => CameraGroup?.GetCamera(OwnSeat?.Position ?? 2) ?? CameraGroup?.GetCamera(2);

    /// <summary>Which seat's chair each seat takes at this table, as last laid out.</summary>
    private Dictionary<int, int> _chairOf = [];

    /// <summary>Lays the seats out, then puts every seat's hands, stake and chair where its view stands.</summary>
    private void FollowSeats()
    {
        if (World is null || PlayerGroup is not { } group)
            return;
        _chairOf = PlaceSeats(World, group.TotalPlayers, OwnSeat, MainPlayerPosition, CameraGroup);
        PlaceBubbles(group.TotalPlayers, OwnSeat);
        if (PileGroup is { } piles)
            PlacePiles(World, piles, _chairOf);
        MainComponent?.Place(group.TotalPlayers, _chairOf);
    }

    /// <summary>
    /// Puts the own seat's chat bubble on the left of its avatar, clear of the turn's tag above it and of the panels on its right, and
    /// every other seat's above its avatar and its own turn's tag.
    /// </summary>
    public static void PlaceBubbles(IEnumerable<PlayerView> seats, PlayerView? own)
    {
        foreach (var seat in seats)
        {
            if (seat == own)
                seat.PlaceBubblesBeside(-1);
            else
                seat.PlaceBubblesAbove(clearOf: seat.OperMark);
        }
    }

    /// <summary>
    /// The own seat's view stands at <paramref name="mainPlayerPosition"/>, drawn over the others, and keeps its place on the screen;
    /// every other seat's view keeps over its chair's point of the table, its seat camera's target, as the camera moves.
    /// </summary>
    /// <returns>For every seat number, the seat number of the chair whose place the seat takes.</returns>
    public static Dictionary<int, int> PlaceSeats(BlackjackWorld world, IEnumerable<PlayerView> seats, PlayerView? own, Node? mainPlayerPosition, PlayerCameraGroup? cameras)
    {
        var main = mainPlayerPosition is { IsAlive: true } position ? position : null;
        var all = seats.ToList();
        var marks = all.ToDictionary(seat => seat, seat => Chair(world, seat));
        // The own seat's place is the middle chair's: the own seat takes that chair, and a player there, while the own seat is a side
        // one, takes the own seat's chair instead, so that the two views never lie one over the other.
        var middle = main is null || own is null ? null : all.Find(seat => marks[seat].AnchoredPosition == main.AnchoredPosition);
        var chairOf = new Dictionary<int, int>();
        foreach (var seat in all)
        {
            var view = seat.Node;
            var taken = middle is null ? seat : seat == own ? middle : seat == middle ? own! : seat;
            var stand = marks[taken];
            chairOf[seat.Position] = taken.Position;
            var follower = world.Follow(view, seat != own);
            if (cameras?.GetCamera(seat.Position) is { } camera && camera.Seat != stand)
            {
                // The seat's cameras follow the chair it takes; their point over it is pinned again.
                camera.Target?.Destroy();
                (camera.Seat, camera.Target) = (stand, null);
            }
            if (follower.Home != stand)
                (follower.Home, follower.Follow) = (stand, null);
            var place = seat == own && main is not null ? main : stand;
            (view.AnchorMin, view.AnchorMax, view.Pivot, view.AnchoredPosition) = (place.AnchorMin, place.AnchorMax, place.Pivot, place.AnchoredPosition);
            // The view made for a side chair may stand in the middle, and the middle one at a side: its gestures go by where it stands.
            view.Get<BlackjackPlayerViewComponentBinder>()?.Side = Math.Sign(place.AnchoredPosition.X);
            if (seat != own && cameras?.GetCamera(seat.Position)?.Target is { IsAlive: true } target)
                follower.Follow = target;
        }
        own?.Node.BringToFront();
        return chairOf;
    }

    /// <summary>
    /// Puts each seat's pile, with its stakes and points, at the place of the chair the seat takes, so that every hand lies in front of
    /// its player's view; a seat missing from <paramref name="chairOf"/> keeps its own place.
    /// </summary>
    public static void PlacePiles(BlackjackWorld world, CardPileGroup group, IReadOnlyDictionary<int, int> chairOf)
    {
        foreach (var pile in group.Piles)
            pile.Place ??= PlaceMark(pile.Node);
        foreach (var pile in group.Piles)
        {
            var taken = chairOf.TryGetValue(pile.Position, out var chair) ? group.GetPile(chair) ?? pile : pile;
            var place = taken.Place!;
            pile.Node.AnchoredPosition = place.AnchoredPosition;
            var follower = world.Follow(pile.Node, true);
            if (follower.Home != place)
                (follower.Home, follower.Follow) = (place, null);
        }
    }

    /// <summary>The seat's chair mark, made the first time the seat is placed.</summary>
    private static Node Chair(BlackjackWorld world, PlayerView seat)
    {
        var follower = world.Follow(seat.Node, seat.Node.Get<PlayerViewFollowWithCamera3D>()?.IsFollow ?? true);
        if (follower.Chair is not { IsAlive: true } chair)
            follower.Chair = chair = PlaceMark(seat.Node);
        return chair;
    }

    /// <summary>A view's own place in the layout, which stays when the view is moved to another chair's place.</summary>
    private static Node PlaceMark(Node view)
    {
        var mark = new Node($"{view.Name}Place") { AnchorMin = view.AnchorMin, AnchorMax = view.AnchorMax, Pivot = view.Pivot, SizeDelta = view.SizeDelta };
        view.Parent!.AddChild(mark);
        mark.AnchoredPosition = view.AnchoredPosition;
        mark.SendToBack();
        return mark;
    }

    /// <summary>Keeps the places of the layout that a table of <paramref name="count"/> uses, numbered from 1 from the left.</summary>
    public static void Trim<TPlace>(List<TPlace> places, int count, Func<TPlace, Node> node, Action<TPlace, int> number)
    {
        var kept = KeptIndexes(count, places.Count);
        for (var i = places.Count - 1; i >= 0; i--)
        {
            if (kept.Contains(i))
                continue;
            node(places[i]).Destroy();
            places.RemoveAt(i);
        }
        for (var i = 0; i < places.Count; i++)
            number(places[i], i + 1);
    }

    /// <summary>Which places of the layout a table of <paramref name="count"/> keeps: 0, 2 and 3 for three; 0 and 2 for two; else 0.</summary>
    public static int[] KeptIndexes(int count, int available) =>
        count >= available ? [.. Enumerable.Range(0, available)] : count switch
        {
            3 => [0, 2, 3],
            2 => [0, 2],
            _ => [0],
        };

    /// <summary>The point on the table under a seat, where chips from the seat come from and go to.</summary>
    public Vector3 GetPlayerWorldPosition(int position) =>
        PlayerGroup?.GetPlayer(position, true)?.Node.Position ?? Node.Position;
}
