/*
 * Fills the built slots with a group's games and keeps them current. Show stores the group, writes
 * the wallet amounts, sets up the tiles and starts a coroutine that scrolls to the quick start
 * game. While the dialog is enabled, a PlayerRefresh event repeats the wallet and tile refresh, so
 * the framed game is chosen anew. GameRoot must be set before Show, as the refresh reads its
 * children without a null check.
 */
using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>Every game of one group side by side, with the one that quick start would choose framed and scrolled to.</summary>
public sealed partial class SingleGameGroupDialog : Dialog
{
    /// <summary>
    /// Used both for showing the dialog and for holding back the scroll, so that the two stay in
    /// step.
    /// </summary>
    private const float ShowDelay = 0.2f;
    private const float ScrollSeconds = 0.3f;

    private GameGroupEntity? _group;

    public ScrollView? ScrollRect { get; set; }
    public Node GameRoot { get; set; } = null!;
    public Label? GoldCount { get; set; }
    public Label? DiamondCount { get; set; }
    public Button? DiamondBtn { get; set; }
    public Button? GoldBtn { get; set; }

    public GameGroupEntity? Group => _group;

    public void Show(GameGroupEntity group)
    {
        WaitAndShow(ShowDelay);
        // Must be set before the calls below, since RefreshGames and the scroll give up on a null
        // group.
        _group = group;
        RefreshWalletInfo();
        RefreshGames();
        Run(ScrollToQuickStart());
    }

    public void QuickStart()
    {
        Audio.Play(UiSounds.ButtonClick);
        // With no group or no game to choose, the tap does nothing beyond its sound.
        if (_group is null || GameManager.GetQuickStartGame(_group, true) is not { } game)
            return;
        GameEvent.FireEnterRoomFromChooseGameQuickJoin(game.Id);
        GameManager.StartArrangementGame(game);
    }

    public void RefreshWalletInfo()
    {
        GoldCount?.Text = FormatUtil.FormatNumWithSplit(GlobalVariable.User?.GetWallet(WalletType.Sub1)?.Amount ?? 0);
        DiamondCount?.Text = FormatUtil.FormatNumWithSplit(GlobalVariable.User?.GetWallet(WalletType.Main)?.Amount ?? 0);
    }

    protected override void OnEnable() => EventBus.Subscribe<PlayerEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<PlayerEvent>(OnBusEvent);

    protected override void OnStart()
    {
        // The event call is inside the handler, so it fires on the tap, and its result goes to the
        // shop panel.
        DiamondBtn?.OnClick.Add(() => LobbyManager.OpenShopPanel(GoodsCategoryIds.Gems, GameEvent.FireShopScreenViewForLobbyTableGem()));
        GoldBtn?.OnClick.Add(() => LobbyManager.OpenShopPanel(GoodsCategoryIds.Chips, GameEvent.FireShopScreenViewForLobbyTableCoin()));
    }

    private void OnBusEvent(PlayerEvent e)
    {
        if (e.EventType != PlayerEventTypes.PlayerRefresh)
            return;
        RefreshWalletInfo();
        RefreshGames();
    }

    private void RefreshGames()
    {
        if (_group is null)
            return;
        var chosen = GameManager.GetQuickStartGame(_group, true);
        var games = _group.Games ?? [];
        for (var i = 0; i < GameRoot.Children.Count; i++)
        {
            var slot = GameRoot.Children[i];
            // With five games, slots 0 to 4 are active and 5 to 7 are hidden.
            slot.Active = i < games.Count;
            if (i >= games.Count || slot.Get<GameItemView>() is not { } tile)
                continue;
            var game = games[i];
            tile.SetUp(game);
            tile.ShowBorder(game.Id == chosen?.Id);
            if (slot.Get<Button>() is { } button)
            {
                // This runs on every refresh, so the handler is put in with Set; handlers piled up
                // with Add would start the game several times for one tap.
                button.OnClick.Set(() =>
                {
                    GameEvent.FireEnterRoomFromChooseGame(game.Id);
                    tile.OnGameSelected();
                });
            }
        }
    }

    private IEnumerator ScrollToQuickStart()
    {
        yield return Wait.Seconds(ShowDelay);
        if (_group is null || ScrollRect is null)
            yield break;
        var chosen = GameManager.GetQuickStartGame(_group, true);
        // Hidden slots are left out, or the last of five games would scroll to 4/7 instead of 1.
        List<GameItemView> tiles = [.. GameRoot.Children.Where(slot => slot.Active).Select(slot => slot.Get<GameItemView>()).OfType<GameItemView>()];
        var index = tiles.FindIndex(tile => tile.Game?.Id == chosen?.Id);
        if (index < 0)
            yield break;
        // Maps the index to 0 for the left end and 1 for the right: the third of five tiles gives
        // 2 / 4 = 0.5. A lone tile gives 0 and avoids a division by zero.
        var target = tiles.Count > 1 ? (float)index / (tiles.Count - 1) : 0;
        var scroll = ScrollRect;
        Tween.Value(() => scroll.Normalized.X, x => scroll.Normalized = scroll.Normalized with { X = x }, target, ScrollSeconds, scroll);
    }
}
