namespace Engine;

/// <summary>A service of <see cref="Stage.Service{T}"/> that takes part in every frame.</summary>
public interface IStageSystem
{
    /// <summary>Runs before any component, for input.</summary>
    void BeginFrame() { }

    /// <summary>Runs after updates and routines and before late updates, for animation.</summary>
    void Animate(float delta) { }

    /// <summary>Runs at every step of the fixed clock, after the components' fixed-step hooks, for physics.</summary>
    void FixedStep(float step) { }

    /// <summary>False gives <see cref="Animate"/> real time rather than game time.</summary>
    bool FollowsTimeScale => true;

    /// <summary>Runs last, after destroyed nodes have gone, for layout.</summary>
    void EndFrame() { }
}
