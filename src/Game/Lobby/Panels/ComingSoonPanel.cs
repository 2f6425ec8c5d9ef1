/*
 * Runs the panel that announces a coming game and collects votes on it. Show reports the view,
 * OnStart restores the stored marks and attaches the buttons, Mark records a vote, and Join opens
 * the group's page. Type steers all of these, so it has to be set before the panel is shown.
 */
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>A game on its way: players can say whether they like the idea and join its group; the marks are kept on the device.</summary>
public sealed partial class ComingSoonPanel : Dialog
{
    /// <summary>
    /// The type's name is appended, as in "game_coming_like_Tycoon", so renaming a member of
    /// ComingSoonType would lose the marks already stored.
    /// </summary>
    public const string LikeKey = "game_coming_like_";
    public const string NotLikeKey = "game_coming_not_like_";
    private const float EffectSeconds = 5;

    public ComingSoonType Type { get; set; } = ComingSoonType.Tycoon;
    public Button? JoinClickBtn { get; set; }
    public Button? LikeBtn { get; set; }
    public Button? NotLikeBtn { get; set; }

    public override void Show(bool silent = true)
    {
        base.Show(silent);
        if (Type == ComingSoonType.Tycoon)
            GameEvent.FireGameComingScreenViewForTycoon();
        else
            GameEvent.FireGameComingScreenViewForBlackJack();
    }

    protected override void OnStart()
    {
        foreach (var button in new[] { LikeBtn, NotLikeBtn })
            button?.Node.Find("Effect")?.Active = false;
        // Only the presence of the key counts; its value is not read.
        LikeBtn?.Node.Find("Full")?.Active = PrefsUtil.HasKey(LikeKey + Type);
        NotLikeBtn?.Node.Find("Full")?.Active = PrefsUtil.HasKey(NotLikeKey + Type);
        JoinClickBtn?.OnClick.Add(Join);
        LikeBtn?.OnClick.Add(() => Mark(LikeBtn, LikeKey, true));
        NotLikeBtn?.OnClick.Add(() => Mark(NotLikeBtn, NotLikeKey, false));
    }

    private void Join()
    {
        Audio.Play(UiSounds.ButtonClick);
        if (Type == ComingSoonType.Tycoon)
            GameEvent.FireGameComingJoinClickForTycoon();
        else
            GameEvent.FireGameComingJoinClickForBlackJack();
        WebBrowserUtil.OpenNativeWebBrowser(AppSettings.Get(Type == ComingSoonType.Tycoon ? "TYCOON_GROUP_URL" : "BLACKJACK_GROUP_URL"), false);
    }

    /// <summary>
    /// The two votes are independent: marking one leaves the other's mark and key in place. A
    /// repeated tap plays the effect and reports again, while the stored value stays 1.
    /// </summary>
    private void Mark(Button button, string key, bool like)
    {
        Audio.Play(UiSounds.ButtonClick);
        button.Node.Find("Full")?.Active = true;
        if (button.Node.Find("Effect") is { } effect)
        {
            // Each tap gets its own copy with its own 5-second life, so quick taps can overlap and
            // the hidden pattern remains for the next one.
            var copy = effect.Copy(effect.Parent);
            copy.Active = true;
            After(EffectSeconds, () => copy.Destroy());
        }
        PrefsUtil.SetInt(key + Type, 1);
        if (Type == ComingSoonType.Tycoon)
            GameEvent.FireGameComingLikeClickForTycoon(like);
        else
            GameEvent.FireGameComingLikeClickForBlackJack(like);
    }
}
