using Engine.Graphics;

namespace Slots.Kit;

/// <summary>
/// One tile of a reel's drum: shows the icon the reel lays on it, sharp at rest and blurred while it moves fast, and carries a win
/// effect or particles on top of itself while it is part of a win.
/// </summary>
public class SlotSymbol : Component
{
    /// <summary>Above this speed, in world units a second, a tile shows its icon's blurred picture.</summary>
    public const float BlurSpeed = 10;

    public SpriteRenderer? sR;
    public IconSpriteDeformerMesh? deformer;
    public bool useDeformer;
    public float speed;
    public int defaultSortingOrder = 10;
    public int defaultSortingLayerID;
    public Node? particles;
    public Vector3 pos, oldPos;
    public WinSymbolBehavior? wsb;

    public event Action<SlotSymbol>? WinShowEvent;

    public event Action<SlotSymbol>? WinShowCancelEvent;

    public SlotIcon? Icon { get; private set; }

    public int IconID { get; private set; } = -1;

    /// <summary>The symbol id shown, for the hall's machines: the icon's name.</summary>
    public string? SymbolId { get; set; }

    public SlotGroupBehavior? Reel { get; private set; }

    public ISlotMachine? Slot { get; private set; }

    public SlotSymbol? NextSymbol { get; set; }

    public void SetIcon(SlotIcon? icon, int iconID)
    {
        (Icon, IconID) = (icon, iconID);
        SetIcon(speed > BlurSpeed);
    }

    /// <summary>The hall's form: the icon alone, its name becoming the tile's symbol id.</summary>
    public void SetIcon(SlotIcon? icon)
    {
        Icon = icon;
        SetIcon(speed > BlurSpeed);
    }

    public void SetIcon(bool blur)
    {
        if (Icon is not { } icon)
            return;
        var picture = blur && icon.iconBlur is not null ? icon.iconBlur : icon.iconSprite;
        if (sR is { IsAlive: true })
        {
            sR.Sprite = picture;
            if (icon.Name is not null)
                SymbolId = icon.Name;
        }
        else if (deformer is { IsAlive: true })
            deformer.SetTexture(picture);
    }

    public Sprite? GetSprite() => Icon?.iconSprite;

    public void ShowSymbol() => SetShown(true);

    public void HideSymbol() => SetShown(false);

    public int GetSortingOrder() =>
        sR is { IsAlive: true } ? sR.SortingOrder : deformer is { IsAlive: true } ? deformer.SortingOrder : defaultSortingOrder;

    public int GetSortingLayerID() =>
        sR is { IsAlive: true } ? sR.SortingLayer : deformer is { IsAlive: true } ? deformer.SortingLayerID : defaultSortingLayerID;

    public void ShowParticles(bool activity, Node? particlesTemplate)
    {
        if (activity)
        {
            if (particlesTemplate is null || particles is { IsAlive: true })
                return;
            var copy = particlesTemplate.Copy();
            copy.Position = Node.Position;
            copy.Rotation = Node.Rotation;
            copy.SetParent(Node.Parent, keepWorld: true);
            copy.LocalScale = Node.LocalScale;
            particles = copy;
        }
        else if (particles is not null)
        {
            if (particles.IsAlive)
                particles.Destroy();
            particles = null;
        }
    }

    /// <summary>Puts the win effect of <paramref name="tag"/> on the tile, from the icon's own templates or else the machine's.</summary>
    public void ShowWinPrefab(string tag)
    {
        DestroyWinObject();
        var template = Icon?.GetWinPrefab(tag) ?? Slot?.GetWinPrefab(tag);
        if (template is null)
            return;
        wsb = Place(template);
        WinShowEvent?.Invoke(this);
    }

    /// <summary>The hall's form: every template of the icon, in order; the last is kept as the tile's effect.</summary>
    public void ShowWinPrefab()
    {
        DestroyWinObject();
        if (Icon?.GetWinPrefab() is not { } templates)
            return;
        foreach (var template in templates)
            wsb = Place(template);
        WinShowEvent?.Invoke(this);
    }

    public void DestroyWinObject()
    {
        ShowSymbol();
        if (wsb is not null)
        {
            if (wsb.IsAlive)
                wsb.Node.Destroy();
            wsb = null;
        }
        WinShowCancelEvent?.Invoke(this);
    }

    public SlotSymbol? GetAlias() => Get<SlotSymbol>() ?? GetInChildren<SlotSymbol>();

    public SlotSymbol SetAlias(SlotSymbol template) => Node.Copy(template, Node);

    public void StartSpinEventHandler()
    {
    }

    public void EndSpinEventHandler()
    {
    }

    public void LandOnReelEventHandler()
    {
    }

    public override string ToString() => sR?.Sprite?.Name ?? "null sprite";

    protected override void OnStart()
    {
        pos = oldPos = Node.Position;
        Slot = GetInParents<ISlotMachine>();
        Reel = GetInParents<SlotGroupBehavior>();
    }

    protected override void OnUpdate()
    {
        pos = Node.Position;
        speed = Time.Delta > 0 ? Vector3.Distance(pos, oldPos) / Time.Delta : 0;
        oldPos = pos;
        // Re-picked every frame, so a tile that was given its icon while it turned is sharp again once the reel rests.
        SetIcon(speed > BlurSpeed);
    }

    protected override void OnDisable() => DestroyWinObject();

    protected override void OnDestroy() => DestroyWinObject();

    private WinSymbolBehavior Place(WinSymbolBehavior template)
    {
        var copy = Node.Copy(template, Node);
        copy.Node.LocalScale = Vector3.One;
        copy.Node.LocalPosition = Vector3.Zero;
        copy.Node.LocalRotation = Quaternion.Identity;
        return copy;
    }

    private void SetShown(bool shown)
    {
        if (sR is { IsAlive: true })
            sR.Enabled = shown;
        else if (deformer is { IsAlive: true } && deformer.Mesh is { } mesh)
            mesh.Enabled = shown;
    }
}
