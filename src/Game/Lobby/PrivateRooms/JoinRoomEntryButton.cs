using Engine.Widgets;

namespace Game.Lobby;

/// <summary>Opens the panel for joining by code.</summary>
public sealed class JoinRoomEntryButton : Component
{
    protected override void OnStart() => Get<Button>()?.OnClick.Add(() =>
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<JoinRoomPanel>(JoinRoomPanel.Key)?.Show(true);
    });
}
