using Engine.Animation;
using Game.Theme;

namespace Game.Room;

public partial class PlayerView
{
    /// <summary>The light that plays on a seat when its player has just joined the table.</summary>
    public const string EnterGlowKey = "Game/DezhouPoker/Animation/EnterGlow";

    private const float EnterGlowSeconds = 1.5f;

    /// <summary>Plays the join light on the seat, behind its portrait, for a moment.</summary>
    public void ShowJoinMatchAnimation()
    {
        if (Templates.Instantiate(EnterGlowKey, Node) is not { } glow)
            return;
        glow.SendToBack();
        glow.Destroy(EnterGlowSeconds);
    }

    [Template(EnterGlowKey)]
    internal static Node BuildEnterGlow()
    {
        var root = new Node("EnterGlow") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), Pivot = new(0.5f) };
        var glow = Ui.Picture("Theme/Glow").Named("Glow");
        glow.Color = Palette.GoldLight;
        glow.RaycastTarget = false;
        glow.Node.AnchorMin = glow.Node.AnchorMax = new(0.5f);
        glow.Node.SizeDelta = new(300);
        glow.Node.LocalScale = new(0.5f);
        glow.Node.WithAutoTween(node => node.ScaleTo(1.2f, EnterGlowSeconds).Eased(Ease.OutCubic));
        glow.Node.Add(new AuthoredTween { Id = "fade", AutoPlay = true, Make = _ => glow.FadeTo(0, 0.6f).Delay(EnterGlowSeconds - 0.6f) });
        root.AddChild(glow.Node);
        return root;
    }
}
