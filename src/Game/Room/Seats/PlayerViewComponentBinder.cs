using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// A game's hook on each seat: it fills the seat view's parts from the seat template's children by their names, leaving a part empty
/// where the template lacks its child, and clears the game's own parts when the seat empties. Teen Patti's seats use this binder as it
/// is; the hold'em and Blackjack binders add their own parts to these.
/// </summary>
public class PlayerViewComponentBinder : Component
{
    /// <summary>The statistics card in the seat's overlay; only hold'em fills its line, icon and hand.</summary>
    protected const string StatMessagePath = "ChatInfo/StatMessageContainer";

    /// <summary>Binds the seat's parts below the binder's own object and, for the bubbles, below the seat's overlay.</summary>
    public virtual void Bind(PlayerView target)
    {
        var content = Node.Find("PlayerView/Content");
        target.Content = content;
        target.Timer = Part<UserCircleTimer>(content, "Timer");
        target.Header = Part<Image>(content, "Header");
        target.NameText = Part<Label>(content, "Name/Nickname");
        target.Score = Part<Label>(content, "Name/Score");
        target.WinEffect = content?.Find("WinEffect");
        target.OperMark = content?.Find("OperMark");

        var marks = content?.Find("BaseStatus");
        target.DisableMark = marks?.Find("DisableMark");
        target.ReadyMark = marks?.Find("ReadyMark");
        target.OfflineMark = marks?.Find("OfflineMark");
        target.HostMark = marks?.Find("HostMark");
        target.LeavedHalfwayMark = marks?.Find("LeavedHalfwayMark");

        var status = content?.Find("GameStatus");
        target.DealerMark = new GameStatus { Root = status?.Find("DealerMark"), Content = status?.Find("DealerMark/DealerMark") };
        var betting = status?.Find("BettingMark");
        target.BettingMark = new GameStatus { Root = betting, Content = betting?.Children is [var mark, ..] ? mark : null };

        target.GiftBtn = Part<Button>(content, "Gift/GiftBtn");
        target.StatBtn = Part<Button>(content, "Stat/StatBtn");
        target.MedalView = Part<MedalView>(content, "Medal");

        var invite = Node.Find("PlayerView/InviteContent");
        target.InviteContent = invite;
        target.InviteHeader = Part<Image>(invite, "Header");
        target.InviteUserName = Part<Label>(invite, "Name/Nickname");
        target.InviteLeftTime = Part<Label>(invite, "Timer");
        target.InviteBtn = Part<Button>(Node, "PlayerView/InviteBtn");

        var overlay = target.OtherContent;
        target.TextMessageContainer = new TextMessage
        {
            Root = overlay?.Find("ChatInfo/TextMessageContainer"),
            Content = Part<Label>(overlay, "ChatInfo/TextMessageContainer/TextChat/Content"),
        };
        target.EmoticonMessageContainer = new EmoticonMessage { Root = overlay?.Find("ChatInfo/EmoticonMessageContainer") };
        target.CustomMessageContainer = new CustomMessage { Root = overlay?.Find("ChatInfo/CustomMessageContainer") };
        target.VoiceChat = new VoiceChatContainer { Root = overlay?.Find("ChatInfo/Voice") };
        target.PropTransform = overlay?.Find("ChatInfo/PropContainer");
        target.StatMessageContainer = new StatMessage { Root = overlay?.Find(StatMessagePath) };
    }

    public virtual void OnReset(PlayerView target) { }

    /// <summary>The <typeparamref name="T"/> at <paramref name="path"/> below <paramref name="root"/>, or none.</summary>
    protected static T? Part<T>(Node? root, string path) where T : class => root?.Find(path)?.Get<T>();

    /// <summary>Hides the seat's child at <paramref name="path"/> under its content, when there is one.</summary>
    protected static void Hide(PlayerView target, string path) => target.Content?.Find(path)?.Active = false;
}
