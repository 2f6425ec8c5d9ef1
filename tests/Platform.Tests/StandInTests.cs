/*
 * Drives the practice sign-in, store, ad, push and analytics services through
 * PlatformServices.Current and ReportingServices.Current, as their callers would. Nothing waits on
 * real time: Pass moves the game on by some seconds, Press and Shows work the buttons of the
 * window on screen, and Restart stands for closing and reopening the app. Answers arrive through
 * callbacks, so a test lets a moment pass after each call or press before it looks. Command-line
 * arguments are set before Restart, and services are fetched from Current again after it.
 */
using Game.Init;

namespace Platform.Tests;

/// <summary>The stand-ins for the phone's services: each in its place, each saying what it is, each keeping what a real one keeps.</summary>
public sealed class StandInTests : PlatformTest
{
    [Fact]
    public void EveryServiceThatTheClientCallsOnHasItsStandIn()
    {
        var platform = PlatformServices.Current;
        var reporting = ReportingServices.Current;
        object?[] services = [platform.Social, platform.GameServices, platform.Store, platform.Ads, platform.Push, platform.DebugConsole,
            reporting.AppAnalytics, reporting.Pipeline, reporting.CrashScope, reporting.Achievements];
        Assert.All(services, Assert.NotNull);
        Assert.Equal(2, platform.Reachability);
    }

    [Fact]
    public void TheInstallationKeepsItsAnalyticsAndPushIdsAcrossRestarts()
    {
        // Start and Register each hand back an id. Asking again after Restart must give equal
        // values, so the ids have to be kept outside the running services.
        var anonymous = ReportingServices.Current.Pipeline!.Start();
        var push = PlatformServices.Current.Push!.Register();
        Restart();

        Assert.Equal(anonymous, ReportingServices.Current.Pipeline!.Start());
        Assert.Equal(push, PlatformServices.Current.Push!.Register());
        Assert.StartsWith("Practice push registration practice-push-", push, StringComparison.Ordinal);
    }

    /// <summary>
    /// The two cases sit on either side of a five-second countdown: 4.9 seconds must end as (1, 0,
    /// 1) for opened, rewards and closed, and 5.1 seconds as (1, 1, 1).
    /// </summary>
    [Theory]
    [InlineData(4.9f, false)]
    [InlineData(5.1f, true)]
    public void ARewardedAdEarnsItsRewardOnlyOnceItHasCountedDown(float watched, bool earned)
    {
        // The ad arrives only through the load callback, so it stays null until time has passed.
        IFullScreenAd? ad = null;
        PlatformServices.Current.Ads!.Load(AdFormat.Rewarded, "unit", (loaded, _) => ad = loaded);
        Pass(0.1f);
        var (opened, rewards, closed) = (0, 0, 0);
        ad!.Show(new(() => opened++, () => rewards++, () => closed++, _ => Assert.Fail("The practice ad failed.")), null);

        Assert.False(ad.CanShow);
        Pass(watched);
        // Close is offered in both cases: leaving early is allowed and costs only the reward.
        Assert.True(Shows("Close"));
        Press("Close");
        // Ten more seconds would carry the 4.9 case well past the countdown, so a countdown still
        // running after Close would show up as a reward in the tuple below.
        Pass(10);
        Assert.Equal((1, earned ? 1 : 0, 1), (opened, rewards, closed));
        Assert.False(Shows("Close"));
    }

    [Fact]
    public void ASignInComesBackAsTheSamePlayerPerProviderAndCancelOrFailSayWhich()
    {
        // The Fail button pressed below exists only with this switch, and the arguments are set
        // before the restart that applies them.
        Arguments = [TestControls.Switch];
        Restart();
        var social = PlatformServices.Current.Social!;
        var answers = new List<string>();
        void SignIn(PlatformType provider, string button)
        {
            // Providers put the player's id under different keys, so the answer falls back from
            // "userID" to "unionid" and reads as nickname/id.
            social.ShowUser(provider, account => answers.Add($"{account["nickname"]}/{account["userID"] ?? account["unionid"]}"),
                () => answers.Add("cancelled"), () => answers.Add("failed"));
            Pass(0.1f);
            Press(button);
            Pass(0.1f);
        }

        SignIn(PlatformType.GooglePlus, "Continue");
        SignIn(PlatformType.GooglePlus, "Cancel");
        SignIn(PlatformType.GooglePlus, "Fail");
        Restart();
        // SignIn captures this variable, not the object in it, so assigning it here makes the
        // later calls use the service found after the restart.
        social = PlatformServices.Current.Social!;
        SignIn(PlatformType.GooglePlus, "Continue");
        SignIn(PlatformType.Wechat, "Continue");

        // The answers lie in call order: 0 is the first Google sign-in, 1 the cancel, 2 the
        // failure, 3 Google after the restart and 4 Wechat. Entries 0 and 3 match whole, while 0
        // and 4 share the nickname but carry ids with different prefixes.
        Assert.Equal(5, answers.Count);
        Assert.Equal(["cancelled", "failed"], answers[1..3]);
        Assert.Equal(answers[0], answers[3]);
        Assert.Matches("^Player [0-9]{4}/practice-google-[0-9a-f]{32}$", answers[0]);
        Assert.Equal(answers[0].Split('/')[0], answers[4].Split('/')[0]);
        Assert.StartsWith("practice-wechat-", answers[4].Split('/')[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Each case spoils one of the two files and leaves the other as it was.
    /// </summary>
    [Theory]
    [InlineData("practice-accounts.sav")]
    [InlineData("practice-accounts.copy.sav")]
    public void A_damaged_identity_file_is_set_aside_and_the_next_sign_in_is_the_same_player(string damaged)
    {
        var ids = new List<string>();
        void SignIn()
        {
            PlatformServices.Current.Social!.ShowUser(PlatformType.GooglePlus, account => ids.Add($"{account["userID"]}"), null, null);
            Pass(0.1f);
            Press("Continue");
            Pass(0.1f);
        }

        SignIn();
        Restart();
        // Flushing first matters: a save still queued could otherwise land after the next line and
        // replace the damaged text with a good one.
        Engine.Storage.WriteBehind.Flush();
        File.WriteAllText(Path.Combine(DataDirectory, damaged), "{ not a save");
        SignIn();
        Restart();
        // This third sign-in, after another restart, shows that the identity was also kept
        // properly once the damage had been dealt with.
        SignIn();

        Assert.Equal(3, ids.Count);
        Assert.All(ids, id => Assert.Equal(ids[0], id));
        Assert.True(File.Exists(Path.Combine(DataDirectory, damaged + ".damaged")));
        Assert.Contains(damaged, Engine.Storage.SafeFile.TakeSetAside());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sign_in_and_the_store_show_their_fail_button_only_behind_the_test_controls_switch(bool asked)
    {
        Arguments = asked ? [TestControls.Switch] : [];
        Restart();
        PlatformServices.Current.Social!.ShowUser(PlatformType.GooglePlus, null, null, null);
        Pass(0.1f);
        Assert.Equal((asked, true, true), (Shows("Fail"), Shows("Cancel"), Shows("Continue")));
        // The sign-in window has a Fail and a Cancel button too, so it is closed before the
        // store's buttons are looked for.
        Press("Cancel");

        var store = PlatformServices.Current.Store!;
        store.Init("1001", new NoListener());
        Pass(0.1f);
        Assert.True(store.Purchase("order-1", "1001"));
        Pass(0.1f);
        Assert.Equal((asked, true, true), (Shows("Fail"), Shows("Cancel"), Shows("Pay")));
    }

    [Fact]
    public void A_practice_text_message_shows_in_the_window_until_the_player_closes_it()
    {
        var message = PracticePhone.Show("Your verification code for +91 98765 43210 is 482913");
        // Two minutes go by untouched, so a message that closed itself after a while would fail
        // the checks below.
        Pass(120);
        var texts = message.Subtree().Select(node => node.Get<Engine.Graphics.Label>()?.Text).OfType<string>().ToList();
        Assert.Contains("Your verification code for +91 98765 43210 is 482913", texts);
        Assert.Contains(PracticePhone.Caption, texts);
        Assert.True(message.IsAlive && message.ActiveInScene, "the message went before it was read");

        // The button is found inside this message's own nodes and clicked directly, so no other
        // Close button can be hit; the half second after it lets the window go.
        message.Subtree().First(node => node.Name == "Close").Get<Engine.Widgets.Button>()!.OnClick.Invoke();
        Pass(0.5f);
        Assert.False(message.IsAlive);
    }

    private sealed class NoListener : IStoreListener
    {
        public void OnLoadGoodsFailed(int code) { }

        public void OnLoadGoodsSucceeded(string goodsJsonArr) { }

        public void OnPurchaseFailed(int code) { }

        public void OnPurchased(StorePurchase purchase) { }
    }
}
