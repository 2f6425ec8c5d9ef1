using Engine.Graphics;
using Engine.Widgets;
using Game.Player.Ranks;

namespace Game.Room;

/// <summary>
/// The chat's title tab: the leaderboard titles that the player's own seat wears. A tap shows the title over the own seat at every
/// client, at most once in 3 s.
/// </summary>
public sealed partial class MedalAdapterView : AdapterView<string>
{
    public delegate void OnItemClick(string name, ChatTypes type, int position);

    /// <summary>The tab's whole page, which the chat's tabs show and hide.</summary>
    public Node? Page { get; set; }

    /// <summary>Raised with the title tapped; the chat sends it and closes.</summary>
    public OnItemClick? ItemClicked { get; set; }

    protected override void OnEnable() => GameEvent.FireChatExpressionScreenView();

    protected override Node? GetItemView() => ItemView ?? Templates.Instantiate(ItemKey, Node);

    protected override void OnCreate()
    {
        base.OnCreate();
        ItemView?.Active = false;
    }

    /// <summary>The own seat's titles, read once when the tab first opens.</summary>
    protected override List<string>? GetData() =>
        GlobalVariable.User?.Id is { } me && PlayerViewGroup.Instance?.GetPlayer(me, true)?.Player is { Raw: { } user }
            ? [.. RankUtil.getResNames(user.MyRanks).Where(ChatContent.IsPlainName)]
            : [];

    protected override Node? CreateItemView(Node? itemView, string data, int position)
    {
        if (itemView is null)
            return null;
        var cell = itemView.Copy(Root);
        cell.Active = true;
        cell.Name = data;
        cell.Find("Button/Icon")?.Get<Image>()?.Sprite = Sprites.Find(MedalArt.Prefix + data + ".png");
        cell.Find("Button")?.Get<Button>()?.OnClick.Set(() => Click(data, position));
        return cell;
    }

    private void Click(string name, int position)
    {
        Audio.Play("ButtonClick");
        if (ItemClicked is { } clicked && TitleSendLimits.Current.TakeTab())
            clicked(name, ChatTypes.LeaderboardTitle, position);
    }
}
