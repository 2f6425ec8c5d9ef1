/*
 * Holds the lobby screen's widgets as nullable properties that other code can set, and skips a
 * widget that is absent. OnCreate puts the header into its waiting state and attaches the home
 * site and Discord clicks, so those two buttons must be assigned before it runs. Init is a
 * separate step that adds the bank button to the header row and remembers it in BankButton. The
 * two Show methods stand apart from this state: each plays the click sound and opens a dialog by
 * its key.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>The lobby screen: the header, the game tiles, the menu bar and the entry points that the lobby controller wires and fills.</summary>
public sealed partial class LobbyMainView : Dialog
{
    public const string BankButtonKey = "Lobby/Bank/BankButtonFaceRight";
    public const string TycoonComingSoonKey = "Lobby/ComingSoon/TycoonComingSoonPanel";
    public const string VotePanelKey = "Lobby/Vote/VotePanel";

    public Node? PlayerInfoLoadingObj { get; set; }
    public Label? PlayerNameTxt { get; set; }
    public Label? PlayerIdTxt { get; set; }
    public Image? PlayerHeader { get; set; }
    public Node? PlayerWarningObj { get; set; }
    public Button? PlayerInfoBtn { get; set; }

    public Button? GoldBtn { get; set; }
    public Button? GemBtn { get; set; }
    public Label? GoldTxt { get; set; }
    public Label? GemTxt { get; set; }

    /// <summary>The hold'em dealer, who greets the player and answers a click on <see cref="DealerCharacterBtn"/>.</summary>
    public DezhouDealerCharacterImage? DealerCharacter { get; set; }
    public Button? DealerCharacterBtn { get; set; }

    public Button? FreeGoldBtn { get; set; }
    public Button? ShopBtn { get; set; }
    public Button? RankBtn { get; set; }
    public Button? ItemBtn { get; set; }
    public Button? HelpBtn { get; set; }
    public Button? SettingBtn { get; set; }
    public Button? RecordBtn { get; set; }
    public Button? MissionBtn { get; set; }

    public GameItemView? QuickJoinBtn { get; set; }
    public GameItemView? QuickJoinBlackjackBtn { get; set; }
    public GameItemView? QuickJoinTeenpattiBtn { get; set; }

    public Button? SelectSlotBtn { get; set; }
    public Button? SlotBtn { get; set; }

    public Button? HomeSiteBtn { get; set; }
    public Button? DiscordBtn { get; set; }

    public Button? BackInviteBtn { get; set; }
    public Button? PlayerReturnBtn { get; set; }
    public Button? NoticeBtn { get; set; }

    public Node? MissionToGetNode { get; set; }
    public Node? MissionToDoNode { get; set; }
    public Label? MissionToGetText { get; set; }
    public Label? MissionToDoText { get; set; }

    public Node? FriendsRoot { get; set; }

    /// <summary>
    /// Null until Init succeeds; Init also reads it as the guard against adding a second button.
    /// </summary>
    public Node? BankButton { get; private set; }

    /// <summary>The header's row of buttons between the wallets and the greeter, where the bank button goes first.</summary>
    public const string MiddleBtnsPath = "SafeArea/Top/MiddleBtns";

    /// <summary>Adds the bank button once.</summary>
    public void Init()
    {
        // Without a node at the path nothing is created and BankButton stays null, so a later call
        // tries again; after one success, further calls return here.
        if (BankButton is not null || Node.Find(MiddleBtnsPath) is not { } middle)
            return;
        BankButton = ResUtil.Instantiate(BankButtonKey, middle);
        BankButton?.SendToBack();
    }

    /// <summary>
    /// The sound comes first, so the click is heard even when CreateDialog gives null and nothing
    /// opens.
    /// </summary>
    public void ShowTycoonComingSoonPanel()
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<ComingSoonPanel>(TycoonComingSoonKey)?.Show(true);
    }

    public void ShowVoteGreeterPanel()
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<VotePanel>(VotePanelKey)?.Show();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Until player data is filled in, the name and id are blank and the loading node shows,
        // while the warning and the return button stay hidden.
        PlayerNameTxt?.Text = "";
        PlayerIdTxt?.Text = "";
        PlayerWarningObj?.Active = false;
        PlayerInfoLoadingObj?.Active = true;
        FriendsRoot?.Active = true;
        PlayerReturnBtn?.Node.Active = false;
        HomeSiteBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            // Config is read at the click, not at creation, so a value set in between is used.
            WebBrowserUtil.OpenNativeWebBrowser(GlobalVariable.Config?.GetHomeSiteUrl()?.Url, false);
        });
        DiscordBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            GlobalVariable.OpenDiscord();
        });
    }
}
