using Engine.Graphics;
using Engine.Text;

namespace Slots.Kit;

/// <summary>The base of the effects shown over a wheel's won sector: it plays when it starts on a wheel that has a won sector.</summary>
public class WinSectorBehavior : Component
{
    public Sector? WinSector { get; private set; }

    public WheelController? Wheel { get; private set; }

    public virtual void PlayWin()
    {
    }

    public virtual void Cancel()
    {
    }

    protected override void OnStart()
    {
        Wheel = GetInParents<WheelController>();
        WinSector = Wheel?.WinSector;
        if (WinSector is not null)
            PlayWin();
    }

    protected override void OnDestroy() => Cancel();
}

/// <summary>A light over the won sector that flashes once a second.</summary>
public class WinLightSector : WinSectorBehavior
{
    public SpriteRenderer? sR;
    public ColorFlasher? cF;

    public override void PlayWin()
    {
        if ((sR = Get<SpriteRenderer>()) is not { } light)
            return;
        cF = new ColorFlasher(Node, null, null, [light], null, 1);
        cF.FlashingAlpha();
    }

    public override void Cancel()
    {
        cF?.Cancel();
        SimpleTween.Cancel(Node, false);
        if (sR is { IsAlive: true } light)
            light.Color = Color.White.WithAlpha(0);
    }
}

/// <summary>The won sector's own label, drawn in the win font and flashing once a second.</summary>
public class WinText : WinSectorBehavior
{
    public Font? winFont;
    public Material? winFontMaterial;
    public Label? text;
    public Font? sourceFont;
    public Material? sourceMaterial;
    public ColorFlasher? cF;
    public Label? mesh;

    public override void PlayWin()
    {
        if ((text = WinSector?.Text) is not { } label)
            return;
        mesh = label;
        (sourceFont, sourceMaterial) = (label.Font, label.Material);
        (label.Font, label.Material) = (winFont, winFontMaterial);
        cF = new ColorFlasher(Node, [label], null, null, null, 1);
        cF.FlashingAlpha();
    }

    public override void Cancel()
    {
        cF?.Cancel();
        SimpleTween.Cancel(Node, false);
        if (text is { IsAlive: true } label)
            (label.Font, label.Material) = (sourceFont, sourceMaterial);
    }
}
