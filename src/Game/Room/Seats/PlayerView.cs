using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

/// <summary>
/// One seat of a card table: who sits there, the chips, the seat marks and the seat held for an invited friend. It holds the room
/// record's own player entry, so writes through the seat reach the room record.
/// </summary>
public partial class PlayerView : Component
{
    public const string DefaultHeaderKey = "Init/Textures/Icon_Header.png";

    private const string ScoreSound = "ScoreAdd";
    private const float CountUpSeconds = 1;
    /// <summary>How fast a rising balance's pulse changes the label's scale, in scale units a second.</summary>
    private const float ScorePulseSpeed = 4;

    private bool _dealer;
    private long _betting;
    private Tween? _scoreTweener;
    private Tween? _scaleTweener;

    public delegate void OnHeaderClick(PlayerView seat);

    /// <summary>The picture every dealer mark shows, when a game sets one.</summary>
    public static Sprite? DealerSprite { get; set; }

    public Node? Content { get; set; }
    public Node? InviteContent { get; set; }
    public Image? InviteHeader { get; set; }
    public Label? InviteUserName { get; set; }
    public Button? InviteBtn { get; set; }
    public Label? InviteLeftTime { get; set; }
    public Image? Header { get; set; }
    public Label? NameText { get; set; }
    public Label? Score { get; set; }
    public Button? GiftBtn { get; set; }
    public Button? StatBtn { get; set; }

    /// <summary>The seated player's leaderboard titles, in turn.</summary>
    public MedalView? MedalView { get; set; }
    public Node? DisableMark { get; set; }
    public Node? ReadyMark { get; set; }
    public Node? OfflineMark { get; set; }
    public Node? LeavedHalfwayMark { get; set; }
    public Node? HostMark { get; set; }
    public Node? OperMark { get; set; }
    public Node? WinEffect { get; set; }
    public GameStatus DealerMark { get; set; } = new();
    public GameStatus BettingMark { get; set; } = new();

    /// <summary>The seat's overlay; the room handler moves it above the table, so the seat destroys it itself.</summary>
    public Node? OtherContent { get; set; }

    /// <summary>Where items and gifts fly from and to.</summary>
    public Node? PropTransform { get; set; }

    [field: NotCopied]
    public PlayerRsp Player { get; private set; } = new();
    public int Position { get; set; }
    public long OriginScore { get; private set; }
    public OnHeaderClick? HeaderClicked { get; set; }
    public List<Action> OnRefresh { get; } = [];

    public string? PlayerId
    {
        get => Player.UserId;
        set => Player.UserId = value;
    }

    public string? PlayerName
    {
        get => Player.UserName;
        set
        {
            Player.UserName = value;
            ShowName();
        }
    }

    /// <summary>Writes the name again, as a change of remark or friendship shows it.</summary>
    private void ShowName()
    {
        if (NameText is not null)
            NameText.Text = SeatName(PlayerName);
    }

    public long PlayerScore
    {
        get => Player.GetGameWalletAmount();
        set
        {
            Player.SetGameWalletAmount(value);
            Score?.Text = FormatUtil.FormatNumWithSplit(value);
        }
    }

    public string? PlayerIcon
    {
        get => Player.UserIcon;
        set => Player.UserIcon = value;
    }

    public string? PlayerIp
    {
        get => Player.IP;
        set => Player.IP = value;
    }

    public SexTypes Sex
    {
        get => Player.Sex == (int)SexTypes.Invalid ? SexTypes.Male : (SexTypes)Player.Sex;
        set => Player.Sex = (int)value;
    }

    public bool Disable
    {
        get => Player.Disable;
        set => Show(DisableMark, Player.Disable = value);
    }

    public bool LeavedHalfway
    {
        get => Player.LeavedHalfway;
        set => Show(LeavedHalfwayMark, Player.LeavedHalfway = value);
    }

    public bool Online
    {
        get => Player.Online;
        set => Show(OfflineMark, !(Player.Online = value));
    }

    public bool Ready
    {
        get => Player.Ready;
        set => Show(ReadyMark, Player.Ready = value);
    }

    /// <summary>Ready, without the mark: the rules ready everyone by themselves.</summary>
    public bool ReadyAndWithoutMark
    {
        get => Player.Ready;
        set
        {
            Player.Ready = value;
            Show(ReadyMark, false);
        }
    }

    public PlayerStatus GameSta
    {
        get => Player.Status;
        set
        {
            Player.Status = value;
            if (value == PlayerStatus.Playing)
                Show(ReadyMark, false);
        }
    }

    public bool Dealer
    {
        get => _dealer;
        set
        {
            _dealer = value;
            if (DealerMark.Content is not { } content)
                return;
            Show(DealerMark.Root, value);
            if (DealerSprite is not null && content.Get<Image>() is { } image)
                image.Sprite = DealerSprite;
        }
    }

    public long Betting
    {
        get => _betting;
        set
        {
            _betting = value;
            if (BettingMark.Content is not { } content)
                return;
            content.Find("Text")?.Get<Label>()?.Text = FormatUtil.Format(value);
            Show(BettingMark.Root, value > 0);
            var chips = content.Find("Image");
            Show(chips, value > 0);
            if (value <= 0 && chips is not null)
            {
                foreach (var chip in chips.Children.ToArray())
                    chip.Destroy();
            }
        }
    }

    public int SupplyCount => Player.SupplyCount;

    public long GetWalletAmount(string type) => Player.GetWalletAmount(type);

    public long GetWalletAmount(WalletType type) => Player.GetWalletAmount(type);

    public Wallet? GetWallet(WalletType type) => Player.GetWallet(type);

    /// <summary>Seats a player, keeping the very record given. <paramref name="simple"/> skips the gift and medal refresh.</summary>
    public void RefreshData(PlayerRsp player, bool simple)
    {
        Node.Active = true;
        var changed = player.UserId != Player.UserId;
        if (changed)
            ClearStats();
        Player = player;
        OriginScore = player.GetGameWalletAmount();
        Position = player.Position;
        LeavedHalfway = player.LeavedHalfway;
        PlayerId = player.UserId;
        PlayerName = player.UserName;

        if (player.Invited is { } invited)
        {
            ShowInvitation(invited);
        }
        else
        {
            Show(Content, true);
            EndInvitation();
            Show(InviteBtn?.Node, false);
            Disable = player.Disable;
            LoadHeader(Header, player.UserIcon, player.UserId);
            PlayerScore = player.GetGameWalletAmount();
            Online = player.Online;
            Ready = player.Ready;
            GameSta = player.Status;
            if (player.Status == PlayerStatus.Playing)
                Ready = false;
        }

        Show(StatBtn?.Node, player.UserId == GlobalVariable.User?.Id && RoomManager.IsDezhou);
        if (changed || !simple)
        {
            SetGift();
            SetRankMedal();
        }
        SetStatData();
        foreach (var refreshed in OnRefresh.ToArray())
            refreshed();
    }

    /// <summary>Copies another seat, its round state included.</summary>
    public void RefreshData(PlayerView? other)
    {
        if (other is null)
            return;
        RefreshData(other.Player, false);
        GameSta = other.GameSta;
        Betting = other.Betting;
    }

    /// <summary>Empties the seat; with <paramref name="canInvite"/> it offers an invitation, otherwise it hides.</summary>
    public virtual void Reset(bool canInvite)
    {
        Player = new();
        if (Header is not null)
        {
            Tween.KillAll(Header);
            Header.Sprite = Sprites.Find(DefaultHeaderKey) ?? Header.Sprite;
            Header.Color = Color.White;
        }
        PlayerId = "";
        PlayerIp = "";
        PlayerName = "";
        PlayerScore = 0;
        Score?.Text = "0";
        Ready = false;
        Online = true;
        Betting = 0;
        Dealer = false;
        Show(WinEffect, false);
        Show(OperMark, false);
        HideBubbles();
        ClearStats();
        SetGift();
        SetRankMedal();
        DestoryGiftEffect();
        Get<PlayerViewComponentBinder>()?.OnReset(this);
        CloseTurn();

        EndInvitation();
        Node.Active = canInvite;
        if (canInvite)
        {
            Show(Content, false);
            Show(InviteBtn?.Node, true);
        }
    }

    /// <summary>Shows the seated player's titles on the medal; an empty seat clears it.</summary>
    public void SetRankMedal() => MedalView?.SetData(string.IsNullOrEmpty(Player.UserId) ? null : Player.Raw);

    public virtual void ClearBuff()
    {
        Ready = false;
        ClearGameBuff();
    }

    public virtual void ClearGameBuff()
    {
        Betting = 0;
        Dealer = false;
        GameSta = PlayerStatus.Invalid;
    }

    /// <summary>Takes a new account of the seat's wallets; only the chips wallet counts up on screen.</summary>
    public void UpdateWallet(Wallet? newWallet)
    {
        if (newWallet is null || Player.GetGameWallet(newWallet.Type) is not { } wallet)
            return;
        var old = wallet.Amount;
        (wallet.Amount, wallet.LeftAmount) = (newWallet.Amount, newWallet.LeftAmount);
        if (wallet.Type == Player.GameWalletType)
            PlayScoreAnimation(old);
    }

    public void SetPlayerScoreWithAnimation(long score)
    {
        var old = PlayerScore;
        PlayerScore = score;
        PlayScoreAnimation(old);
    }

    public void UpdateGameWallet(long amount) => SetPlayerScoreWithAnimation(amount);

    /// <summary>Counts the chip label from <paramref name="old"/> to the chips now held, pulsing on a gain.</summary>
    public void PlayScoreAnimation(long old)
    {
        if (Score is not { } label)
            return;
        label.Node.Active = true;
        if (_scoreTweener is not null)
        {
            _scoreTweener.Kill(complete: true);
            _scaleTweener?.Kill(complete: true);
            (_scoreTweener, _scaleTweener) = (null, null);
            label.Node.LocalScale = Vector3.One;
        }

        var now = PlayerScore;
        if (now == old)
            return;
        Audio.Play(ScoreSound);
        if (now > old)
        {
            label.Node.LocalScale = new(1.2f, 1.2f, 1);
            // Paced by its speed: a leg takes as long as the change of scale needs at that speed.
            var leg = Vector3.Distance(label.Node.LocalScale, Vector3.One) / ScorePulseSpeed;
            _scaleTweener = label.Node.ScaleTo(Vector3.One, leg).Eased(Ease.Linear).Loop(Tween.Forever, yoyo: true);
        }
        _scoreTweener = Tween.Count(0, now - old, CountUpSeconds, value => label.Text = FormatUtil.FormatNumWithSplit(value + old), label)
            .OnComplete(() =>
            {
                _scaleTweener?.Kill();
                label.Node.LocalScale = Vector3.One;
                Audio.Stop(ScoreSound);
                label.Text = FormatUtil.FormatNumWithSplit(now);
            });
    }

    /// <summary>Greys the avatar on and off, so that a friend's arrival catches the eye.</summary>
    public void Flashing()
    {
        if (Header is not { } header)
            return;
        Tween.KillAll(header);
        header.TintTo(new Color(0.5f, 0.5f, 0.5f, 1), 0.5f).Delay(0.1f).Loop(6, yoyo: true);
    }

    protected override void OnCreate()
    {
        Get<PlayerViewComponentBinder>()?.Bind(this);
        if (Header?.Get<Button>() is { } avatar)
        {
            avatar.OnClick.Add(() =>
            {
                Audio.Play("ButtonClick");
                HeaderClicked?.Invoke(this);
            });
        }
        HideBubbles();
        if (Player.Position <= 0)
            Reset(false);
        else
            RefreshData(Player, false);
        Show(StatBtn?.Node, false);
    }

    /// <summary>
    /// The overlay lies above the table, out of the seat, once the room has moved it there: it keeps over the seat, which some tables
    /// move, so that bubbles and items still meet the seat's player.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (OtherContent is not { IsAlive: true } overlay || overlay.Parent == Node)
            return;
        var shift = Node.ToWorld(new(Node.Rect.Center, 0)) - overlay.ToWorld(new(overlay.Rect.Center, 0));
        if (shift.LengthSquared() > 0.01f)
            overlay.Position += shift;
    }

    protected override void OnDestroy()
    {
        if (OtherContent is { IsAlive: true } overlay)
            overlay.Destroy();
    }

    /// <summary>Draws the seat's name: the player's text literally, with the friend mark as the client's own markup.</summary>
    protected virtual string SeatName(string? name) => SeatNameOf(PlayerId, name);

    /// <summary>Hides every bubble of the seat.</summary>
    protected virtual void HideBubbles() => StopAllBubbles();

    public virtual void SetStatData() => SetStatDataFromRecord();

    /// <summary>A new occupant starts without the previous one's numbers.</summary>
    protected virtual void ClearStats() => ClearStatValues();

    protected static void Show(Node? node, bool show) => node?.Active = show;

    /// <summary>A picture address loads; a player without one gets a drawn portrait that stays the same for that id.</summary>
    internal static void LoadHeader(Image? header, string? icon, string? userId)
    {
        if (header is null)
            return;
        if (Uri.TryCreate(icon, UriKind.Absolute, out _))
        {
            HttpManager.Instance.LoadImage(icon, header);
            return;
        }
        header.Sprite = ArtSprites.Avatar(StableHash(userId ?? icon ?? ""));
    }

    private static int StableHash(string text)
    {
        var hash = 17;
        foreach (var c in text)
            hash = hash * 31 + c;
        return hash;
    }

    private void ShowInvitation(InvitedPlayer invited)
    {
        Show(Content, false);
        Show(InviteBtn?.Node, false);
        Show(InviteContent, true);
        InviteUserName?.Text = (invited.UserName ?? "").AsLiteral();
        if (!string.IsNullOrEmpty(invited.UserIcon))
            LoadHeader(InviteHeader, invited.UserIcon, invited.UserId);

        var left = invited.EndTime - Time.UtcNow.ToUnixTimeMilliseconds();
        var mine = invited.InviteUserId == GlobalVariable.User?.Id;
        Show(InviteLeftTime?.Node, mine && left >= 1000);
        Cancel(InviteCountdown);
        if (!mine || left < 1000 || InviteLeftTime is not { } label)
            return;
        var seconds = (int)(left / 1000);
        label.Text = Clock(seconds);
        Every(1, () => label.Text = Clock(seconds = Math.Max(seconds - 1, 0)), InviteCountdown);
    }

    private const string InviteCountdown = "invite";

    /// <summary>The seat is no longer held: its countdown stops and is cleared, so that it cannot show again run out.</summary>
    private void EndInvitation()
    {
        Cancel(InviteCountdown);
        InviteLeftTime?.Text = "";
        Show(InviteLeftTime?.Node, false);
        Show(InviteContent, false);
    }

    private static string Clock(int seconds) => $"{seconds / 60:00}:{seconds % 60:00}";
}
