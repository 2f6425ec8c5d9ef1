/*
 * Shows the vote totals and moves between the greeters' row and one greeter's skins. OnStart loads
 * the totals, offers the daily splash and reveals the content after a short delay; SetData spreads
 * the server's answer over the cards. A tap on a greeter runs OpenSkins, which fades the row out
 * and opens the page, and Back undoes it, with _currentGreeterId telling which page to close.
 * Between loads, vote events from the bus keep the greeters' totals up to date.
 */
using System.Collections;
using System.Globalization;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>The greeters with their vote totals; a tap on one shows its skins, each with its own count and vote button.</summary>
public sealed partial class VotePanel : Dialog
{
    public const string Key = LobbyMainView.VotePanelKey;
    public const string GetVotePath = "extra/vote/getVote";

    private const float ContentDelay = 0.5f;
    private const float FadeSeconds = 0.5f;

    /// <summary>
    /// Sits on the greeters' row: OpenSkins fades it out and Back restores it.
    /// </summary>
    private CanvasGroup? _greeterCanvasGroup;
    private string? _currentGreeterId;

    public List<Button> GreeterBtns { get; set; } = [];
    public Node GreeterContent { get; set; } = null!;
    public Node SkinContent { get; set; } = null!;
    public Button? BackBtn { get; set; }
    public Node? Content { get; set; }

    /// <summary>The once-a-day film that opens the vote, with its <see cref="VideoLoopController"/> inside.</summary>
    public Node? Splash { get; set; }

    /// <summary>The splash's sound, which plays by itself whenever the splash shows.</summary>
    public AudioComponent? SplashAudio { get; set; }

    public const string SplashSuffix = "_voteSplash";

    public string? CurrentGreeterId => _currentGreeterId;

    public void LoadVote() => Run(HttpManager.Instance.CreatePost<VoteEntity>(GetVotePath, null, reply =>
    {
        if (reply.IsOk && reply.Data is { } data)
            SetData(data);
        else
            UIUtil.ShowHandleError(null);
    }, _ => UIUtil.ShowNetworkError()));

    /// <summary>
    /// Adds the skins' counts up into their greeters and marks what the player has voted for. A
    /// skin that the answer leaves out keeps the count and mark it had.
    /// </summary>
    public void SetData(VoteEntity data)
    {
        // The player's votes arrive as one comma-separated text, such as "32-1,40-2"; an empty one
        // means no votes.
        var voted = string.IsNullOrEmpty(data.User) ? [] : data.User.Split(',').ToHashSet();
        // Inactive cards are included because the content is still hidden when the first answer
        // may arrive. The ids serve as keys, so two greeters with the same id would throw.
        var greeters = GreeterContent.GetAllInChildren<VoteItem>(includeInactive: true).Where(item => item.IsGreeter).ToDictionary(item => item.VoteId);
        var totals = greeters.Keys.ToDictionary(id => id, _ => 0L);
        var votedSkins = greeters.Keys.ToDictionary(id => id, _ => 0);
        foreach (var stat in data.Stat ?? [])
        {
            var greeter = stat.DataId.Split('-')[0];
            // A greeter that has no card here is skipped, which also keeps the lookups below from
            // failing.
            if (!totals.ContainsKey(greeter))
                continue;
            totals[greeter] += stat.Count;
            if (Skin(greeter, stat.DataId) is { } skin)
            {
                skin.Count = stat.Count;
                skin.IsVote = voted.Contains(stat.DataId);
            }
            if (voted.Contains(stat.DataId))
                votedSkins[greeter]++;
        }
        foreach (var (id, greeter) in greeters)
        {
            greeter.Count = totals[id];
            // A greeter counts as voted once all its skins are: with three skins, two votes leave
            // it open and the third marks it.
            greeter.IsVote = votedSkins[id] >= Skins(id).Count;
        }
    }

    public void ShowGreeterSkin(Button button)
    {
        Audio.Play(UiSounds.ButtonClick);
        _currentGreeterId = button.Node.Name;
        Run(OpenSkins(button.Node, _currentGreeterId));
    }

    /// <summary>The greeter's card leaves the row for the middle, and its skins spread out from behind it.</summary>
    private IEnumerator OpenSkins(Node greeter, string greeterId)
    {
        // A greeter's button sits on its card.
        var card = greeter;
        // The copy lives under SkinContent, so it stays visible when the greeters' row is switched
        // off below.
        var copy = card.Copy(SkinContent);
        copy.GetOrAdd<LayoutItem>().Ignore = true;
        (copy.AnchorMin, copy.AnchorMax, copy.Pivot, copy.SizeDelta) = (card.AnchorMin, card.AnchorMax, card.Pivot, card.SizeDelta);
        // Set after the anchors, pivot and size, so that the copy lands exactly over the card
        // whatever those did to its place.
        copy.Position = card.Position;
        // The copy is only a moving picture, so its buttons must not take taps.
        foreach (var button in copy.GetAllInChildren<Button>())
            button.Interactable = false;

        if (_greeterCanvasGroup is { } group)
            yield return group.FadeTo(0, FadeSeconds);
        // Waits for the fade, or the row would vanish at once.
        GreeterContent.Active = false;
        foreach (var bar in copy.Subtree().Where(node => node.Name == "VoteBar").ToList())
            bar.Active = false;
        // The middle of the screen.
        yield return copy.MoveTo(Axis.X, 0, FadeSeconds);

        if (SkinContent.Find(greeterId) is { } page)
        {
            page.Active = true;
            // The page was inactive until now, so its layout is worked out first; the positions
            // read below are where the cards must end up.
            Engine.Widgets.Layout.Rebuild(page);
            foreach (var skin in Skins(greeterId))
            {
                // Read before the card is moved to the middle, as it is the target of the slide
                // back out.
                var place = skin.Node.Position.X;
                skin.ShowBar(false);
                skin.Node.Position = skin.Node.Position with { X = 0 };
                skin.Node.MoveTo(Axis.X, place, FadeSeconds).OnComplete(() =>
                {
                    // The count and the back button return when the slide ends, so the player
                    // cannot go back halfway through it.
                    skin.ShowBar(true);
                    BackBtn?.Node.Active = true;
                });
            }
        }
        // The skins start from the same middle position, so the copy can go as soon as they are on
        // their way.
        copy.Destroy();
    }

    public void Back()
    {
        Audio.Play(UiSounds.ButtonClick);
        // Turns off any sparkle still running, so that it does not show when the page is opened
        // again.
        foreach (var skin in SkinContent.GetAllInChildren<VoteItem>(includeInactive: true))
            skin.Clear();
        GreeterContent.Active = true;
        if (_greeterCanvasGroup is { } group)
        {
            // A fade still running would go on lowering the alpha after it is set back to 1.
            Tween.KillAll(group);
            group.Alpha = 1;
        }
        if (_currentGreeterId is not null && SkinContent.Find(_currentGreeterId) is { } page)
            page.Active = false;
        BackBtn?.Node.Active = false;
    }

    /// <summary>
    /// Adds one locally after a vote, which saves loading the totals again; an unknown id changes
    /// nothing.
    /// </summary>
    public void GreetIncrement(string? greeterId)
    {
        if (GreeterContent.GetAllInChildren<VoteItem>(includeInactive: true).Find(item => item.IsGreeter && item.VoteId == greeterId) is { } greeter)
            greeter.Count++;
    }

    public void ShowContent() => Content?.Active = true;

    /// <summary>Plays the splash the first time the panel opens on a day, for each player.</summary>
    public void ShowSplash()
    {
        if (Splash is null || GlobalVariable.User is not { } user)
            return;
        var key = user.Id + SplashSuffix;
        // The invariant culture keeps the stored text the same when the device's language or
        // calendar changes.
        var today = Time.LocalNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        if (PrefsUtil.GetString(key) == today)
            return;
        // Saved before the film plays, so one that is cut short still counts as seen for the day.
        PrefsUtil.SetString(key, today);
        Splash.Active = true;
        // The controller calls this at the intro's last frame, and the splash goes away with it.
        if (Splash.GetInChildren<VideoLoopController>(includeInactive: true) is { } video)
            video.OnFinish = () => Splash.Active = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Content?.Active = false;
        // Added if the template gave the row none, so the fade has something to work on.
        _greeterCanvasGroup = GreeterContent.GetOrAdd<CanvasGroup>();
        foreach (var button in GreeterBtns)
            button.OnClick.Add(() => ShowGreeterSkin(button));
        BackBtn?.OnClick.Add(Back);
        BackBtn?.Node.Active = false;
    }

    protected override void OnStart()
    {
        LoadVote();
        ShowSplash();
        // The pages are built active and lie on top of each other, so they are switched off before
        // ShowContent reveals the body.
        foreach (var page in SkinContent.Children)
            page.Active = false;
        After(ContentDelay, ShowContent);
    }

    /// <summary>
    /// Paired with OnDisable, so that the bus does not call a panel that is hidden or gone.
    /// </summary>
    protected override void OnEnable() => EventBus.Subscribe<VoteEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<VoteEvent>(OnBusEvent);

    private void OnBusEvent(VoteEvent e)
    {
        if (e.EventType == VoteEventTypes.GreetVoteIncrement)
            GreetIncrement(e.GreeterId);
    }

    private VoteItem? Skin(string greeter, string dataId) => SkinContent.Find(greeter + "/Content/" + dataId)?.Get<VoteItem>();

    /// <summary>
    /// An unknown greeter gives an empty list, so callers can loop over the result or count it
    /// without a null check.
    /// </summary>
    private List<VoteItem> Skins(string greeter) =>
        SkinContent.Find(greeter + "/Content")?.GetAllInChildren<VoteItem>(includeInactive: true) ?? [];
}
