using System.Collections;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>A bubble over a seat: the node that shows and hides, and the text it carries.</summary>
public sealed class TextMessage : ICopiedWithNode
{
    public Node? Root { get; set; }
    public Label? Content { get; set; }
}

/// <summary>The statistics card over a seat: an icon and a line, or for the best hand its five cards and their name.</summary>
public sealed class StatMessage : ICopiedWithNode
{
    public Node? Root { get; set; }
    public Image? Icon { get; set; }
    public Label? Content { get; set; }
    public Node? HandPileRoot { get; set; }

    /// <summary>Five card faces, each covered by its child "Back" until a hand is shown.</summary>
    public Image[] Piles { get; set; } = [];

    /// <summary>The hand's name; its parent shows only when a hand was read.</summary>
    public Label? HandPileType { get; set; }
}

/// <summary>The sign over a seat that the player is speaking.</summary>
public sealed class VoiceChatContainer : ICopiedWithNode
{
    public Node? Root { get; set; }
}

public partial class PlayerView
{
    private const float TextSeconds = 3;
    private const float VoiceSeconds = 3;
    private const float StatSeconds = 10;
    private const double StatSendLimitSeconds = 1;
    private const string BubbleSound = "ShowChatContainer";

    private readonly List<bool> _statVisibles = [];
    private readonly List<string> _statValues = [];
    private int _statChatMsgIndex = -1;
    private DateTimeOffset? limitStartTime;
    private Routine? textChatAnim;
    private Routine? voiceAnim;

    public TextMessage TextMessageContainer { get; set; } = new();
    public StatMessage StatMessageContainer { get; set; } = new();
    public VoiceChatContainer VoiceChat { get; set; } = new();

    /// <summary>Shows another player's chat text for a few seconds, literally: its markup does not act.</summary>
    public void ShowTextMessage(string? text)
    {
        if (TextMessageContainer is not { Root: { } root, Content: { } content })
            return;
        StopTextBubbles();
        content.RichText = false;
        content.Text = text ?? "";
        textChatAnim = Run(ShowFor(root, TextSeconds));
    }

    /// <summary>Shows for a few seconds that the player speaks; a new one starts the time again.</summary>
    public void ShowVoiceMessage()
    {
        if (VoiceChat.Root is not { } root)
            return;
        HideVoiceMessage();
        voiceAnim = Run(ShowVoiceFor(root));
    }

    public void HideVoiceMessage()
    {
        voiceAnim?.Stop();
        voiceAnim = null;
        VoiceChat.Root?.Active = false;
    }

    public void HideTextMessage() => TextMessageContainer.Root?.Active = false;

    public void HideStatMessage() => StatMessageContainer.Root?.Active = false;

    /// <summary>Shows the sender's statistic of that index from the card's list: a line, or for the best hand its cards.</summary>
    public void ShowStatMessage(int index)
    {
        if (StatMessageContainer is not { Root: { } root } card)
            return;
        StopTextBubbles();
        var names = GlobalVariable.UserStatNames;
        if (index < 0 || index >= names.Length || index >= _statValues.Count)
            return;
        var (key, label, color) = names[index];
        card.Icon?.Sprite = Sprites.Find(StatArt.IconKey(key));
        card.HandPileRoot?.Active = index == BestHandIndex;
        card.HandPileType?.Node.Parent?.Active = false;
        if (card.Content is { } content)
        {
            content.RichText = true;
            content.Text = index == BestHandIndex ? "" : $"<color={color}>{label.AsLiteral()}</color>  {_statValues[index].AsLiteral()}";
            content.Node.Active = index != BestHandIndex;
        }
        if (index == BestHandIndex)
            ShowBestHand(card, _statValues[BestHandIndex]);
        textChatAnim = Run(ShowFor(root, StatSeconds));
    }

    private const int BestHandIndex = 0;

    /// <summary>The best hand's cards face up and its name; a text that is missing or unreadable leaves the cards face down.</summary>
    private void ShowBestHand(StatMessage card, string text)
    {
        foreach (var pile in card.Piles)
        {
            pile.Enabled = false;
            pile.Node.Find("Back")?.Active = true;
        }
        if (ReadHand(text)?.BiggestTiles is not { Count: > 4 } cards)
            return;
        if (card.HandPileType is { } type)
        {
            type.Node.Parent?.Active = true;
            type.Text = Enum.TryParse<Protocol.Holdem.TileType>(Player.Raw?.Stat?.DezhouMatch?.MaxWinPileType, out var tileType)
                ? Games.Holdem.DezhouPokerUtil.GetTileTypeString(tileType)
                : "";
        }
        for (var i = 0; i < card.Piles.Length && i < cards.Count; i++)
        {
            card.Piles[i].Sprite = PokerUtil2D.Instance.FindSprite(cards[i]);
            card.Piles[i].Enabled = true;
            card.Piles[i].Node.Find("Back")?.Active = false;
        }
    }

    // The server sends the hand as JSON with its quotes escaped.
    private static Protocol.Holdem.HandPile? ReadHand(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            return JsonUtil.FromJson<Protocol.Holdem.HandPile>(Regex.Unescape(text));
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The index of the next visible statistic to send, cycling through them; -1 when none is visible.</summary>
    public int GetUserStatItem()
    {
        if (!_statVisibles.Contains(true))
            return -1;
        _statChatMsgIndex++;
        for (var i = 0; i < _statVisibles.Count; i++)
        {
            var index = (_statChatMsgIndex + i) % _statVisibles.Count;
            if (_statVisibles[index])
                return _statChatMsgIndex = index;
        }
        return -1;
    }

    public bool CheckStatSendChatMsg() => limitStartTime is not { } start || (Time.UtcNow - start).TotalSeconds > StatSendLimitSeconds;

    public void FinishStatSendChatMsg()
    {
        if (CheckStatSendChatMsg())
            limitStartTime = Time.UtcNow;
    }

    /// <summary>Reads the seated player's hold'em statistics, and on the own seat which of them others may see.</summary>
    public void SetStatDataFromRecord()
    {
        if (PlayerId == GlobalVariable.User?.Id && GlobalVariable.User?.Stat?.DezhouMatchVisible is { } visible)
        {
            _statVisibles.Clear();
            _statVisibles.AddRange([visible.MaxWinPile, visible.WinHands, visible.TotalHands, visible.MaxWinSub1, visible.Vpip, visible.Pfr,
                visible.Af, visible.Wtsd, visible.Bet3, visible.StealBlinds]);
        }
        if (Player.Raw?.Stat?.DezhouMatch is not { } match)
            return;
        _statValues.Clear();
        _statValues.AddRange([match.MaxWinPile ?? "", $"{match.WinHands}", $"{match.TotalHands}", FormatUtil.Format(match.MaxWinSub1),
            Percent(match.Vpip), Percent(match.Pfr), Percent(match.Af), Percent(match.Wtsd), Percent(match.Bet3), Percent(match.StealBlinds)]);
    }

    private static string Percent(float value) => value.ToString("0.##%", CultureInfo.InvariantCulture);

    private void StopAllBubbles()
    {
        StopTextBubbles();
        HideVoiceMessage();
        HideEmoticonMessage();
        HideCustomChat();
    }

    private void StopTextBubbles()
    {
        textChatAnim?.Stop();
        textChatAnim = null;
        HideTextMessage();
        HideStatMessage();
    }

    private void ClearStatValues()
    {
        _statVisibles.Clear();
        _statValues.Clear();
        _statChatMsgIndex = -1;
    }

    private IEnumerator ShowVoiceFor(Node root)
    {
        OtherContent?.BringToFront();
        root.Active = true;
        // Its text was set while it was hidden, which lays nothing out: the bubble takes the height of its new lines now.
        Layout.Invalidate(root);
        yield return Wait.Seconds(VoiceSeconds);
        root.Active = false;
        voiceAnim = null;
    }

    private IEnumerator ShowFor(Node root, float seconds)
    {
        OtherContent?.BringToFront();
        root.Active = true;
        // Its text was set while it was hidden, which lays nothing out: the bubble takes the height of its new lines now.
        Layout.Invalidate(root);
        Audio.Play(BubbleSound);
        yield return Wait.Seconds(seconds);
        root.Active = false;
        textChatAnim = null;
    }
}
