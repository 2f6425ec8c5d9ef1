/*
 * Checks that a skin placed under a seat follows the seat's occupant. The path runs from
 * RefreshData on the seat, through RoomPlayerSkinSourceComponent, which holds the seat as its
 * PlayerView, to the skin's ShownId. One test builds that chain by hand and adds a counting source
 * to see how often the skin asks; the other takes the frame from the oval seat layout and also
 * looks at the nodes it shows.
 */
using Game.Player;
using Game.Room;
using Game.Tests.Player;

namespace Game.Tests.Room;

/// <summary>A seat's skins follow whoever sits there, through the seat's skin source.</summary>
public sealed class SeatSkinTests : PropsTest
{
    /// <summary>
    /// Marks just the first id as in use, so Wearing("7", "4044", "4043") owns two frames and must
    /// show 4044.
    /// </summary>
    private static PlayerRsp Wearing(string userId, params string[] frames) =>
        new() { UserId = userId, Props = [.. frames.Select((id, i) => new UserPropEntity { PropId = id, Type = "HeadFrame", IsUse = i == 0 })] };

    [Fact]
    public void A_skin_under_a_seat_shows_each_new_occupants_prop_and_one_seat_refresh_refreshes_it_once()
    {
        var seat = Node.Create("Seat").Add(new PlayerView());
        var under = seat.Node.AddChild(new Node("Badge"));
        var asked = under.Add(new CountingSource());
        var source = under.Add(new RoomPlayerSkinSourceComponent());
        var skin = under.Add(new SkinComponent { PropType = PropType.HeadFrame });
        Tick();
        Assert.Same(seat, source.PlayerView);

        seat.RefreshData(Wearing("7", "4044", "4043"), simple: true);
        Assert.Equal("4044", skin.ShownId);
        seat.RefreshData(Wearing("8", "4042"), simple: true);
        Assert.Equal("4042", skin.ShownId);
        // A player who wears none of that kind gets the kind's default.
        seat.RefreshData(new() { UserId = "9", Props = [] }, simple: true);
        Assert.Equal("4040", skin.ShownId);

        // Three rounds of off and on would leave extra listeners behind if enabling attached one
        // without disabling detaching it; the next refresh must still raise the count by exactly
        // one.
        for (var i = 0; i < 3; i++)
        {
            under.Active = false;
            under.Active = true;
        }
        var before = asked.Count;
        seat.RefreshData(Wearing("7", "4044"), simple: true);
        Assert.Equal(before + 1, asked.Count);

        // A disabled source leaves the skin as it was while the seat changes hands.
        under.Active = false;
        seat.RefreshData(Wearing("8", "4042"), simple: true);
        Assert.Equal(before + 1, asked.Count);
        Assert.Equal("4044", skin.ShownId);
    }

    [Fact]
    public void The_seat_templates_frame_follows_each_player_who_takes_the_seat()
    {
        Settle();
        var seat = SeatLayout.Oval(2).Node.Copy(Scenes.Root).Get<PlayerViewGroup>()!.TotalPlayers[1];
        Tick();
        var frame = seat.Node.GetInChildren<PlayerHeadPropSkin>()!;
        Assert.Same(seat, frame.Get<RoomPlayerSkinSourceComponent>()!.PlayerView);

        seat.RefreshData(Wearing("7", "4044"), simple: true);
        Assert.Equal("4044", frame.ShownId);
        Assert.NotEmpty(frame.Node.Children);
        // The reset hides the seat's content, so the next player's data arrives while the frame is
        // inactive. The frame must show 4042 once the content is switched on again.
        seat.Reset(true);
        seat.RefreshData(Wearing("8", "4042"), simple: true);
        seat.Content!.Active = true;
        Assert.Equal("4042", frame.ShownId);
        Tick();
        Assert.Single(frame.Node.Children);
    }

    /// <summary>Names nothing, and counts how often the skin beside it asks.</summary>
    private sealed class CountingSource : SkinSourceComponent
    {
        public int Count { get; private set; }

        /// <summary>
        /// The count rises here, where the base lookup asks for a prop, and the null leaves naming
        /// the prop to others.
        /// </summary>
        protected override PropEntity? GetPropIdInternal(string propType)
        {
            Count++;
            return null;
        }

        public override string GetPropId(string propType)
        {
            DisableDefaultSkin = true;
            return base.GetPropId(propType);
        }
    }
}
