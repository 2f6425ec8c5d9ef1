/*
 * Builds two still pictures of the poker-style table from made-up players, one in mid-round and
 * one waiting for players. Each sample signs in the first sample player, instantiates the table
 * template, has Seat fill the seats, and then overrides single seats and widgets by hand. That
 * order matters: the widgets exist only once the template is built, and seat changes need the list
 * Seat returns.
 */
using Game.Theme;

namespace Game.Room;

public partial class TableView
{
    /// <summary>
    /// Seat reads this by index, so its count must not exceed the six entries here. The markup in
    /// one name and the length of another exercise the name plates.
    /// </summary>
    private static readonly (string Id, string Name, long Chips)[] SamplePlayers =
    [
        ("10428", "Mira", 48_250), ("20931", "Old Tom", 12_900), ("33017", "Lucky <b>Jade</b>", 231_400),
        ("40112", "Kofi", 7_650), ("51876", "Sasha the Bold and Fearless", 96_000), ("62230", "Ines", 150_300),
    ];

    [Sample(Key)]
    internal static Node SampleRound()
    {
        // The same id and name go to seat index 0 in Seat, so the signed-in user and that seat
        // agree.
        RoomSamples.SignIn(SamplePlayers[0].Id, SamplePlayers[0].Name);
        var table = Templates.Instantiate(Key, Scenes.Root)!.Get<TableView>()!;
        var seats = Seat(table, SamplePlayers.Length);
        table.Loading!.Active = false;
        table.WaitingTip!.Active = false;
        table.RoomInfoRoot!.Active = false;
        // Read as the big blind, so the stakes show 50/100.
        table.SetBasicPoint(100);
        table.SetPot(1_850);
        foreach (var button in new[] { table.PrepareBtn, table.StartGameBtn, table.SitDownBtn, table.InviteBtn })
            button!.Node.Active = false;

        seats[3].Reset(true);
        // The highest stake set here is 400, which the call button below repeats.
        seats[1].Betting = 200;
        seats[2].Betting = 400;
        seats[5].Betting = 400;
        seats[5].Dealer = true;
        seats[4].Online = false;
        seats[2].StartTurn(15);
        seats[2].OperMark!.Active = true;
        table.ActionBar!.With(
            Ui.Button("Fold", null, ButtonKind.Danger).Node,
            Ui.Button("Raise", null, ButtonKind.Second).Node,
            Ui.Button(string.Format("Call {0}".Translate(), FormatUtil.Format(400)), null, ButtonKind.Main).Node);
        // A bubble lasts three seconds, so it is shown late enough to be on screen when the picture is taken.
        seats[1].After(2.5f, () => seats[1].ShowTextMessage("Nice hand <size=90>!</size>"));
        seats[0].After(2.5f, () => seats[0].ShowTextMessage("Good luck!"));
        // A score lives a second and a half; this one has finished rising when the picture is taken.
        seats[0].After(2.2f, () => RoomAnimationManager.Instance?.ShowScore(2_450, seats[0].Score!.Node, 160));
        return table.Node;
    }

    [Sample("Room/Table-Waiting")]
    internal static Node SampleWaiting()
    {
        RoomSamples.SignIn(SamplePlayers[0].Id, SamplePlayers[0].Name);
        var table = Templates.Instantiate(Key, Scenes.Root)!.Get<TableView>()!;
        table.SetFelt(Theme.Felt.TeenPatti);
        var seats = Seat(table, 5);
        // Seat has filled all five, so this resets indexes 1 to 4 and leaves only the first
        // player.
        for (var i = 1; i < seats.Count; i++)
            seats[i].Reset(true);
        table.Loading!.Active = false;
        table.SetBasicPoint(1_000);
        table.RoomCodeText!.Text = "482913";
        table.RoomLeftDurationTimer!.Text = "00:42:10";
        table.StartGameBtn!.Node.Active = false;
        table.SitDownBtn!.Node.Active = false;
        seats[0].Ready = false;
        return table.Node;
    }

    private static List<PlayerView> Seat(TableView table, int count)
    {
        // The copy goes under PlayerNode because the table's clearance methods search there for
        // seats.
        var group = SeatLayout.Oval(count).Node.Copy(table.PlayerNode).Get<PlayerViewGroup>()!;
        group.Setup(1);
        group.TotalPlayers[0].PlaceBubblesBeside();
        for (var i = 0; i < count; i++)
        {
            var (id, name, chips) = SamplePlayers[i];
            group.TotalPlayers[i].RefreshData(RoomSamples.Player(id, name, i + 1, chips), false);
        }
        return group.TotalPlayers;
    }
}
