/*
 * Runs the side-show dialog in two uses: asking for an answer, and playing out a result.
 * ShowApprove fills both sides, shows the buttons and starts the countdown. ShowResult fills the
 * sides and runs SetResult, which can also be run by itself on a panel that is already open, since
 * it first puts the answer controls away. SetResult then stores the hands, starts the clash, turns
 * the cards if there are hands, and schedules both the winner's mark and the closing. LastClip
 * ties these together: the delayed mark appears only if the clip that scheduled it is still the
 * last one played.
 */
using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Room;
using Protocol.TeenPatti;

namespace Game.Games.TeenPatti;

/// <summary>One side of the duel: the player's picture, name and chips, the hand when it is shown, the winner's mark and the loser's shade.</summary>
public record struct PlayerContainer(Node? Root, Image? Header, Label? Name, Label? PlayerScore, Node? Result, Node? Win, Label? PileType, Image? Mask)
{
    /// <summary>
    /// The initialiser runs only with the primary constructor. A default PlayerContainer has a null
    /// list here, so a side must be built by the template before it is given a hand.
    /// </summary>
    public List<FlatCardView> Cards { get; init; } = [];
    public HandPile? HandPile { get; set; }
}

/// <summary>
/// The duel of a compare: the two players face to face; for a side show asked of the own player, Accept and Refuse with a count; for
/// an outcome, the clash, the hands when the server sends them, the winner marked and the loser dimmed, then the panel closes.
/// </summary>
public sealed partial class ComparePanel : Dialog
{
    public const string Key = "Game/Zhajinhua/Prefabs/ComparePanel";
    public const float WinnerAt = 3.4f;
    private const float FlipStart = 0.8f;
    private const float FlipStep = 0.2f;
    private const float BadgeFadeSeconds = 0.2f;
    public const float ShowResultDelay = 1.2f;
    private const float CloseDelay = 0.5f;

    public Label? Title { get; set; }
    public Button? AcceptBtn { get; set; }
    public Button? RefuseBtn { get; set; }
    public PlayerContainer FromPlayer { get; set; }
    public PlayerContainer TargetPlayer { get; set; }
    public Label? CountDownText { get; set; }
    public Core.Timer? CountDown { get; set; }
    public Slider? CountDownSlider { get; set; }
    public Node? Versus { get; set; }

    /// <summary>The clip played last: "Duel", "Compare", "CompareAndShowResult" or "Hide".</summary>
    public string? LastClip { get; private set; }

    public bool FromPlayerWinner => _fromPlayerWinner;
    public bool WinnerShown { get; private set; }

    private bool _fromPlayerWinner;
    private bool _closing;

    protected override void OnCreate()
    {
        base.OnCreate();
        AcceptBtn?.Node.Active = false;
        RefuseBtn?.Node.Active = false;
        CountDownText?.Node.Active = false;
        CountDownSlider?.Node.Active = false;
        FromPlayer.Result?.Active = false;
        TargetPlayer.Result?.Active = false;
    }

    public void ShowApprove(PlayerView? fromPlayer, PlayerView? targetPlayer, int timeout, Action<bool> approveCompareAction)
    {
        Show(true);
        Play("Duel");
        Fill(FromPlayer, fromPlayer);
        Fill(TargetPlayer, targetPlayer);
        Title?.Text = "Side show?".Translate();
        foreach (var (button, agree) in new[] { (AcceptBtn, true), (RefuseBtn, false) })
        {
            button?.Node.Active = true;
            // A button only reports the answer; the panel stays open until SetResult, the
            // countdown or a caller moves it on.
            button?.OnClick.Set(() => approveCompareAction(agree));
        }
        CountDownText?.Node.Active = true;
        CountDownSlider?.Node.Active = true;
        var seconds = Math.Max(timeout, 0);
        if (CountDownSlider is { } slider)
        {
            // Max is at least 1 so that the bar keeps a real range. A timeout of 15 gives Max 15
            // and runs from 15 to 0 in 15 seconds; a timeout of 0 or less gives Max 1, an empty
            // bar and no tween.
            slider.Max = Math.Max(seconds, 1);
            slider.Value = seconds;
            if (seconds > 0)
                Tween.Value(() => slider.Value, value => slider.Value = value, 0, seconds, slider).Eased(Ease.Linear);
        }
        if (CountDown is { } count)
        {
            count.StartCount(seconds);
            count.PerSecond = left =>
            {
                // Running out of time closes the panel without calling approveCompareAction. With
                // no time given, the count does not close it.
                if (left <= 0 && seconds > 0)
                    Close();
            };
        }
    }

    public void ShowResult(PlayerView? fromPlayer, PlayerView? targetPlayer, int win, List<HandPile>? handPiles)
    {
        Show(true);
        Play("Duel");
        Fill(FromPlayer, fromPlayer);
        Fill(TargetPlayer, targetPlayer);
        Title?.Text = "Side show".Translate();
        Run(SetResult(fromPlayer, targetPlayer, win, handPiles, ShowResultDelay));
    }

    /// <summary>
    /// As an iterator this does nothing until it is run, and with a delay of 0 it goes through to
    /// the end in one step.
    /// </summary>
    public IEnumerator SetResult(PlayerView? fromPlayer, PlayerView? targetPlayer, int win, List<HandPile>? handPiles, float delay)
    {
        AcceptBtn?.Node.Active = false;
        RefuseBtn?.Node.Active = false;
        CountDownText?.Node.Active = false;
        CountDownSlider?.Node.Active = false;
        CountDown?.Stop();
        Title?.Text = "Side show".Translate();
        // PlayerContainer is a struct, so the properties return copies: the hand is set on local
        // copies, which are then written back for RevealHands to read.
        var from = FromPlayer;
        var target = TargetPlayer;
        from.HandPile = handPiles?.Find(hand => hand.PlayerPosition == fromPlayer?.Position);
        target.HandPile = handPiles?.Find(hand => hand.PlayerPosition == targetPlayer?.Position);
        (FromPlayer, TargetPlayer) = (from, target);
        foreach (var side in new[] { from, target })
        {
            if (side.HandPile is not { } hand)
                continue;
            // Stops at the shorter of the two lists, and a hand with null Cards deals none. The
            // cards are still face down, so SetCard only stores the face for the later flip.
            for (var i = 0; i < side.Cards.Count && i < (hand.Cards?.Count ?? 0); i++)
                side.Cards[i].SetCard(hand.Cards![i]);
            side.PileType?.Text = PileTypeUtil.Name(TeenpattiRules.BadgeOf(hand, false));
        }
        if (delay != 0)
            yield return Wait.Seconds(delay);
        var withHands = handPiles is { Count: > 0 };
        var clip = withHands ? "CompareAndShowResult" : "Compare";
        InitAnimationEvent(clip);
        Play(clip);
        // Any other position, or a missing fromPlayer, makes the target the winner.
        _fromPlayerWinner = fromPlayer is not null && win == fromPlayer.Position;
        Versus?.ScaleTo(1.4f, 0.3f).Eased(Ease.OutBack).OnComplete(() => Versus.ScaleTo(1, 0.3f));
        if (withHands)
            RevealHands();
        // Counted from the start of the clash. ShowResult waits 1.2 seconds first, so the winner
        // is marked at 4.6, Close is called at 5.7 and the panel is gone at 6.2. With no delay the
        // mark comes at 3.4 and Close at 5.3.
        After(delay != 0 ? 4.5f : 5.3f, Close);
    }

    private void RevealHands()
    {
        foreach (var side in new[] { FromPlayer, TargetPlayer })
        {
            if (side.HandPile is null)
                continue;
            side.Result?.Active = true;
            // The hand's name shows once its cards have turned, not under their backs.
            if (side.PileType is { } badge && side.Cards.Exists(card => card.IsDark))
            {
                badge.Color = badge.Color with { A = 0 };
                badge.FadeTo(1, BadgeFadeSeconds).Delay(FlipStart + side.Cards.Count * FlipStep);
            }
            for (var i = 0; i < side.Cards.Count; i++)
            {
                var card = side.Cards[i];
                if (card.IsDark)
                    card.Flip(false).Delay(FlipStart + i * FlipStep);
            }
        }
    }

    /// <summary>Marks the winner <see cref="WinnerAt"/> seconds into <paramref name="animName"/>, unless another clip has replaced it by then.</summary>
    public void InitAnimationEvent(string animName) => After(WinnerAt, () =>
    {
        // Close plays "Hide", so a panel that is already closing does not mark a winner.
        if (LastClip == animName)
            SetWinner();
    });

    public void SetWinner()
    {
        WinnerShown = true;
        // These are copies of the structs, but they refer to the same nodes, so the changes below
        // show on the panel.
        var (winner, loser) = _fromPlayerWinner ? (FromPlayer, TargetPlayer) : (TargetPlayer, FromPlayer);
        winner.Win?.Active = true;
        if (winner.Win is { } mark)
        {
            mark.LocalScale = new(0.3f, 0.3f, 1);
            mark.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
        }
        if (loser.Mask is { } mask)
        {
            mask.Node.Active = true;
            mask.Color = mask.Color with { A = 0 };
            mask.FadeTo(0.5f, 0.2f);
        }
        Audio.Play("BlackjackWin");
    }

    /// <summary>Closes after its short fade; a closing panel counts as gone for the table.</summary>
    public override void Close()
    {
        // The countdown, the timed end of SetResult and outside callers may each call this; the
        // first call wins and later ones do nothing.
        if (_closing || !IsAlive)
            return;
        _closing = true;
        // Listeners are told before the fade begins, then dropped, so they cannot be called a
        // second time when base.Close runs.
        Closed?.Invoke(this);
        Closed = null;
        Play("Hide");
        After(CloseDelay, base.Close);
    }

    private void Play(string clip)
    {
        LastClip = clip;
        Node.RestartTweens(clip);
    }

    /// <summary>
    /// Also clears the marks of an earlier outcome. A null seat gives empty texts, and RichText is
    /// turned off so that markup in a player's name shows as plain characters.
    /// </summary>
    private static void Fill(PlayerContainer side, PlayerView? seat)
    {
        side.PlayerScore?.Text = seat?.Score?.Text ?? "";
        side.Name?.RichText = false;
        side.Name?.Text = seat?.PlayerName ?? "";
        PlayerView.LoadHeader(side.Header, seat?.PlayerIcon, seat?.PlayerId);
        side.Win?.Active = false;
        side.Mask?.Node.Active = false;
    }
}
