using System.Collections;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Friends;

/// <summary>
/// The friend window: the friend list with its counters, search and presence filters, the requests, adding a friend and the settings,
/// each on its tab, with a loading overlay of its own. The tables and the slot hall open it as a picker with an invite action.
/// </summary>
public sealed partial class FriendPanel : Dialog
{
    public const string Key = "Lobby/Friends/FriendPanel";
    public const string SelectKey = "Lobby/Friends/InviteJoinRoom/SelectFriendPanel";
    public const float ShowDelay = 0.2f;
    public const float CancelAfterSeconds = 10;

    private static FriendPanel? _instance;

    /// <summary>Whether the shared overlay stands for a friend request, because no panel was there to show its own.</summary>
    private static bool _sharedLoading;

    [NotCopied]
    private Routine? _loadingRoutine;

    private bool _showSearch;
    private bool _closingNow;

    /// <summary>The panel made last, while it lives.</summary>
    public static FriendPanel? Instance => _instance.OrNull();

    public Action? OnBeforeClose { get; set; }
    public Tabs? Tabs { get; set; }
    public Toggle? ThirdFriendTab { get; set; }
    public List<Label> FriendCountTexts { get; } = [];
    public List<Label> ThirdFriendCountTexts { get; } = [];
    public ThirdFriendPanel? ThirdFriendPanel { get; set; }
    public TextInput? SearchInputField { get; set; }
    public Toggle? BtnSort { get; set; }
    public Node? BtnRefresh { get; set; }
    public Toggle? BtnRefreshMore { get; set; }
    public Node? BtnClear { get; set; }
    public Toggle? FilterToggleAll { get; set; }
    public Toggle? FilterTogglePlaying { get; set; }
    public Toggle? FilterToggleLobby { get; set; }
    public Toggle? FilterToggleOffline { get; set; }
    public ApplyReciveFriendSimpleAdapterView? ApproveAdapterView { get; set; }
    public FriendAdapterView FriendAdapterView { get; set; } = null!;
    public Node? Loading { get; set; }
    public Button? LoadingCancelBtn { get; set; }

    public bool IsSearchShown => _showSearch;

    private static AppFriends AppFriends => FriendsManager.Instance.AppFriends;

    /// <summary>The window's own overlay when a panel lives, open or not; the shared one otherwise.</summary>
    public static void ShowLoading(bool show)
    {
        if (Instance is { } panel)
        {
            if (show)
                panel.ShowLoading();
            else
                panel.HideLoading();
        }
        else if (show)
        {
            _sharedLoading = true;
            UIUtil.ShowLoading(false);
        }
        // A panel made while the shared overlay was up would otherwise leave that overlay, and the screen, blocked for good.
        if (!show && _sharedLoading)
        {
            _sharedLoading = false;
            UIUtil.HideLoading();
        }
    }

    public void Show(Action<Friend>? onFollow, Action<Friend>? onInvite, Action<List<Friend>>? onAllInvite)
    {
        FriendAdapterView.OnInvite = onInvite;
        WaitAndShow(ShowDelay);
        InitFriends();
        ThirdFriendPanel?.SetEvent(onFollow, InviteThirdFriend, onAllInvite);
    }

    public override void Close()
    {
        if (_closingNow)
        {
            _closingNow = false;
            base.Close();
            return;
        }
        if (!IsShown)
            return;
        OnBeforeClose?.Invoke();
        CloseToolDropDown();
        Audio.Play(UiSounds.ButtonClick);
        _closingNow = true;
        WaitAndClose(ShowDelay);
        AppFriends.NewFriendIds.Clear();
        RedDotSystem.Instance.RemoveRedDot(RedDotType.FriendNew);
    }

    /// <summary>A dialog opened over the window, a player card say, folds the drop-downs away so that they do not float over it.</summary>
    public override void OnPause(Dialog? dialog)
    {
        base.OnPause(dialog);
        CloseToolDropDown();
    }

    public void ShowLoading()
    {
        Loading?.Active = true;
        SetTabsInteractable(false);
        _loadingRoutine?.Stop();
        _loadingRoutine = Run(OfferCancel());
    }

    public void HideLoading()
    {
        Loading?.Active = false;
        SetTabsInteractable(true);
        _loadingRoutine?.Stop();
        _loadingRoutine = null;
    }

    public void InitFriends()
    {
        RefreshFriendsCount();
        // The whole list, not only the presence, so that the names are those the friends go by now; the presence reload that
        // follows waits out a list load, which brings the presence too.
        AppFriends.Reload();
        AppFriends.RefreshStatusInternal(false);
    }

    public void RefreshFriendsCount()
    {
        var friends = AppFriends.Friends;
        foreach (var text in FriendCountTexts)
            text.Text = $"{friends.Count(friend => friend.IsOnline)}/{friends.Count}";
        if (FriendsManager.Instance._friends is { } outside)
        {
            foreach (var text in ThirdFriendCountTexts)
                text.Text = $"{outside.Friends.Count(friend => friend.IsOnline)}/{outside.Friends.Count}";
        }
    }

    public void DoSearch() => FriendAdapterView.Search(SearchInputField?.Text ?? "", FilterTogglePlaying?.IsOn ?? true,
        FilterToggleLobby?.IsOn ?? true, FilterToggleOffline?.IsOn ?? true);

    /// <summary>The first press opens the field; a press while it is open searches every friend by the text, whatever the filters.</summary>
    public void Search(bool show)
    {
        if (!_showSearch || !show)
        {
            _showSearch = show;
            SearchInputField?.Node.Active = show;
            BtnClear?.Active = show;
            foreach (var node in new[] { BtnSort?.Node, BtnRefresh, BtnRefreshMore?.Node })
                node?.Active = !show;
            if (!show)
                SearchInputField?.SetTextWithoutNotify("");
            FriendAdapterView.Search("", FilterTogglePlaying?.IsOn ?? true, FilterToggleLobby?.IsOn ?? true, FilterToggleOffline?.IsOn ?? true);
            return;
        }
        if (string.IsNullOrEmpty(SearchInputField?.Text))
            return;
        FriendAdapterView.Search(SearchInputField.Text, true, true, true);
    }

    public void CloseToolDropDown()
    {
        BtnSort?.IsOn = false;
        BtnRefreshMore?.IsOn = false;
    }

    public void Clear()
    {
        Search(false);
        CloseToolDropDown();
    }

    public void RefreshFriends() => AppFriends.RefreshAll();

    public void RefreshStatus() => AppFriends.RefreshStatus(true);

    protected override void OnCreate()
    {
        base.OnCreate();
        ThirdFriendTab?.Node.Active = FriendsManager.Instance._friends is not null;
        _instance = this;
        LoadingCancelBtn?.OnClick.Add(HideLoading);
        HideLoading();
        SearchInputField?.Node.Active = false;
        BtnClear?.Active = false;
        foreach (var toggle in Filters)
            toggle.SetWithoutNotify(true);
        BtnSort?.OnValueChanged.Add(on =>
        {
            if (on)
                BtnRefreshMore?.IsOn = false;
        });
        BtnRefreshMore?.OnValueChanged.Add(on =>
        {
            if (on)
                BtnSort?.IsOn = false;
        });
        FilterToggleAll?.OnValueChanged.Add(on =>
        {
            foreach (var toggle in new[] { FilterTogglePlaying, FilterToggleLobby, FilterToggleOffline })
                toggle?.SetWithoutNotify(on);
            DoSearch();
        });
        foreach (var toggle in new[] { FilterTogglePlaying, FilterToggleLobby, FilterToggleOffline })
        {
            toggle?.OnValueChanged.Add(_ =>
            {
                FilterToggleAll?.SetWithoutNotify(FilterTogglePlaying?.IsOn == true && FilterToggleLobby?.IsOn == true && FilterToggleOffline?.IsOn == true);
                DoSearch();
            });
        }
    }

    /// <summary>The panel goes with its scene, rather than keeping the old scene's objects until the next panel is made.</summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_instance == this)
            _instance = null;
    }

    protected override void OnEnable()
    {
        AppFriends.OnFriendsUpdate += OnFriendsUpdate;
        AppFriends.OnFriendUpdate += OnFriendUpdate;
        AppFriends.Received.OnListUpdate += OnReceivedUpdate;
    }

    protected override void OnDisable()
    {
        if (FriendsManager.Instance.AppFriends is not { IsAlive: true } friends)
            return;
        friends.OnFriendsUpdate -= OnFriendsUpdate;
        friends.OnFriendUpdate -= OnFriendUpdate;
        friends.Received.OnListUpdate -= OnReceivedUpdate;
    }

    private IEnumerable<Toggle> Filters => new[] { FilterToggleAll, FilterTogglePlaying, FilterToggleLobby, FilterToggleOffline }.OfType<Toggle>();

    private void SetTabsInteractable(bool on)
    {
        foreach (var tab in Tabs?.Buttons ?? [])
            tab.Interactable = on;
    }

    private IEnumerator OfferCancel()
    {
        LoadingCancelBtn?.Node.Active = false;
        yield return Wait.Seconds(CancelAfterSeconds);
        LoadingCancelBtn?.Node.Active = true;
    }

    /// <summary>Runs a tool from a drop-down and folds the drop-down away.</summary>
    private void PickTool(Action tool)
    {
        CloseToolDropDown();
        tool();
    }

    private void InviteThirdFriend(Friend friend)
    {
        FriendsManager.Instance.InviteToGame(friend.ThirdId);
        if (!friend.IsInvited && friend.ThirdId is { } id)
            FriendsManager.Instance.SendInvite([id], FriendsManager.InviteType.BindNew);
    }

    private void OnFriendsUpdate(List<Friend> friends) => RefreshFriendsCount();

    private void OnFriendUpdate(Friend friend) => RefreshFriendsCount();

    private void OnReceivedUpdate(List<FriendsApply> list) => ApproveAdapterView?.RefreshView();
}
