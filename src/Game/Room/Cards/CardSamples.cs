using Engine.Graphics;
using Game.Theme;

namespace Game.Room;

/// <summary>The card pieces of the perspective tables, at work on a felt of their own.</summary>
internal static class CardSamples
{
    /// <summary>
    /// A felt seen from the player's side of the table, in metres, with y up and the dealer's side along +z; the returned node is
    /// the table's plane, where rows, shoes and chips go.
    /// </summary>
    public static Node Table(string name, Felt felt, out Node root, bool closeUp = false)
    {
        root = new Node(name).FillParent();

        var eye = root.AddChild(new Node("Camera"));
        var camera = eye.Add(new Camera { FieldOfView = 40, Near = 0.02f, Far = 20 });
        eye.Position = closeUp ? new Vector3(0, 0.3f, -0.26f) : new Vector3(0, 0.78f, -0.74f);
        eye.LookAt(closeUp ? Vector3.Zero : new Vector3(0, 0, 0.1f));

        // The ground has a canvas of its own, drawn first, so that nothing on the felt sinks behind it: within one canvas the
        // world is drawn from far to near, and the felt's middle is nearer than the far half of what lies on it. The flat interface
        // draws over what cameras see, so the room's backdrop lies in the world too, under the table.
        var ground = root.AddChild(new Node("Ground"));
        ground.Add(new Canvas { WorldCamera = camera });
        var world = root.AddChild(new Node("World"));
        world.Add(new Canvas { WorldCamera = camera });
        var floor = ground.AddChild(new Node("Backdrop") { SizeDelta = new(4.4f, 2.6f), LocalEuler = new(90, 0, 0), LocalPosition = new(0, -0.05f, 0.8f) });
        floor.Add(new Image { Sprite = Sprites.Find("Theme/Backdrop"), PreserveAspect = false, RaycastTarget = false });
        var cloth = ground.AddChild(new Node("Felt") { SizeDelta = new(1.56f, 0.8f), LocalEuler = new(90, 0, 0), LocalPosition = new(0, -0.001f, 0.1f) });
        cloth.Add(new Image { Sprite = Sprite.FromSvg($"Samples/Felt/{felt.Name}", TableArt.Oval(felt), new(1680, 860)), RaycastTarget = false });
        return world;
    }

    /// <summary>The shoe beside a fanned row of cards, one outlined, and the dealer's hole card lifted at its corner.</summary>
    [Sample(MainCardComponent.Key)]
    internal static Node Row()
    {
        var world = Table("CardRowSample", Felt.Blackjack, out var root);
        Templates.Instantiate(MainCardComponent.Key, world);

        var row = world.AddChild(new Node("Row") { LocalPosition = new(-0.1f, 0.002f, -0.05f) }).Add(new CardViewAlignManager
        {
            Off = new(0.05f, 0.0006f, 0),
            InitAngle = new(0, 0, -1),
        });
        Card[] cards =
        [
            new(CardType.Spades, CardRank.Ace), new(CardType.Hearts, CardRank.King), new(CardType.Diamonds, CardRank.Ten),
            new(CardType.Clubs, CardRank.Seven), new(CardType.Hearts, CardRank.Queen),
        ];
        var views = cards.Select(card =>
        {
            var view = Templates.Instantiate(CardView3D.Key, world)!.Get<CardView3D>()!;
            view.SetContent(card, showShadow: true);
            return (CardView)view;
        }).ToList();
        row.AddBatchAlign(views, false, 0, false, 0);
        row.AddRotateAnim(6, 0.6f, 0.2f, Vector3.UnitY, FixIndex.Middle);

        // A hole card that the dealer peeks at, caught with its corner up.
        var hole = Templates.Instantiate(CardView3D.Key, world)!.Get<CardView3D>()!;
        hole.Node.LocalPosition = new(0.04f, 0.002f, 0.22f);
        hole.Node.LocalEuler = new(0, 0, 179);
        hole.SetContent(new Card(CardType.Spades, CardRank.Jack), showShadow: true);
        var deform = hole.Get<CardDeform>()!;
        // Overlays are hidden when a card first comes alive, so they are shown once the sample is on the stage.
        MainLoop.After(0.1f, () =>
        {
            views.ForEach(view => view.ShowShadow(true));
            views[1].ShowOutline(true);
            hole.ShowShadow(true);
            deform.SetFanpai();
            deform.BindFanpai!.Angle = -38;
        }, hole);
        return root;
    }

    /// <summary>Cards close up: face up, face down, peeled at a corner, darkened and outlined.</summary>
    [Sample(CardView3D.Key)]
    internal static Node Cards()
    {
        var world = Table("CardSample", Felt.Blackjack, out var root, closeUp: true);
        (Card Card, Vector3 Turn)[] cards =
        [
            (new(CardType.Spades, CardRank.Ace), new(0, 0, -1)), (new(CardType.Hearts, CardRank.Queen), new(0, 0, -1)),
            (new(CardType.Clubs, CardRank.Nine), new(0, 0, 179)), (new(CardType.Diamonds, CardRank.Jack), new(0, 0, -1)),
        ];
        var views = cards.Select((entry, i) =>
        {
            var view = Templates.Instantiate(CardView3D.Key, world)!.Get<CardView3D>()!;
            view.Node.LocalPosition = new(-0.12f + i * 0.08f, 0.002f, 0);
            view.Node.LocalEuler = entry.Turn;
            view.SetContent(entry.Card);
            return view;
        }).ToList();
        MainLoop.After(0.1f, () =>
        {
            views.ForEach(view => view.ShowShadow(true));
            views[1].ShowOutline(true);
            views[3].ShowMask(true);
            var peek = views[2].Get<CardDeform>()!;
            peek.SetFanpai();
            peek.BindFanpai!.Angle = -50;
        }, views[0]);
        return root;
    }

    /// <summary>The cut card lying out of the shoe, as it does once the shoe has been dealt past it.</summary>
    [Sample(CardView3D.MarkKey)]
    internal static Node MarkCard()
    {
        var world = Table("MarkCardSample", Felt.Blackjack, out var root);
        var shoe = Templates.Instantiate(MainCardComponent.Key, world)!.Get<MainCardComponent>()!;
        shoe.DrawCardAlignManager!.Remove(shoe.MarkCard!);
        shoe.ShowMarkCard();
        shoe.MarkCard!.Node.SetParent(shoe.MarkCardTarget, keepWorld: true);
        return root;
    }
}
