/*
 * Shows the lobby's help in one window: Build turns each entry of Topics into a row with an icon,
 * a heading and a paragraph. It works on a plain Dialog and keeps no state of its own.
 */
using Game.Theme;

namespace Game.Lobby;

/// <summary>The lobby's help: how the games are reached and played, in a few lines each.</summary>
internal static class HelpPanel
{
    public const string Key = "Lobby/Help/HelpPanel";

    /// <summary>
    /// The rows appear in this order, and a new topic needs only a new entry. Build passes each
    /// Text to Translate, so its wording is also the lookup key, and a changed text needs a
    /// matching translation.
    /// </summary>
    private static readonly (Icon Icon, string Title, string Text)[] Topics =
    [
        (Icon.Cards, "Texas Hold'em", "Two cards of your own and five on the table: make the best five-card hand, or make the others fold."),
        (Icon.Spade, "Teen Patti", "Three cards each. Play blind or seen, raise or fold, and ask for a show when two players are left."),
        (Icon.Chip, "Blackjack", "Beat the dealer by coming closer to 21 without going over. Double or split when the cards allow it."),
        (Icon.Key, "Private Room", "Create a table with your own rules and share its six-digit code, or enter a friend's code to join."),
        (Icon.Trophy, "Tournament", "Sign up with a free ticket or a video. When the table fills, play until one player holds every chip."),
    ];

    [Template(Key)]
    internal static Node Build(Dialog dialog)
    {
        var rows = Topics.Select(topic => Ui.RaisedRow(
            Ui.IconImage(topic.Icon, 56, Palette.Gold).Node,
            Ui.Column(Space.S, Ui.Heading(topic.Title).Node, Ui.Paragraph(topic.Text.Translate(), TextStyle.Quiet).Node.MinSize(1000, 0)).Grow()));
        // Select is lazy, so the rows are created here, once, as they are spread into the window's
        // content.
        var window = Ui.Window("Help", dialog.Close, [.. rows]);
        dialog.DestroyOnClose = true;
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var dialog = UIUtil.CreateDialog<Dialog>(Key)!;
        dialog.Show();
        return dialog.Node;
    }
}
