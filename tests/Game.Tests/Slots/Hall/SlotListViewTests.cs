/*
 * Drives a looping reel of symbols built by Reel(), which makes the node tree, loads one item per
 * SlotItem.Types value and ticks so the views are laid out. The tests then call Scroll or Stop,
 * advance frames, and read the outcome back with Centred from the positions of the views, so they
 * check where the pictures stand and how often the end callback ran.
 */
using Engine.Animation;
using Game.Lobby;
using Game.Tests.Core;

namespace Game.Tests.SlotMachines.Hall;

/// <summary>A mini slot reel: where it rests, how far a turn travels, an early stop, and views that never wander off.</summary>
public sealed class SlotListViewTests : KitTest
{
    private const float Height = 170;
    private const float Gap = 12;
    private const float Window = 390;
    /// <summary>
    /// One loop is five items with their gaps: (170 + 12) * 5 = 910. The 5 must match the number of
    /// SlotItem.Types values that Reel() loads.
    /// </summary>
    private static readonly float Loop = (Height + Gap) * 5;

    private SlotListView Reel()
    {
        var window = new Node("Reel") { SizeDelta = new(200, Window) };
        var template = new Node("Symbol") { SizeDelta = new(Height, Height) };
        foreach (var type in Enum.GetValues<SlotItem.Types>())
            template.AddChild(new Node(type.ToString()));
        window.AddChild(template);
        var reel = window.Add(new SlotListView { Content = window, ItemTemplate = template, Spacing = Gap });
        Stage.Scene.AddChild(window);
        Tick();
        reel.LoadData([.. Enum.GetValues<SlotItem.Types>().Select(type => new SlotItem(type))]);
        Tick(2);
        return reel;
    }

    private static int Centred(SlotListView reel)
    {
        // Y falls from the window's top, so a centred item stands at -(390 - 170) / 2 = -110, and
        // the nearest view must be within 0.01 of it.
        var middle = -(Window - Height) / 2;
        var view = reel.ItemViews.MinBy(item => Math.Abs(item.AnchoredPosition.Y - middle))!;
        Assert.InRange(view.AnchoredPosition.Y, middle - 0.01f, middle + 0.01f);
        return reel.ItemViews.ToList().IndexOf(view);
    }

    [Fact]
    public void It_rests_on_its_middle_item_and_a_turn_to_the_centred_item_travels_whole_loops()
    {
        var reel = Reel();
        Assert.Equal(2, Centred(reel));
        var ended = 0;
        reel.Scroll(2, 5, 3, Ease.OutCubic, null, 0, () => ended++);
        // Asked for while the first turn runs, this one must be ignored: its callback would add
        // 100 to ended.
        reel.Scroll(4, 1, 1, Ease.Linear, null, 0, () => ended += 100);
        Assert.Equal(5 * Loop, reel.ScrollDistance, 3);
        for (var frame = 0; frame < 100; frame++)
        {
            Tick();
            Assert.All(reel.ItemViews, view => Assert.InRange(view.AnchoredPosition.Y, -Window - Loop, Loop));
        }
        Assert.Equal((1, 2), (ended, Centred(reel)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_turn_ends_on_its_item_and_a_stop_ends_it_sooner_on_the_same_item_once(int item)
    {
        var reel = Reel();
        reel.Stop(0, Ease.Linear);
        Assert.False(reel.IsScrolling);

        var ended = 0;
        reel.Scroll(item, 5, 3, Ease.Linear, new Curve((0, 0), (0.5f, 0.8f), (1, 1)), 0.1f, () => ended++);
        Pass(1);
        reel.Stop(0.2f, Ease.Linear);
        Pass(0.8f);
        Assert.Equal(1, ended);
        Assert.Equal(item, Centred(reel));
        Pass(3);
        Assert.Equal(1, ended);
    }
}
