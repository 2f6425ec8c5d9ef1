using System.Collections;
using Engine.Graphics;
using Slots.Kit;

namespace Game.NewSlots;

/// <summary>
/// The one presenter of a server-driven machine's motion: turns the reels to the server's stops, bursts on landing symbols, sparks to
/// the win, the win animation by the win's size, the banners of free spins, the wheel and the jackpot, and the reels' speed.
/// It decides nothing about the result.
/// </summary>
public sealed class SlotsAnimationManager : Singleton<SlotsAnimationManager>
{
    public const string WinAnimationFolder = "Game/Slots/Custom/WinAnimation/";
    public const string FreeSpinKey = WinAnimationFolder + "FreeSpin";
    public const string MiniGameKey = WinAnimationFolder + "MiniGame";
    public const string JackpotKey = WinAnimationFolder + "Jackpot";
    public const string FountainRoutine = "FountainC";

    /// <summary>From this multiple of the stake on, a win takes the whole screen.</summary>
    public const long BigWinMultiple = 5;

    private static readonly long[] FullSceneTiers = [50, 20, 10, 5];

    private Node? _bigWinTextEffect;
    private ColorFlasher? _f;

    public Node? AnimRoot { get; set; }
    public Node? WinAnimationEffect { get; set; }
    public Node? WinAnimation50Effect { get; set; }
    public Node? WinAnimationRoot { get; set; }
    public Node? SymbolStopEffect { get; set; }
    public Node? WinMoveEffect { get; set; }
    public Node? WinMoveFinishEffect { get; set; }
    public SoundItem? BalanceStartSound { get; set; }
    public SoundItem? BalanceEndSound { get; set; }
    public CoinProcAnim?[]? CoinsFountains { get; set; }
    public SoundItem? coinsClip { get; set; }

    public EaseAnim inRotType { get; set; } = EaseAnim.EaseLinear;
    public EaseAnim outRotType { get; set; } = EaseAnim.EaseLinear;
    public EaseAnim mainRotateType { get; set; } = EaseAnim.EaseLinear;
    public float inRotTime { get; set; } = 0.1f;
    public float inRotAngle { get; set; } = 7;
    public float outRotTime { get; set; } = 0.1f;
    public float outRotAngle { get; set; } = 7;
    public float mainRotateTime { get; set; } = 1;
    public int mainRotateTimeRandomize { get; set; }

    /// <summary>False while the small win effect is pending or showing.</summary>
    public bool FinishWinTextAnim { get; private set; } = true;

    public bool IsBigWinTextShown => _bigWinTextEffect is { IsAlive: true };

    private static SoundMaster? MSound => SoundMaster.Instance;

    /// <summary>The asset of the full-screen win of a multiple: the highest of 50, 20, 10 and 5 that it reaches.</summary>
    public static string FullSceneKey(long multiple) =>
        WinAnimationFolder + "FullSceneWin_" + FullSceneTiers.First(tier => multiple >= tier || tier == BigWinMultiple);

    /// <summary>How long the win counts before the small effect shows and the count-up ends: between 0.5 and 2 s by the amount.</summary>
    public static float CountSeconds(long winAmount) => Math.Clamp(Math.Abs(winAmount) / 100f, 0.5f, 2);

    /// <summary>Turns every reel at once; <paramref name="callback"/> runs once all have come back from their overshoot.</summary>
    public void RotateReels(IReadOnlyList<SlotGroupBehavior> slotGroupsBeh, IReadOnlyList<int> targetIndexs, Action? callback, Action<int>? onFinish)
    {
        var group = new ParallelTween();
        for (var n = 0; n < slotGroupsBeh.Count; n++)
        {
            var (reel, index) = (slotGroupsBeh[n], n);
            group.Add(done => reel.NextRotateCylinderEase(mainRotateType, inRotType, outRotType, mainRotateTime, mainRotateTimeRandomize / 100f,
                inRotTime, outRotTime, inRotAngle, outRotAngle, targetIndexs[index], () =>
                {
                    done();
                    onFinish?.Invoke(index);
                }));
        }
        group.Start(callback);
    }

    public void ShowSymbolStopEffect(Node target)
    {
        if (SymbolStopEffect is null)
            return;
        var burst = SymbolStopEffect.Copy(target);
        burst.Active = true;
        var rest = target.LocalScale;
        SimpleTween.Value(target, 1, 1.1f, 0.1f).SetOnUpdate((float v) =>
        {
            if (target.IsAlive)
                target.LocalScale = rest * v;
        }).AddCompleteCallBack(() => SimpleTween.Value(target, 1.1f, 1, 0.1f).SetOnUpdate((float v) =>
        {
            if (target.IsAlive)
                target.LocalScale = rest * v;
        }));
        burst.Destroy(1);
    }

    public void ShowWinSymbolEffect(Node from, Node target)
    {
        if (WinMoveEffect is null)
            return;
        var spark = WinMoveEffect.Copy(from);
        spark.Active = true;
        SimpleTween.Move(spark, spark.Position, target.Position, 0.5f).AddCompleteCallBack(() =>
        {
            if (WinMoveFinishEffect is not null && target.IsAlive)
            {
                var arrival = WinMoveFinishEffect.Copy(target);
                arrival.Active = true;
                arrival.Destroy(1);
            }
            if (spark.IsAlive)
                spark.Destroy();
        });
    }

    /// <summary>The full-screen win for five times the stake and more, else the small win text; the count-up sounds either way.</summary>
    public WinFullAnimation? ShowWinAnimation(long winAmount, long multiple)
    {
        var d = CountSeconds(winAmount);
        Node? full = null;
        if (multiple >= BigWinMultiple)
        {
            ShowBigWinTextEffect();
            full = ResUtil.Instantiate(FullSceneKey(multiple), AnimRoot);
        }
        else
        {
            FinishWinTextAnim = false;
            if (WinAnimationEffect is { } effect && WinAnimationRoot is { } root)
            {
                DelayPlay(() =>
                {
                    var shown = effect.Copy(root);
                    shown.Active = true;
                    DelayPlay(() =>
                    {
                        FinishWinTextAnim = true;
                        if (shown.IsAlive)
                            shown.Destroy();
                    }, 1);
                }, d);
            }
            else
                FinishWinTextAnim = true;
        }

        if (MSound is { } sound)
        {
            sound.PlayClip(0, false, BalanceStartSound);
            DelayPlay(() =>
            {
                sound.StopClips(BalanceStartSound);
                sound.PlayClip(0, BalanceEndSound);
            }, d);
        }
        return full?.Get<WinFullAnimation>();
    }

    public void ShowBigWinTextEffect()
    {
        if (WinAnimation50Effect is null || WinAnimationRoot?.Parent is not { } parent)
            return;
        var text = _bigWinTextEffect = WinAnimation50Effect.Copy(parent);
        text.Active = true;
        text.LocalPosition += new Vector3(0, 18, 0);
    }

    public void HideBigWinTextEffect()
    {
        if (_bigWinTextEffect is { IsAlive: true } text)
            text.Destroy();
        _bigWinTextEffect = null;
    }

    /// <summary>The free-spin banner counting the spins won, for four seconds.</summary>
    public IEnumerator ShowFreeGameAnimation(long count, bool isFast)
    {
        if (ResUtil.Instantiate(FreeSpinKey, AnimRoot) is { } banner)
        {
            banner.Destroy(4);
            banner.Get<WinFullAnimation>()?.Init(0, count, isFast, null);
        }
        yield return Wait.Seconds(4);
    }

    /// <summary>The fortune wheel's banner for three seconds, then <paramref name="onClose"/>.</summary>
    public IEnumerator ShowFreeGameAnimation(Action? onClose)
    {
        ResUtil.Instantiate(MiniGameKey, AnimRoot)?.Destroy(3);
        yield return Wait.Seconds(3);
        onClose?.Invoke();
    }

    public void ShowJackpotAnimation(Label? jackpotAmount)
    {
        ResUtil.Instantiate(JackpotKey, AnimRoot)?.Destroy(3);
        Run(Fountains(), FountainRoutine);
        _f = new ColorFlasher(Node, null, [jackpotAmount], null, null, 1);
        _f.FlashingAlpha();
    }

    public void CloseJackpotAnimation()
    {
        _f?.Cancel();
        Stop(FountainRoutine);
    }

    /// <summary>Fast reels swing less long and further, and turn a tenth as long.</summary>
    public void SetSpeed(bool isOn)
    {
        inRotTime = outRotTime = isOn ? 0.05f : 0.1f;
        inRotAngle = outRotAngle = isOn ? 10 : 7;
        mainRotateTime = isOn ? 0.1f : 1.0f;
    }

    public void DelayPlay(Action? action, float delay) => Run(Delayed(action, delay));

    private static IEnumerator Delayed(Action? action, float delay)
    {
        yield return Wait.Seconds(delay);
        action?.Invoke();
    }

    private IEnumerator Fountains()
    {
        if (CoinsFountains is not { } fountains)
            yield break;
        while (true)
        {
            foreach (var fountain in fountains)
            {
                if (fountain is null)
                    continue;
                if (fountain.IsAlive)
                    fountain.Jump();
                if (coinsClip is not null)
                    MSound?.PlayClip(0.2f, coinsClip);
                yield return Wait.Seconds(0.5f);
            }
            yield return Wait.Seconds(2);
        }
    }
}
