/*
 * Animates one chest by tweening its node's scale and runs its opening as a sequence of steps.
 * ChestMiniGamePU sets Coins and CoinsFountain and calls ScaleOut; a tap reaches Click, which runs
 * Open: squash, spring back, reveal, then the caller's callback. Paying the coins is not done
 * here. The tweens belong to the node, and OnDestroy cancels them.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Widgets;

namespace Varnel;

/// <summary>One chest of the chest game: it bounces in, and when tapped squashes open with a pulsing light and shows its coins.</summary>
public class ChestBehavior : Component
{
    public Image? chestLight;
    public Sprite? closedChest;
    public Sprite? openedChest;
    public Node? coinsFountainPosition;
    public Label? coinsText;
    public string coinsFormat = "0,0";

    public int Coins { get; set; }

    public CoinProcAnim? CoinsFountain { get; set; }

    public void ScaleOut(Action? completeCallBack, float delay)
    {
        // Set at once, because the tween waits for the delay and the chest would show at its old
        // size until then.
        Node.LocalScale = Vector3.Zero;
        SimpleTween.Value(Node, Vector3.Zero, Vector3.One, 0.5f).SetDelay(delay).SetEase(EaseAnim.EaseOutBounce)
            .SetOnUpdate((Vector3 v) => Node.LocalScale = v).AddCompleteCallBack(completeCallBack);
    }

    public void Open(Action? completeCallBack)
    {
        var sequence = new TweenSeq();
        sequence.Add(done => SimpleTween.Value(Node, Vector3.One, new Vector3(1.5f, 0.5f, 1), 0.1f)
            .SetOnUpdate((Vector3 v) => Node.LocalScale = v).AddCompleteCallBack(done));
        sequence.Add(done => SimpleTween.Value(Node, new Vector3(1.55f, 0.5f, 1), Vector3.One, 0.25f).SetEase(EaseAnim.EaseOutBounce)
            .SetOnUpdate((Vector3 v) => Node.LocalScale = v).AddCompleteCallBack(done));
        sequence.Add(done =>
        {
            if (Get<Image>() is { } image && openedChest is not null)
                image.Sprite = openedChest;
            if (chestLight is { } light)
            {
                light.Node.Active = true;
                // The cosine over minus to plus a quarter pi takes the alpha from about 0.71 up to
                // 1 and back each second. The tween is cycled, so it runs until OnDestroy cancels
                // it.
                SimpleTween.Value(Node, -MathF.PI / 4, MathF.PI / 4, 1).SetCycled()
                    .SetOnUpdate((float v) => light.Color = Color.White.WithAlpha(MathF.Cos(v)));
            }
            if (CoinsFountain is { } fountain)
            {
                // The chests share one fountain, so it must move to this chest before it jumps.
                if (coinsFountainPosition is not null)
                    fountain.Node.Position = coinsFountainPosition.Position;
                fountain.Jump();
            }
            if (coinsText is not null)
            {
                // With the default format, 12500 reads "12,500" in a culture that groups by comma.
                coinsText.Text = Coins.ToString(coinsFormat, CultureInfo.CurrentCulture);
                coinsText.Node.Active = true;
            }
            done();
        });
        sequence.Add(done =>
        {
            completeCallBack?.Invoke();
            done();
        });
        sequence.Start();
    }

    public void Click() => Open(null);

    protected override void OnStart() => Get<Button>()?.OnClick.Add(Click);

    protected override void OnDestroy() => SimpleTween.Cancel(Node, false);
}
