using System.Collections;
using Engine.Animation;
using Engine.Graphics;

namespace Game.Shop;

public sealed partial class BankDialog
{
    public const string FreeChipsParticleName = "FreeChipsParticle";
    public const string ChipBombParticleName = "ChipBombParticle";

    private const string ChipBombSound = "Chipfly";
    private const float ShowerPause = 0.5f;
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
        PlayParticles(FreeChipsParticleName);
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
        yield return Run(ShowerChips(() => Refresh(false)));
        yield return Wait.Seconds(3);
        CloseBtn?.Node.Active = true;
        HelpBtn?.Node.Active = true;
    }

    /// <summary>
    /// The free chips spring from the pig, and half a second later a burst of chips flies into the saved amount; <paramref name="arrived"/>
    /// runs once, when the first of them gets there.
    /// </summary>
    private IEnumerator ShowerChips(Action arrived)
    {
        PlayParticles(FreeChipsParticleName);
        yield return Wait.Seconds(ShowerPause);
        if (PlayParticles(ChipBombParticleName) is not { } bomb)
        {
            arrived();
            yield break;
        }
        Audio.Play(ChipBombSound);
        var first = true;
        bomb.ReplaceArrived(() =>
        {
            if (!first)
                return;
            first = false;
            arrived();
        });
    }

    /// <summary>Throws one of the dialog's particle sets from the pig.</summary>
    private ParticleEmitter? PlayParticles(string name)
    {
        if (LeftContent?.Find(name)?.Get<ParticleEmitter>() is not { } particles)
            return null;
        if (_3dSceneImage is { } pig)
        {
            var origin = particles.Node.ToLocal(pig.Node.Position);
            particles.Origin = new(origin.X, origin.Y);
        }
        particles.Play();
        return particles;
    }
}
