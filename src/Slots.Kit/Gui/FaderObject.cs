using Engine.Graphics;

namespace Slots.Kit;

/// <summary>One element of a window whose alpha a fader moves, with the alpha and active state it had when it was recorded.</summary>
public class FaderObject
{
    public readonly Image? image;
    public readonly Label? text;
    public readonly Node gOb;
    public readonly float initAlpha;
    public readonly bool isInitActiv;
    public float currAlpha;

    public FaderObject(Node node)
    {
        gOb = node;
        image = node.Get<Image>();
        text = node.Get<Label>();
        initAlpha = text?.Color.A ?? image?.Color.A ?? 1;
        isInitActiv = node.Active;
        currAlpha = initAlpha;
    }

    public void SetAlpha(float alpha)
    {
        currAlpha = alpha;
        text?.Color = text.Color with { A = alpha };
        image?.Color = image.Color with { A = alpha };
    }

    public void Restore()
    {
        SetAlpha(initAlpha);
        gOb.Active = isInitActiv;
    }
}

/// <summary>The elements of a window that fade together, and the roots that are switched on and off.</summary>
public class FaderObjectsRec
{
    public readonly List<FaderObject> fObjects = [];
    public readonly List<FaderObject> parents = [];

    public FaderObjectsRec(Node root)
    {
        fObjects.AddRange(root.Subtree(includeInactive: true).Select(n => new FaderObject(n)));
        parents.Add(fObjects[0]);
    }

    public void Add(FaderObjectsRec other)
    {
        fObjects.AddRange(other.fObjects);
        parents.AddRange(other.parents);
    }

    public void SetAlpha(float factor)
    {
        foreach (var element in fObjects)
            element.SetAlpha(element.initAlpha * factor);
    }

    public void SetActive(bool active)
    {
        foreach (var root in parents)
            root.gOb.Active = active;
    }
}
