using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Sound;

namespace Slots.Kit;

/// <summary>The moments a machine's characters play.</summary>
public enum EventType
{
    Idle = 0,
    Hello = 1,
    NormalWin = 2,
    BigWin = 3,
}

/// <summary>One moment of one character: its animation, the effect shown with it and the voice lines to pick from.</summary>
public class Config
{
    public EventType Type;
    public string SkeletonAnimationName = "";
    public Node? Effect;
    public List<SoundItem>? Voices;
}

/// <summary>
/// An animated character beside the reels: plays a moment's animation, effect and voice; a greeting or a normal win returns to the
/// idle loop by itself, a big win holds until it is stopped.
/// </summary>
public class SlotCharacterComponent : Component
{
    public List<Config> Configs = [];
    public EventType _currentType;
    public ClipPlayer? _skeletonAnimation;
    public SortingGroup? _sortingGroup;
    public int _orginSort;

    public void PlayAnimation(EventType type, bool finishToIdle, int sortOrder)
    {
        _currentType = type;
        if (ConfigOf(type) is not { } config)
            return;
        Show(config.Effect, true);
        PlayAnimation(config.SkeletonAnimationName, finishToIdle);
        if (finishToIdle)
            Run(BackToRest(config));
        if (sortOrder > 0 && _sortingGroup is not null)
            _sortingGroup.SortingOrder = sortOrder;
        if (config.Voices is { Count: > 0 } voices)
            SoundMaster.Instance?.PlayClip(0, false, voices[Rng.Range(0, voices.Count)]);
    }

    public void PlayAnimation(string name, bool finishToIdle)
    {
        if (_skeletonAnimation is not { } skeleton || !skeleton.Has(name))
            return;
        skeleton.Play(name, loop: false);
        if (!finishToIdle)
            return;
        skeleton.Enqueue("idle", loop: true);
        _currentType = EventType.Idle;
    }

    public void PlayIdle()
    {
        _currentType = EventType.Idle;
        _skeletonAnimation?.Play("idle", loop: true);
    }

    public void Stop()
    {
        if (_currentType == EventType.Idle)
            return;
        Show(ConfigOf(_currentType)?.Effect, false);
        PlayIdle();
        RestoreSort();
    }

    protected override void OnCreate()
    {
        _skeletonAnimation = GetInChildren<ClipPlayer>();
        _sortingGroup = Get<SortingGroup>();
        _orginSort = _sortingGroup?.SortingOrder ?? 0;
    }

    private static void Show(Node? effect, bool shown)
    {
        if (effect is { IsAlive: true })
            effect.Active = shown;
    }

    private Config? ConfigOf(EventType type) => Configs.Find(c => c.Type == type);

    private IEnumerator BackToRest(Config config)
    {
        yield return Wait.Seconds(5);
        Show(config.Effect, false);
        RestoreSort();
    }

    private void RestoreSort()
    {
        if (_sortingGroup is not null)
            _sortingGroup.SortingOrder = _orginSort;
    }
}
