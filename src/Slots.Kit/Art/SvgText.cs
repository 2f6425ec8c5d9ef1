/*
 * Builds SVG markup as plain strings: small functions return one element or group, and Document
 * wraps their concatenation into a complete picture. Nothing is escaped or checked, so paths,
 * paints and ids have to be valid when passed in. Elements paint in the order they are joined,
 * later ones on top. Paints, clips and filters are found by id, so an id must mean one thing
 * within a document.
 */
namespace Slots.Kit;

/// <summary>The few SVG elements from which the drawn families are composed. The origin is at the top left, with y down.</summary>
public static class SvgText
{
    /// <summary>
    /// Resolves only in a document that also contains GoldGradient.
    /// </summary>
    public const string GoldPaint = "url(#gold)";

    /// <summary>Defines <see cref="GoldPaint"/>.</summary>
    public static readonly string GoldGradient = Gradient("gold", "#FFE9A8", "#E0A93B");

    /// <summary>
    /// The view box equals the stated size, so one drawing unit is one pixel at natural size.
    /// </summary>
    public static string Document(float width, float height, params IEnumerable<string> parts) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' viewBox='0 0 {width} {height}'>"
        + $"{string.Concat(parts)}</svg>";

    public static string Group(string transform, params IEnumerable<string> parts) =>
        $"<g transform='{transform}'>{string.Concat(parts)}</g>";

    /// <summary>
    /// The scale applies before the shift: a point p lands at x + scale * p. With x = 24 and scale
    /// 0.8125, 256 lands at 232.
    /// </summary>
    public static string At(float x, float y, float scale, params IEnumerable<string> parts) =>
        Group($"translate({x} {y}) scale({scale})", parts);

    /// <summary>
    /// The opacity applies to the group as a whole, so overlapping parts inside do not show through
    /// one another.
    /// </summary>
    public static string Faded(float opacity, params IEnumerable<string> parts) => $"<g opacity='{opacity}'>{string.Concat(parts)}</g>";

    /// <summary>
    /// The outline gives only a shape; its own paint does not matter.
    /// </summary>
    public static string Clipped(string id, string outline, params IEnumerable<string> parts) =>
        $"<clipPath id='{id}'>{outline}</clipPath><g clip-path='url(#{id})'>{string.Concat(parts)}</g>";

    /// <summary>
    /// The id comes from the radius, so two blurs of equal radius repeat the same definition. The
    /// filter area reaches half the part's size beyond it on each side, leaving the blur room to
    /// spread.
    /// </summary>
    public static string Blurred(float radius, string part) =>
        $"<filter id='blur{radius}' x='-50%' y='-50%' width='200%' height='200%'><feGaussianBlur stdDeviation='{radius}'/></filter>"
        + $"<g filter='url(#blur{radius})'>{part}</g>";

    /// <summary>A part and its reflection about x = 0.</summary>
    public static string Mirrored(string part) => part + Group("scale(-1 1)", part);

    public static string Fill(string path, string paint) => $"<path d='{path}' fill='{paint}'/>";

    public static string Line(string path, string paint, float width) =>
        $"<path d='{path}' fill='none' stroke='{paint}' stroke-width='{width}' stroke-linecap='round' stroke-linejoin='round'/>";

    public static string Circle(float x, float y, float radius, string paint) => Ellipse(x, y, radius, radius, paint);

    public static string Ellipse(float x, float y, float radiusX, float radiusY, string paint) =>
        $"<ellipse cx='{x}' cy='{y}' rx='{radiusX}' ry='{radiusY}' fill='{paint}'/>";

    /// <summary>The outline of a circle, whole or in evenly spaced dashes that cover <paramref name="coverage"/> of it.</summary>
    public static string Ring(float x, float y, float radius, string paint, float width, int dashes = 0, float coverage = 0.5f)
    {
        // With no dashes the divisor becomes 1, and the result then goes unused.
        var period = MathF.Tau * radius / Math.Max(dashes, 1);
        var dash = period * coverage;
        // Shifting by half a dash centres one on the circle's starting point at the right. Radius
        // 92 with 24 dashes at half coverage gives a period of about 24.1, a dash of 12 and a
        // shift of 6.
        var pattern = dashes == 0 ? "" : $" stroke-dasharray='{dash} {period - dash}' stroke-dashoffset='{dash / 2}'";
        return $"<circle cx='{x}' cy='{y}' r='{radius}' fill='none' stroke='{paint}' stroke-width='{width}'{pattern}/>";
    }

    public static string Box(float x, float y, float width, float height, float radius, string paint) =>
        $"<rect x='{x}' y='{y}' width='{width}' height='{height}' rx='{radius}' fill='{paint}'/>";

    /// <summary>
    /// The line is centred on the edge, so half its width lies outside the given rectangle.
    /// </summary>
    public static string Frame(float x, float y, float width, float height, float radius, string paint, float line) =>
        $"<rect x='{x}' y='{y}' width='{width}' height='{height}' rx='{radius}' fill='none' stroke='{paint}' stroke-width='{line}'/>";

    /// <summary>A paint that runs from top to bottom, used as "url(#id)".</summary>
    public static string Gradient(string id, string top, string bottom, float topOpacity = 1f, float bottomOpacity = 1f) =>
        $"<linearGradient id='{id}' x2='0' y2='1'>{Stop(0, top, topOpacity)}{Stop(1, bottom, bottomOpacity)}</linearGradient>";

    /// <summary>A paint that is lit a little above its middle, used as "url(#id)".</summary>
    public static string Spotlight(string id, string centre, string rim) =>
        $"<radialGradient id='{id}' cy='0.44' r='0.62'>{Stop(0.1f, centre, 1)}{Stop(1, rim, 1)}</radialGradient>";

    /// <summary>
    /// The offset is a fraction of the gradient's length, from 0 to 1.
    /// </summary>
    private static string Stop(float offset, string color, float opacity) =>
        $"<stop offset='{offset}' stop-color='{color}' stop-opacity='{opacity}'/>";
}
