using Engine.Animation;
using Engine.Graphics;

namespace Game.Player;

/// <summary>The states of a reward card: the picture pops in ("Gold", "Diamond"), then the light behind it turns ("Rotation").</summary>
public sealed class RewardCardAnimator : Component
{
    private const float PopSeconds = 0.45f;
    private const float TurnSeconds = 12;
    public const float RaysAlpha = 0.35f;

    private readonly List<Tween> _playing = [];

    public Node? Picture { get; set; }
    public Image? Rays { get; set; }
    public Node? Coins { get; set; }

    public string? State { get; private set; }

    public void Play(string state)
    {
        State = state;
        // A state cut short ends where it was going, so a quick tap never leaves the picture half grown.
        foreach (var tween in _playing)
            tween.Kill(complete: true);
        _playing.Clear();
        if (state == RewardAnimationPanel.RotationState)
        {
            if (Rays is { } rays)
            {
                _playing.Add(rays.FadeTo(RaysAlpha, PopSeconds));
                _playing.Add(rays.Node.RotateBy(new(0, 0, -360), TurnSeconds).Eased(Ease.Linear).Loop());
            }
            return;
        }

        if (Picture is { } picture)
            _playing.Add(picture.ScaleTo(1, PopSeconds).From(new Vector3(0.2f)).Eased(Ease.OutBack));
        if (Coins is { } coins)
            _playing.Add(coins.MoveAnchoredTo(coins.AnchoredPosition, PopSeconds).From(coins.AnchoredPosition - new Vector2(0, 60)).Eased(Ease.OutQuad));
        if (Rays is { } light)
            _playing.Add(light.FadeTo(RaysAlpha, PopSeconds).From(0));
    }

    protected override void OnDestroy()
    {
        foreach (var tween in _playing)
            tween.Kill();
    }
}
