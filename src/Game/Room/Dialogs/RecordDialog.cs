/*
 * Fills the room information sheet from RoomManager.Room and from the seats that the subclass
 * returns by GetplayerGroup. OnStart connects the tabs and buttons and fills the rules once; after
 * that, turning a tab on runs ShowRules or ShowRecord again, so the figures are reread at each
 * switch. The nodes come from the template through the nullable properties, which must be set
 * before OnStart for the handlers to be attached. Rows and labels are found by path, and a missing
 * one is passed over, so a look may leave some out.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// A private room's information sheet: its rules on one tab, the seated players' buy-ins, hands and results on the other. A game
/// supplies the copy and rebuy actions and its seats.
/// </summary>
public abstract partial class RecordDialog : Dialog
{
    public Toggle? RecordToggle { get; set; }
    public Toggle? RulesToggle { get; set; }
    public Node? PlayerListRoot { get; set; }
    public Node? PlayerListItemTemplate { get; set; }
    public Node? RulesListRoot { get; set; }
    public Button? RebuyBtn { get; set; }
    public Button? CopyBtn { get; set; }

    /// <summary>A player's net result over the room: the chips held less every buy-in, the first and each rebuy.</summary>
    public static long NetResult(long chips, long buyIn, int rebuys) => chips - buyIn * (rebuys + 1);

    public void Show()
    {
        Show(true);
        PlayDialogAnimation(true);
    }

    public override void Close()
    {
        base.Close();
        // Asked after base.Close, so the closing animation is played only on a dialog that is
        // still alive by then.
        if (IsAlive)
            PlayDialogAnimation(false);
    }

    /// <summary>Fills the rules tab from the room record; a game calls it first and then fills its own rows.</summary>
    public virtual void ShowRules()
    {
        if (RulesListRoot is not { } rules)
            return;
        // Runs before the room is checked, so the rows get their alternating backgrounds even
        // without a room.
        for (var i = 0; i < rules.ChildCount; i++)
        {
            rules.Children[i].Find("Bg1")?.Active = i % 2 == 0;
            rules.Children[i].Find("Bg2")?.Active = i % 2 == 1;
        }
        if (RoomManager.Room is not { } room)
            return;
        // Without rules the defaults of RoomOptions apply, so the action time reads "0s" unless
        // the pack sets another value.
        var pack = room.GetRules<RoomOptions>() ?? new RoomOptions();

        Write("RoomCode/Value", room.RoomCode ?? "");
        // An empty or missing currency type means the room plays for points; otherwise the chips
        // mark is shown. The two conditions are exact opposites, so one mark is visible.
        Show("Mode/Value/Score", string.IsNullOrEmpty(room.RoomSession?.ScoreConvertCurrencyType));
        Show("Mode/Value/Currency", !string.IsNullOrEmpty(room.RoomSession?.ScoreConvertCurrencyType));
        Write("MaxNumberOfPlayer/Value", $"{room.MaxNumberOfPlayers}");
        // The room holds seconds and Duration is given milliseconds: 3,600 becomes 3,600,000. The
        // long factor makes the product 64-bit.
        Write("TotalDuration/Value", GameResultDialog<GameResult>.Duration(room.TotalDuration * 1000L));
        // A payment type other than "OWN" or "AA", or no configuration, hides both marks and
        // leaves the value blank.
        Show("Payment/Value/OWN", room.PaymentConfig?.Type == "OWN");
        Show("Payment/Value/AA", room.PaymentConfig?.Type == "AA");
        Write("BasicPoint/Value", $"{room.BasicPoint}/{room.BasicPoint * 2}");
        Write("BuyIn/Value", $"{room.RoomSession?.InitScore ?? 0}");
        Write("Rebuy/Value", $"{room.RoomSession?.MaxSupplyCount ?? 0}");
        Write("ActionTime/Value", $"{pack.ActionTimeout}s");
        Choose("CanLook/Value/True", "CanLook/Value/False", pack.CanLook);
        Choose("JoinHalfway/Value/True", "JoinHalfway/Value/False", pack.JoinHalfway);
        Choose("AutoAction/Value/True", "AutoAction/Value/False", pack.AutoAction);
        // The count and the "By the host" mark exclude each other; the count is still written
        // below when its label is hidden.
        Show("BeginPlayersCount/Value/Value", !pack.StartGameByHost);
        Show("BeginPlayersCount/Value/False", pack.StartGameByHost);
        Write("BeginPlayersCount/Value/Value", $"{pack.BeginPlayersCount}");
        // A comparison with null is false, so the button is also hidden when the room has no
        // session.
        RebuyBtn?.Node.Active = room.RoomSession?.MaxSupplyCount > 0;

        void Write(string path, string text) => rules.Find(path)?.Get<Label>()?.Text = text;
        void Show(string path, bool shown) => rules.Find(path)?.Active = shown;
        void Choose(string yes, string no, bool on)
        {
            Show(yes, on);
            Show(no, !on);
        }
    }

    /// <summary>Lists the seated players by their net result, best first.</summary>
    public void ShowRecord()
    {
        if (PlayerListRoot is not { } list || PlayerListItemTemplate is not { } template)
            return;
        // Walks a copy of the children, since destroying rows can change the list being read. The
        // template is spared because the new rows are copied from it.
        foreach (var child in list.Children.ToArray())
        {
            if (child != template)
                child.Destroy();
        }
        // Hidden before the seats are asked for, so no blank row is left showing when there are
        // none.
        template.Active = false;
        if (RoomManager.Room is { } room)
            GameResultDialog<GameResult>.ShowCurrency(Node, room);
        if (GetplayerGroup() is not { } seats)
            return;
        var buyIn = RoomManager.Room?.RoomSession?.InitScore ?? 0;
        // With 12,500 chips, a buy-in of 10,000 and one rebuy, the result is 12,500 - 10,000 * 2 =
        // -7,500. The sort is stable, so players with equal results keep their seat order.
        var rows = seats.GetInSeatPlayers()
            .Select(seat => (seat, result: NetResult(seat.OriginScore, buyIn, seat.SupplyCount)))
            .OrderByDescending(static row => row.result);
        foreach (var (seat, result) in rows)
        {
            var row = template.Copy(list);
            // The copy is taken from the hidden template, so it has to be switched on itself.
            row.Active = true;
            if (row.Find("Content/Player")?.Get<Label>() is { } name)
            {
                // Turned off before the name is written, so that markup typed into a player's name
                // or remark appears as plain characters.
                name.RichText = false;
                name.Text = Friends.AppFriends.NameWithRemark(seat.PlayerId, seat.PlayerName);
            }
            // The total paid in, first buy-in included: 10,000 with one rebuy shows 20,000.
            row.Find("Content/BuyIn")?.Get<Label>()?.Text = FormatUtil.Format(buyIn * (seat.SupplyCount + 1));
            row.Find("Content/Hands")?.Get<Label>()?.Text = $"{seat.Player.Rounds}";
            row.Find("Content/Score/Minus")?.Active = result < 0;
            row.Find("Content/Score/Plus")?.Active = result >= 0;
            // Zero counts as a gain and gets the "+" sign; a negative number brings its own minus.
            row.Find(result < 0 ? "Content/Score/Minus" : "Content/Score/Plus")?.Get<Label>()?.Text =
                (result < 0 ? "" : "+") + FormatUtil.FormatNumWithSplit(result);
        }
    }

    /// <summary>The options that every game's rules carry, beyond the shared pack.</summary>
    private sealed class RoomOptions : ParameterPack
    {
        public int ActionTimeout { get; set; }
        public bool AutoAction { get; set; }
    }

    protected abstract void Copy();

    protected abstract void Rebuy();

    /// <summary>
    /// A null group leaves the record list empty.
    /// </summary>
    protected abstract PlayerViewGroup? GetplayerGroup();

    protected override void OnStart()
    {
        base.OnStart();
        RecordToggle?.OnValueChanged.Add(on => WhenOn(on, ShowRecord));
        RulesToggle?.OnValueChanged.Add(on => WhenOn(on, ShowRules));
        RebuyBtn?.OnClick.Add(() => Clicked(Rebuy));
        CopyBtn?.OnClick.Add(() => Clicked(Copy));
        // Called directly, so the first fill needs no tab change and plays no click sound.
        ShowRules();
    }

    /// <summary>
    /// The toggle also reports being turned off; ignoring that keeps a switch of tabs to one sound
    /// and one refill.
    /// </summary>
    private static void WhenOn(bool on, Action action)
    {
        if (on)
            Clicked(action);
    }

    private static void Clicked(Action action)
    {
        Audio.Play("ButtonClick");
        action();
    }
}
