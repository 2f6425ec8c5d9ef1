/*
 * Hooks the Button on its own node at start, if there is one; GameRuleId is read at each click,
 * not before.
 */
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>Opens the create list on its game.</summary>
public sealed class CreateRoomEntryButton : Component
{
    public string GameRuleId { get; set; } = CreateRoomPanel.HoldemRuleId;

    protected override void OnStart() => Get<Button>()?.OnClick.Add(() =>
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<CreateRoomPanel>(CreateRoomPanel.Key)?.Show(GameRuleId);
    });
}
