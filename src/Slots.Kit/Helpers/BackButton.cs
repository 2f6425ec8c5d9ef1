using Engine.Widgets;

namespace Slots.Kit;

/// <summary>The back key (Escape on the desktop): from any scene but the first it returns there; on the first it quits.</summary>
public class BackButton : Component
{
    public bool defaultBehavior;

    /// <summary>The key of the first scene, the lobby; without one, the first of the program's numbered scenes.</summary>
    public string firstScene = "";

    public static BackButton? Instance => Singletons.Get<BackButton>();

    protected override void OnCreate()
    {
        if (!Singletons.Claim(this))
            Node.Destroy();
    }

    protected override void OnUpdate()
    {
        if (defaultBehavior || !Input.WasPressed(Key.Escape))
            return;
        var first = firstScene is { Length: > 0 } ? firstScene : Scenes.Numbered.Count > 0 ? Scenes.Numbered[0] : null;
        if (first is not null && Scenes.Current != first)
            Scenes.Load(first);
        else
            App.Quit();
    }

    protected override void OnDestroy() => Singletons.Release(this);
}
