using Engine.Graphics;
using Engine.Physics;
using Engine.Sound;

namespace Game.Slots;

// What a win shows besides its lines: under five times the bet a "WIN!" that rises over the win amount and a coin that flies from it
// to the balance; from five times the bet the full-screen window with the kit's coin rain, which lands on a floor at the screen's
// foot and flies to the balance.
public static partial class LocalMachines
{
    /// <summary>Reference pixels to a unit of the rain's own space, in which the coins fall.</summary>
    private const float CoinRainScale = 60;

    /// <summary>Times the world's gravity added to a falling coin, whose world is in reference pixels: the screen's height in about a second.</summary>
    private const float CoinGravity = 250;

    public const string SmallWinText = "WIN!";

    private static void Effects(SlotController slot)
    {
        slot.WinAnimationEffect = SmallWin();
        slot.CoinRain = CoinRainTemplate();
        slot.CoinFly = Coin(flying: true);
    }

    private static Node SmallWin()
    {
        // Just above the win amount's caption, over the reels' frame, which would otherwise cover it.
        var node = new Node("SmallWin") { AnchorMin = new(0.5f), AnchorMax = new(0.5f), SizeDelta = new(300, 70), AnchoredPosition = new(0, 100) };
        node.Add(new Canvas { OverrideSorting = true, SortingOrder = 100 });
        node.Add(new Label { Text = SmallWinText, FontSize = 56, Weight = FontWeight.ExtraBold, Color = LocalUi.Gold, Outline = true, RaycastTarget = false });
        node.Add(new Rise());
        return node;
    }

    private static CoinRain CoinRainTemplate()
    {
        var root = new Node("CoinRain") { LocalScale = new(CoinRainScale) };
        // Above the full-screen wins, which dim the machine while the coins fall.
        root.Add(new Canvas { OverrideSorting = true, SortingOrder = 550 });
        // The floor, a unit thick, has its top a coin's height above the screen's foot, so the landed coins lie under the panel's
        // amounts rather than over them.
        var floor = root.AddChild(new Node("Floor") { LocalPosition = new(0, -566 / CoinRainScale, 0) });
        floor.Add(new Collider2D { Size = new(4000 / CoinRainScale, 1) });
        return root.Add(new CoinRain { hallMachine = true, CoinPrefab = Coin(flying: false), RainAudio = Audio.Mixer.Find(SlotSounds.Coin) });
    }

    /// <param name="flying">A coin that only flies is drawn in reference pixels; a falling one in the rain's space.</param>
    private static CoinFly Coin(bool flying)
    {
        var size = flying ? 84 : 1.4f;
        var node = new Node("Coin") { SizeDelta = new(size) };
        node.Add(new Image { Sprite = Sprites.Find("Game/Slots/Common/Coins/Face"), RaycastTarget = false });
        node.Add(new Body2D { UseGravity = false });
        node.Add(new Collider2D { Size = new(size) });
        return node.Add(new CoinFly { gravityFactor = CoinGravity });
    }

    /// <summary>Grows its node in from a little smaller as it appears.</summary>
    private sealed class Rise : Component
    {
        protected override void OnStart()
        {
            Node.LocalScale = new(0.6f);
            SimpleTween.Value(Node, 0.6f, 1, 0.25f).SetEase(EaseAnim.EaseOutBack).SetOnUpdate((float v) => Node.LocalScale = new(v));
        }
    }
}
