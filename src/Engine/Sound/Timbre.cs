/*
 * Holds ready-made instruments, each a swell time with ratio and gain pairs, where a ratio of 2
 * lies an octave above the note's pitch.
 */
namespace Engine.Sound;

/// <summary>An instrument: the seconds a note takes to swell, and its overtones as multiples of the pitch.</summary>
public sealed record Timbre(float Attack, params (float Ratio, float Gain)[] Partials)
{
    public static readonly Timbre Pure = new(0.004f, (1f, 1f));
    public static readonly Timbre Bell = new(0.002f, (1f, 0.7f), (2f, 0.2f), (3.01f, 0.1f), (4.2f, 0.05f));
    public static readonly Timbre Wood = new(0.001f, (1f, 0.8f), (3.9f, 0.2f));
    public static readonly Timbre Clay = new(0.0005f, (1f, 0.5f), (1.47f, 0.3f), (2.09f, 0.2f));
    public static readonly Timbre Keys = new(0.008f, (1f, 0.75f), (2f, 0.18f), (3f, 0.06f));
    public static readonly Timbre Horn = new(0.03f, (1f, 0.5f), (2f, 0.28f), (3f, 0.16f), (4f, 0.08f));
    public static readonly Timbre Hum = new(0.025f, (1f, 0.6f), (2f, 0.3f), (3f, 0.1f));
    /// <summary>
    /// The two partials lie close enough to beat: a 440 Hz note sounds at 440 and 441.76 Hz, which
    /// pulses about 1.76 times a second.
    /// </summary>
    public static readonly Timbre Pad = new(0.5f, (1f, 0.5f), (1.004f, 0.4f));
}
