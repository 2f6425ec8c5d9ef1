using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>
/// The mini slot's win banner: its number pops in, counts up to the win while it grows, and the banner fades a while after. A tap
/// while it counts finishes the count; a tap after that sends the banner away.
/// </summary>
public sealed partial class MiniSlotWinBanner : Component
{
    private const float PopSeconds = 0.1f;
    private const float CountSeconds = 5;
    private const float GrownScale = 1.3f;
    private const float RestSeconds = 5;
    private const float FadeSeconds = 0.2f;

    private Tween? _pop;
    private Tween? _grow;
    private Tween? _count;
    private bool _ended;
    private bool _leaving;

    public Node? Number { get; set; }
    public Label? Text { get; set; }
    public CanvasGroup? Fade { get; set; }

    public void Play(long amount)
    {
        if (Number is null || Text is null)
            return;
        Text.Text = "0";
        Text.Get<AudioSource>()?.Play();
        Number.LocalScale = Vector3.Zero;
        _pop = Number.ScaleTo(1, PopSeconds).OnComplete(() =>
        {
            _count = Tween.Count(0, amount, CountSeconds, value => Text.Text = FormatUtil.FormatNumWithSplit(value), this).Eased(Ease.Linear);
            _grow = Number.ScaleTo(GrownScale, CountSeconds).Eased(Ease.Linear).OnComplete(EndCount);
        });
        Get<Button>()?.OnClick.Add(OnTap);
    }

    private void EndCount()
    {
        if (_ended)
            return;
        _ended = true;
        Text?.Get<AudioSource>()?.Stop();
        Number?.Get<AudioSource>()?.Play();
        After(RestSeconds, () => Leave(FadeSeconds), "leave");
    }

    private void OnTap()
    {
        if (!_ended)
        {
            _pop?.Kill(complete: true);
            _count?.Kill(complete: true);
            _grow?.Kill(complete: true);
            EndCount();
            return;
        }
        Cancel("leave");
        Leave(FadeSeconds);
    }

    /// <summary>Fades the banner out and removes it once <paramref name="removeAfter"/> has passed.</summary>
    private void Leave(float removeAfter)
    {
        if (_leaving)
            return;
        _leaving = true;
        Fade?.FadeTo(0, FadeSeconds);
        After(removeAfter, () => Node.Destroy());
    }
}
