using Engine.Graphics;
using Game.Room;

namespace Game.Tests.Room;

public sealed class FloatingScoreTests : StageTest
{
    [Theory]
    [InlineData(0, "+0", RoomAnimationManager.ScoreRise)]
    [InlineData(-500, "-500", RoomAnimationManager.ScoreRise)]
    [InlineData(12_500, "+12.5K", 160f)]
    public void A_score_fades_in_rising_from_its_target_signed_and_goes_after_a_moment(long score, string text, float rise)
    {
        var layer = Node.Create("Animation").FillParent();
        var manager = layer.Add(new RoomAnimationManager());
        var seat = layer.AddChild(new Node("Seat") { AnchoredPosition = new(-300, -200) });
        Tick();

        if (rise == RoomAnimationManager.ScoreRise)
            manager.ShowScore(score, seat);
        else
            manager.ShowScore(score, seat, rise);
        var shown = layer.Children.Single(child => child.Name == "Score");
        Assert.Equal(0, shown.Get<CanvasGroup>()!.Alpha);
        Tick(20);

        Assert.Equal(text, shown.Find("Count")!.Get<Label>()!.Text);
        Assert.Equal(1, shown.Get<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(rise, layer.ToLocal(shown.Position).Y - layer.ToLocal(seat.Position).Y, 1);
        Assert.Equal(layer.ToLocal(seat.Position).X, layer.ToLocal(shown.Position).X, 1);
        Tick(30);
        Assert.False(shown.IsAlive);
    }
}
