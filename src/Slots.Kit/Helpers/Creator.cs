/*
 * Builds nodes in the current stage's scene, either by copying a template or by creating a bare
 * node with a SpriteRenderer. Both ways pass through Place, which settles scale, parent and world
 * position. The longer overloads call the shorter ones and then set sorting or material on the
 * result. A null template yields null, while a null parent leaves the node where it was created.
 */
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>Makes copies of templates and sprites at a world position, at scale 1 under their parent, with their drawing order.</summary>
public static class Creator
{
    public static Node? InstantiateTemplate(Node? template, Node? parent, Vector3 position, float destroyTime)
    {
        if (template is null)
            return null;
        var copy = Place(template.Copy(Stage.Current.Scene), parent, position);
        // Zero or less means no timed destruction; the other template methods pass 0 for this.
        if (destroyTime > 0)
            copy.Destroy(destroyTime);
        return copy;
    }

    public static Node? InstantiateTemplate(Node? template, Node? parent, Vector3 position, int sortingLayer, int sortingOrder)
    {
        var copy = InstantiateTemplate(template, parent, position, 0);
        // Inactive children are included so that parts shown later already have the right order.
        foreach (var renderer in copy?.GetAllInChildren<SpriteRenderer>(includeInactive: true) ?? [])
            (renderer.SortingLayer, renderer.SortingOrder) = (sortingLayer, sortingOrder);
        return copy;
    }

    /// <summary>A copy that calls back when its animation ends (and then goes, when asked), or at once when it has no such animation.</summary>
    public static Node? InstantiateAnimTemplate(Node? template, Node? parent, Vector3 position, int sortingOrder, bool destroyAfterPlay,
        Action? completeCallback)
    {
        var copy = InstantiateTemplate(template, parent, position, 0);
        if (copy is null)
        {
            // With no template the callback still runs, so a caller waiting for the end is not
            // left hanging.
            completeCallback?.Invoke();
            return null;
        }
        copy.Get<SpriteRenderer>()?.SortingOrder = sortingOrder;
        if (copy.Get<AnimCallBack>() is { } ending)
        {
            ending.SetEndCallBack(() =>
            {
                if (destroyAfterPlay)
                    copy.Destroy();
                completeCallback?.Invoke();
            });
        }
        else
            completeCallback?.Invoke();
        return copy;
    }

    public static SpriteRenderer CreateSprite(Node? parent, Sprite? sprite, Vector3 position)
    {
        var node = Place(Node.Create("sprite", Stage.Current.Scene), parent, position);
        return node.Add(new SpriteRenderer { Sprite = sprite });
    }

    public static SpriteRenderer CreateSprite(Node? parent, Sprite? sprite, Vector3 position, int sortingOrder)
    {
        var renderer = CreateSprite(parent, sprite, position);
        renderer.SortingOrder = sortingOrder;
        return renderer;
    }

    public static SpriteRenderer CreateSprite(Node? parent, Sprite? sprite, Vector3 position, int sortingLayerID, int sortingOrder)
    {
        var renderer = CreateSprite(parent, sprite, position, sortingOrder);
        renderer.SortingLayer = sortingLayerID;
        return renderer;
    }

    public static SpriteRenderer CreateSprite(Node? parent, Sprite? sprite, Material? material, Vector3 position, int sortingLayerID,
        int sortingOrder)
    {
        var renderer = CreateSprite(parent, sprite, position, sortingLayerID, sortingOrder);
        if (material is not null)
            renderer.Material = material;
        return renderer;
    }

    private static Node Place(Node copy, Node? parent, Vector3 position)
    {
        copy.Position = position;
        if (parent is not null)
        {
            // Taking the parent's world scale first makes the local scale come out as 1 once
            // keepWorld preserves it: under a parent scaled 2, the copy is set to 2, and 2 / 2 =
            // 1.
            copy.LocalScale = parent.WorldScale;
            copy.SetParent(parent, keepWorld: true);
        }
        copy.Position = position;
        return copy;
    }
}
