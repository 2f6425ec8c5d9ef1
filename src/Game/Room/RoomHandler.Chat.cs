/*
 * Turns a chat message received for the room into something seen or heard at the table.
 * OnChatSendMessage drops messages it cannot place, then ShowChat picks the display by the message
 * type. Most types end in one call on a player's view, while a thrown item goes on to
 * ShowItemFlight, which reports the use and starts flights through RoomAnimationManager. Content
 * is a plain string whose format depends on the type, and parsing errors surface as exceptions
 * that the entry method logs.
 */
namespace Game.Room;

public abstract partial class RoomHandler<T>
{
    /// <summary>
    /// Stands in the target half of an item's content, as in "12:All"; the comparison is
    /// case-sensitive.
    /// </summary>
    private const string AllTargets = "All";

    /// <summary>Shows one chat message of the room's channel on the sender's seat, at once and outside the task queue.</summary>
    protected virtual void OnChatSendMessage(ChatSendMessageRsp rsp)
    {
        if (string.IsNullOrEmpty(rsp.ChannelId) || rsp.ChannelId != RoomId || PlayerGroup is not { } seats
            || seats.GetPlayer(rsp.UserId, true) is not { } sender)
            return;
        try
        {
            ShowChat(rsp, seats, sender);
        }
        catch (Exception e) when (e is FormatException or ArgumentException or InvalidOperationException)
        {
            Debuger.LogWarning($"A chat message could not be shown: {e.Message}");
        }
    }

    private void ShowChat(ChatSendMessageRsp rsp, PlayerViewGroup seats, PlayerView sender)
    {
        var mine = rsp.UserId == User?.Id;
        // Types are matched by enum member name, so renaming a member changes which messages
        // match; an unlisted type shows nothing.
        switch (rsp.Type)
        {
            case nameof(ChatTypes.InstantText):
                if (GlobalVariable.Config?.GetChatInstants(Game?.Id)?.Find(phrase => phrase.Id == rsp.Content) is not { } phrase)
                    return;
                sender.ShowTextMessage(phrase.LocalizedName.Translate());
                if (PrefsUtil.IsChatVoice)
                    PlayPhraseVoice(sender, phrase.Id);
                break;
            case nameof(ChatTypes.Text):
                sender.ShowTextMessage(rsp.Content);
                break;
            case nameof(ChatTypes.Emoticon):
                sender.ShowEmoticonMessage(rsp.Content);
                if (mine)
                    ChatManager.Instance.SaveEmojiLastUserInfo(rsp.Content);
                break;
            case nameof(ChatTypes.LeaderboardTitle):
                sender.ShowLeaderboardTitleMessage(rsp.Content, null);
                break;
            case nameof(ChatTypes.OtherLeaderboardTitle):
                // Content is "userId,title": the title appears on that player's seat, not the
                // sender's, and the callback names the sender there.
                if (ChatContent.Split(rsp.Content, ',') is not var (userId, title) || seats.GetPlayer(userId, true) is not { } target)
                    return;
                target.ShowLeaderboardTitleMessage(title, () => target.ShowTextMessage(sender.PlayerName + " " + "click the medal".Translate()));
                break;
            case nameof(ChatTypes.Stat):
                // Null content becomes an empty string, which int.Parse rejects with a
                // FormatException that OnChatSendMessage logs.
                sender.ShowStatMessage(int.Parse(rsp.Content ?? "", System.Globalization.CultureInfo.InvariantCulture));
                break;
            case nameof(ChatTypes.InteractiveItem):
                ShowItemFlight(rsp.Content, seats, sender, mine);
                break;
        }
    }

    private void ShowItemFlight(string? content, PlayerViewGroup seats, PlayerView sender, bool mine)
    {
        if (ChatContent.Split(content, ':') is not var (propId, target))
            return;
        if (mine)
            ChatManager.Instance.SaveItemsLastUserInfo(content!);
        // Every client that shows the throw reports it.
        if (target == AllTargets)
            GameEvent.FirePropUseInteractiveSucceedForAllOthers(propId, seats.GetInSeatPlayers().Count - 1);
        else
            GameEvent.FirePropUseInteractiveSucceedForSingle(propId);
        // The use is already reported here, so an unknown prop or a missing manager skips only the
        // flights and vibration.
        var prop = GlobalVariable.Props.Find(candidate => candidate.Id == propId);
        if (prop is null || RoomAnimationManager.Instance is not { } flights)
            return;
        // "All" takes occupied seats except the sender's; a single target not found gives an empty
        // list.
        var targets = target == AllTargets
            ? seats.TotalPlayers.FindAll(seat => !string.IsNullOrEmpty(seat.PlayerId) && seat.PlayerId != sender.PlayerId)
            : seats.GetPlayer(target, true) is { } one ? [one] : [];
        foreach (var seat in targets)
        {
            // A seat without a PropTransform gets no flight, yet can still trigger the vibration
            // below.
            if (sender.PropTransform is { } from && seat.PropTransform is { } to)
                Run(flights.SendEmotion(from, to, prop));
            if (seat.PlayerId == User?.Id)
                VibrateUtil.Vibrate();
        }
    }

    private static void PlayPhraseVoice(PlayerView sender, string id)
    {
        // The clip for the sender's Sex is tried first; a null result falls back to the shared
        // one, "80_Chat_7" for id "7".
        var voiced = $"80_{sender.Sex}_Chat_{id}";
        if (Audio.Play(voiced) is null)
            Audio.Play($"80_Chat_{id}");
    }
}
