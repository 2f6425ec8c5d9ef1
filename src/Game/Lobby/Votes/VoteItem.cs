/*
 * Holds the count and the voted state of one ballot card, and sends the vote when its button is
 * clicked. The Count and IsVote setters also update the card's nodes, so VotePanel can assign
 * server totals straight to them. A vote changes the card only after the server accepts it, and
 * then raises an event through which VotePanel adds one to the greeter's own total.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>A greeter or one of its skins on the ballot; the node's name is its vote id, such as "32" or "32-1".</summary>
public sealed class VoteItem : Component
{
    public const string VotePath = "extra/vote/vote";

    private long _count;
    private bool _isVote;

    public Node? VoteBar { get; set; }
    public Button? VoteButton { get; set; }
    public Label? CountText { get; set; }
    public Node? VoteParticle { get; set; }
    public Node? VotedIcon { get; set; }

    /// <summary>Greeters are voted for through their skins only.</summary>
    public bool IsGreeter { get; set; }

    public string VoteId => Node.Name;
    /// <summary>
    /// The part before the dash: "32-1" gives "32", and a greeter's own "32" gives itself.
    /// </summary>
    public string GreeterId => VoteId.Split('-')[0];

    public long Count
    {
        get => _count;
        set
        {
            _count = value;
            CountText?.Text = FormatUtil.FormatNumWithSplit(value);
        }
    }

    /// <summary>
    /// Setting it also locks the vote button, so a skin that has been voted for cannot be voted for
    /// again from here.
    /// </summary>
    public bool IsVote
    {
        get => _isVote;
        set
        {
            _isVote = value;
            VoteButton?.Interactable = !value;
            VotedIcon?.Active = value;
        }
    }

    public void Vote()
    {
        UIUtil.ShowLoading();
        HttpManager.Instance.DoPost<NullEntity>(VotePath, new JsonObject { ["dataId"] = VoteId }, reply =>
        {
            UIUtil.HideLoading();
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(null);
                return;
            }
            // Activating the node starts its VoteBurst, which turns the node off again when it
            // ends.
            VoteParticle?.Active = true;
            IsVote = true;
            Count++;
            VoteEvent.TriggerGreetVoteIncrement(GreeterId);
        }, _ =>
        {
            UIUtil.HideLoading();
            UIUtil.ShowNetworkError();
        });
    }

    public void Clear() => VoteParticle?.Active = false;

    public void ShowBar(bool show) => VoteBar?.Active = show;

    protected override void OnCreate()
    {
        VotedIcon?.Active = false;
        Clear();
        if (IsGreeter)
        {
            VoteButton?.Interactable = false;
            return;
        }
        VoteButton?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            Vote();
        });
    }

    /// <summary>
    /// OnCreate hides the icon, so it is set again from the stored state whenever the card is
    /// enabled.
    /// </summary>
    protected override void OnEnable() => VotedIcon?.Active = _isVote;
}
