/*
 * Builds the vote panel: a row of greeter cards, one hidden-away page of skin cards per greeter,
 * and the splash film on top. The Greeters table drives both sets of cards, and the vote ids made
 * from it become node names, which VotePanel later uses to find pages and cards and VoteItem sends
 * to the server. Build assigns the nodes to the panel's properties, and the panel's OnCreate and
 * OnStart then wire the buttons and hide what should not show yet.
 */
using Engine.Graphics;
using Engine.Video;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class VotePanel
{
    private const float CardWidth = 300;
    private const float CardHeight = 420;

    /// <summary>The greeters on the ballot, with the portrait numbers and names of their skins; the ids match the server's.</summary>
    private static readonly (string Id, string Name, (int Portrait, string Name)[] Skins)[] Greeters =
    [
        ("32", "Luna", [(3, "Golden Hour"), (13, "Velvet Rose"), (23, "Silver Moon")]),
        ("40", "Rex", [(4, "Midnight Tux"), (14, "Sunday Best")]),
        ("51", "Mei", [(5, "Sunny Day"), (15, "Jade Garden"), (25, "Pearl Night")]),
    ];

    [Template(Key)]
    internal static Node Build(VotePanel panel)
    {
        // The greeters' row and the skins' parent both fill the same body, since one is seen in
        // place of the other.
        var greeters = Ui.Row(Space.XL).Justified(Justify.Center).Named("Greeters");
        var skins = new Node("Skins").FillParent();
        foreach (var (id, name, portraits) in Greeters)
        {
            // The greeter's card borrows its first skin's portrait, so "32" shows portrait 3.
            var (card, button) = Card(id, name.Translate(), portraits[0].Portrait, isGreeter: true);
            panel.GreeterBtns.Add(button);
            greeters.AddChild(card);

            // VotePanel looks a skin up by the path greeter/Content/skin, such as
            // "32/Content/32-1", so this name and the nesting must stay in step with it.
            var content = Ui.Row(Space.XL).Justified(Justify.Center).Named("Content");
            content.FillParent();
            // Skin ids count from 1 while the array counts from 0: the second skin of "40" is
            // "40-2", with portrait 14. Reordering the skins would therefore move votes to other
            // looks.
            for (var i = 0; i < portraits.Length; i++)
                content.AddChild(Card($"{id}-{i + 1}", portraits[i].Name.Translate(), portraits[i].Portrait, isGreeter: false).Card);
            skins.AddChild(new Node(id).FillParent().With(content));
        }
        // The size is fixed because both children stretch to fill the body and so give it no size
        // of their own.
        var body = new Node("Body") { SizeDelta = new(1300, CardHeight + Space.L) };
        body.MinSize(1300, CardHeight + Space.L);
        greeters.FillParent();
        body.With(greeters, skins);
        (panel.GreeterContent, panel.SkinContent, panel.Content) = (greeters, skins, body);

        panel.BackBtn = Ui.Button("Back", null, ButtonKind.Plain, Icon.Back);
        // Keeps its own width under the window's column, which would otherwise stretch it edge to edge.
        if (panel.BackBtn.Node.Get<LayoutItem>() is { } backItem)
            backItem.Align = Align.Center;
        else
            panel.BackBtn.Node.Add(new LayoutItem { Align = Align.Center });
        var window = Ui.Window("Vote for the Greeter", panel.Close, Ui.Hint("Pick the look you want to meet at the tables", TextAlign.Center).Node,
            body, panel.BackBtn.Node);
        panel.Splash = BuildSplash(panel);
        // Stays off until ShowSplash finds that the film is due.
        panel.Splash.Active = false;
        // Added after the rest of the window's content, so that it is drawn over it.
        window.AddChild(panel.Splash);
        panel.DestroyOnClose = true;
        return window;
    }

    /// <summary>
    /// The film over the panel: the intro on its own player, the loop on a second one that takes over as the intro ends, and a hummed
    /// cue that sounds as it opens.
    /// </summary>
    private static Node BuildSplash(VotePanel panel)
    {
        var splash = new Node("Splash") { SizeDelta = new(VoteSplashArt.Width, VoteSplashArt.Height) };
        // Takes the splash out of the window's column, which would otherwise give it a place among
        // the rows; the anchors below centre it instead.
        splash.Add(new LayoutItem { Ignore = true });
        splash.AnchorMin = splash.AnchorMax = new(0.5f);
        var loop = new Node("Loop").FillParent();
        var loopImage = loop.Add(new Image { RaycastTarget = false });
        loop.Add(new VideoPlayer { Frames = VoteSplashArt.Loop, FrameRate = VoteSplashArt.FrameRate, Looping = true });
        var intro = new Node("Intro").FillParent();
        var introImage = intro.Add(new Image { RaycastTarget = true });
        intro.Add(new VideoPlayer { Frames = VoteSplashArt.Intro, FrameRate = VoteSplashArt.FrameRate });
        // For an intro of 100 frames the loop would start at frame 96, and the controller hands
        // over at frame 99, the last one.
        intro.Add(new VideoLoopController
        {
            OwnRawImage = introImage,
            GameObjVP = loop,
            RawImageOther = loopImage,
            // The loop starts a few frames before the intro ends, so that the hand-over does not stop the picture.
            NormalLoopDuration = VoteSplashArt.IntroFrames - 4,
            AddedFrames = 4,
        });
        var title = Ui.Text("Vote for the Greeter", TextStyle.Title, TextAlign.Center).Named("Title");
        title.Node.AnchorMin = new(0, 0);
        title.Node.AnchorMax = new(1, 0);
        title.Node.Pivot = new(0.5f, 0);
        // With both anchors on the bottom edge, this makes a strip 80 high across the full width,
        // Space.L above that edge.
        title.Node.SetOffsets(new(0, Space.L), new(0, Space.L + 80));
        var audio = new Node("SplashAudio");
        panel.SplashAudio = audio.Add(new AudioComponent { AudioClip = Voices.Say("Vote for the Greeter", Voices.High) });
        // The intro comes after the loop so that it covers it until the controller brings the loop
        // to the front; the title follows both.
        return splash.With(loop, intro, title.Node, audio);
    }

    /// <summary>
    /// Makes a card for a greeter or a skin and returns the button that acts for it. For a greeter
    /// that is a button on the card itself, for a skin the vote button inside it.
    /// </summary>
    private static (Node Card, Button Button) Card(string voteId, string name, int portrait, bool isGreeter)
    {
        var card = new Node(voteId) { SizeDelta = new(CardWidth, CardHeight) };
        card.MinSize(CardWidth, CardHeight);
        var face = Ui.Surfaced(card, Surface.Raised);
        var picture = Ui.Picture(Sprite.FromSvg($"Lobby/Vote/{portrait}", AvatarArt.Portrait(portrait), new(200)), size: 200).Named("Portrait");
        var count = Ui.Text("0", TextStyle.Amount, TextAlign.Center).Named("Count");
        var voted = Ui.IconImage(Icon.Check, 40, Palette.Main).Named("Voted");
        var vote = Ui.Button(isGreeter ? "Skins" : "Vote", null, isGreeter ? ButtonKind.Plain : ButtonKind.Main, isGreeter ? null : Icon.Like);
        var bar = Ui.Row(Space.S, Ui.IconImage(Icon.Heart, 30, Palette.Danger).Node, count.Node, voted.Node).Justified(Justify.Center).Named("VoteBar");
        var sparkle = Ui.IconImage(Icon.Sparkle, 90, Palette.GoldLight).Named("Particle");
        // The sparkle lies over the portrait, four fifths of the way up the card, and takes no
        // part in the layout.
        sparkle.Node.Add(new LayoutItem { Ignore = true });
        sparkle.Node.AnchorMin = sparkle.Node.AnchorMax = new(0.5f, 0.8f);
        sparkle.Node.Add(new VoteBurst());
        var column = Ui.Column(Space.S, picture.Node, Ui.Text(name, TextStyle.Strong, TextAlign.Center).Node, bar, vote.Node).Padded(Space.M);
        column.Get<ColumnLayout>()!.Align = Align.Center;
        column.FillParent();
        card.With(column, sparkle.Node);
        // A greeter gets no VoteBar or VoteButton here, so ShowBar does nothing on it and IsVote
        // does not lock its "Skins" button.
        card.Add(new VoteItem
        {
            IsGreeter = isGreeter,
            VoteBar = isGreeter ? null : bar,
            VoteButton = isGreeter ? null : vote,
            CountText = count,
            VoteParticle = sparkle.Node,
            VotedIcon = voted.Node,
        });
        // The button has to sit on the card's node, because ShowGreeterSkin takes the greeter's id
        // from the name of the button's node.
        var button = isGreeter ? card.Add(new Button { Target = face }) : vote;
        // The inner button passes its click on to the card's, so a tap on "Skins" and one
        // elsewhere on the card open the same page.
        if (isGreeter)
            vote.OnClick.Add(() => button.OnClick.Invoke());
        return (card, button);
    }

    [Sample(Key)]
    internal static Node Sample(Stage stage)
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<VotePanel>(Key)!;
        panel.Show();

        // The panel asks for the totals as it starts; the sample's totals stand in for the answer of a server the gallery lacks.
        stage.Tick(0);
        // Stops the request that the tick started, so that no late failure disturbs the sample.
        panel.StopAll();
        // The skins add up to 2081 for "32", 2051 for "40" and 1333 for "51". Skin "32-1" is
        // marked as voted, but its greeter is not, with one of three skins voted for.
        panel.SetData(new VoteEntity
        {
            User = "32-1",
            Stat = [new() { DataId = "32-1", Count = 1204 }, new() { DataId = "32-2", Count = 877 }, new() { DataId = "40-1", Count = 2051 }, new() { DataId = "51-2", Count = 1333 }],
        });
        // Called directly, so that the sample need not wait out ContentDelay.
        panel.ShowContent();
        return panel.Node;
    }
}
