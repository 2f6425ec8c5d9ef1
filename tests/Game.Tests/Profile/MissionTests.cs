/*
 * Runs the mission list and the sign-in dialog against a practice server, from loading missions to
 * claiming rewards. LoadMissions runs as a started routine and hands over its list through a
 * callback; the panels then draw from GlobalVariable.Missions and redraw on MissionRefresh.
 * Rewards are checked on the server's wallet as well as in the client, since the server decides
 * what is paid. Across the tests a RewardStatus of "0" is unfinished, "1" is waiting to be claimed
 * and "2" is claimed.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Init;
using Game.Player.Missions;
using Game.Player.SignIn;
using PracticeServer.Rooms;

namespace Game.Tests.Profile;

/// <summary>
/// Server.Do reaches into the practice server's state, and Settle runs frames until a condition
/// holds, so replies are awaited rather than assumed.
/// </summary>
public sealed class MissionTests : ProfileTest
{
    [Fact]
    public void A_sign_in_is_credited_once_however_often_it_is_claimed_and_the_video_reward_stays_open()
    {
        // Null stands for "not loaded yet": the callback sets the list, and Settle waits for that.
        List<MissionEntity>? missions = null;
        Start(GlobalVariable.LoadMissions(list => missions = list));
        Settle(() => missions is not null);
        var login = missions!.Find(mission => mission.Type == "login")!;
        Assert.Equal(("1", 1, 14), (login.RewardStatus, login.CurrentProgress, login.GoodsList.Count));
        var chips = Server.Do(server => Me(server).Balance(WalletType.Sub1));

        var panel = UIUtil.CreateDialog<SignPanel>(SignPanel.Key)!;
        panel.Show(login);
        Assert.True(panel.GetBtn.Interactable);
        // The second claim is made before the first has been answered. Both must be over before
        // the balance is read, hence the wait for no held requests, a tip and the closed panel,
        // and then half a second more.
        panel.GetRewards(false);
        panel.GetRewards(false);
        Settle(() => Server.HeldRequests == 0 && Tips.Count > 0 && !panel.IsAlive);
        RunFor(0.5f);

        // One payment of 2,000 and not 4,000, and the client's wallet must agree with the
        // server's.
        Assert.Equal(chips + 2_000, Server.Do(server => Me(server).Balance(WalletType.Sub1)));
        Assert.Equal(chips + 2_000, GlobalVariable.User.GetWallet(WalletType.Sub1)?.Amount);
        Settle(() => GlobalVariable.Missions?.Find(mission => mission.Type == "login") is { RewardStatus: "2", Data: """{"watchAds":0}""" });

        var again = UIUtil.CreateDialog<SignPanel>(SignPanel.Key)!;
        // No mission is passed in, yet the dialog still shows the claimed state: the plain claim
        // is off, and the video button is on because watchAds is still 0.
        again.Show(null);
        Assert.False(again.GetBtn.Interactable);
        Assert.True(again.AdsBtn.Interactable);
    }

    [Fact]
    public void Hands_played_move_the_battle_mission_on_until_its_reward_waits_and_a_doubled_claim_pays_twice()
    {
        // Five finished rounds are published straight to the server's events, so no game has to be
        // played. They fill the battle mission, 5 of 5, while the one for winning with a hand type
        // stays at "0".
        Server.Do(server =>
        {
            var me = Me(server);
            for (var i = 0; i < 5; i++)
                server.Events.Publish(new RoundFinished(new GameEntity { Id = "101" }, "r1", RoomTypes.Arrangement, 50, [new RoundOutcome(me, 0) { HandType = "Pair" }]));
        });
        List<MissionEntity>? missions = null;
        Start(GlobalVariable.LoadMissions(list => missions = list));
        Settle(() => missions is not null);
        var battle = missions!.Find(mission => mission.Type == "battle")!;
        Assert.Equal(("1", 5, 5), (battle.RewardStatus, battle.CurrentProgress, battle.TotalProgress));
        Assert.Equal("0", missions.Find(mission => mission.Type == "battleWinByPileType")!.RewardStatus);

        // The balance is read again just before the claim, so the difference of 10,000 comes from
        // this doubled reward alone.
        var chips = Server.Do(server => Me(server).Balance(WalletType.Sub1));
        GlobalVariable.GetMissionRewards(battle, watchAds: true, "test");
        Settle(() => GlobalVariable.Missions?.Find(mission => mission.Type == "battle") is { RewardStatus: "2" });
        Assert.Equal(chips + 10_000, Server.Do(server => Me(server).Balance(WalletType.Sub1)));
    }

    [Fact]
    public void The_mission_list_shows_the_buttons_of_each_state()
    {
        var panel = UIUtil.CreateDialog<MissionPanel>(MissionPanel.Key)!;
        panel.Show("test");
        // The samples are put in place directly and the event makes the open panel redraw its
        // rows, so the result does not depend on what the server would send.
        GlobalVariable.Missions = [.. MissionPanel.SampleMissions()];
        PlayerEvent.Trigger(PlayerEventTypes.MissionRefresh);
        var rows = panel.MissionAdapterView.ItemViews;
        // Names are joined in the order of this array, not of the row's children, which is why the
        // second row reads "Btn_Go,Schedule".
        string Shown(Node row) => string.Join(",", new[] { "Btn_Go", "Btn_GetReward", "Btn_View", "HasGet", "Schedule" }.Where(name => row.Part(name)!.Active));

        Assert.Equal(["Btn_View", "Btn_Go,Schedule", "Btn_GetReward", "HasGet"], rows.Select(Shown));
        string Amount(Node row) => row.Part("Amount/Text")!.Get<Engine.Graphics.Label>()!.Text;
        Assert.Equal(("5000", "8000"), (Amount(rows[1]), Amount(rows[2])));
    }

    [Fact]
    public void A_slot_mission_goes_straight_to_the_first_machine()
    {
        var entered = 0;
        // Counts the entry and never calls the action it is given, so the machine itself is not
        // started.
        bool TakeOver(Action enter)
        {
            entered++;
            return true;
        }
        Slots.SlotManager.OnPreEnter += TakeOver;
        try
        {
            var panel = UIUtil.CreateDialog<MissionPanel>(MissionPanel.Key)!;
            panel.Show("test");
            GlobalVariable.Missions = [new() { Id = "spin", ConfigId = "spin", Type = "slotSpin", Desc = "Spin 10 times", RewardStatus = "0", TotalProgress = 10 }];
            PlayerEvent.Trigger(PlayerEventTypes.MissionRefresh);
            var row = panel.MissionAdapterView.ItemViews[0];
            (row.Find("Content") ?? row).Part("Btn_Go")!.Get<Button>()!.Click();
            Tick();

            Assert.Equal(1, entered);
            // The click must lead straight to the machine, without the dialog for choosing one.
            Assert.Null(Scenes.Find<Game.Lobby.SelectSlotDialog>());
        }
        finally
        {
            // The hook is static; left in place it would also catch the entry that another test
            // here waits for.
            Slots.SlotManager.OnPreEnter -= TakeOver;
        }
    }

    [Fact]
    public void Every_currency_that_a_served_mission_pays_shows_in_its_row()
    {
        List<MissionEntity>? missions = null;
        Start(GlobalVariable.LoadMissions(list => missions = list));
        Settle(() => missions is not null);
        var panel = UIUtil.CreateDialog<MissionPanel>(MissionPanel.Key)!;
        panel.Show("test");
        PlayerEvent.Trigger(PlayerEventTypes.MissionRefresh);

        // Missions and rows are paired by position, so the rows must keep the order of the loaded
        // list. The login mission is left out of the comparison.
        foreach (var (mission, row) in missions!.Zip(panel.MissionAdapterView.ItemViews).Where(pair => pair.First.Type != "login"))
        {
            // The keys of each bundle are the currencies it pays; Distinct is needed because
            // several goods may pay the same one.
            var paid = mission.GoodsList.SelectMany(goods => JsonUtil.FromJson<Dictionary<string, System.Text.Json.JsonElement>>(goods.BaseBundle)!.Keys).Distinct().Order();
            // An icon's currency is its node name without the prefix, so "RewardIconSub1" becomes
            // "Sub1". Only active icons count, and both sides are sorted before they are compared.
            var icons = (row.Find("Content") ?? row).Part("RewardIconBackground")!.Children.Where(icon => icon.Active).Select(icon => icon.Name["RewardIcon".Length..]).Order();
            Assert.True(paid.SequenceEqual(icons), $"{mission.Type} pays {string.Join(",", paid)} and shows {string.Join(",", icons)}");
        }
    }

    [Fact]
    public void The_video_reward_card_claims_the_day_and_leaves_the_sign_in_without_its_claim()
    {
        List<MissionEntity>? missions = null;
        Start(GlobalVariable.LoadMissions(list => missions = list));
        Settle(() => missions is not null);
        var panel = UIUtil.CreateDialog<SignPanel>(SignPanel.Key)!;
        panel.Show(missions!.Find(mission => mission.Type == "login"));
        var card = panel.ShowAutoReward()!;
        // Formatted the way the card prints it, so the two texts can be compared directly.
        var balance = FormatUtil.FormatNumWithSplit(GlobalVariable.User.GetWallet(WalletType.Sub1)!.Amount);
        string Shown() => card.Current!.Find("CoinContainer/Gold/Count")!.Get<Label>()!.Text;
        // A tap before the buttons show leaves the card waiting for them.
        card.Current!.Get<Button>()!.Click();
        RunFor(3);
        Assert.True(card.OwnContent.Active);
        // Offered, not yet claimed: the balance holds still.
        Assert.Equal(balance, Shown());
        // The card waits for a button, whose row stands where its "tap to continue" line would be.
        Assert.False(card.Current!.Find("Hint")!.Active);
        Assert.False(card.CloseBtn.Active);
        // The close button comes later than the reward buttons: it is still hidden after 3 s and
        // shown after 4.5 s.
        RunFor(1.5f);
        Assert.True(card.CloseBtn.Active);

        // Claiming on the card must also switch off the claim in the sign-in panel behind it,
        // which stays open when the card closes.
        card.GetRewards(false);
        Settle(() => !card.IsAlive);
        Assert.False(panel.GetBtn.Interactable);
        Assert.True(panel.IsAlive);
    }
    [Fact]
    public void A_video_watched_from_the_open_list_moves_its_row_on()
    {
        var ad = new HeldAd();
        // The fake network and the reward handler are set before Init, so that the ads start up
        // with both in place.
        PlatformServices.Current.Ads = ad;
        AdsUtil.OnReward = GlobalVariable.UpdateWatchAd;
        AdsUtil.Instance.SetUnitId("rewarded", null, null);
        AdsUtil.Instance.Init();
        var watched = false;
        Server.Do(server => server.Events.On<PracticeServer.AdWatched>(_ => watched = true));
        var panel = UIUtil.CreateDialog<MissionPanel>(MissionPanel.Key)!;
        panel.Show("test");
        Settle(() => panel.MissionAdapterView.ItemViews.Count > 0);
        // Looks the row up afresh on each call, because a refresh may redraw the list. The
        // mission's index is also the row's index.
        Node Row()
        {
            var row = panel.MissionAdapterView.ItemViews[GlobalVariable.Missions!.FindIndex(mission => mission.Type == "ad")];
            return row.Find("Content") ?? row;
        }
        string Count() => Row().Part("Schedule/Text")!.Get<Label>()!.Text;
        Assert.Equal("0/3", Count());

        Row().Part("Btn_Go")!.Get<Button>()!.Click();
        Settle(() => ad.Showing is not null);
        // Earning comes first, and the video is closed only after the server has recorded it. The
        // row must then go from "0/3" to "1/3" while the list stays open.
        ad.Showing!.EarnedReward();
        Settle(() => watched);
        ad.Showing.Closed();
        Settle(() => Count() == "1/3");
    }

    [Fact]
    public void The_slot_missions_go_button_enters_the_first_machine()
    {
        var panel = UIUtil.CreateDialog<MissionPanel>(MissionPanel.Key)!;
        panel.Show("test");
        Settle(() => panel.MissionAdapterView.ItemViews.Count > 0);
        var row = panel.MissionAdapterView.ItemViews[GlobalVariable.Missions!.FindIndex(mission => mission.Type == "slotSpin")];
        Assert.Equal("0/20", (row.Find("Content") ?? row).Part("Schedule/Text")!.Get<Label>()!.Text);

        (row.Find("Content") ?? row).Part("Btn_Go")!.Get<Button>()!.Click();
        // Entering takes time, so the test waits until the machine slot1 is running and not merely
        // until its scene object exists.
        Settle(() => Scenes.Find<global::Game.Slots.SlotManager>() is { MachineId: "slot1", IsRunning: true });
    }

    /// <summary>An ad network whose video is always ready and plays until the test earns and closes it.</summary>
    private sealed class HeldAd : IAdNetwork, IFullScreenAd
    {
        /// <summary>
        /// Null until a video is shown; the test waits for it and then uses it to report the reward
        /// and the closing.
        /// </summary>
        public AdEvents? Showing { get; private set; }

        public bool CanShow => true;

        public void Initialize(Action done) => done();

        /// <summary>
        /// Answers at once with itself, since this one object is both the network and the ad.
        /// </summary>
        public void Load(AdFormat format, string unitId, Action<IFullScreenAd?, AdError?> done) => done(this, null);

        public IBannerView CreateBanner(string unitId, System.Numerics.Vector2 size, AdPosition position) => throw new NotSupportedException();

        /// <summary>
        /// Reports only the opening. Earning and closing are left to the test, which can so check
        /// what happens between them.
        /// </summary>
        public void Show(AdEvents events, AdVerification? verification)
        {
            Showing = events;
            events.Opened();
        }

        public void Dispose()
        {
        }
    }
}
