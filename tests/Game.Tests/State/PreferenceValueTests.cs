/*
 * Checks the typed preferences, the refill of the ad allowance and the limits on invitations, all
 * of which depend on the time. The clock is a FakeTimeProvider that the tests advance by hand, so
 * day changes and waiting times are exact. Invitations go through GlobalVariable to a local
 * recording server, whose requests show what was really sent and what was refused beforehand.
 */
using Engine.Storage;
using Game.Net;
using Game.Tests.Net;
using Microsoft.Extensions.Time.Testing;

namespace Game.Tests.State;

/// <summary>The typed preferences, the ad allowance and the invitation throttle, on a calendar that the test turns.</summary>
public sealed class PreferenceValueTests : ClientTest
{
    private readonly RecordingServer _api = new(200, """{"code":200,"data":true}""");

    /// <summary>
    /// The calendar starts one minute before midnight, so a single minute turns the day. It goes
    /// through a second constructor because the base needs the same instance that the tests keep.
    /// </summary>
    public PreferenceValueTests() : this(new FakeTimeProvider(new DateTimeOffset(2026, 12, 28, 23, 59, 0, TimeSpan.Zero)))
    {
    }

    private PreferenceValueTests(FakeTimeProvider calendar) : base(clock: calendar)
    {
        Calendar = calendar;
        // Days end at local midnight, so the time zone is fixed to make the tests independent of
        // the machine's own.
        Calendar.SetLocalTimeZone(TimeZoneInfo.Utc);
        PrefsUtil.SetUserId("");
        // The version is part of each request's body, which some tests compare as a whole.
        GlobalVariable.AppVersion = "1.0.0";
        HttpManager.Instance.SetApiUrls([_api.Url]);
    }

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        Assert.Equal((false, false, false), (PrefsUtil.IsVibrate, PrefsUtil.IsChatVoice, PrefsUtil.IsRubCardsOff));
        Assert.Equal((0.5f, 0.5f), (PrefsUtil.GetBGMVolume(), PrefsUtil.GetEffectVolume()));
        Assert.Equal(10, PrefsUtil.GetLastAdsCounts());
        Assert.True(PrefsUtil.GetFirstApp());
        Assert.True(PrefsUtil.CanInviteJoinRoomNotifyToday);
        Assert.False(PrefsUtil.HasShowVersionUpdateTipToday);
    }

    [Fact]
    public void Per_user_values_follow_the_last_signed_in_player()
    {
        PrefsUtil.SetUserInt("_vibrate", 1);
        Assert.True(PrefsUtil.HasKey("_vibrate"));

        // The key is the player's id followed by the name, here "123_bgmVolume". Player 456
        // therefore reads the defaults, and 123 finds the old values again.
        PrefsUtil.SetUserId("123");
        PrefsUtil.SetVolume(0.2f, 0.9f);
        Assert.Equal(0.2f, PrefsUtil.GetFloat("123_bgmVolume"));
        PrefsUtil.SetUserId("456");
        Assert.Equal((0.5f, 0.5f), (PrefsUtil.GetBGMVolume(), PrefsUtil.GetEffectVolume()));
        PrefsUtil.SetUserId("123");
        Assert.Equal((0.2f, 0.9f), (PrefsUtil.GetBGMVolume(), PrefsUtil.GetEffectVolume()));
    }

    [Fact]
    public void A_day_flag_lasts_until_midnight()
    {
        // The assigned value does not matter: any assignment marks today. Both Can flags then read
        // false, though one was set to true, and the Has flag reads true, though it was set to
        // false.
        PrefsUtil.CanInviteJoinRoomNotifyToday = true;
        PrefsUtil.DezhouCanShowAllinRateHighTip = false;
        PrefsUtil.HasShowVersionUpdateTipToday = false;
        Assert.Equal((false, false, true), (PrefsUtil.CanInviteJoinRoomNotifyToday, PrefsUtil.DezhouCanShowAllinRateHighTip, PrefsUtil.HasShowVersionUpdateTipToday));

        Calendar.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal((true, true, false), (PrefsUtil.CanInviteJoinRoomNotifyToday, PrefsUtil.DezhouCanShowAllinRateHighTip, PrefsUtil.HasShowVersionUpdateTipToday));

        // A stored text that is no date counts as not marked, so the notice is allowed.
        PrefsUtil.SetUserString("_invite_join_room_notify", "not a date");
        Assert.True(PrefsUtil.CanInviteJoinRoomNotifyToday);
    }

    /// <summary>
    /// 16 minutes hold three full refills: 3 becomes 6 and the start moves by 15 minutes, so the
    /// odd minute still counts. 20 minutes would bring 8 to 12, but the allowance stops at 10 and
    /// the start is cleared. 4 minutes give nothing and leave the start alone.
    /// </summary>
    [Theory]
    [InlineData(3, 16, 6, 15)]
    [InlineData(8, 20, 10, null)]
    [InlineData(9, 4, 9, 0)]
    public void The_ad_allowance_refills_one_every_five_minutes(int left, int minutesAgo, int leftAfter, int? startMovedMinutes)
    {
        var start = Time.LocalNow.AddMinutes(-minutesAgo);
        PrefsUtil.SetLastAdsCounts(left);
        PrefsUtil.SetAdsRecoveryTime(start);

        // The refill has no timer here: asking HasAds works it out from the stored start and
        // writes back both values, which are read below.
        Assert.True(AdsRecoveryUtil.HasAds());
        Assert.Equal(leftAfter, PrefsUtil.GetLastAdsCounts());
        Assert.Equal(startMovedMinutes is { } moved ? DateUtil.Format(start.AddMinutes(moved)) : "", PrefsUtil.GetAdsRecoveryTime());
    }

    [Fact]
    public void The_tenth_ad_empties_the_allowance_until_five_minutes_after_the_first()
    {
        // The refill counts from the first ad. Ten steps of 10 seconds use up 100 of its 300
        // seconds, so 200 are left.
        for (var i = 0; i < 10; i++)
        {
            AdsRecoveryUtil.WatchAds();
            Calendar.Advance(TimeSpan.FromSeconds(10));
        }

        Assert.False(AdsRecoveryUtil.HasAds());
        Assert.Equal(200, AdsRecoveryUtil.GetRecoveryLeftTime());
        Calendar.Advance(TimeSpan.FromSeconds(200));
        Assert.True(AdsRecoveryUtil.HasAds());
        Assert.Equal(1, PrefsUtil.GetLastAdsCounts());
    }

    [Fact]
    public void A_device_without_an_id_draws_one_that_it_keeps()
    {
        var id = PrefsUtil.DeviceUniqueIdentifier;
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", id);
        // A second store finds the same id, so it was saved when it was drawn and not only held in
        // memory.
        Assert.Equal(id, new Preferences(Data.FullName).GetString("deviceUniqueIdentifier"));
    }

    [Fact]
    public void The_same_player_is_invited_again_only_after_a_minute()
    {
        Assert.True(Invite("a"));
        // The limit is checked on both sides: refused at 59 seconds, allowed at exactly 60. Player
        // b in between shows that the wait applies to one player at a time.
        Calendar.Advance(TimeSpan.FromSeconds(59));
        Assert.False(Invite("a"));
        Assert.Contains(Tips(), tip => tip == "The same player cannot be invited again within 1 minutes");
        Assert.True(Invite("b"));
        Calendar.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Invite("a"));
        // Four invitations were tried but three reached the server; the early one was refused by
        // the client itself.
        Assert.Equal(3, _api.Requests.Count);
        Assert.Equal("""{"uid":"a","roomType":"Arrangement","language":"en","platform":"AndroidGooglePlay","version":"1.0.0"}""", _api.Requests[0].Body);
    }

    [Fact]
    public void At_a_matchmade_table_ten_invitations_in_five_minutes_are_the_most()
    {
        // Ten different players are used, so the one-minute wait for the same player cannot
        // interfere. The eleventh is refused here but still allowed for an Invitation room.
        for (var i = 0; i < 10; i++)
            Assert.True(Invite($"p{i}"));
        Assert.False(Invite("p10"));
        Assert.True(Invite("p10", RoomTypes.Invitation));

        Calendar.Advance(TimeSpan.FromMinutes(5));
        Assert.True(Invite("p11"));
    }

    [Fact]
    public void A_refused_invitation_runs_nothing_and_is_not_counted()
    {
        _api.Reply = (200, """{"code":400,"msg":"busy"}""");
        Assert.False(Invite("a"));
        // Nothing was recorded, so the refused player need not wait a minute and can be invited
        // again below.
        Assert.Equal("", PrefsUtil.InviteGameTimeAndUser);

        // A history that cannot be read must not block invitations; it counts as none.
        PrefsUtil.InviteGameTimeAndUser = "not json";
        _api.Reply = (200, """{"code":200,"data":true}""");
        Assert.True(Invite("a"));
    }

    [Fact]
    public void An_invitation_to_a_slot_machine_goes_out_as_a_notice_once_the_server_agrees()
    {
        (GlobalVariable.User, GlobalVariable.CurrentScene) = (new UserEntity { Id = "42", Nickname = "Ana", Avatar = "a.png" }, Slots.SlotManager.SCENES[0]);
        _api.Reply = (200, """{"code":200}""");
        try
        {
            var invited = false;
            GlobalVariable.InviteJoinRoom("7", "Ben", "", 0, () => invited = true);
            RunUntil(() => invited, 5);

            // The notice is sent only after the check has succeeded, so the order of the two
            // requests matters. The sender's details in it come from the signed-in user.
            Assert.Equal(["POST /user/public/checkUserInvite HTTP/1.1", "POST /system/notify/send HTTP/1.1"], _api.Requests.Select(request => request.Line));
            Assert.Equal(
                $$$"""{"data":[{"userIds":["7"],"type":"InviteJoinRoom","data":{"userId":"42","userName":"Ana","userIcon":"a.png","slotId":"{{{Slots.SlotManager.LastMachineId}}}"}}],"language":"en","platform":"AndroidGooglePlay","version":"1.0.0"}""",
                _api.Requests[1].Body);
        }
        finally
        {
            (GlobalVariable.User, GlobalVariable.CurrentScene) = (null, null);
        }
    }

    private FakeTimeProvider Calendar { get; }

    public override void Dispose()
    {
        base.Dispose();
        _api.Dispose();
    }

    /// <summary>
    /// Tells whether the callback ran. It waits for the loading indicator to go, not for the
    /// callback, since a refused invitation never calls it.
    /// </summary>
    private bool Invite(string userId, RoomTypes room = RoomTypes.Arrangement)
    {
        var invited = false;
        GlobalVariable.CheckInvite(userId, room, () => invited = true);
        RunUntil(() => UIUtil.Loading is null, 5);
        return invited;
    }

    private static IEnumerable<string> Tips() => Scenes.FindAll<TipItem>().Select(tip => tip.Content);
}
