/*
 * Builds the two frame sets of the splash film as SVG sprites when the class is first used. Each
 * sprite gets a delegate that composes its picture from the frame index, the frame count and the
 * palette, so frames share no drawing state and can be drawn in any order. The intro has to end
 * close to the pose in which the loop begins: heart at scale 1.5, rays fully shown and turned 15
 * degrees. A change to one side of the timing values needs a matching change to the other.
 */
using System.Globalization;
using System.Text;
using Engine.Graphics;
using Game.Theme;

namespace Game.Lobby;

/// <summary>
/// The vote's short splash film, drawn frame by frame: gold rays open behind a heart that springs up, then the rays turn and the heart
/// beats in the loop that follows.
/// </summary>
internal static class VoteSplashArt
{
    public const float Width = 720;
    public const float Height = 405;
    public const float FrameRate = 12;
    public const int IntroFrames = 24;
    public const int LoopFrames = 12;

    public static IReadOnlyList<Sprite> Intro { get; } = Frames("Intro", IntroFrames, intro: true);
    public static IReadOnlyList<Sprite> Loop { get; } = Frames("Loop", LoopFrames, intro: false);

    private static Sprite[] Frames(string name, int count, bool intro) =>
        [.. Enumerable.Range(0, count).Select(i => Sprite.FromSvg($"Lobby/Vote/Splash/{name}{i}", () => Frame(i, count, intro), new(Width, Height)))];

    private static string Frame(int index, int count, bool intro)
    {
        // The cast keeps the fraction; in whole numbers the result would be 0 for each frame. t
        // stays below 1: the intro ends at 23/24, the loop at 11/12.
        var t = index / (float)count;
        // The intro grows everything in; the loop turns the rays a full ray step, so its last frame runs on into its first.
        var open = intro ? EaseOutBack(Math.Clamp(t * 1.4f, 0, 1)) : 1;
        var rays = intro ? Math.Clamp(t * 2, 0, 1) : 1;
        // The intro's last frame stands at 14.375 degrees and leads into the loop's 15. The loop's
        // last is 42.5, and the next step, 45, looks like 15 because the rays are 30 degrees
        // apart.
        var turn = intro ? t * 15 : 15 + t * 30;
        var beat = intro ? 1 : 1 + 0.06f * MathF.Sin(t * MathF.Tau);
        var svg = new StringBuilder();
        svg.Append(Inv($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {Width} {Height}'>"));
        svg.Append(Inv($"<defs><radialGradient id='sky' cx='50%' cy='50%' r='70%'><stop offset='0' stop-color='{Palette.Raised.ToHex()}'/>"));
        svg.Append(Inv($"<stop offset='1' stop-color='{Palette.Night.ToHex()}'/></radialGradient>"));
        svg.Append(Inv($"<radialGradient id='ray' cx='50%' cy='50%' r='50%'><stop offset='0' stop-color='{Palette.GoldLight.ToHex()}' stop-opacity='0.9'/>"));
        svg.Append(Inv($"<stop offset='1' stop-color='{Palette.Gold.ToHex()}' stop-opacity='0'/></radialGradient></defs>"));
        svg.Append(Inv($"<rect width='{Width}' height='{Height}' rx='28' fill='url(#sky)'/>"));
        svg.Append(Inv($"<g transform='translate({Width / 2} {Height / 2}) rotate({turn:0.##})' opacity='{rays * 0.55f:0.###}' fill='url(#ray)'>"));
        for (var ray = 0; ray < 12; ray++)
            svg.Append(Inv($"<path d='M0 0 L-34 -420 L34 -420 Z' transform='rotate({ray * 30})'/>"));
        svg.Append("</g>");
        for (var star = 0; star < 9; star++)
        {
            var angle = star * 40 * MathF.PI / 180;
            // One full sine period per set, shifted by a ninth for each star, so they twinkle in
            // turn and the loop closes without a jump.
            var twinkle = 0.5f + 0.5f * MathF.Sin((t + star / 9f) * MathF.Tau);
            var (x, y) = (Width / 2 + MathF.Cos(angle) * 250, Height / 2 + MathF.Sin(angle) * 150);
            svg.Append(Inv($"<path d='M0 -12 L3 -3 L12 0 L3 3 L0 12 L-3 3 L-12 0 L-3 -3 Z' fill='{Palette.GoldLight.ToHex()}' "));
            svg.Append(Inv($"opacity='{rays * twinkle:0.###}' transform='translate({x:0.#} {y:0.#}) scale({0.6f + twinkle * 0.6f:0.###})'/>"));
        }
        var scale = open * beat * 1.5f;
        svg.Append(Inv($"<g transform='translate({Width / 2} {Height / 2 - 6}) scale({scale:0.###})'>"));
        svg.Append(Inv($"<path d='M0 34 C-48 4 -62 -18 -52 -38 C-42 -58 -14 -58 0 -36 C14 -58 42 -58 52 -38 C62 -18 48 4 0 34 Z' fill='{Palette.DangerDark.ToHex()}' transform='translate(0 5)'/>"));
        svg.Append(Inv($"<path d='M0 34 C-48 4 -62 -18 -52 -38 C-42 -58 -14 -58 0 -36 C14 -58 42 -58 52 -38 C62 -18 48 4 0 34 Z' fill='{Palette.Danger.ToHex()}'/>"));
        svg.Append("<path d='M-34 -36 C-28 -46 -16 -46 -10 -38' stroke='white' stroke-opacity='0.7' stroke-width='6' fill='none' stroke-linecap='round'/>");
        svg.Append("</g></svg>");
        return svg.ToString();
    }

    /// <summary>
    /// Rises from 0 past 1, to about 1.1 near t = 0.58, and settles at exactly 1, which gives the
    /// heart its spring.
    /// </summary>
    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
    }

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is set here; a decimal
    /// comma such as 0,55 would corrupt the SVG numbers.
    /// </summary>
    private static string Inv(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
