using Engine.Graphics;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>The scene's one director of its characters: tells every character under it which moment to play.</summary>
public class SlotCharacterManager : Component
{
    public bool IsEnable = true;
    public SlotCharacterComponent[] _children = [];

    public static SlotCharacterManager? Instance => Singletons.Get<SlotCharacterManager>();

    public void Play(EventType type, bool finishToIdle, int sortOrder)
    {
        if (!IsEnable)
            return;
        foreach (var character in _children)
            character.PlayAnimation(type, finishToIdle, sortOrder);
    }

    public void PlayHello() => Play(EventType.Hello, true, 0);

    public void PlayNormalWin() => Play(EventType.NormalWin, true, 0);

    public void PlayBigWin() => Play(EventType.BigWin, false, 250);

    public void StopPlay()
    {
        foreach (var character in _children)
            character.Stop();
    }

    public void Enable(bool enable)
    {
        IsEnable = enable;
        Node.Active = enable;
    }

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
        {
            Node.Destroy();
            return;
        }
        _children = [.. GetAllInChildren<SlotCharacterComponent>(includeInactive: true)];
    }

    protected override void OnStart() => PlayHello();

    protected override void OnDestroy() => Singletons.Release(this);
}

/// <summary>Hides the characters on screens narrower than 1.577778 widths to a height, where they would crowd the reels.</summary>
public class SlotCharacterAspectRatioBehavior : Component
{
    public const float MinRatio = 1.577778f;

    public SlotCharacterManager? slotCharacterManager;

    protected override void OnCreate()
    {
        slotCharacterManager ??= Get<SlotCharacterManager>();
        var size = Screen.Pixels;
        slotCharacterManager?.Enable(size.X / size.Y >= MinRatio);
    }
}

/// <summary>Turns a press on the scene outside every part of the interface into an event of the scene.</summary>
public class ClickEvent : Component
{
    public Signal clickEvent = new();

    protected override void OnUpdate()
    {
        if (Input.PointerPressed && HitTest.Top(Input.PointerPosition) is null)
            clickEvent.Invoke();
    }
}
