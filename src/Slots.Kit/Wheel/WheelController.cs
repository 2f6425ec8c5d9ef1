/*
 * Turns a wheel to a sector chosen beforehand and reports what that sector holds. OnStart collects
 * the sectors and gives them their amounts; the StartSpin overloads lead to Spin, which fixes
 * nextSector and starts RotateWheel, a chain of tweens kept in tS. At the end of the chain
 * currSector takes the new index, and the callback sets WinSector, shows the effect, plays the hit
 * sound and raises SpinResultEvent before the caller's own callback. A non-null tS means a turn is
 * under way. Angles are counted from currSector, so it and the rotation of Reel have to stay in
 * step.
 */
using Engine.Animation;
using Engine.Sound;

namespace Slots.Kit;

/// <summary>
/// A fortune wheel: a disc of sectors that turns with a back swing, whole turns plus the way to a sector fixed before the turn, and a
/// settle, then plays the sector's hit, shows a win-sector effect and reports the sector's amount.
/// </summary>
public class WheelController : Component
{
    /// <summary>
    /// Picks the sector for the next spin started without a target, on whichever wheel that is,
    /// since the field is static. Below zero means no choice.
    /// </summary>
    public static int Rand = -1;
    public static int Count = 6;

    public Node? Reel;
    public ClipPlayer? pointerAnimator;
    public LampsController? lampsController;
    public SceneButton? spinButton;
    public ArrowBeviour? arrowBeviour;
    public WinSectorBehavior? winSectorPrefab;
    public Node? winSectorParent;
    public float inRotTime = 0.2f;
    public float inRotAngle = 5;
    public float mainRotTime = 1;
    public EaseAnim mainRotEase = EaseAnim.EaseLinear;
    public float outRotTime = 0.2f;
    public float outRotAngle = 5;
    public float spinStartDelay;
    public int spinSpeedMultiplier = 1;
    public RotDir rotDir = RotDir.Counter;
    public LampsFlash lampsFlashAtStart = LampsFlash.Random;
    public LampsFlash lampsFlashDuringSpin = LampsFlash.Sequence;
    public LampsFlash lampsFlashEnd = LampsFlash.All;
    public int lightBlinkCount = 4;
    public int arrowBlinkCount = 2;
    public SoundItem? spinSound;
    public bool simulate;
    public int simPos;
    public bool debug;
    public SceneButton? backGroundButton;
    public bool blocked;
    public Sector[] sectors = [];
    /// <summary>
    /// The candidate Spin falls back on when neither a target nor Rand is given. OnUpdate rolls it
    /// anew, so the moment of the call decides the sector.
    /// </summary>
    public int rand;
    public int sectorsCount;
    /// <summary>
    /// Degrees moved in the latest update of the main turn, signed by direction; it is not a speed
    /// per second.
    /// </summary>
    public float angleSpeed;
    public float sectorAngleRad, sectorAngleDeg;
    /// <summary>
    /// Starts at 0, so the first turn is measured as if sector 0 lay under the pointer.
    /// </summary>
    public int currSector;
    public int nextSector;
    public TweenSeq? tS;
    public AudioSource? audioSource;
    public float rotDirF = 1;
    public WinSectorBehavior? winSectorBehavior;

    /// <summary>The sector values the hall's machines hand over; without them the sectors are multiples of the machine's stake.</summary>
    public List<long>? _bets;

    public event Action<long, bool>? SpinResultEvent;

    public Sector? WinSector { get; private set; }

    public SceneButton? BackGroundButton => backGroundButton;

    /// <summary>
    /// Keeps a copy, so later changes to the caller's list do not reach the wheel. OnStart reads it
    /// once, so the values have to be set before the wheel starts.
    /// </summary>
    public void SetValues(List<long> bets) => _bets = [.. bets];

    /// <summary>Forgets every listener of the result, for a starter that takes the wheel over.</summary>
    public void ClearResultListeners() => SpinResultEvent = null;

    public void StartSpin() => StartSpin(null);

    public void StartSpin(Action? completeCallBack) => Spin(completeCallBack, null);

    /// <summary>The hall's form: the server names the sector.</summary>
    public void StartSpin(Action? completeCallBack, int targetIndex) => Spin(completeCallBack, targetIndex);

    public void StartSpin(int targetIndex) => Spin(null, targetIndex);

    public void SetBlocked(bool blockSpin, bool blockBkgButton)
    {
        // The arrow is asked to blink only on the change from blocked to free; the touch state
        // below is applied on every call.
        if (blockSpin != blocked)
        {
            blocked = blockSpin;
            if (!blockSpin)
                arrowBeviour?.Show(arrowBlinkCount, 0.1f);
        }
        SetTouchActivity(!blockSpin, !blockBkgButton);
    }

    public void SetTouchActivity(bool spinButtonActive, bool active)
    {
        Log.Info("SetTouchActivity(bool spinButtonActive, bool active)" + spinButtonActive + " : " + active);
        if (spinButton is not null)
            spinButton.interactable = spinButtonActive;
        if (backGroundButton is not null)
            backGroundButton.interactable = active;
    }

    public void CancelSpin()
    {
        CancelSectorWin();
        // The chain goes before its tweens, so that the end of a cancelled tween has no chain left
        // to carry on.
        tS?.Break();
        tS = null;
        SimpleTween.Cancel(Node, false);
        ResetPointer();
    }

    public void CancelSectorWin()
    {
        // Destroying the effect also undoes it: its OnDestroy calls Cancel, where WinText gives
        // the sector's label its own font back.
        if (winSectorBehavior is { IsAlive: true } effect)
            effect.Node.Destroy();
        winSectorBehavior = null;
    }

    public void UpdateRand() => rand = Rng.Range(0, sectorsCount);

    public void Validate()
    {
        mainRotTime = MathF.Max(mainRotTime, 0.1f);
        inRotTime = Math.Clamp(inRotTime, 0, 1);
        outRotTime = Math.Clamp(outRotTime, 0, 1);
        inRotAngle = Math.Clamp(inRotAngle, 0, 10);
        outRotAngle = Math.Clamp(outRotAngle, 0, 10);
        spinStartDelay = MathF.Max(spinStartDelay, 0);
        // At least one whole turn is kept. When rotDir is not Counter the offset can be negative,
        // though always above -360, and the added 360 keeps the main turn going forward.
        if (spinSpeedMultiplier < 2)
            spinSpeedMultiplier = 1;
        lightBlinkCount = Math.Max(lightBlinkCount, 0);
        if (simulate)
        {
            sectors = [.. GetAllInChildren<Sector>(includeInactive: true)];
            // Math.Clamp throws when its upper bound is below its lower one, so the bound stays at
            // 0 when there are no sectors.
            simPos = Math.Clamp(simPos, 0, Math.Max(sectors.Length - 1, 0));
        }
    }

    /// <summary>
    /// An index outside the sectors counts as no win: 0 and not big. During a turn currSector is
    /// still the old one, so the answer is that of the turn before.
    /// </summary>
    public long GetWin(out bool isBigWin)
    {
        if (currSector >= 0 && currSector < sectors.Length && sectors[currSector] is { } sector)
        {
            isBigWin = sector.BigWin;
            return sector.Coins;
        }
        isBigWin = false;
        return 0;
    }

    /// <summary>The way the main turn goes beyond its whole turns, in degrees, so that sector <paramref name="nextOrderPosition"/> ends under the pointer.</summary>
    public float GetAngleToNextSector(int nextOrderPosition)
    {
        rotDirF = rotDir == RotDir.Counter ? 1 : -1;
        var (c, t, n) = (currSector, nextOrderPosition, sectors.Length);
        // With 8 sectors of 45 degrees and rotDir Counter, 2 to 5 gives 45 * 3 = 135, and 5 to 2
        // gives 45 * (8 - 3) = 225. The same sector again gives 45 * 8 = 360, one more whole turn.
        // In the other direction 2 to 5 gives -135, which RotateWheel's 360 and the sign f turn
        // into -225, the same resting place as 135.
        return c < t ? sectorAngleDeg * rotDirF * (t - c) : sectorAngleDeg * (n - rotDirF * (c - t));
    }

    public void RotateWheel(Action? rotCallBack)
    {
        rotDirF = rotDir == RotDir.Counter ? 1 : -1;
        Validate();
        SetLamps(lampsFlashDuringSpin);
        // Simulation replaces the sector Spin chose, so this has to come before the offset is
        // worked out.
        if (simulate)
            nextSector = simPos;
        var offset = GetAngleToNextSector(nextSector);
        if (debug)
            Log.Info("next: " + nextSector + " ;angle: " + offset);
        var z = offset + 360f * spinSpeedMultiplier;
        var f = rotDirF;
        var seq = tS = new TweenSeq();
        seq.Add(next => Turn(0, inRotAngle, inRotTime, EaseAnim.EaseLinear, spinStartDelay, f, null).AddCompleteCallBack(next));
        seq.Add(next =>
        {
            if (pointerAnimator is not null)
                pointerAnimator.Enabled = true;
            // The main turn also makes up for both swings, so the three moves add up to z. With an
            // offset of 135, one whole turn and swings of 5, z is 495: 5 back, 505 forward, 5
            // back. A swing changed in one place only would leave the wheel off its sector.
            Turn(0, -(z + outRotAngle + inRotAngle), mainRotTime, mainRotEase, 0, f, step =>
            {
                angleSpeed = step;
                if (pointerAnimator is not null)
                    pointerAnimator.Speed = MathF.Abs(step);
            }).AddCompleteCallBack(() =>
            {
                ResetPointer();
                SetLamps(lampsFlashEnd);
                next();
            });
        });
        seq.Add(next => Turn(0, outRotAngle, outRotTime, EaseAnim.EaseLinear, 0, f, null).AddCompleteCallBack(() =>
        {
            ResetPointer();
            // Set before CheckResult and the callback, since both read the win through currSector.
            currSector = nextSector;
            CheckResult();
            next();
        }));
        seq.Add(next =>
        {
            // The callback runs while tS is still set, so a spin started from inside it is turned
            // away by Spin.
            rotCallBack?.Invoke();
            tS = null;
            next();
        });
        seq.Start();
    }

    public void ShowSectorWin()
    {
        if (winSectorPrefab is not null && winSectorParent is not null)
            winSectorBehavior = Node.Copy(winSectorPrefab, winSectorParent);
    }

    public void CheckResult()
    {
        if (currSector >= 0 && currSector < sectors.Length && sectors[currSector] is { IsAlive: true } sector && Reel is not null)
            sector.PlayHit(Reel.Position);
        if (debug)
            Log.Info("Coins: " + GetWin(out var big) + " ;IsBigWin: " + big);
    }

    protected override void OnStart()
    {
        sectors = [.. GetAllInChildren<Sector>(includeInactive: true)];
        for (var i = 0; i < sectors.Length; i++)
        {
            // Sectors beyond the end of the list get 0. Without a list the amounts rise with the
            // index: at a total bet of 100 the third sector holds 300.
            if (_bets is { } bets)
                sectors[i].Coins = i < bets.Count ? bets[i] : 0;
            else if (SlotMachines.Current is { } machine)
                sectors[i].Coins = machine.TotalBet * (i + 1);
            else
                // A wheel without a machine, such as a daily spin, keeps the amounts its sectors were given.
                sectors[i].RefreshText();
        }
        sectorsCount = sectors.Length;
        KeepLabelsReadable();
        // Without sectors the angles keep their 0; the division would make them infinite.
        if (sectorsCount > 0)
        {
            sectorAngleDeg = 360f / sectorsCount;
            sectorAngleRad = sectorAngleDeg * MathF.PI / 180;
        }
        if (debug)
            Log.Info("sectorsCount: " + sectorsCount);
        ResetPointer();
        SetLamps(lampsFlashAtStart);
        UpdateRand();
        audioSource = Get<AudioSource>();
    }

    protected override void OnUpdate() => UpdateRand();

    protected override void OnDestroy() => CancelSpin();

    private void Spin(Action? completeCallBack, int? targetIndex)
    {
        WinSector = null;
        arrowBeviour?.CancelTween();
        // A spin asked for during a turn ends here, and its completeCallBack is not called.
        if (tS is not null)
            return;
        // A target wins over Rand, and Rand over the random candidate. A spin with a target leaves
        // Rand as it is for a later spin.
        nextSector = targetIndex ?? (Rand >= 0 ? Rand : rand);
        // A sector chosen by a scatter win is for this turn alone; later wheels stop at random again.
        if (targetIndex is null)
            Rand = -1;
        if (debug)
            Log.Info("rand: " + nextSector);
        // The end of the turn does not lift this block; SetBlocked has to be called again with
        // false.
        SetBlocked(true, true);
        CancelSectorWin();
        var master = SoundMaster.Instance;
        // Read once and captured, so the landing sound follows the settings as they were when the
        // turn began.
        var soundOn = master?.SoundOn ?? true;
        var volume = master?.Volume ?? 1;
        if (audioSource is not null)
        {
            audioSource.Volume = volume;
            audioSource.Stop();
            if (soundOn && spinSound is not null)
            {
                (audioSource.Clip, audioSource.Loop) = (spinSound, true);
                audioSource.Play();
            }
        }
        RotateWheel(() =>
        {
            // Has to be set before the effect is created, because WinSectorBehavior reads the
            // wheel's WinSector as it starts and plays nothing when that is null.
            WinSector = currSector >= 0 && currSector < sectors.Length ? sectors[currSector] : null;
            ShowSectorWin();
            audioSource?.Stop();
            if (soundOn && WinSector?.hitSound is { } hit && audioSource is not null)
                audioSource.PlayOneShot(hit, volume);
            var amount = GetWin(out var big);
            SpinResultEvent?.Invoke(amount, big);
            completeCallBack?.Invoke();
        });
    }

    /// <summary>
    /// Turns Reel by the difference between successive tween values, not to an absolute angle, so
    /// each move can run from 0 and go on from where the last one stopped.
    /// </summary>
    private SimpleTweenObject Turn(float from, float to, float time, EaseAnim ease, float delay, float f, Action<float>? onStep)
    {
        var previous = from;
        return SimpleTween.Value(Node, from, to, time).SetEase(ease).SetDelay(delay).SetOnUpdate((float v) =>
        {
            // A rising value turns the wheel backwards: with f = 1, going from 0 to 2 gives a step
            // of -2. That is why the swings run to positive angles and the main turn to a negative
            // one.
            var step = f * (previous - v);
            previous = v;
            onStep?.Invoke(step);
            if (Reel is { IsAlive: true } reel)
            {
                reel.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(step));
                KeepLabelsReadable();
            }
        });
    }

    private void KeepLabelsReadable()
    {
        foreach (var sector in sectors)
        {
            if (sector is { IsAlive: true })
                sector.KeepReadable();
        }
    }

    private void SetLamps(LampsFlash mode)
    {
        if (lampsController is not null)
            lampsController.lampFlash = mode;
    }

    /// <summary>
    /// The clip can be stopped in mid swing, so the pointer's rotation is put back as well.
    /// </summary>
    private void ResetPointer()
    {
        if (pointerAnimator is not { IsAlive: true } pointer)
            return;
        pointer.Enabled = false;
        pointer.Speed = 0;
        pointer.Node.LocalRotation = Quaternion.Identity;
    }
}
