using System.Globalization;
using System.Text;
using Engine.Animation;
using Engine.Graphics;
using Game.Theme;

namespace Game.Lobby;

/// <summary>
/// Lets the lobby's backdrop drift: its picture slides a fifth of its width over twenty seconds, rests, and slides back, for as long
/// as the lobby is open. The picture must tile across, as <see cref="Lights"/> does.
/// </summary>
public sealed class LobbyBackgroundImage : Component
{
    public const float Drift = 0.2f;
    public const float DriftSeconds = 20;
    public const float RestSeconds = 5;

    private Image? _image;
    private Sequence? _sequence;

    protected override void OnCreate()
    {
        _image = Node.Get<Image>();
        if (_image is not { } image)
            return;
        _sequence = new Sequence(image);
        _sequence.Append(Offset(image, Drift)).AppendPause(RestSeconds).Append(Offset(image, 0)).AppendPause(RestSeconds);
        _sequence.Loop();
    }

    protected override void OnDestroy() => _sequence?.Kill();

    private static Tween<float> Offset(Image image, float to) =>
        Tween.Value(() => image.UvOffset.X, x => image.UvOffset = image.UvOffset with { X = x }, to, DriftSeconds, image).Eased(Ease.OutSine);

    /// <summary>
    /// Soft lamp lights scattered over the room, drawn so that the right edge runs on into the left one; at half detail, as nothing
    /// in them is sharp.
    /// </summary>
    public static Sprite Lights { get; } = Sprite.FromSvg("Lobby/Main/Lights", LightsSvg, new(1920, 1080), detail: 0.5f);

    private static string LightsSvg()
    {
        var svg = new StringBuilder("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 1920 1080'>");
        svg.Append(CultureInfo.InvariantCulture, $"<defs><radialGradient id='l'><stop offset='0' stop-color='{Palette.GoldLight.ToHex()}' stop-opacity='0.22'/>");
        svg.Append(CultureInfo.InvariantCulture, $"<stop offset='1' stop-color='{Palette.GoldLight.ToHex()}' stop-opacity='0'/></radialGradient>");
        svg.Append(CultureInfo.InvariantCulture, $"<radialGradient id='v'><stop offset='0' stop-color='{Palette.Quiet.ToHex()}' stop-opacity='0.16'/>");
        svg.Append(CultureInfo.InvariantCulture, $"<stop offset='1' stop-color='{Palette.Quiet.ToHex()}' stop-opacity='0'/></radialGradient></defs>");
        var random = new Random(7);
        for (var i = 0; i < 34; i++)
        {
            var (x, y) = (random.Next(0, 1920), random.Next(40, 1040));
            var r = random.Next(14, 70);
            var fill = i % 3 == 0 ? "l" : "v";
            // A light near an edge is drawn again one width over, so that the picture wraps without a seam.
            foreach (var shift in (int[])[-1920, 0, 1920])
            {
                if (x + shift + r < 0 || x + shift - r > 1920)
                    continue;
                svg.Append(CultureInfo.InvariantCulture, $"<circle cx='{x + shift}' cy='{y}' r='{r}' fill='url(#{fill})'/>");
            }
        }
        return svg.Append("</svg>").ToString();
    }
}
