using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Games.Holdem;
using Game.Theme;

namespace Game.Lobby;

/// <summary>
/// The lobby's dealer: her figure with its moves, the lines she answers the lobby's two events with, and the hummed cues that go
/// with them. The lobby screen places her through <see cref="Place"/>.
/// </summary>
public static class LobbyDealer
{
    public const string CharacterKey = "Lobby/Main/DealerCharacter";

    /// <summary>Her size on the lobby screen; the art is drawn a little larger and shown at this size.</summary>
    public static readonly Vector2 Size = new(150, 188);

    private const float BlinkEvery = 4.2f;
    private const float BlinkLength = 0.14f;
    private const float EnterSeconds = 0.5f;

    /// <summary>What she says when the lobby opens, and when she is clicked; each line has a hummed cue of its own.</summary>
    private static readonly string[] EnterLines = ["Welcome to the tables!"];

    private static readonly (string Move, string Line, int Weight)[] ClickLines =
    [
        ("cheer", "Feeling lucky today?", 2),
        ("deal", "Shall I deal you in?", 2),
        ("nod", "Try a private room!", 1),
        ("shake", "Careful, I'm shuffling!", 1),
    ];

    public static string VoiceName(string line) => "LobbyDealer_" + Math.Abs(line.Aggregate(17, (hash, letter) => hash * 31 + letter));

    /// <summary>The dealer's figure; the moves of <see cref="DezhouDealerCharacterAnimation"/> turn and lift it from its bottom edge.</summary>
    [Template(CharacterKey)]
    internal static Node BuildCharacter(DezhouDealerCharacterAnimation dealer)
    {
        var figure = Layer("Figure", LobbyDealerArt.Figure);
        var open = Layer("EyesOpen", LobbyDealerArt.EyesOpen);
        var shut = Layer("EyesShut", LobbyDealerArt.EyesShut);
        figure.With(open, shut);
        var blink = new Clip("Blink", BlinkEvery) { Loops = true }
            .Show(open, 0, BlinkEvery - BlinkLength)
            .Show(shut, BlinkEvery - BlinkLength);
        figure.Add(new ClipPlayer { AutoPlay = blink.Name }.With(blink));

        var root = new Node("DealerCharacter") { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 0), SizeDelta = Size };
        root.With(figure);
        figure.AnchorMin = figure.AnchorMax = figure.Pivot = new(0.5f, 0);
        figure.SizeDelta = Size;
        dealer.Figure = figure;
        dealer.Animations[DezhouDealerCharacterAnimation.EVENT_HALL_ENTER] = [.. EnterLines.Select(line => new AnimationDef("nod", line, [VoiceName(line)]))];
        dealer.Animations[DezhouDealerCharacterAnimation.EVENT_HALL_CLICK] =
            [.. ClickLines.Select(answer => new AnimationDef(answer.Move, answer.Line, [VoiceName(answer.Line)], answer.Weight))];
        return root;
    }

    /// <summary>The dealer on her own, large enough to see her face and the cards in her hand, blinking as in the lobby.</summary>
    [Sample(CharacterKey)]
    internal static Node SampleCharacter()
    {
        var dealer = Templates.Instantiate(CharacterKey, UIUtil.GetMainCanvas())!;
        (dealer.AnchorMin, dealer.AnchorMax, dealer.Pivot) = (new(0.5f), new(0.5f), new(0.5f));
        dealer.LocalScale = new(3);
        return dealer;
    }

    /// <summary>The dealer's cues, made playable while the lobby lasts and governed by the effects volume.</summary>
    [Template(LobbyManager.DealerAudioKey)]
    internal static Node BuildVoices()
    {
        var lines = EnterLines.Concat(ClickLines.Select(answer => answer.Line)).Distinct();
        var items = lines.Select(line => new SoundItem(VoiceName(line), Voices.Say(line, Voices.High), SoundItem.EffectCategory));
        return new Node("DealerAudioController").Add(new SoundSet { Items = [.. items] }).Node;
    }

    /// <summary>
    /// Puts the dealer in <paramref name="host"/>, standing on its bottom edge, with the button that makes her answer a click. She pops
    /// in when the lobby opens, and <paramref name="bubble"/> carries what she says.
    /// </summary>
    public static (DezhouDealerCharacterImage Image, Button Button) Place(Node host, Node bubble, Label line)
    {
        var stage = new Node("DealerCharacter") { AnchorMin = new(0.5f, 0), AnchorMax = new(0.5f, 0), Pivot = new(0.5f, 0), SizeDelta = Size };
        var image = stage.Add(new DezhouDealerCharacterImage { VoiceRoot = bubble, VoiceRichText = line, VoiceTextDuration = 3 });
        var enter = new Clip("Enter", EnterSeconds).Track(scale => image.RenderObject?.LocalScale = new(scale), (0, 0), (EnterSeconds * 0.7f, 1.08f), (EnterSeconds, 1));
        stage.Add(new ClipPlayer { AutoPlay = enter.Name }.With(enter));
        var hit = stage.Add(new Image { Sprite = Surface.Solid, Color = Color.White.WithAlpha(0) });
        var button = stage.Add(new Button { Target = hit });
        host.AddChild(stage);
        return (image, button);
    }

    private static Node Layer(string name, Sprite sprite)
    {
        var layer = new Node(name).Add(new Image { Sprite = sprite, RaycastTarget = false, PreserveAspect = true });
        layer.Node.FillParent();
        return layer.Node;
    }
}
