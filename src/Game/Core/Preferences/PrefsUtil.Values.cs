/*
 * Gives named settings their keys, defaults and stored form, on top of the general accessors of
 * this class. The device id and the first-run mark are shared by all users; the rest are kept per
 * user under _userId, so SetUserId must have run before they are read or written. Flags are stored
 * as 1 or 0, times as text, and once-a-day marks as a bare date that lapses by itself.
 */
namespace Game.Core;

public static partial class PrefsUtil
{
    private const float DefaultVolume = 0.5f;
    private const string DeviceIdKey = "deviceUniqueIdentifier";
    private const string FirstAppKey = "FirstApp";

    /// <summary>
    /// Lives in memory only, so it is false again at the next start, when the stored mark alone
    /// decides.
    /// </summary>
    private static bool _firstAppThisRun;
    private const string UpdateTipKey = "_show_version_update_tip_date";
    private const string InviteMutedKey = "_invite_join_room_notify";
    private const string AllInTipMutedKey = "_dezhou_allin_rate_high_tip";
    private const string AllInRateHighKey = "_dezhou_allin_rate_high_date";
    private const string RoomQuickBuyKey = "_room_quickbuy_recovery_time";
    private const string AdsRecoveryKey = "_ads_recovery_time";
    private const string AdsCountKey = "_last_ads_count";
    private const string InviteLogKey = "_invite_game_time_and_user_";

    /// <summary>A desktop has no device id, so each data directory draws its own and with it gets its own guest account.</summary>
    public static string DeviceUniqueIdentifier
    {
        get
        {
            // GetString turns an absent entry into an empty string, so the first read draws a GUID
            // and stores it; later reads return that same id.
            if (GetString(DeviceIdKey) is "" or "n/a")
                SetString(DeviceIdKey, Guid.NewGuid().ToString());
            return GetString(DeviceIdKey);
        }
    }

    /// <summary>
    /// Like the other flags, false until it is set, because an absent entry reads as 0.
    /// </summary>
    public static bool IsRubCardsOff { get => GetFlag("_rubCards"); set => SetFlag("_rubCards", value); }

    public static bool IsChatVoice { get => GetFlag("_chatVoice"); set => SetFlag("_chatVoice", value); }

    public static bool IsVibrate { get => GetFlag("_vibrate"); set => SetFlag("_vibrate", value); }

    /// <summary>Any write marks today, whatever its value.</summary>
    public static bool HasShowVersionUpdateTipToday { get => IsMarkedToday(UpdateTipKey); set => MarkToday(UpdateTipKey, true); }

    /// <summary>Takes the state of the mute toggle: after true is written, it reads false for the rest of the day.</summary>
    public static bool CanInviteJoinRoomNotifyToday { get => !IsMarkedToday(InviteMutedKey); set => MarkToday(InviteMutedKey, value); }

    /// <summary>
    /// The setter negates, unlike the invite property above: writing false marks today and hides
    /// the tip until tomorrow, while writing true deletes the mark and allows it again.
    /// </summary>
    public static bool DezhouCanShowAllinRateHighTip { get => !IsMarkedToday(AllInTipMutedKey); set => MarkToday(AllInTipMutedKey, !value); }

    public static bool DezhouAllinRateHighToday { get => IsMarkedToday(AllInRateHighKey); set => MarkToday(AllInRateHighKey, value); }

    public static string InviteGameTimeAndUser { get => GetUserString(InviteLogKey); set => SetUserString(InviteLogKey, value); }

    /// <summary>True on a device where no login has been applied yet, and for the rest of the run that applied the first.</summary>
    public static bool GetFirstApp() => _firstAppThisRun || GetInt(FirstAppKey) == 0;

    /// <summary>Marks the device as seen from the next start on; the notices of this run still see the first run.</summary>
    public static void SetFirstApp(int data)
    {
        // Must run before SetInt, which overwrites the value tested here. With 0 stored,
        // SetFirstApp(1) sets the flag and then stores 1, so GetFirstApp stays true for this run
        // and is false after a restart. The |= keeps the flag through later calls, which find 1
        // stored.
        _firstAppThisRun |= data != 0 && GetInt(FirstAppKey) == 0;
        SetInt(FirstAppKey, data);
    }

    /// <summary>
    /// The argument is ignored; the key depends only on the current user.
    /// </summary>
    public static string GetBGMVolumeKey(bool _ = false) => _userId + "_bgmVolume";

    public static string GetEffectVolumeKey(bool _ = false) => _userId + "_effectVolume";

    /// <summary>
    /// A user who has never set a volume gets 0.5; reading it does not change the audio category.
    /// </summary>
    public static float GetBGMVolume() => GetFloat(GetBGMVolumeKey(), DefaultVolume);

    public static float GetEffectVolume() => GetFloat(GetEffectVolumeKey(), DefaultVolume);

    public static void SetBGMVolume(float volume) => ApplyVolume(SoundItem.MusicCategory, GetBGMVolumeKey(), volume);

    public static void SetEffectVolume(float volume) => ApplyVolume(SoundItem.EffectCategory, GetEffectVolumeKey(), volume);

    public static void SetVolume(float bgmVolume, float effectVolume)
    {
        SetBGMVolume(bgmVolume);
        SetEffectVolume(effectVolume);
    }

    public static bool HasRoomQuickBuyRecoveryTime() => HasUserKey(RoomQuickBuyKey);

    /// <summary>
    /// Gives an empty string when no time is stored.
    /// </summary>
    public static string GetRoomQuickBuyRecoveryTime() => GetUserString(RoomQuickBuyKey);

    public static void SetRoomQuickBuyRecoveryTime(DateTime time) => SetUserString(RoomQuickBuyKey, DateUtil.Format(time));

    public static bool HasAdsRecoveryTime() => HasUserKey(AdsRecoveryKey);

    public static string GetAdsRecoveryTime() => GetUserString(AdsRecoveryKey);

    public static void SetAdsRecoveryTime(DateTime time) => SetUserString(AdsRecoveryKey, DateUtil.Format(time));

    public static void DeleteAdsRecoveryTime() => DeleteUserKey(AdsRecoveryKey);

    /// <summary>
    /// A user without a stored count starts with the full allowance of 10 ads, not with 0.
    /// </summary>
    public static int GetLastAdsCounts() => GetUserInt(AdsCountKey, AdsRecoveryUtil.MaxAdCount);

    public static void SetLastAdsCounts(int count) => SetUserInt(AdsCountKey, count);

    /// <summary>
    /// Changes the playing category at once and stores the same value for the current user, so what
    /// is heard and what is kept agree.
    /// </summary>
    private static void ApplyVolume(string category, string key, float volume)
    {
        Audio.Category(category).Volume = volume;
        SetFloat(key, volume);
    }

    private static bool GetFlag(string key) => GetUserInt(key) == 1;

    private static void SetFlag(string key, bool on) => SetUserInt(key, on ? 1 : 0);

    /// <summary>
    /// The mark has no time of day, so it counts from midnight: set at 15:00, it is 23 hours old at
    /// 23:00 and still holds, and reaches a full day at the next midnight and lapses. A missing
    /// mark gives null, which fails the pattern and reads as unmarked.
    /// </summary>
    private static bool IsMarkedToday(string key) => DateUtil.Since(GetUserString(key)) is { TotalDays: < 1 };

    /// <summary>
    /// Unmarking deletes the entry rather than storing a value, so absence is the only unmarked
    /// form besides an old date.
    /// </summary>
    private static void MarkToday(string key, bool marked) => SetOrDelete(_userId + key, marked ? $"{Time.LocalNow:yyyy-MM-dd}" : null);
}
