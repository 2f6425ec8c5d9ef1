using System.Collections;
using Engine.Graphics;

namespace Game.Slots;

/// <summary>
/// Draws a pay line through its cells or bend points: it flashes while the line wins, and burns (draws in, then wipes out) when the
/// line is selected. The kinds differ in their parts and in how a burn runs.
/// </summary>
public abstract class SlotLineRenderer : Component
{
    private const float FlashSeconds = 1;
    private const int SortingSteps = 11;

    public static int AddSortingOrder;

    [NotCopied]
    public LinesController? linesController;

    [NotCopied]
    public LineBehavior? lineBehavior;

    [NotCopied]
    public RayCaster?[] rayCasters = [];

    [NotCopied]
    public LineCreator? lineCreator;

    [NotCopied]
    public bool burnCancel;

    /// <summary>The drawn parts and their colours as they were made.</summary>
    [NotCopied]
    protected readonly List<(Graphic Part, Color Color)> parts = [];

    [NotCopied]
    private int _flashTween = -1;

    [NotCopied]
    private Routine? _burn;

    [NotCopied]
    private Action? _burnDone;

    /// <summary>Steps the shared order through 1 to 10 and then 0, so that lines drawn after one another lie above each other.</summary>
    public static int GetNextAddSortingOrder()
    {
        AddSortingOrder = (AddSortingOrder + 1) % SortingSteps;
        return AddSortingOrder;
    }

    /// <summary>The material a renderer draws with when its scene gives it none.</summary>
    public static Material DefaultMaterial(Material? given) => given ?? new Material(DefaultShader);

    public const string DefaultShader = "Sprites/Default";

    public virtual void Create(LinesController linesController, LineBehavior lineBehavior)
    {
        this.linesController = linesController;
        this.lineBehavior = lineBehavior;
        rayCasters = lineBehavior.rayCasters;
        lineCreator = lineBehavior.Get<LineCreator>();
        BuildParts(Path());
        foreach (var (part, _) in parts)
            part.Enabled = false;
    }

    public virtual void LineFlashing(bool flashing)
    {
        SimpleTween.Cancel(_flashTween, false);
        _flashTween = -1;
        Restore();
        if (!flashing)
            return;
        _flashTween = SimpleTween.Value(Node, 0, MathF.Tau, FlashSeconds).SetCycled().SetOnUpdate(value =>
        {
            var shade = (MathF.Cos(value) + 1) / 2;
            foreach (var (part, color) in parts)
            {
                if (part.IsAlive)
                    part.Color = color.WithAlpha(color.A * shade);
            }
        }).ID;
    }

    public virtual void LineBurn(bool burn, float burnDelay, Action? completeCallBack)
    {
        burnCancel = !burn;
        _burn?.Stop();
        _burn = null;
        var ended = _burnDone;
        _burnDone = null;
        SetLineVisible(false);
        ended?.Invoke();
        if (!burn)
            return;
        _burnDone = completeCallBack;
        _burn = Run(Burning(burnDelay));
    }

    public virtual void SetLineVisible(bool visible)
    {
        foreach (var (part, _) in parts)
        {
            if (part.IsAlive)
                part.Enabled = visible;
        }
    }

    /// <summary>The bend points when an enabled creator has two or more, else the line's present cells.</summary>
    protected List<Vector3> Path()
    {
        if (lineCreator is { Enabled: true, HandlesCount: >= 2 } creator)
            return [.. creator.handlesPositions.Select(creator.Node.ToWorld)];
        return [.. rayCasters.Where(cell => cell is { IsAlive: true }).Select(cell => cell!.Node.Position)];
    }

    protected abstract void BuildParts(List<Vector3> path);

    /// <summary>The kind's own burn, run while the line stays selected and the burn is not cancelled.</summary>
    protected abstract IEnumerator Burn();

    protected bool Burning() => !burnCancel && lineBehavior is { IsSelected: true };

    protected void AddPart(Graphic part) => parts.Add((part, part.Color));

    private IEnumerator Burning(float burnDelay)
    {
        if (burnDelay > 0)
            yield return Wait.Seconds(burnDelay);
        var steps = Burn();
        while (Burning() && steps.MoveNext())
            yield return steps.Current;
        SetLineVisible(false);
        var done = _burnDone;
        _burnDone = null;
        done?.Invoke();
    }

    private void Restore()
    {
        foreach (var (part, color) in parts)
        {
            if (part.IsAlive)
                part.Color = color;
        }
    }
}
