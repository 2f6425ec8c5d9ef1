namespace Game.Games.Holdem;

/// <summary>The hold'em effects for a live layout, whose seats lie further apart: a score floats higher, whatever the table asks.</summary>
public sealed class DezhouPokerLiveAnimationManager : DezhouPokerAnimationManager
{
    public const float LiveScoreRise = 220;

    public override void ShowScore(long score, Node target, float offY) => base.ShowScore(score, target, LiveScoreRise);
}
