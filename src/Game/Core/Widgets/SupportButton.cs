using Engine.Widgets;

namespace Game.Core;

/// <summary>Makes the button on its node open the support page.</summary>
public sealed class SupportButton : Component
{
    protected override void OnCreate() => Node.GetOrAdd<Button>().OnClick.Add(() =>
    {
        Audio.Play(UiSounds.ButtonClick);
        GlobalVariable.ShowSupportDialog();
    });
}
