using Engine.Animation;
using Engine.Graphics;

namespace Game.Lobby;

/// <summary>The sparkle of a vote: each time it is shown it bursts over the portrait, rises clear of the face and fades out.</summary>
public sealed class VoteBurst : Component
{
    public const float Seconds = 0.9f;
    private const float Rise = 120;

    private Vector2 _rest;
    private bool _rested;

    protected override void OnEnable()
    {
        if (!_rested)
            (_rest, _rested) = (Node.AnchoredPosition, true);
        Node.KillTweens();
        Node.AnchoredPosition = _rest;
        Node.LocalScale = new(0.3f);
        Node.ScaleTo(1.2f, Seconds).Eased(Ease.OutBack);
        Node.MoveAnchoredTo(Axis.Y, _rest.Y + Rise, Seconds).Eased(Ease.OutCubic).OnComplete(() => Node.Active = false);
        if (Node.Get<Image>() is { } image)
        {
            image.Color = image.Color with { A = 1 };
            image.FadeTo(0, Seconds).Eased(Ease.InQuad);
        }
    }
}
