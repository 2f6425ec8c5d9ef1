/*
 * Builds small node trees by hand and checks how the hold'em effects work on them. The manager
 * tests add a DezhouPokerAnimationManager to a node and look at the places it finds, the chips it
 * makes and the chips it moves. The last test fills a HandTypeButton from a HandPile and reads its
 * nodes back by path, so the node names here are part of what is checked.
 */
using Engine.Graphics;
using Game.Games.Holdem;
using Game.Room;
using Protocol.Holdem;

namespace Game.Tests.Holdem;

/// <summary>The places and models that the hold'em effects find for themselves, and the sweep chip by chip.</summary>
public sealed class HoldemEffectPartsTests : StageTest
{
    [Fact]
    public void The_effects_find_the_deck_and_the_result_point_on_the_tables_background()
    {
        var table = Scenes.Root.AddChild(new Node("Main").FillParent());
        var background = table.AddChild(new Node("Background").FillParent());
        var deck = background.AddChild(new Node("DistributeStart"));
        var result = background.AddChild(new Node("GameEndResult"));

        // The background and its two points exist before the manager is added, and the places are
        // read without a tick between.
        var manager = table.AddChild(new Node("AnimationNode").FillParent()).Add(new DezhouPokerAnimationManager());

        Assert.Same(deck, manager.DistributeStart);
        Assert.Same(result, manager.GameEndResult);
    }

    [Fact]
    public void The_all_in_shower_drops_chips_made_from_the_six_chip_models()
    {
        var manager = Scenes.Root.AddChild(new Node("AnimationNode").FillParent()).Add(new DezhouPokerAnimationManager());
        Tick();

        manager.ShowAllIn(1_110_000);
        Tick();

        var chips = manager.Node.Find("AllInChipsBg")!.Children;
        // One million, one hundred thousand and one ten thousand call for three different kinds,
        // and the chips must lie in the order that AllInChips gives.
        Assert.Equal(DezhouPokerAnimationManager.AllInChips(1_110_000), chips.Select(chip => chip.Get<Chip>()!.ImageName));
        // Each chip's node is named after its model, and the picture must be the very sprite that
        // HoldemArt holds for that name, not an equal one.
        Assert.All(chips, chip => Assert.Same(HoldemArt.Chip(chip.Name), chip.Get<Image>()!.Sprite));
    }

    [Fact]
    public void A_chip_by_chip_sweep_sends_the_bottom_chip_first_shrinks_each_to_the_pot_and_removes_it_on_landing()
    {
        var manager = Scenes.Root.AddChild(new Node("AnimationNode").FillParent()).Add(new DezhouPokerAnimationManager());
        var stack = Scenes.Root.AddChild(new Node("Stack") { SizeDelta = new(44, 30), AnchoredPosition = new(300, 0) });
        manager.CreateChips(1_250, stack);
        var pots = Scenes.Root.AddChild(new Node("ChipsContainer"));
        pots.AddChild(new Node("Pot")).AddChild(new Node("Chips") { SizeDelta = new(30, 20) });
        // The sweep takes the chips out of the stack, so they are copied to an array first to be
        // followed afterwards.
        var chips = stack.Children.ToArray();
        Tick();

        manager.Run(manager.MoveCoin(stack, pots));
        Tick(3);
        Assert.Equal(0, stack.ChildCount);
        // The distance to the pots tells who left first: the bottom chip, at index 0, must be
        // nearer than the top one while both are under way.
        float Left(Node chip) => System.Numerics.Vector3.Distance(chip.Position, pots.Position);
        Assert.True(Left(chips[0]) < Left(chips[^1]), "The chips did not leave one after another from the bottom.");
        // One more second lets the last chip land too, and a landed chip is destroyed.
        Tick(30);
        Assert.All(chips, chip => Assert.False(chip.IsAlive));
    }

    [Fact]
    public void The_hand_type_button_names_the_hand_under_Content_Type_and_shows_its_cards_under_Content_Cards()
    {
        var layer = Scenes.Root.AddChild(new Node("Piles").FillParent());
        var button = HandTypeButton.Create(layer);
        var hand = new HandPile
        {
            Type = TileType.Pair,
            Cards = [new(CardType.Spades, CardRank.Ace), new(CardType.Hearts, CardRank.Ace)],
            BiggestTiles =
            [
                new(CardType.Spades, CardRank.Ace), new(CardType.Hearts, CardRank.Ace), new(CardType.Clubs, CardRank.Nine),
                new(CardType.Diamonds, CardRank.Five), new(CardType.Clubs, CardRank.Four),
            ],
        };

        button.Show(hand, showAnimation: false);
        Tick();

        Assert.Equal("PileTypeBtn", button.Node.Name);
        Assert.Equal(DezhouPokerUtil.GetTileTypeString(TileType.Pair), button.Node.Find("Content/Type")!.Get<Label>()!.Text);
        // Inactive card nodes are left out of the count, which must match the number of cards that
        // GetHighlightCards picks from the best five.
        var shown = button.Node.Find("Content/Cards")!.Children.Count(card => card.Name == "Card" && card.Active);
        Assert.Equal(DezhouPokerUtil.GetHighlightCards(hand, hand.BiggestTiles).Count, shown);
    }
}
