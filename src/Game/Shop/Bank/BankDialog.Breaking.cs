using System.Collections;
using Engine.Animation;
using Engine.Graphics;

namespace Game.Shop;

public sealed partial class BankDialog
{
    private const int ChipCount = 12;
    private const float ChipFlight = 0.8f;
    private const float SlideSeconds = 1.5f;

    /// <summary>When the pig bursts in the break timeline, and the chips fly out.</summary>
    private const float BurstSeconds = 2.4f;

    /// <summary>After the break goods is bought: the pig shakes and bursts, and the savings wait to be collected.</summary>
    private IEnumerator PlayBreakAnimation(long amount)
    {
        CloseBtn?.Node.Active = false;
        BreakBtn?.Node.Active = false;
        HelpBtn?.Node.Active = false;
        if (LeftContent is { } left)
            left.MoveAnchoredTo(Engine.Animation.Axis.X, -left.Rect.Width, SlideSeconds);
        Set3dSceneFull(false, true);
        PlayTimeline(BankScene.BreakClip);
        yield return Wait.Seconds(BurstSeconds);
        FlyChips(null, outward: true);
        yield return Wait.Seconds(BreakSeconds - BurstSeconds);

        if (CollectContent is { } collect)
        {
            collect.Active = true;
            var fade = collect.GetOrAdd<CanvasGroup>();
            fade.Alpha = 0;
            fade.FadeTo(1, 1);
        }
        CollectAmountText?.Text = FormatUtil.FormatNumWithSplit(amount);
        CollectBtn?.OnClick.Clear();
        CollectBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);

            // The chips counter runs up to the balance, which already holds the savings.
            if (AnimationManager.OpenReward(amount, 0, true, true) is { } reward)
            {
                reward.Closed = _ =>
                {
                    if (IsAlive)
                        Run(PlayNewBankAnimation());
                    return true;
                };
            }
            else
            {
                Run(PlayNewBankAnimation());
            }
        });
    }

    /// <summary>A new pig appears, the new range pops onto the bar, and chips fly into the counter, which counts from 0.</summary>
    private IEnumerator PlayNewBankAnimation()
    {
        var bank = BankManager.Bank;
        var level = bank?.CurrentLevelConfig;
        ProgressBar?.SetValue(0);
        ShowFullTip(false);
        SavedText?.Text = FormatUtil.FormatNumWithSplit(0);
        HideBreakBtn();
        CollectContent?.Active = false;
        CloseBtn?.Node.Active = false;
        BreakBtn?.Node.Active = false;
        HelpBtn?.Node.Active = false;
        var left = LeftContent;
        if (left is not null)
            left.AnchoredPosition = new(-left.Rect.Width, 0);
        RegenBundle3d();
        PlayTimeline(BankScene.NewClip);
        yield return Wait.Seconds(0.3f);
        if (left is not null)
            left.MoveAnchoredTo(Engine.Animation.Axis.X, 0, SlideSeconds);
        yield return Wait.Seconds(SlideSeconds);
        if (ProgressBar is not null && level is not null)
            yield return Run(ProgressBar.SetMinMax(level.OutMin, level.Max));
        yield return Wait.Seconds(1);
        FlyChips(() => Refresh(false));
        yield return Wait.Seconds(3);
        CloseBtn?.Node.Active = true;
        HelpBtn?.Node.Active = true;
    }

    /// <summary>Chips fly from the pig to the saved amount, or burst outwards; <paramref name="arrived"/> runs once, on the first arrival.</summary>
    private void FlyChips(Action? arrived, bool outward = false)
    {
        if (ChipsRoot is not { } root || _3dSceneImage is null || SavedText is null)
        {
            arrived?.Invoke();
            return;
        }
        var from = root.ToLocal(_3dSceneImage.Node.Position);
        var to = root.ToLocal(SavedText.Node.Position);
        var first = true;
        var random = Stage.Current.Random;
        for (var i = 0; i < ChipCount; i++)
        {
            var chip = new Node("Chip") { SizeDelta = new(56) };
            chip.Add(new Image { Sprite = ShopArt.Currency(nameof(WalletType.Sub1)), RaycastTarget = false });
            root.AddChild(chip);
            var spread = new Vector3((float)(random.NextDouble() - 0.5) * 260, (float)(random.NextDouble() - 0.5) * 200, 0);
            chip.LocalPosition = from + spread * 0.3f;
            var target = outward ? from + spread * 2.2f : to;
            chip.MoveLocalTo(target, ChipFlight).Delay(i * 0.06f).Eased(outward ? Ease.OutCubic : Ease.InCubic).OnComplete(() =>
            {
                chip.Destroy();
                if (!first)
                    return;
                first = false;
                arrived?.Invoke();
            });
        }
    }
}
