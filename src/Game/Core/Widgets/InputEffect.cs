/*
 * Copies a hidden effect node to each tap and destroys the copy after a fixed time.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>Plays a short effect wherever the player taps.</summary>
public sealed class InputEffect : Component
{
    public const float EffectSeconds = 1;

    public bool Enable { get; set; } = true;

    /// <summary>The effect, copied at each tap beside itself.</summary>
    public Node? ClickEffect { get; set; }

    protected override void OnCreate() => ClickEffect?.Active = false;

    protected override void OnUpdate()
    {
        // Without a parent there is no space to place a copy in, so the tap is ignored.
        if (!Enable || !Input.PointerPressed || ClickEffect?.Parent is not { } parent)
            return;
        var effect = ClickEffect.Copy(parent);
        // Turns the tap into an offset from the anchor: with a parent from -100 to 100, anchor 0.5
        // and a tap at 30, 30 + 100 - 100 gives 30.
        effect.AnchoredPosition = HitTest.ToLocal(parent, Input.PointerPosition) - parent.Rect.Min
            - (effect.AnchorMin * parent.Rect.Size);
        effect.Active = true;
        effect.Destroy(EffectSeconds);
    }
}
