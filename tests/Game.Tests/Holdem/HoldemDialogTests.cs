/*
 * Opens the hold'em dialogs through UIUtil.CreateDialog and checks what they show and when they
 * close. The buy-in tests go through OpenBuyIn, which seats a player with one wallet. The rules
 * tests set the static RoomManager.Room before the dialog is shown, since the sheet takes its
 * terms from there. The squeeze tests pass the shared HoleCards and move time on with Tick.
 */
using Engine.Animation;
using Engine.Graphics;
using Game.Games.Holdem;
using Game.Room;

namespace Game.Tests.Holdem;

public sealed class HoldemDialogTests : StageTest
{
    /// <summary>
    /// Seats a player who has bought in once (SupplyCount 1) and holds the given chips, then opens
    /// the buy-in on the session's terms. The score is set before Show, so that the dialog opens
    /// with it.
    /// </summary>
    private static (AddChipDialog Dialog, PlayerView Seat) OpenBuyIn(Session session, long chips = 0)
    {
        var seat = Node.Create("Seat").Add(new PlayerView());
        seat.RefreshData(new PlayerRsp { UserId = "10428", Position = 1, SupplyCount = 1, GameWalletType = "Sub1", Wallets = [new Wallet { Type = "Sub1" }] }, false);
        seat.PlayerScore = chips;
        var dialog = UIUtil.CreateDialog<AddChipDialog>(AddChipDialog.Key)!;
        dialog.Show(session, seat);
        return (dialog, seat);
    }

    [Theory]
    // The slider counts in hundreds and keeps only whole ones, also below the smallest take.
    [InlineData(20.5f, 2_000)]
    [InlineData(57.9f, 5_700)]
    [InlineData(100f, 10_000)]
    public void The_buy_in_is_the_slider_s_whole_hundreds(float value, long chip)
    {
        var (dialog, _) = OpenBuyIn(new Session { MinTakeGold = 2_050, MaxTakeGold = 10_000, MaxSupplyCount = 3 });
        // The slider's ends are the takes divided by a hundred: 2,050 gives 20.5. The dialog opens
        // at that lower end, where dropping the half leaves 2,000 chips.
        Assert.Equal(20.5f, dialog.ChipSlider!.Min);
        Assert.Equal(100f, dialog.ChipSlider.Max);
        Assert.Equal(2_000, dialog.Chip);

        dialog.ChipSlider.Value = value;

        Assert.Equal(chip, dialog.Chip);
        Assert.Equal($"{chip}", dialog.CurrentChip!.Text);
        // An infinite slider value has no whole hundreds to count and gives 0.
        Assert.Equal(0, AddChipDialog.ChipOf(float.PositiveInfinity));
    }

    [Theory]
    [InlineData(false, 5_000, -1, true, false)]
    [InlineData(true, 1_000, 3, true, true)]
    [InlineData(true, 2_050, 3, false, true)]
    public void The_buy_in_offers_its_button_and_the_rebuys_left_by_the_table_s_terms(bool supplyOnZero, long chips, int maxSupply, bool submit, bool rebuys)
    {
        var (dialog, _) = OpenBuyIn(new Session { MinTakeGold = 2_050, MaxTakeGold = 10_000, MaxSupplyCount = maxSupply, SupplyOnZero = supplyOnZero }, chips);

        // With SupplyOnZero set, 1,000 chips are below the smallest take of 2,050 and get the
        // button, while exactly 2,050 do not. Without it, 5,000 chips get the button too.
        Assert.Equal(submit, dialog.SubmitBtn!.Node.Active);
        Assert.Equal(rebuys, dialog.LeftCountRoot!.Active);
        // One supply is used already, so a maximum of 3 leaves 2. A maximum of -1 hides the count
        // altogether.
        if (rebuys)
            Assert.EndsWith($"{maxSupply - 1}", dialog.LeftCount!.Text);
    }

    [Theory]
    [InlineData(0, 100, "False")]
    [InlineData(100, 100, "BasicPoint")]
    [InlineData(200, 100, "BasicPointx2")]
    [InlineData(3, 2, "Value")]
    public void The_rules_sheet_names_the_ante_by_the_blinds_when_it_matches_them(int ante, int basicPoint, string shown)
    {
        RoomManager.Room = new ComebackRoomRsp
        {
            BasicPoint = basicPoint,
            RoomSession = new Session(),
            RulesStr = $$"""{"ante":{{ante}},"straddleEnabled":true,"homeGameModeEnabled":false}""",
        };
        var dialog = UIUtil.CreateDialog<DezhouRecordDialog>(DezhouRecordDialog.Key)!;
        dialog.Show();
        dialog.ShowRules();

        var rows = dialog.RulesListRoot!;
        // The four marks share one place, so exactly one may be active. An ante of 200 on a basic
        // point of 100 is the double; 3 on 2 is neither equal nor double and is written as a
        // number.
        foreach (var mark in (string[])["Value", "BasicPoint", "BasicPointx2", "False"])
            Assert.Equal(mark == shown, rows.Find("Ante/Value/" + mark)!.Active);
        if (shown == "Value")
            Assert.Equal($"{ante}", rows.Find("Ante/Value/Value")!.Get<Label>()!.Text);
        Assert.True(rows.Find("StraddleEnabled/Value/True")!.Active);
        Assert.False(rows.Find("StraddleEnabled/Value/False")!.Active);
        Assert.True(rows.Find("HomeGameModeEnabled/Value/False")!.Active);
        Assert.False(rows.Find("HomeGameModeEnabled/Value/True")!.Active);
    }

    [Theory]
    [InlineData(null, "Score")]
    [InlineData("Sub1", "Chips")]
    public void The_rules_sheet_names_the_mode_points_or_chips(string? currency, string shown)
    {
        RoomManager.Room = new ComebackRoomRsp { BasicPoint = 100, RoomSession = new Session { ScoreConvertCurrencyType = currency } };
        var dialog = UIUtil.CreateDialog<DezhouRecordDialog>(DezhouRecordDialog.Key)!;
        dialog.Show();
        dialog.ShowRules();

        foreach (var mark in (string[])["Score", "Chips"])
            Assert.Equal(mark == shown, dialog.RulesListRoot!.Find("Mode/Value/" + mark)!.Active);
    }

    [Fact]
    public void The_squeeze_hint_counts_under_the_device_s_one_key_even_when_the_shared_view_names_another()
    {
        // The count starts at 8 and each view adds one: the views at 9 and 10 show the hint, the
        // one at 11 does not. The key set on the dialog must stay untouched at 0.
        PrefsUtil.SetInt(RubCardsDialog.DefaultShowCountName, 8);
        var shown = new List<bool>();
        DezhouRubCardsDialog? dialog = null;
        for (var i = 0; i < 3; i++)
        {
            dialog = UIUtil.CreateDialog<DezhouRubCardsDialog>(DezhouRubCardsDialog.Key)!;
            dialog.GameEventShowCountName = "elsewhere";
            dialog.Show(HoleCards, new(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One));
            Tick();
            shown.Add(dialog.TipRoot!.Active);
            dialog.Node.Destroy();
            Tick();
        }

        Assert.Equal([true, true, false], shown);
        Assert.False(dialog!.CanShowTip);
        Assert.Equal(11, PrefsUtil.GetInt(RubCardsDialog.DefaultShowCountName));
        Assert.Equal(0, PrefsUtil.GetInt("elsewhere"));
    }

    [Fact]
    public void The_squeeze_view_holds_the_second_card_in_Card1_and_the_first_in_Card2_either_side_of_the_middle()
    {
        var dialog = UIUtil.CreateDialog<DezhouRubCardsDialog>(DezhouRubCardsDialog.Key)!;
        dialog.Show(HoleCards, new(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One));
        Tick();

        var scene = Scenes.Find<ClipPlayer>()!.Node;
        var first = scene.Find("World/Cards/Card1")!;
        var second = scene.Find("World/Cards/Card2")!;
        Assert.Equal(HoleCards[1], first.GetInChildren<CardView3D>()!.Card);
        Assert.Equal(HoleCards[0], second.GetInChildren<CardView3D>()!.Card);
        // The two places mirror each other about the middle, so their X positions add up to zero.
        Assert.Equal(0, first.LocalPosition.X + second.LocalPosition.X, 4);
    }

    [Theory]
    // Lifted after the camera came in (0.45 s): closed just as the 0.4 s retreat ends.
    [InlineData(-1f, 0.8f, 0.4f)]
    // The own turn's timer leaves the last 10 s to the bar, and with 10 s or less closes at once.
    [InlineData(20f, 0.5f, 10f)]
    [InlineData(8f, 0.5f, 0f)]
    public void The_squeeze_view_closes_as_the_camera_leaves_or_ten_seconds_before_the_own_turn_ends(float turn, float after, float closesIn)
    {
        var dialog = UIUtil.CreateDialog<DezhouRubCardsDialog>(DezhouRubCardsDialog.Key)!;
        var closedAt = -1f;
        var now = 0f;
        // Records the test's own clock at the moment of closing; -1 stands for not closed yet.
        dialog.Closed = _ =>
        {
            closedAt = now;
            return true;
        };
        dialog.Show(HoleCards, new(System.Numerics.Vector2.Zero, System.Numerics.Vector2.One));
        // The small margin keeps rounding in the summed frame times from adding one tick too many.
        for (; now < after - 1e-4f; now += 1f / 30)
            Tick();
        // A negative turn marks the case in which the finger is lifted; the other cases start the
        // turn's timer.
        if (turn < 0)
            dialog.OnFingerUp(new(System.Numerics.Vector2.Zero));
        else
            dialog.StartTimer(turn);
        var start = now;
        // The clock moves before the tick, so a close is dated to the end of its frame. With 8 s
        // left the dialog closes inside StartTimer and the loop does not run; with 20 s it closes
        // after 10, within the limit of 12.
        for (var frame = 0; frame < 30 * 12 && closedAt < 0; frame++)
        {
            now += 1f / 30;
            Tick();
        }

        var waited = closedAt == start ? 0 : closedAt - start;
        Assert.InRange(waited, closesIn - 1e-3f, closesIn + 1f / 30 + 1e-3f);
    }

    private static readonly List<Card> HoleCards = [new(CardType.Hearts, CardRank.Ace), new(CardType.Spades, CardRank.King)];
}
