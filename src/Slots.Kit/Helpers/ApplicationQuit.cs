using Engine.Widgets;

namespace Slots.Kit;

/// <summary>Quits the app when asked, or when the back key (Escape) goes down.</summary>
public class ApplicationQuit : Component
{
    public void Quit() => App.Quit();

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.Escape))
            Quit();
    }
}
