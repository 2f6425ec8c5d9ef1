/*
 * Holds the palette, the text sizes and the sprites of the game's interface, with the sprites
 * drawn from SVG text instead of loaded from image files. A sprite is made on first request and
 * kept in one shared dictionary under a string key, so later requests for that key return the same
 * object. Surface draws stretchable panels from a Fill and a corner radius, while Icon and Chest
 * wrap varying shapes in a common frame. Since the key alone decides what comes back, different
 * drawings need different names.
 */
using System.Collections.Concurrent;
using Engine.Graphics;
using Engine.Widgets;

namespace Varnel;

/// <summary>The standalone game's colours, sizes and drawn surfaces, after the card room's night palette.</summary>
internal static class Look
{
    public static readonly Color Text = Color.Hex("#FFFFFF");
    public static readonly Color Quiet = Color.Hex("#B9B3E6");
    public static readonly Color GoldText = Color.Hex("#FFE9A8");
    /// <summary>
    /// Nearly black with a violet cast, at 72 percent opacity, so what lies behind it still shows
    /// through.
    /// </summary>
    public static readonly Color Dim = new(0.03f, 0.02f, 0.1f, 0.72f);

    public const float Body = 30;
    public const float Small = 24;
    public const float Title = 48;
    public const float ButtonHeight = 80;
    /// <summary>
    /// Spacing steps from small to extra large, in the same units as the sizes above.
    /// </summary>
    public const float S = 8, M = 16, L = 24, XL = 40;

    /// <summary>Two stops of a surface, top to bottom, and its edge.</summary>
    public sealed record Fill(string Top, string Bottom, string Edge);

    /// <summary>
    /// The three colours of a fill go into the SVG text as they are written, so they must be in a
    /// form that SVG accepts, such as #RRGGBB.
    /// </summary>
    public static readonly Fill Panel = new("#262057", "#1A1642", "#4A3F9A");
    public static readonly Fill Raised = new("#332B70", "#2A235F", "#5A4FB0");
    public static readonly Fill Gold = new("#FFE9A8", "#E0A93B", "#8A5A14");
    public static readonly Fill Main = new("#3DD68C", "#12925A", "#0B5E3A");
    public static readonly Fill Second = new("#5B8CFF", "#3355CC", "#22398A");
    public static readonly Fill Danger = new("#FF6B6B", "#C62F45", "#7A1A2A");
    /// <summary>
    /// The edge repeats the bottom colour, so this surface shows no bright rim, unlike the other
    /// fills.
    /// </summary>
    public static readonly Fill Night = new("#1B1740", "#0B0A1F", "#0B0A1F");

    /// <summary>
    /// Sprites by key, compared ordinally; nothing here removes an entry. If two threads ask for a
    /// new key at once, both may draw it, but GetOrAdd gives both the one that was stored.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Made = new(StringComparer.Ordinal);

    /// <summary>A rounded surface with a gradient, a light top edge and a soft shadow, sliced so that it stretches.</summary>
    public static Sprite Surface(Fill fill, float radius = 24) =>
        Made.GetOrAdd($"Varnel/Look/{fill.Top}{fill.Bottom}{radius}", key =>
        {
            // The 40 added to both corner radii leaves room for the margins and a middle to
            // stretch. At radius 24 the picture is 88 wide and the panel 76, from x = 6 to 82. The
            // shadow lies 4 lower than the panel, and the light line runs from 18 to 70, so it
            // stays centred between the corners.
            var (size, r) = (radius * 2 + 40, radius);
            var svg = $"""
                <svg xmlns='http://www.w3.org/2000/svg' width='{size}' height='{size}'>
                  <defs>
                    <linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='{fill.Top}'/><stop offset='1' stop-color='{fill.Bottom}'/></linearGradient>
                    <filter id='s' x='-20%' y='-20%' width='140%' height='140%'><feGaussianBlur stdDeviation='3'/></filter>
                  </defs>
                  <rect x='6' y='9' width='{size - 12}' height='{size - 12}' rx='{r}' fill='#000' opacity='0.45' filter='url(#s)'/>
                  <rect x='6' y='5' width='{size - 12}' height='{size - 12}' rx='{r}' fill='url(#g)' stroke='{fill.Edge}' stroke-width='2'/>
                  <rect x='{6 + r / 2}' y='7' width='{size - 12 - r}' height='2' rx='1' fill='#fff' opacity='0.35'/>
                </svg>
                """;
            // The slice border reaches 6 past the end of the curve, which starts at x = 6, so
            // corners are not stretched. Whatever the radius, 16 units remain in the middle: at
            // radius 24, 88 - 2 * 36 = 16; at radius 8, 56 - 2 * 20 = 16.
            var edge = radius + 12;
            return Sprite.FromSvg(key, svg, new(size), new Insets(edge, edge));
        });

    /// <summary>The night behind every screen, with a soft vignette.</summary>
    public static Sprite Backdrop => Made.GetOrAdd("Varnel/Look/Backdrop", key => Sprite.FromSvg(key, """
        <svg xmlns='http://www.w3.org/2000/svg' width='1920' height='1080'>
          <defs>
            <linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#1B1740'/><stop offset='1' stop-color='#0B0A1F'/></linearGradient>
            <radialGradient id='v' cx='0.5' cy='0.45' r='0.75'><stop offset='0.55' stop-color='#000' stop-opacity='0'/><stop offset='1' stop-color='#000' stop-opacity='0.55'/></radialGradient>
            <radialGradient id='l' cx='0.5' cy='0' r='0.6'><stop offset='0' stop-color='#6A55D8' stop-opacity='0.35'/><stop offset='1' stop-color='#6A55D8' stop-opacity='0'/></radialGradient>
          </defs>
          <rect width='1920' height='1080' fill='url(#g)'/>
          <rect width='1920' height='1080' fill='url(#l)'/>
          <rect width='1920' height='1080' fill='url(#v)'/>
        </svg>
        """, new(1920, 1080)));

    /// <summary>A gold rim around the thing that is on offer now.</summary>
    public static Sprite Frame => Made.GetOrAdd("Varnel/Look/Frame", key => Sprite.FromSvg(key, """
        <svg xmlns='http://www.w3.org/2000/svg' width='96' height='96'>
          <defs><linearGradient id='g' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFE9A8'/><stop offset='1' stop-color='#E0A93B'/></linearGradient></defs>
          <rect x='4' y='4' width='88' height='88' rx='28' fill='none' stroke='url(#g)' stroke-width='7'/>
        </svg>
        """, new(96), new Insets(36, 36)));

    /// <summary>
    /// The closed and open chests need different names, because the cache key is built from the
    /// name and not from the flag.
    /// </summary>
    public static Sprite ChestClosed => Chest("ChestClosed", open: false);

    public static Sprite ChestOpen => Chest("ChestOpen", open: true);

    /// <summary>A soft round light behind an opened chest.</summary>
    public static Sprite Glow => Made.GetOrAdd("Varnel/Look/Glow", key => Sprite.FromSvg(key, """
        <svg xmlns='http://www.w3.org/2000/svg' width='256' height='256'>
          <defs><radialGradient id='g'><stop offset='0' stop-color='#FFF4CC' stop-opacity='0.95'/><stop offset='0.45' stop-color='#FFE9A8' stop-opacity='0.45'/><stop offset='1' stop-color='#E0A93B' stop-opacity='0'/></radialGradient></defs>
          <circle cx='128' cy='128' r='128' fill='url(#g)'/>
        </svg>
        """, new(256)));

    /// <summary>
    /// Only the lid depends on the flag: raised with coins below it, or a closed dome with a gold
    /// band. Body, straps, lock and the 220 by 200 canvas are common to both, so swapping one
    /// sprite for the other does not move the chest.
    /// </summary>
    private static Sprite Chest(string name, bool open) => Made.GetOrAdd("Varnel/Look/" + name, key => Sprite.FromSvg(key, $"""
        <svg xmlns='http://www.w3.org/2000/svg' width='220' height='200'>
          <defs>
            <linearGradient id='wood' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#A0522D'/><stop offset='1' stop-color='#5C2E14'/></linearGradient>
            <linearGradient id='gold' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFE9A8'/><stop offset='1' stop-color='#E0A93B'/></linearGradient>
          </defs>
          <ellipse cx='110' cy='190' rx='90' ry='9' fill='#000' opacity='0.35'/>
          {(open
              ? "<path d='M20 70 L200 70 L185 12 L35 12 Z' fill='url(#wood)' stroke='#3A1A08' stroke-width='4'/><ellipse cx='110' cy='84' rx='86' ry='16' fill='#FFE9A8'/><circle cx='80' cy='80' r='12' fill='url(#gold)' stroke='#8A5A14' stroke-width='2'/><circle cx='118' cy='76' r='12' fill='url(#gold)' stroke='#8A5A14' stroke-width='2'/><circle cx='146' cy='82' r='12' fill='url(#gold)' stroke='#8A5A14' stroke-width='2'/>"
              : "<path d='M20 86 Q110 10 200 86 Z' fill='url(#wood)' stroke='#3A1A08' stroke-width='4'/><rect x='20' y='78' width='180' height='14' fill='url(#gold)' stroke='#8A5A14' stroke-width='2'/>")}
          <rect x='20' y='90' width='180' height='92' rx='8' fill='url(#wood)' stroke='#3A1A08' stroke-width='4'/>
          <rect x='20' y='90' width='180' height='14' fill='url(#gold)' stroke='#8A5A14' stroke-width='2'/>
          <rect x='44' y='90' width='16' height='92' fill='url(#gold)'/><rect x='160' y='90' width='16' height='92' fill='url(#gold)'/>
          <rect x='94' y='104' width='32' height='36' rx='6' fill='url(#gold)' stroke='#8A5A14' stroke-width='3'/>
          <circle cx='110' cy='118' r='5' fill='#5A3A0A'/>
        </svg>
        """, new(220, 200)));

    /// <summary>A plain white square, tinted by its image's colour.</summary>
    public static Sprite Solid => Made.GetOrAdd("Varnel/Look/Solid", key =>
        Sprite.FromSvg(key, "<svg xmlns='http://www.w3.org/2000/svg' width='16' height='16'><rect width='16' height='16' fill='#fff'/></svg>", new(16)));

    /// <summary>A gold coin, the icon beside every amount.</summary>
    public static Sprite Coin => Icon("Coin", """
        <circle cx='32' cy='32' r='28' fill='url(#gold)' stroke='#8A5A14' stroke-width='3'/>
        <circle cx='32' cy='32' r='19' fill='none' stroke='#8A5A14' stroke-width='2.5' opacity='0.7'/>
        <path d='M32 20 L36 29 L45 30 L38 36 L40 45 L32 40 L24 45 L26 36 L19 30 L28 29 Z' fill='#FFF4CC'/>
        """);

    /// <summary>A padlock over a machine that opens at a higher level.</summary>
    public static Sprite Lock => Icon("Lock", """
        <path d='M20 28 V20 a12 12 0 0 1 24 0 V28' fill='none' stroke='url(#gold)' stroke-width='7' stroke-linecap='round'/>
        <rect x='12' y='27' width='40' height='30' rx='7' fill='url(#gold)' stroke='#8A5A14' stroke-width='2'/>
        <circle cx='32' cy='40' r='4.5' fill='#5A3A0A'/><rect x='30' y='41' width='4' height='9' rx='2' fill='#5A3A0A'/>
        """);

    /// <summary>
    /// The gold paint refers to the gradient that Icon defines around the body; these shapes would
    /// lose it in an SVG without that definition.
    /// </summary>
    public static Sprite Trophy => Icon("Trophy", """
        <path d='M18 10 H46 V24 a14 14 0 0 1 -28 0 Z' fill='url(#gold)' stroke='#8A5A14' stroke-width='2'/>
        <path d='M18 14 H9 a9 9 0 0 0 11 14 M46 14 H55 a9 9 0 0 1 -11 14' fill='none' stroke='url(#gold)' stroke-width='4'/>
        <rect x='28' y='37' width='8' height='10' fill='url(#gold)'/><rect x='19' y='47' width='26' height='8' rx='3' fill='url(#gold)' stroke='#8A5A14' stroke-width='2'/>
        """);

    /// <summary>
    /// Drawn in white alone, so it needs a coloured or dark ground to be seen.
    /// </summary>
    public static Sprite Cart => Icon("Cart", """
        <path d='M6 12 H14 L20 40 H48 L54 20 H17' fill='none' stroke='#fff' stroke-width='5' stroke-linejoin='round' stroke-linecap='round'/>
        <circle cx='23' cy='50' r='5' fill='#fff'/><circle cx='45' cy='50' r='5' fill='#fff'/>
        """);

    /// <summary>
    /// One tooth is drawn and reused at seven further turns of 45 degrees, which makes eight around
    /// the centre at 32, 32. The hub is painted in the bottom colour of the Second fill, not cut
    /// out, so it looks like a hole on a button of that fill.
    /// </summary>
    public static Sprite Gear => Icon("Gear", """
        <g fill='#fff'><circle cx='32' cy='32' r='17'/>
        <g id='t'><rect x='27' y='4' width='10' height='14' rx='3'/></g>
        <use href='#t' transform='rotate(45 32 32)'/><use href='#t' transform='rotate(90 32 32)'/><use href='#t' transform='rotate(135 32 32)'/>
        <use href='#t' transform='rotate(180 32 32)'/><use href='#t' transform='rotate(225 32 32)'/><use href='#t' transform='rotate(270 32 32)'/><use href='#t' transform='rotate(315 32 32)'/></g>
        <circle cx='32' cy='32' r='7' fill='#3355CC'/>
        """);

    /// <summary>
    /// Later shapes cover earlier ones: the lid overlaps the top of the box by 3 units, and the
    /// ribbon then crosses both.
    /// </summary>
    public static Sprite Gift => Icon("Gift", """
        <rect x='10' y='26' width='44' height='30' rx='4' fill='#FF6B6B' stroke='#7A1A2A' stroke-width='2'/>
        <rect x='7' y='18' width='50' height='11' rx='4' fill='#FF8A8A' stroke='#7A1A2A' stroke-width='2'/>
        <rect x='28' y='18' width='8' height='38' fill='url(#gold)'/>
        <path d='M32 18 C22 4 10 12 20 18 M32 18 C42 4 54 12 44 18' fill='none' stroke='url(#gold)' stroke-width='4'/>
        """);

    /// <summary>
    /// Three red wedges of 60 degrees leave three blue gaps of the same size, which gives six
    /// sectors. The first runs from the top, 32, 7, to 53.6, 19.5, a point 25 from the centre. The
    /// gold hub comes last and covers the point where they meet.
    /// </summary>
    public static Sprite Wheel => Icon("Wheel", """
        <circle cx='32' cy='32' r='27' fill='#3355CC' stroke='url(#gold)' stroke-width='5'/>
        <path d='M32 32 L32 7 A25 25 0 0 1 53.6 19.5 Z M32 32 L53.6 44.5 A25 25 0 0 1 32 57 Z M32 32 L10.4 44.5 A25 25 0 0 1 10.4 19.5 Z' fill='#FF6B6B'/>
        <circle cx='32' cy='32' r='6' fill='url(#gold)'/>
        """);

    /// <summary>
    /// The percent sign is real text, so its shape depends on the font the SVG renderer finds for
    /// the family named here.
    /// </summary>
    public static Sprite Tag => Icon("Tag", """
        <path d='M8 30 L30 8 H54 V32 L32 54 Z' fill='#3DD68C' stroke='#0B5E3A' stroke-width='3' stroke-linejoin='round'/>
        <circle cx='44' cy='18' r='5' fill='#0B5E3A'/>
        <text x='30' y='40' font-family='Open Sans' font-weight='800' font-size='18' fill='#fff' text-anchor='middle'>%</text>
        """);

    /// <summary>
    /// Head and shoulders in plain white, to be placed on a darker ground such as the lobby's
    /// avatar box.
    /// </summary>
    public static Sprite Person => Icon("Person", """
        <circle cx='32' cy='22' r='12' fill='#fff'/><path d='M10 56 a22 20 0 0 1 44 0 Z' fill='#fff'/>
        """);

    /// <summary>
    /// The disc and its rim use the bottom and edge colours of the Danger fill, written out again
    /// here; a change to that fill does not reach this icon.
    /// </summary>
    public static Sprite Close => Icon("Close", """
        <circle cx='32' cy='32' r='28' fill='#C62F45' stroke='#7A1A2A' stroke-width='3'/>
        <path d='M22 22 L42 42 M42 22 L22 42' stroke='#fff' stroke-width='7' stroke-linecap='round'/>
        """);

    /// <summary>
    /// Each direction has its own name and so its own cache entry. The two arrows mirror each other
    /// about x = 32: the tip at 40 becomes 24, and the ends at 26 become 38.
    /// </summary>
    public static Sprite Arrow(bool right) => Icon(right ? "Next" : "Prev", right
        ? "<circle cx='32' cy='32' r='28' fill='#3355CC'/><path d='M26 18 L40 32 L26 46' fill='none' stroke='#fff' stroke-width='7' stroke-linecap='round' stroke-linejoin='round'/>"
        : "<circle cx='32' cy='32' r='28' fill='#3355CC'/><path d='M38 18 L24 32 L38 46' fill='none' stroke='#fff' stroke-width='7' stroke-linecap='round' stroke-linejoin='round'/>");

    /// <summary>The lobby's sky by day.</summary>
    public static Sprite Sun => Icon("Sun", """
        <g stroke='url(#gold)' stroke-width='5' stroke-linecap='round'>
        <path d='M32 4 V12 M32 52 V60 M4 32 H12 M52 32 H60 M12 12 L18 18 M46 46 L52 52 M12 52 L18 46 M46 18 L52 12'/></g>
        <circle cx='32' cy='32' r='14' fill='url(#gold)' stroke='#8A5A14' stroke-width='2'/>
        """);

    /// <summary>The lobby's sky by night.</summary>
    public static Sprite Moon => Icon("Moon", """
        <path d='M40 8 A24 24 0 1 0 56 42 A19 19 0 1 1 40 8 Z' fill='url(#gold)' stroke='#8A5A14' stroke-width='2' stroke-linejoin='round'/>
        <circle cx='50' cy='14' r='2.5' fill='#fff'/><circle cx='56' cy='26' r='1.8' fill='#fff'/>
        """);

    /// <summary>
    /// With half of the white outline the radius is 28.5, which leaves 3.5 units clear at each side
    /// of the 64-unit canvas.
    /// </summary>
    public static Sprite Dot => Icon("Dot", "<circle cx='32' cy='32' r='26' fill='#FF6B6B' stroke='#fff' stroke-width='5'/>");

    /// <summary>
    /// The green is the bottom colour of the Main fill, repeated here as a literal.
    /// </summary>
    public static Sprite Check => Icon("Check", """
        <circle cx='32' cy='32' r='28' fill='#12925A'/><path d='M18 33 L28 43 L47 22' fill='none' stroke='#fff' stroke-width='7' stroke-linecap='round' stroke-linejoin='round'/>
        """);

    /// <summary>
    /// Puts the body on a 64 by 64 canvas and defines the gold gradient it may use. The name must
    /// be unique among the icons and also among the other sprites under this prefix, such as Glow
    /// or Frame: for a known key the stored sprite is returned and the new body is ignored.
    /// </summary>
    private static Sprite Icon(string name, string body) => Made.GetOrAdd("Varnel/Look/" + name, key => Sprite.FromSvg(key, $"""
        <svg xmlns='http://www.w3.org/2000/svg' width='64' height='64'>
          <defs><linearGradient id='gold' x1='0' y1='0' x2='0' y2='1'><stop offset='0' stop-color='#FFE9A8'/><stop offset='1' stop-color='#E0A93B'/></linearGradient></defs>
          {body}
        </svg>
        """, new(64)));

    /// <summary>
    /// White leaves a picture's own colours unchanged, 1.08 brightens them slightly and 0.8 darkens
    /// them. The last tint cuts them to about 45 percent, a little bluer, and makes them partly
    /// transparent. A new block is built at each read.
    /// </summary>
    public static ColorBlock Tints => new(Color.White, new(1.08f, 1.08f, 1.08f), new(0.8f, 0.8f, 0.8f), Color.White, new(0.45f, 0.45f, 0.5f, 0.8f));
}
