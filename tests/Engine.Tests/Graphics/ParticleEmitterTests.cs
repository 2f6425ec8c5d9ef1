/*
 * Plays an emitter of ten particles, counts the node's active children after each tick, then plays
 * again to see them all hidden but still ten children.
 */
using Engine.Graphics;
using Engine.Tests.Scene;

namespace Engine.Tests.Graphics;

public sealed class ParticleEmitterTests : StageTest
{
    /// <summary>
    /// Over one second the counts follow 2.5, 5, 7.5 and 10 with halves going up, a quarter of the
    /// particles a tick.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 10, 10, 10 })]
    [InlineData(1, new[] { 3, 5, 8, 10, 10 })]
    [InlineData(0.5f, new[] { 5, 10, 10 })]
    public void ParticlesLeaveEvenlyOverTheEmittingTimeAndAPlayStartsAfresh(float seconds, int[] shownAfterEachFrame)
    {
        var node = new Node("Coins");
        Stage.Scene.AddChild(node);
        var emitter = node.Add(new ParticleEmitter { Count = 10, EmitSeconds = seconds, MinLife = 10, MaxLife = 10 });

        emitter.Play();
        foreach (var shown in shownAfterEachFrame)
        {
            Tick();
            Assert.Equal(shown, node.Children.Count(particle => particle.Active));
        }

        emitter.Play();
        Assert.Equal(0, node.Children.Count(particle => particle.Active));
        Assert.True(emitter.IsPlaying);
        Assert.Equal(10, node.Children.Count);
    }
}
