/*
 * Shows the held emoticon packs as a row of toggles and drives the emoticon grid beside it.
 * LoadData sorts the packs and refreshes the row, and CreateItemView fills a copy of the template
 * for each. Switching a toggle on leads to Choose, which records the pack's id and loads its
 * emoticons into BackpackEmojiAdapterView. That grid must therefore be assigned before the packs
 * are loaded.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Player;

/// <summary>The row of emoticon packs; choosing one shows its emoticons, and "more" leads to the shop's emoticons.</summary>
public sealed class BackpackEmojiClassAdapterView : AdapterView<UserPropEntity>
{
    private List<UserPropEntity> _packs = [];
    private string? _currentClassId;

    public BackpackEmojiAdapterView BackpackEmojiAdapterView { get; set; } = null!;
    public Button? MoreBtn { get; set; }

    public string? CurrentClassId => _currentClassId;

    /// <summary>Shows the packs: owned by default first, then for ever, then timed and running, then the rest.</summary>
    public void LoadData(List<UserPropEntity> props)
    {
        // Sorting goes into a new list, so the caller's order is untouched; packs of equal rank
        // keep their order, since OrderBy is stable.
        _packs = [.. props.OrderBy(Rank)];
        UseCoroutine = false;
        Refresh(_packs);
        MoreBtn?.Node.BringToFront();
    }

    protected override List<UserPropEntity>? GetData() => _packs;

    protected override void OnCreate()
    {
        LoadOnStart = false;
        base.OnCreate();
        ItemView?.Active = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        MoreBtn?.OnClick.Set(() => LobbyManager.OpenShopPanel(GoodsCategoryIds.Emoji, GameEvent.FireShopScreenViewForBackpack()));
    }

    protected override Node? CreateItemView(Node? itemView, UserPropEntity data, int position)
    {
        if (itemView is null)
            return null;
        var pack = itemView.Copy(Root);
        pack.Active = true;
        var prop = data.Prop;
        HttpManager.Instance.LoadImage(prop?.Icon, pack.Find("Icon")?.Get<Image>());
        HttpManager.Instance.LoadImage(prop?.Icon, pack.Find("Checkmark/Icon")?.Get<Image>());
        var duration = pack.Find("Duration");
        var amount = pack.Find("Amount");
        duration?.Active = false;
        amount?.Active = false;
        // An owned pack, one that never expires and one without a prop show neither mark.
        if (prop is { IsOwned: false } && !data.IsNeverExpired)
        {
            var left = data.ExpireTimestamp - Time.UnixSeconds;
            // Time left comes before the amount, so at most one mark shows. With 500 s left and
            // Amount 2 it is the duration.
            if (data.ExpireTimestamp > 0 && left > 0 && duration is not null)
            {
                duration.Active = true;
                duration.Find("Value")?.Get<Label>()?.Text = PropHolding.ShortTimeLeft(left);
            }
            else if (data.Amount > 0 && amount is not null)
            {
                amount.Active = true;
                amount.Find("Value")?.Get<Label>()?.Text = data.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        if (pack.Get<Toggle>() is { } toggle)
        {
            // Attached before the toggle is switched on below, so that this change can already
            // reach Choose.
            toggle.OnValueChanged.Set(on =>
            {
                // Switching off is ignored, so the click sound and the loading happen just for the
                // newly chosen pack.
                if (!on)
                    return;
                Audio.Play(UiSounds.ButtonClick);
                Choose(data);
            });
            if (position == 0 || data.PropId == _currentClassId)
                toggle.IsOn = true;
        }
        return pack;
    }

    private void Choose(UserPropEntity pack)
    {
        _currentClassId = pack.PropId;
        BackpackEmojiAdapterView.LoadData(pack);
        // The grid may still be scrolled down from the previous pack, so it is brought back to the
        // top after loading.
        BackpackEmojiAdapterView.SetScrollRectTop();
    }

    /// <summary>
    /// The first test that holds decides: an owned pack ranks 0 even if its time has run out, and a
    /// pack with Amount 5 but no running time ranks 3.
    /// </summary>
    private static int Rank(UserPropEntity entry) => entry.Prop?.IsOwned == true ? 0
        : entry.IsNeverExpired ? 1
        : entry.ExpireTimestamp >= 1 && entry.ExpireTimestamp > Time.UnixSeconds ? 2
        : 3;
}
