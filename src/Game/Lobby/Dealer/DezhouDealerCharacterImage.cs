using Engine.Graphics;
using Game.Games.Holdem;

namespace Game.Lobby;

/// <summary>
/// Puts the dealer character into the lobby screen: makes its own copy of the character, at zero size until the screen brings it in,
/// hands it the screen's speech bubble, and passes on when the bubble shows and hides.
/// </summary>
public sealed class DezhouDealerCharacterImage : Component
{
    public string RenderObjectPrefab { get; set; } = LobbyDealer.CharacterKey;
    public Node? VoiceRoot { get; set; }
    public Label? VoiceRichText { get; set; }
    public float VoiceTextDuration { get; set; } = 2;

    public Node? RenderObject { get; private set; }
    public DezhouDealerCharacterAnimation? Character { get; private set; }

    public event Action? OnChatShow;
    public event Action? OnChatHide;

    protected override void OnCreate()
    {
        RenderObject = ResUtil.Instantiate(RenderObjectPrefab, Node);
        if (RenderObject is null)
            return;
        RenderObject.LocalScale = Vector3.Zero;
        Character = RenderObject.GetInChildren<DezhouDealerCharacterAnimation>();
        if (Character is { } character)
        {
            (character.VoiceRoot, character.VoiceText, character.VoiceTextDuration) = (VoiceRoot, VoiceRichText, VoiceTextDuration);
            character.OnChatShow += RaiseChatShow;
            character.OnChatHide += RaiseChatHide;
        }
        VoiceRoot?.Active = false;
    }

    protected override void OnDestroy()
    {
        if (Character is { } character)
        {
            character.OnChatShow -= RaiseChatShow;
            character.OnChatHide -= RaiseChatHide;
        }
        RenderObject?.Destroy();
    }

    private void RaiseChatShow() => OnChatShow?.Invoke();

    private void RaiseChatHide() => OnChatHide?.Invoke();
}
