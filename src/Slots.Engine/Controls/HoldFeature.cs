/*
 * Turns latching buttons into held reels and a bet multiplier. OnStart hooks each button's click
 * to ClickEvenHandler, which updates the list of counted buttons, recomputes the multiplier,
 * writes it to the labels, raises the event and rebuilds the hold flags last. The flags get their
 * size in OnStart, so the handler relies on it having run.
 */
using System.Globalization;
using Engine.Graphics;

namespace Game.Slots;

/// <summary>Holds reels through latching buttons; the more reels held, the larger the bet multiplier.</summary>
public class HoldFeature : Component
{
    public Label[] multiplierText = [];
    public SceneButton[] holdButtons = [];
    public int maxHold = 2;
    public int betMultiplier_1 = 2;
    public int betMultiplier_2 = 4;
    public int betMultiplier_3 = 6;
    public int betMultiplier_4 = 8;

    public event Action<int>? ChangeBetMultiplierEvent;

    /// <summary>
    /// Counted buttons in the order they were pressed, so index 0 is the one held longest.
    /// </summary>
    [NotCopied]
    private List<SceneButton> pressed = [];

    [NotCopied]
    private int multiplier = 1;

    [NotCopied]
    private bool[] holdReels = [];

    private bool _started;

    public int Length => holdButtons.Length;

    /// <summary>
    /// Hands out the live array, indexed like holdButtons; OnStart replaces it with a new one.
    /// </summary>
    public bool[] GetHoldReels() => holdReels;

    public int GetMultiplier()
    {
        if (!_started)
            return 1;
        var configured = pressed.Count switch
        {
            0 => 1,
            1 => betMultiplier_1,
            2 => betMultiplier_2,
            3 => betMultiplier_3,
            _ => betMultiplier_4,
        };
        // The floor of 1 keeps a multiplier configured as 0 or less from wiping out the total bet.
        return Math.Max(1, configured);
    }

    /// <summary>A press past the allowed holds releases the reel held longest.</summary>
    public void ClickEvenHandler(SceneButton button)
    {
        if (!button.Pressed)
            pressed.Remove(button);
        else if (!pressed.Contains(button))
        {
            // With maxHold 2 and A, B held, pressing C releases A and leaves B, C. The second test
            // covers maxHold 0, where there is no oldest button to take; the new press is then
            // released below.
            if (pressed.Count >= maxHold && pressed.Count > 0)
            {
                var oldest = pressed[0];
                oldest.Release();
                pressed.RemoveAt(0);
            }
            if (pressed.Count < maxHold)
                pressed.Add(button);
            else
                button.Release();
        }
        multiplier = GetMultiplier();
        WriteMultiplier();
        ChangeBetMultiplierEvent?.Invoke(multiplier);
        // A reel is held exactly when its button counts; a button shown pressed that does not count is released.
        for (var i = 0; i < holdButtons.Length; i++)
        {
            holdReels[i] = pressed.Contains(holdButtons[i]);
            if (!holdReels[i] && holdButtons[i].Pressed)
                holdButtons[i].Release();
        }
    }

    protected override void OnStart()
    {
        foreach (var button in holdButtons)
        {
            var held = button;
            held.clickEvent.Add(() => ClickEvenHandler(held));
        }
        pressed = [];
        holdReels = new bool[holdButtons.Length];
        _started = true;
        multiplier = GetMultiplier();
        WriteMultiplier();
    }

    private void WriteMultiplier()
    {
        foreach (var text in multiplierText)
        {
            if (text is { IsAlive: true })
                text.Text = multiplier.ToString(CultureInfo.InvariantCulture);
        }
    }
}
