/*
 * Turns a list of held props into tiles, by copying a template and filling the copy. LoadData
 * stores the list and refreshes; GetData hands the stored list back, and CreateItemView builds the
 * tile for one entry. A tile's parts are looked up by path, and a missing part is skipped.
 * Pressing a tile opens the detail dialog for its entry.
 */
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;

namespace Game.Player;

/// <summary>The tiles of one backpack category: icon, name, what is left, and the mark of the prop in use.</summary>
public sealed class BackpackAdapterView : AdapterView<UserPropEntity>
{
    public const string DetailKey = "Lobby/Props/PropDetailPanel";

    /// <summary>Tiles in a row share their entrance delay.</summary>
    public const int TilesPerRow = 5;

    private const float RiseFrom = -280;
    private const float EntranceSeconds = 0.3f;
    /// <summary>
    /// The division in EntranceDelay is between integers, so positions 0 to 4 wait 0.1 s, 5 to 9
    /// wait 0.2 s and 10 to 14 wait 0.3 s.
    /// </summary>
    private const float DelayStep = 0.1f;
    private const float UsedTextAlpha = 0.47f;
    private const float UsedIconAlpha = 0.45f;

    private static readonly Color NameColour = new(167 / 255f, 187 / 255f, 202 / 255f);

    private List<UserPropEntity> _held = [];

    public void LoadData(List<UserPropEntity> props)
    {
        _held = props;
        Refresh(props);
    }

    /// <summary>The wait before a tile's entrance: a tenth of a second per row, the first row included.</summary>
    public static float EntranceDelay(int position) => (position / TilesPerRow + 1) * DelayStep;

    protected override List<UserPropEntity>? GetData() => _held;

    protected override Node? CreateItemView(Node? itemView, UserPropEntity data, int position)
    {
        if (itemView is null)
            return null;
        // The template stays inactive in the grid, so the copy has to be switched on.
        var tile = itemView.Copy(Root);
        tile.Active = true;
        var prop = data.Prop;
        var icon = tile.Find("Content/Mask/Mask/Icon")?.Get<Image>();
        HttpManager.Instance.LoadImage(prop?.Icon, icon);
        if (tile.Find("Content/Text")?.Get<Label>() is { } name)
        {
            name.Text = data.LocalizedName;
            name.Color = NameColour.WithAlpha(data.IsUse ? UsedTextAlpha : 1);
        }
        icon?.Color = Color.White.WithAlpha(data.IsUse ? UsedIconAlpha : 1);
        tile.Find("Content/Using")?.Active = data.IsUse;

        var count = tile.Find("Content/Count");
        // Hidden first, so that the pill stays away when neither case below applies.
        count?.Active = false;
        if (!data.IsNeverExpired && count?.GetInChildren<Label>(includeInactive: true) is { } left)
        {
            // Time left wins over the amount. An entry whose time has run out but whose Amount is
            // 3 falls through and shows "x3"; with Amount 0 it shows nothing.
            if (data.ExpireTimestamp > 0 && data.ExpireTimestamp > Time.UnixSeconds)
            {
                left.Text = FormatUtil.FormatTime(data.ExpireTimestamp - Time.UnixSeconds);
                count!.Active = true;
            }
            else if (data.Amount > 0)
            {
                left.Text = "x" + data.Amount;
                count!.Active = true;
            }
        }

        // A separate view button is preferred; the tile's own button serves when there is none.
        var button = tile.Find("Content/Btn_View")?.Get<Button>() ?? tile.Get<Button>();
        button?.OnClick.Set(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            UIUtil.CreateDialog<PropDetailPanel>(DetailKey)?.Show(data);
        });
        tile.GetInChildren<RedDotView>(includeInactive: true)?.Id = data.PropId;

        if (tile.Find("Content") is { } content)
        {
            var delay = EntranceDelay(position);
            // The resting place is read before the content is lowered by 280. Read afterwards, it
            // would make the tile settle in the lowered position.
            var rest = content.AnchoredPosition;
            content.AnchoredPosition = rest + new Vector2(0, RiseFrom);
            content.MoveAnchoredTo(rest, EntranceSeconds).Delay(delay).Eased(Ease.OutBack);
            if (content.Get<CanvasGroup>() is { } fade)
            {
                // Made transparent at once, because the fade begins after the delay and the tile
                // would otherwise show before its entrance.
                fade.Alpha = 0;
                fade.FadeTo(1, EntranceSeconds).Delay(delay).Eased(Ease.OutBack);
            }
        }
        return tile;
    }
}
