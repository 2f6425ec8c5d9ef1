using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.Blackjack;

/// <summary>
/// The dealer's shoe and discard tray: a stack of backs whose height follows the cards left, the count of them, the cut card once
/// it has come out, and the tray that grows as used cards are gathered. The counts are the room handler's, from the server.
/// </summary>
public sealed partial class BlackjackShoe : Component
{
    public const string Key = "Game/Blackjack/Prefabs/Shoe";

    /// <summary>Three packs of 52.</summary>
    public const int FullShoe = 156;

    private const int MostBacksShown = 12;

    public Node? DrawRoot { get; set; }
    public Node? DiscardRoot { get; set; }
    public Node? MarkCardTarget { get; set; }
    public Node? MarkCard { get; set; }
    public Label? LeftCount { get; set; }
    public Node? LeftCountRoot { get; set; }
    public List<Image> DrawBacks { get; } = [];
    public List<Image> DiscardBacks { get; } = [];

    public int RemainingCount { get; private set; }
    public int MarkCardPosition { get; private set; }
    public int DiscardCount { get; private set; }
    public bool IsMarkCardShown => MarkCard?.Active == true;

    /// <summary>Where a dealt card leaves the shoe, in world space.</summary>
    public Vector3 DrawPoint => DrawRoot?.Position ?? Node.Position;

    public Vector3 DiscardPoint => DiscardRoot?.Position ?? Node.Position;

    public void UpdateDrawCardLeftCount(int remaining, int markCardPosition)
    {
        (RemainingCount, MarkCardPosition) = (remaining, markCardPosition);
        LeftCount?.Text = Math.Max(remaining, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Refill(DrawBacks, remaining);
    }

    public void SetDiscardCount(int count)
    {
        DiscardCount = Math.Max(count, 0);
        Refill(DiscardBacks, DiscardCount);
    }

    public void ShowDrawCardLeftCount(bool show) => LeftCountRoot?.Active = show;

    /// <summary>The cut card lies beside the shoe once it has come out.</summary>
    public void ShowMarkCard(bool show) => MarkCard?.Active = show;

    /// <summary>Shows as many backs as the share of a full shoe that the count makes, at least one while any remain.</summary>
    private static void Refill(List<Image> backs, int count)
    {
        var shown = count <= 0 ? 0 : Math.Clamp((int)MathF.Ceiling((float)count / FullShoe * MostBacksShown), 1, backs.Count);
        for (var i = 0; i < backs.Count; i++)
            backs[i].Node.Active = i < shown;
    }

    [Template(Key)]
    private static Node Build(BlackjackShoe shoe)
    {
        var root = new Node("MainCards").FillParent();
        var size = ArtSprites.CardSize * 0.42f;
        shoe.DrawRoot = Pile(root, "Shoe", new(560, 250), size, shoe.DrawBacks, lean: -1);
        shoe.DiscardRoot = Pile(root, "Discard", new(-560, 250), size, shoe.DiscardBacks, lean: 1);

        var count = Ui.Text("0", TextStyle.Amount.WithColor(Palette.GoldLight), TextAlign.Center).Named("LeftCount");
        count.Node.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        var countRoot = Ui.Row(Space.S, Ui.IconImage(Icon.Cards, 32, Palette.Gold).Node, count.Node).Named("LeftCountRoot");
        countRoot.Get<Engine.Widgets.RowLayout>()!.Padding = new Insets(Space.M, 4);
        countRoot.Add(new Engine.Widgets.SizeFitter { FitWidth = true, FitHeight = true });
        Ui.Surfaced(countRoot, Surface.Sunken).Color = Palette.Night.WithAlpha(0.8f);
        countRoot.AnchorMin = countRoot.AnchorMax = new(0.5f);
        countRoot.Pivot = new(0.5f, 1);
        countRoot.AnchoredPosition = new(560, 250 - size.Y / 2 - Space.M);
        (shoe.LeftCount, shoe.LeftCountRoot) = (count, countRoot);

        var mark = Ui.Picture(Sprite.FromSvg("Cards/cut", CutCard(), ArtSprites.CardSize)).Named("MarkCard");
        mark.RaycastTarget = false;
        mark.Node.SizeDelta = size;
        mark.Node.AnchorMin = mark.Node.AnchorMax = new(0.5f);
        mark.Node.AnchoredPosition = new(560 + size.X * 0.9f, 250);
        mark.Node.LocalEuler = new(0, 0, -12);
        mark.Node.Active = false;
        shoe.MarkCard = shoe.MarkCardTarget = mark.Node;
        return root.With(countRoot, mark.Node);
    }

    private static Node Pile(Node root, string name, Vector2 place, Vector2 size, List<Image> backs, float lean)
    {
        var pile = new Node(name) { SizeDelta = size, AnchorMin = new(0.5f), AnchorMax = new(0.5f), AnchoredPosition = place };
        for (var i = 0; i < MostBacksShown; i++)
        {
            var back = Ui.Picture(BlackjackCards.Back()).Named("Back");
            back.RaycastTarget = false;
            back.Node.SizeDelta = size;
            back.Node.AnchorMin = back.Node.AnchorMax = new(0.5f);
            back.Node.AnchoredPosition = new(lean * i * 1.5f, i * 3);
            back.Node.LocalEuler = new(0, 0, lean * 6);
            back.Node.Active = false;
            pile.AddChild(back.Node);
            backs.Add(back);
        }
        root.AddChild(pile);
        return pile;
    }

    /// <summary>A plain yellow card that stands for the cut card.</summary>
    private static string CutCard() =>
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{CardArt.Width}' height='{CardArt.Height}'><rect x='4' y='4' width='{CardArt.Width - 8}' height='{CardArt.Height - 8}' rx='22' fill='#F7D074' stroke='#8A5A14' stroke-width='8'/><rect x='30' y='30' width='{CardArt.Width - 60}' height='{CardArt.Height - 60}' rx='14' fill='none' stroke='#FFF8EA' stroke-width='6' stroke-dasharray='18 12'/></svg>";
}
