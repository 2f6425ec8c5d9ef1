/*
 * Drives the player card on the node tree made by Build. OnCreate finds the parts by path and
 * wires the clicks; an opening with data then reaches Show(string, UserEntity, bool), which
 * settles whose card it is and gets a UserEntity, handed in, cached or loaded, to InitData for
 * drawing. The statistic labels, eye switches, StatTexts, Flags and the flips in OnCreate are
 * parallel lists joined by index, so a new statistic needs the same position in each. While
 * enabled, the card also redraws on friend and player events.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Graphics;
using Engine.Widgets;
using Game.Friends;
using Game.Player.Ranks;
using Game.Player.Reports;
using Game.Room;
using Protocol.Holdem;

namespace Game.Player.Card;

/// <summary>
/// The player card: name, avatar and id, the four medals, the hold'em statistics with the best hand, and what fits whose card it
/// is: editing and visibility switches on the own card, friendship, blacklist and report on another's.
/// </summary>
public partial class PlayerPanel : Dialog, IDrawnAhead
{
    public const string Key = "Lobby/Players/PlayerPanel";
    public const string MineKey = "Game/Room/Prefabs/PlayerInfoMinePanel";
    public const string EditAvatarKey = "Lobby/Players/EditAvatarPanel";
    public const string EditNicknameKey = "Lobby/Players/EditNicknamePanel";
    public const string MedalFolder = "Common/Ranks/Icons/";

    /// <summary>
    /// Stands in for a figure that another player keeps hidden, and for all of that player's
    /// figures when no statistics came with the user.
    /// </summary>
    private const string disibleTxt = "***";

    /// <summary>
    /// The value labels in grid order, collected once in OnCreate; label i shows entry i of
    /// StatTexts.
    /// </summary>
    [NotCopied]
    private readonly List<Label> _stats = [];

    /// <summary>
    /// The eye switches in the same grid order; switch i stands for entry i of Flags. The best
    /// hand's switch is kept apart in MaxPileVisibleBtn.
    /// </summary>
    [NotCopied]
    private readonly List<ToggleShow> _visibleBtns = [];

    [NotCopied]
    private bool _isMe;

    [NotCopied]
    private bool _isFriend;

    [NotCopied]
    private string? _targetUserId;

    /// <summary>
    /// The visibility set now in force. Flip copies it instead of changing it, and
    /// RefreshStatsVisible replaces it whole.
    /// </summary>
    [NotCopied]
    private DezhouMatchVisibleEntity? _statsVisible = new();

    /// <summary>
    /// The friends object whose events this card joined in OnEnable, kept so that OnDisable leaves
    /// that same object even if the manager holds another by then.
    /// </summary>
    [NotCopied]
    private AppFriends? _friends;

    public Button? EditAvatarBtn { get; set; }
    public Button? EditNameBtn { get; set; }
    public Label? ID { get; set; }
    public new Label? Name { get; set; }
    public Image? NameBackground { get; set; }
    public Image? Head { get; set; }
    public Node? GuestAccountMarkObj { get; set; }
    public Button? AddMatchBlackListBtn { get; set; }
    public Button? ReportBtn { get; set; }
    public Button? AddFriendBtn { get; set; }
    public Button? DeleteFriendBtn { get; set; }
    public Button? UpdateFriendBtn { get; set; }
    public Node StatsRoot { get; set; } = null!;

    public Node? CardContent { get; private set; }
    public Label? CardType { get; private set; }
    public ToggleShow? MaxPileVisibleBtn { get; private set; }

    /// <summary>The best hand with its heading, shown only while there is a hand to show.</summary>
    public Node? BestHand { get; private set; }
    public Node? MedalRootNode { get; private set; }
    public Node? StatsContent { get; private set; }
    public MedalRoot? Sub1Medal { get; private set; }
    public MedalRoot? AllInMedal { get; private set; }
    public MedalRoot? WinRateMedal { get; private set; }
    public MedalRoot? KillMedal { get; private set; }

    /// <summary>The first shown user view on the card, which wears the player's in-room gift.</summary>
    public UserInfoComponent? ShownUserInfo => Node.GetInChildren<UserInfoComponent>();

    public IReadOnlyList<Label> Stats => _stats;
    public IReadOnlyList<ToggleShow> VisibleButtons => _visibleBtns;
    public DezhouMatchVisibleEntity? StatsVisible => _statsVisible;
    public string? TargetUserId => _targetUserId;
    public bool IsFriend => _isFriend;

    /// <summary>The lobby opens the card with a user id as its data; another caller shows it through <see cref="Show(string, UserEntity, bool)"/>.</summary>
    public override void Show(bool silent = true)
    {
        // Only the id is known here, so the null user makes the called overload load the data. The
        // lobby is also where the own card may be edited, hence true.
        if (DialogData is string userId)
        {
            Show(userId, null, true);
        }
        else if (DialogData is PlayerView seat && GlobalVariable.User is { } me)
        {
            // The own card at a table. The entity is created once and stored on the seat, so a
            // later opening finds it there; gifts and statistics are written anew at each opening.
            var user = seat.Player.Raw ??= new UserEntity { Id = me.Id, Nickname = me.Nickname, Avatar = me.Avatar, MyRanks = me.MyRanks };
            CopyGifts(seat, user);
            user.Stat = me.Stat;
            Show(me.Id, user, false);
        }
        else
        {
            base.Show(silent);
        }
    }

    /// <summary>The gifts that the seat shows, with their expiry, become the card's: the table knows them before the server is asked.</summary>
    protected static void CopyGifts(PlayerView seat, UserEntity user)
    {
        // Creates the gift record when the user has none, so the four values below have somewhere
        // to go. Values already in it are overwritten, even by empty ones from the seat.
        var gift = user.GiftInRoom ??= new UserGiftInRoom();
        var player = seat.Player;
        (gift.GiftInRoom, gift.GiftInRoomOther) = (player.PropGiftInRoom, player.PropGiftInRoomFromOther);
        (gift.GiftInRoomExpireTime, gift.GiftInRoomOtherExpireTime) = (player.PropGiftInRoomExpireTime, player.PropGiftInRoomFromOtherExpireTime);
    }

    /// <summary>
    /// Shows the card of one user. With a user given it draws that data and asks no server; with
    /// null it loads the data and InitData draws it on arrival. Editing needs both canModify and
    /// the own card, so passing true for another player does no harm.
    /// </summary>
    public void Show(string userId, UserEntity? user, bool canModify)
    {
        base.Show(true);
        // Both fields are set before any drawing, since RefreshFriend, InitData and the click
        // handlers read them to tell whose card this is.
        _isMe = userId == GlobalVariable.User?.Id;
        _targetUserId = userId;
        NameBackground?.Enabled = _isMe && GlobalVariable.IsInLobby;
        AddMatchBlackListBtn?.Node.Active = !_isMe;
        ReportBtn?.Node.Active = !_isMe;
        GuestAccountMarkObj?.Active = _isMe && GlobalVariable.IsGuest;
        if (_isMe)
        {
            MaxPileVisibleBtn?.Node.Active = true;
            ID?.Node.Active = true;
            _visibleBtns.ForEach(toggle => toggle.Node.Active = true);
            // The own card is drawn at once from what is in memory, so it is not blank while the
            // request below runs.
            if ((user ?? GlobalVariable.User) is { } shown)
                InitData(shown);
            // Only when no user was handed in; the reply goes through InitData again and replaces
            // the cached values.
            if (user is null)
                Run(GlobalVariable.LoadMineUserInfo(InitData, null, null));
        }
        else
        {
            // Runs before the user's data is there, so a friend's frame and gifts can show from
            // the friend list while the rest still loads.
            RefreshFriend();
            MaxPileVisibleBtn?.Node.Active = false;
            _visibleBtns.ForEach(toggle => toggle.Node.Active = false);
            if (user is not null)
                InitData(user);
            else
                Run(GlobalVariable.LoadUserInfo(userId, InitData, null, null));
        }
        EditAvatarBtn?.Node.Active = canModify && _isMe;
        EditNameBtn?.Node.Active = canModify && _isMe;
    }

    /// <summary>
    /// Chooses one of three pictures for each medal, where rank 0 means no place. A current rank
    /// shows Icon; without it a past best shows HistoryIcon; without both None shows. With current
    /// 0 and history 8, for example, only the history picture is active, and its sprite is that of
    /// rank 8.
    /// </summary>
    public void SetRankMedal(UserEntity user)
    {
        if (MedalRootNode is null)
            return;
        var ranks = user.MyRanks;
        (MedalRoot? Medal, int Current, int History, RankType Type)[] medals =
        [
            (Sub1Medal, ranks?.Sub1Rank ?? 0, GetHistorySub1Rank(user), RankType.Sub1),
            (AllInMedal, ranks?.AllInRank ?? 0, GetHistoryAllInRank(user), RankType.AllInCount),
            (WinRateMedal, ranks?.WinRank ?? 0, GetHistoryWinRank(user), RankType.WinRate),
            (KillMedal, ranks?.KillRank ?? 0, GetHistoryKillRank(user), RankType.KillCount),
        ];
        foreach (var (medal, current, history, type) in medals)
        {
            if (medal is null)
                continue;
            medal.Icon?.Node.Active = current != 0;
            medal.HistoryIcon?.Node.Active = current == 0 && history != 0;
            medal.None?.Active = current == 0 && history == 0;
            if (current != 0)
                medal.Icon?.Sprite = Sprites.Find(MedalFolder + RankUtil.getResName(current, type) + ".png");
            else if (history != 0)
                medal.HistoryIcon?.Sprite = Sprites.Find(MedalFolder + RankUtil.getResName(history, type) + ".png");
        }
    }

    /// <summary>
    /// Takes a set of flags as the one in force and moves the switches to match. A missing set
    /// becomes a new one with its default values. The figures' texts are not touched here; InitData
    /// writes those.
    /// </summary>
    public void RefreshStatsVisible(DezhouMatchVisibleEntity? statsVisible)
    {
        _statsVisible = statsVisible ?? new();
        MaxPileVisibleBtn?.IsOn = _statsVisible.MaxWinPile;
        bool[] flags = [.. Flags(_statsVisible)];
        for (var i = 0; i < _visibleBtns.Count && i < flags.Length; i++)
            _visibleBtns[i].IsOn = flags[i];
    }

    /// <summary>Saves a changed set of switches; the card takes it for its own only once the server has.</summary>
    public void UpdateVisible(DezhouMatchVisibleEntity data)
    {
        // The loading sign stays up until one of the two callbacks runs, so each of them has to
        // take it down first.
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<NullEntity>(HttpManager.URI_STATISTICS_UPDATE_DEZHOU_MATCH_VISIBLE, new JsonObject { ["data"] = JsonNode.Parse(JsonUtil.ToJson(data)) }, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(reply.Msg);
                return;
            }
            // The card may have closed while the request ran, so its switches are touched only if
            // it is alive. The signed-in user's copy is updated either way, so that the next
            // opening starts from the saved choice.
            if (IsAlive)
                RefreshStatsVisible(data);
            if (GlobalVariable.User is { } user)
                (user.Stat ??= new()).DezhouMatchVisible = data;
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    /// <summary>
    /// Sets the friend buttons, the id and the friend's gifts from the current friend list. It runs
    /// when another player's card is shown and again on each friend event, so it has to be
    /// repeatable; the own card leaves at once.
    /// </summary>
    public void RefreshFriend()
    {
        if (_isMe)
            return;
        var friends = FriendsManager.Instance._appFriends;
        var friend = friends?.FindFriend(_targetUserId);
        _isFriend = friend is not null;
        AddFriendBtn?.Node.Active = !_isFriend;
        // The handlers use Set, not Add: this method runs repeatedly, and added handlers would
        // pile up and act several times on one click.
        AddFriendBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            friends?.Sent.ApplyFriend(_targetUserId, Name?.Text, false);
        });
        DeleteFriendBtn?.Node.Active = _isFriend;
        DeleteFriendBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            // Close is handed over as the callback, so the card does not close itself on the
            // click.
            friends?.DeleteFriend(_targetUserId, Close);
        });
        UpdateFriendBtn?.Node.Active = _isFriend;
        UpdateFriendBtn?.OnClick.Set(() => OpenEditFriendRemark(_targetUserId));
        // The friend's row already carries the head frame and both gifts with their expiry, enough
        // to dress the avatar without a request.
        if (friend is AppFriend row)
        {
            ShownUserInfo?.Refresh(new RedisUserInfo
            {
                UserId = row.UserId!,
                Nickname = row.Nickname!,
                Avatar = row.Avatar!,
                PropHeadFrame = row.PropHeadFrame!,
                GiftInRoom = row.GiftInRoom!,
                GiftInRoomExpireTime = row.GiftInRoomExpireTime,
                GiftInRoomOther = row.GiftInRoomOther!,
                GiftInRoomOtherExpireTime = row.GiftInRoomOtherExpireTime,
            });
        }
        // Another player's id is shown only to friends; the own card turns it on in Show.
        ID?.Node.Active = _isFriend;
    }

    public void OpenEditAvatar() => OpenEditor(EditAvatarKey);

    public void OpenEditNickname() => OpenEditor(EditNicknameKey);

    public void OpenEditFriendRemark(string? userId)
    {
        Audio.Play(UiSounds.ButtonClick);
        // Opens with the id of the user to rename; if the dialog cannot be created, nothing
        // happens.
        UIUtil.CreateDialog<EditFriendRemarkPanel>(EditFriendRemarkPanel.Key)?.Show(userId);
    }

    /// <summary>
    /// The best rank ever held. The statistics' TopRank, when present, decides alone, even if its
    /// value is 0; only without it does the history in MyRanks count, and with neither the result
    /// is 0. The three methods below follow the same rule for their medals.
    /// </summary>
    public static int GetHistorySub1Rank(UserEntity user) => user.Stat?.TopRank is { } top ? top.Sub1Rank : user.MyRanks?.HistorySub1Rank ?? 0;

    public static int GetHistoryWinRank(UserEntity user) => user.Stat?.TopRank is { } top ? top.WinRank : user.MyRanks?.HistoryWinRank ?? 0;

    public static int GetHistoryKillRank(UserEntity user) => user.Stat?.TopRank is { } top ? top.KillRank : user.MyRanks?.HistoryKillRank ?? 0;

    public static int GetHistoryAllInRank(UserEntity user) => user.Stat?.TopRank is { } top ? top.AllInRank : user.MyRanks?.HistoryAllInRank ?? 0;

    /// <summary>The statistics as the card shows them, in the order of its rows.</summary>
    public static string[] StatTexts(DezhouMatchEntity stats) =>
    [
        stats.WinHands.ToString(CultureInfo.InvariantCulture), stats.TotalHands.ToString(CultureInfo.InvariantCulture), FormatUtil.Format(stats.MaxWinSub1),
        Percent(stats.Vpip), Percent(stats.Pfr), Percent(stats.Af), Percent(stats.Wtsd), Percent(stats.Bet3), Percent(stats.StealBlinds),
    ];

    /// <summary>
    /// The own card redraws from the signed-in user when the player data was refreshed, for
    /// instance after an edit; another player's card ignores the event.
    /// </summary>
    public void OnBusEvent(PlayerEvent eventType)
    {
        if (eventType.EventType == PlayerEventTypes.PlayerRefresh && _isMe && GlobalVariable.User is { } user)
            InitData(user);
    }

    /// <summary>
    /// Binds the built tree to the fields, wires the clicks and hides what depends on the player,
    /// so nothing wrong shows before Show has decided.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        EditAvatarBtn?.OnClick.Set(OpenEditAvatar);
        EditNameBtn?.OnClick.Set(OpenEditNickname);
        GuestAccountMarkObj?.Active = false;
        // These paths repeat the node names given in StatsFace. A path that no longer matches
        // yields null, and the code that uses the part passes over it silently.
        BestHand = StatsRoot.Find("Middle/BestHand");
        CardContent = StatsRoot.Find("Middle/BestHand/BestHand/Piles");
        CardType = StatsRoot.Find("Middle/BestHand/BestHand/Background/Text")?.Get<Label>();
        MaxPileVisibleBtn = StatsRoot.Find("Middle/BestHand/Text_BestHand/DisVisible")?.Get<ToggleShow>();
        FindMedals();
        StatsContent = StatsRoot.Find("PlayerStats_Group/Content/Stats");
        // Each cell should give one label and one switch. A cell without either would move the
        // following entries up by one and pair them with the wrong figure.
        foreach (var child in StatsContent?.Children ?? [])
        {
            if ((child.Find("Value") ?? child.Find("Figure/Value"))?.Get<Label>() is { } value)
                _stats.Add(value);
            if (child.GetInChildren<ToggleShow>(includeInactive: true) is { } toggle)
                _visibleBtns.Add(toggle);
        }
        _stats.ForEach(label => label.Text = "");

        MaxPileVisibleBtn?.Get<Button>()?.OnClick.Set(() => Flip(visible => visible.MaxWinPile = !visible.MaxWinPile));
        // One action per switch, in the order of Flags: entry 2, for example, flips MaxWinSub1 and
        // belongs to the third cell.
        Action<DezhouMatchVisibleEntity>[] flips =
        [
            v => v.WinHands = !v.WinHands, v => v.TotalHands = !v.TotalHands, v => v.MaxWinSub1 = !v.MaxWinSub1, v => v.Vpip = !v.Vpip,
            v => v.Pfr = !v.Pfr, v => v.Af = !v.Af, v => v.Wtsd = !v.Wtsd, v => v.Bet3 = !v.Bet3, v => v.StealBlinds = !v.StealBlinds,
        ];
        for (var i = 0; i < _visibleBtns.Count && i < flips.Length; i++)
        {
            // The local copy is what the handler captures. Capturing i instead would share one
            // variable that has run past the last index by the time of a click.
            var flip = flips[i];
            _visibleBtns[i].Get<Button>()?.OnClick.Set(() => Flip(flip));
        }

        AddMatchBlackListBtn?.Node.Active = false;
        AddMatchBlackListBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            AddMatchBlacklistDialog.CreateAndShow(_targetUserId ?? "", Name?.Text ?? "");
        });
        ReportBtn?.Node.Active = false;
        ReportBtn?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            AddReportDialog.CreateAndShow(_targetUserId ?? "", Name?.Text ?? "");
        });
        foreach (var medal in new[] { Sub1Medal, AllInMedal, WinRateMedal, KillMedal })
        {
            medal?.Icon?.Node.Active = false;
            medal?.HistoryIcon?.Node.Active = false;
        }
        // Stays hidden until ShowBestHand has a complete hand to show.
        BestHand?.Active = false;
        foreach (var button in new[] { AddFriendBtn, DeleteFriendBtn, UpdateFriendBtn })
            button?.Node.Active = false;
        if (ID?.Get<Button>() is { } copy)
        {
            copy.OnClick.Set(() =>
            {
                Audio.Play(UiSounds.ButtonClick);
                // The tip appears only when there is an id and the copy reported success.
                if (!string.IsNullOrEmpty(_targetUserId) && CopyUtil.Copy(_targetUserId))
                    UIUtil.ShowTip("Copied".Translate());
            });
        }
    }

    /// <summary>The player's own card as the lobby opens it: face, frame, medals and the buttons that edit them.</summary>
    public void ShowAhead()
    {
        // Draws from the user in memory without a request; with nobody signed in there is nothing
        // to draw.
        if (GlobalVariable.User is not { } me)
            return;
        EditAvatarBtn?.Node.Active = true;
        EditNameBtn?.Node.Active = true;
        // Replaces the silhouette only if the avatar has a picture available right away; otherwise
        // the silhouette stays.
        if (Head is not null && AutoLoadImage.Shipped(me.Avatar, Head.Node) is { } face)
            Head.Sprite = face;
        foreach (var skin in Node.Subtree().Select(node => node.Get<CustomSkinSourceComponent>()).OfType<CustomSkinSourceComponent>())
            skin.Refresh(me.Props);
        // Looked up here as well, because SetRankMedal returns at once while MedalRootNode is
        // null.
        FindMedals();
        SetRankMedal(me);
    }

    private void FindMedals()
    {
        MedalRootNode = StatsRoot.Find("Middle/Medals");
        if (MedalRootNode is { } medals)
            (Sub1Medal, AllInMedal, WinRateMedal, KillMedal) = (MedalRoot.At(medals, "Sub1"), MedalRoot.At(medals, "AllIn"), MedalRoot.At(medals, "WinRate"), MedalRoot.At(medals, "Kill"));
    }

    /// <summary>
    /// Joins the event sources only while the card is enabled; OnDisable must undo each of these,
    /// or a hidden card would go on being redrawn.
    /// </summary>
    protected override void OnEnable()
    {
        EventBus.Subscribe<PlayerEvent>(OnBusEvent);
        if ((_friends = FriendsManager.Instance._appFriends) is { } friends)
        {
            friends.OnFriendsUpdate += OnFriendsUpdate;
            friends.OnFriendUpdate += OnFriendUpdate;
        }
    }

    protected override void OnDisable()
    {
        EventBus.Unsubscribe<PlayerEvent>(OnBusEvent);
        if (_friends is { } friends)
        {
            friends.OnFriendsUpdate -= OnFriendsUpdate;
            friends.OnFriendUpdate -= OnFriendUpdate;
        }
        // Cleared so that the next OnEnable starts from the manager's current object.
        _friends = null;
    }

    private void OnFriendsUpdate(List<Game.Friends.Friend> _) => RefreshFriend();

    private void OnFriendUpdate(Game.Friends.Friend _) => RefreshFriend();

    private static void OpenEditor(string key)
    {
        Audio.Play(UiSounds.ButtonClick);
        UIUtil.CreateDialog<Dialog>(key)?.Show(true);
    }

    /// <summary>
    /// Applies one change to a copy of the visibility set and sends the copy. The switch itself
    /// does not move on the click; it follows when UpdateVisible gets a good reply, so a failed
    /// save leaves the card as it was.
    /// </summary>
    private void Flip(Action<DezhouMatchVisibleEntity> flip)
    {
        if (_statsVisible is null)
            return;
        // The trip through JSON makes a separate object, so the flip cannot reach the set in
        // force.
        var copy = JsonUtil.FromJson<DezhouMatchVisibleEntity>(JsonUtil.ToJson(_statsVisible))!;
        flip(copy);
        UpdateVisible(copy);
    }

    /// <summary>
    /// Draws a user on the card. Cached, handed-in and loaded data all come through here, so it may
    /// run more than once for one opening.
    /// </summary>
    private void InitData(UserEntity user)
    {
        // A load can finish after the card was destroyed, and its widgets must not be touched
        // then.
        if (!IsAlive)
            return;
        Name?.Text = user.Nickname ?? "";
        if (Head is not null)
            HttpManager.Instance.LoadImage(user.Avatar, Head);
        ID?.Text = "ID:" + user.Id;
        foreach (var skin in Node.Subtree().Select(node => node.Get<CustomSkinSourceComponent>()).OfType<CustomSkinSourceComponent>())
            skin.Refresh(user.Props);
        // A user without a gift record gives null names and zero expiry times.
        var gift = user.GiftInRoom;
        ShownUserInfo?.Refresh(new RedisUserInfo
        {
            UserId = user.Id,
            Nickname = user.Nickname,
            Avatar = user.Avatar,
            GiftInRoom = gift?.GiftInRoom!,
            GiftInRoomExpireTime = gift?.GiftInRoomExpireTime ?? 0,
            GiftInRoomOther = gift?.GiftInRoomOther!,
            GiftInRoomOtherExpireTime = gift?.GiftInRoomOtherExpireTime ?? 0,
        });
        SetRankMedal(user);
        // Without statistics the own card shows zeros and another's shows stars. The return also
        // leaves the switches and the best hand as they were.
        if (user.Stat?.DezhouMatch is not { } stats)
        {
            _stats.ForEach(label => label.Text = _isMe ? "0" : disibleTxt);
            return;
        }
        // Must come before the flags are read below, since it puts this user's set, or a new one,
        // in place of the previous one.
        RefreshStatsVisible(user.Stat.DezhouMatchVisible);
        var texts = StatTexts(stats);
        bool[] flags = [.. Flags(_statsVisible!)];
        // The own card shows each figure whatever its flag; on another's card a false flag gives
        // stars. With Pfr hidden, for example, flags[4] is false and the fifth label reads "***".
        for (var i = 0; i < _stats.Count && i < texts.Length; i++)
            _stats[i].Text = _isMe || flags[i] ? texts[i] : disibleTxt;
        // The best hand follows the same privacy rule, but is left hidden instead of being
        // starred.
        if (!string.IsNullOrEmpty(stats.MaxWinPile) && (_isMe || _statsVisible!.MaxWinPile))
            ShowBestHand(stats);
    }

    private void ShowBestHand(DezhouMatchEntity stats)
    {
        // The hand arrives as JSON text that may still carry backslash escapes, so these are
        // resolved before parsing; text without backslashes passes unchanged.
        var pile = JsonUtil.FromJson<HandPile>(Regex.Unescape(stats.MaxWinPile));
        // Fewer than five cards, or a missing part of the tree, ends here, before the block is
        // made visible, so no partly filled hand shows.
        if (pile?.BiggestTiles is not { Count: >= 5 } cards || CardContent is null || CardType is null)
            return;
        BestHand?.Active = true;
        // A type name that cannot be parsed gives an empty caption; the cards are still shown.
        CardType.Text = Enum.TryParse<TileType>(stats.MaxWinPileType, out var type) ? Games.Holdem.DezhouPokerUtil.GetTileTypeString(type) : "";
        for (var i = 0; i < CardContent.ChildCount && i < cards.Count; i++)
        {
            var slot = CardContent.Children[i];
            if (slot.Get<Image>() is { } face)
            {
                face.Sprite = PokerUtil2D.Instance.FindSprite(cards[i]);
                face.Enabled = true;
            }
            // The back is a child lying over the slot's own image, so the face can be seen only
            // once it is off.
            slot.Find("Back")?.Active = false;
        }
    }

    /// <summary>
    /// Fixes the order that the switches, the flips and StatTexts share. MaxWinPile is absent
    /// because the best hand has its own switch.
    /// </summary>
    private static IEnumerable<bool> Flags(DezhouMatchVisibleEntity v) =>
        [v.WinHands, v.TotalHands, v.MaxWinSub1, v.Vpip, v.Pfr, v.Af, v.Wtsd, v.Bet3, v.StealBlinds];

    /// <summary>
    /// The % in the format multiplies by 100 and up to two decimals are kept: 0.256 becomes "25.6%"
    /// and 0.18 becomes "18%".
    /// </summary>
    private static string Percent(float value) => value.ToString("0.##%", CultureInfo.InvariantCulture);
}
