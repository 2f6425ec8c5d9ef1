using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Game.Games.TeenPatti;
using Game.Tests.Core;

namespace Game.Tests.Teenpatti;

/// <summary>A hand shown at a full table: while its stack turns over in the air, the card nearest the eye is the one drawn on top.</summary>
public sealed class RevealDrawOrderTests : StageTest
{
    public RevealDrawOrderTests() : base(KitTest.Assets) => KitTest.UseReadableConfig();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Through_the_whole_turn_the_card_drawn_over_the_others_is_the_one_whose_plane_the_eye_meets_first(int seat)
    {
        Screen.Resize(new(1280, 720));
        var sample = Stage.Catalog.Marked<SampleAttribute>().First(marked => marked.Attribute.Name == "Teenpatti/Table-Gold-Seven").Method;
        var table = (Node)sample.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!;
        var camera = table.Get<MainComponent>()!.Camera3D!;
        var pile = table.GetInChildren<CardPileGroup>()!.Piles[seat];
        Tick(30);

        pile.ShowCards([new(CardType.Hearts, CardRank.Ace), new(CardType.Spades, CardRank.Two), new(CardType.Clubs, CardRank.Nine)]);
        var cards = pile.CardViews.Select(static view => view.Body!.Node).ToList();
        var faults = new List<string>();
        // The cards lie stacked until the turn ends, 0.75 s in; then they spread apart.
        for (var frame = 1; frame * (1f / 30) < 0.75f; frame++)
        {
            Tick();
            var eye = camera.Node.Position;
            var apart = cards.Select(card => Vector3.Dot(eye - card.Position, card.Up)).ToList();
            // Edge-on, the eye between the cards' planes sees none of their faces.
            if (apart.Min() * apart.Max() <= 0)
                continue;
            var nearest = cards[apart.Select(MathF.Abs).ToList().IndexOf(apart.Select(MathF.Abs).Min())];
            var drawn = LastDrawn(table, cards);
            if (drawn != nearest)
                faults.Add($"{frame / 30f:0.000} s, the holder at {pile.CardHolder!.LocalEuler}: {SlotOf(drawn)} over {SlotOf(nearest)}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static string? SlotOf(Node? card) => card?.Parent?.Parent?.Parent?.Parent?.Name;

    /// <summary>Of the cards, the one whose face or back the renderer draws last, walking the scene as a frame does.</summary>
    private static Node? LastDrawn(Node root, List<Node> cards)
    {
        var type = typeof(Graphic).Assembly.GetType("Engine.Graphics.DrawOrder")!;
        var order = Activator.CreateInstance(type, nonPublic: true)!;
        type.GetMethod("Walk")!.Invoke(order, [root, false]);
        var items = (Array)type.GetField("_items", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(order)!;
        var count = (int)type.GetProperty("Count")!.GetValue(order)!;
        var graphicOf = items.GetType().GetElementType()!.GetField("Graphic")!;
        Node? last = null;
        for (var i = 0; i < count; i++)
        {
            if (graphicOf.GetValue(items.GetValue(i)) is CardMesh mesh && cards.Find(card => mesh.Node.IsWithin(card)) is { } card)
                last = card;
        }
        return last;
    }
}
