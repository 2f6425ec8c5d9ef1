/*
 * Lists the emoticons of one pack at a time. LoadData keeps the pack and refreshes with its
 * emoticon ids, and CreateItemView copies the template for an id and lets BackpackEmojiItemView
 * set it up from the pack's prop. BackpackEmojiClassAdapterView calls LoadData when a pack is
 * chosen, then scrolls to the top.
 */
using Engine.Animation;
using Engine.Graphics;

namespace Game.Player;

/// <summary>The emoticons of one pack, each with its preview.</summary>
public sealed class BackpackEmojiAdapterView : AdapterView<string>
{
    private const float RiseFrom = -100;
    private const float EntranceSeconds = 0.3f;

    private UserPropEntity? _userProp;

    public UserPropEntity? Pack => _userProp;

    public void LoadData(UserPropEntity userProp)
    {
        _userProp = userProp;
        // A pack without a prop gives an empty list, so the previous pack's ids are not reused.
        Refresh(userProp.Prop?.EmojiIds ?? []);
    }

    public void SetScrollRectTop() => ScrollRect?.ScrollToTop();

    protected override List<string>? GetData() => _userProp?.Prop?.EmojiIds ?? [];

    protected override void OnCreate()
    {
        LoadOnStart = false;
        base.OnCreate();
        ItemView?.Active = false;
        ItemView?.SetParent(Node, keepWorld: false);
    }

    protected override Node? CreateItemView(Node? itemView, string data, int position)
    {
        if (itemView is null || _userProp?.Prop is not { } prop)
            return null;
        var view = itemView.Copy(Root);
        view.Active = true;
        view.Get<BackpackEmojiItemView>()?.Setup(prop, data);
        if (view.Find("Content") is { } content)
        {
            var delay = BackpackAdapterView.EntranceDelay(position);
            // The resting place is taken to be zero, not read from the template as in
            // BackpackAdapterView, so Content has to be laid out around zero.
            content.AnchoredPosition = new(0, RiseFrom);
            content.MoveAnchoredTo(Vector2.Zero, EntranceSeconds).Delay(delay).Eased(Ease.OutBack);
            if (content.Get<CanvasGroup>() is { } fade)
            {
                fade.Alpha = 0;
                fade.FadeTo(1, EntranceSeconds).Delay(delay).Eased(Ease.OutBack);
            }
        }
        return view;
    }
}
