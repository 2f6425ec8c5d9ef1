namespace Engine;

public sealed partial class Node
{
    private bool _dying;

    internal static Node CreateRoot(Stage stage) => new("Stage") { Stage = stage, ActiveInScene = true };

    /// <summary>Destroys the node at the end of this frame, or of the frame in which <paramref name="delay"/> has passed.</summary>
    public void Destroy(float delay = 0)
    {
        if (Stage is null)
            DestroyNow();
        else
            Stage.DestroyLater(DestroyNow, delay);
    }

    /// <summary>Destroys every child at the end of this frame.</summary>
    public void DestroyChildren()
    {
        foreach (var child in _children.ToArray())
            child.Destroy();
    }

    public void DestroyNow()
    {
        if (_dying)
            return;
        _dying = true;
        RefreshActivity();
        Dismantle();

        var parent = Parent;
        parent?._children.Remove(this);
        Parent = null;
        parent?.NotifyChildrenChanged();
    }

    /// <summary>Moves the node out of the scene, so that scene loads leave it alone.</summary>
    public void KeepAcrossScenes() => SetParent(Stage.Current.Kept);

    private void Dismantle()
    {
        _dying = true;
        foreach (var component in _components.ToArray())
            component.Die();
        foreach (var child in _children.ToArray())
            child.Dismantle();
        IsAlive = false;
    }

    private void EnterStage(Stage? stage)
    {
        Stage = stage;
        foreach (var child in _children)
            child.EnterStage(stage);
    }

    // Hooks may switch nodes while this runs, so every step reads the state afresh.
    private void RefreshActivity()
    {
        var active = _active && !_dying && Parent is { ActiveInScene: true };
        if (active == ActiveInScene)
            return;

        ActiveInScene = active;
        if (!active)
            MarkDescendantsInactive();
        else
            Wake();
    }

    private void Wake()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();
        foreach (var child in _children.ToArray())
            child.RefreshActivity();
    }

    private void MarkDescendantsInactive()
    {
        var branch = Subtree().ToArray();
        foreach (var node in branch)
            node.ActiveInScene = false;
        foreach (var node in branch)
        {
            for (var i = 0; i < node._components.Count; i++)
                node._components[i].Refresh();
        }
    }

    private void NotifyChildrenChanged() => Notify(static c => c.OnChildrenChanged());

    private void Notify(Action<Component> hook)
    {
        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i].IsRunning)
                _components[i].Guarded(hook);
        }
    }
}
