namespace Engine;

public sealed partial class Node
{
    private bool _dying;
    private bool _leaving;

    internal static Node CreateRoot(Stage stage) => new("Stage") { Stage = stage, ActiveInScene = true };

    /// <summary>Destroys the node at the end of this frame, or of the frame in which <paramref name="delay"/> has passed.</summary>
    public void Destroy(float delay = 0)
    {
        if (Stage is null)
        {
            DestroyNow();
            return;
        }
        _leaving |= delay <= 0;
        Stage.DestroyLater(DestroyNow, delay);
    }

    /// <summary>Whether this node or one above it is to be destroyed at the end of this frame.</summary>
    internal bool IsLeaving => _leaving || (Parent?.IsLeaving ?? false);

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
        Sever();
    }

    // A destroyed branch lets go of its nodes, so that whatever still refers to one of them keeps that node alone alive and not the
    // rest of its old scene.
    private void Sever()
    {
        foreach (var child in _children)
        {
            child.Sever();
            child.Parent = null;
        }
        _children.Clear();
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

    // Switching a node is routine on a still screen (a blinking eye, a page's dots), so the copies that the hooks may not disturb
    // are pooled.
    private void Wake()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();
        var count = _children.Count;
        var children = KeptPool<Node>.Instance.Rent(count);
        _children.CopyTo(children);
        try
        {
            for (var i = 0; i < count; i++)
                children[i].RefreshActivity();
        }
        finally
        {
            Array.Clear(children, 0, count);
            KeptPool<Node>.Instance.Return(children);
        }
    }

    private void MarkDescendantsInactive()
    {
        var branch = KeptPool<Node>.Instance.Rent(16);
        var count = 0;
        Gather(this, ref branch, ref count);
        try
        {
            for (var i = 0; i < count; i++)
                branch[i].ActiveInScene = false;
            for (var i = 0; i < count; i++)
            {
                var node = branch[i];
                for (var c = 0; c < node._components.Count; c++)
                    node._components[c].Refresh();
            }
        }
        finally
        {
            Array.Clear(branch, 0, count);
            KeptPool<Node>.Instance.Return(branch);
        }
    }

    /// <summary>The node and its active descendants, parents first, as <see cref="Subtree"/> walks them.</summary>
    private static void Gather(Node node, ref Node[] branch, ref int count)
    {
        if (count == branch.Length)
        {
            var larger = KeptPool<Node>.Instance.Rent(count * 2);
            Array.Copy(branch, larger, count);
            Array.Clear(branch, 0, count);
            KeptPool<Node>.Instance.Return(branch);
            branch = larger;
        }
        branch[count++] = node;
        foreach (var child in node._children)
        {
            if (child.Active)
                Gather(child, ref branch, ref count);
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
