/*
 * Builds the dialog's node tree and hands its labels and buttons to the properties that the rest
 * of the class writes to. Build leaves the texts that depend on a tournament empty and gives the
 * buttons no click action; Show(GameEntity) fills in both, so a built dialog does nothing until it
 * is shown for a game. The samples go through CreateAndShow and therefore run the same Show code.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Lobby;

public sealed partial class TournamentSignUpDialog
{
    private const float PrizeWidth = 280;

    // The tournament's own name heads the window, and the prizes stand side by side, so that the dialog stays clear of the tips
    // shown at the top of the screen.
    [Template(Key)]
    internal static Node Build(TournamentSignUpDialog dialog)
    {
        dialog.DescriptionTxt = Ui.Paragraph("", TextStyle.Body, TextAlign.Center).Named("Description");
        dialog.DescriptionTxt.Node.MinSize(900, 40);
        dialog.RulesDescriptionTxt = Ui.Paragraph("", TextStyle.Quiet, TextAlign.Center).Named("Rules");
        dialog.RulesDescriptionTxt.Node.MinSize(900, 40);
        dialog.MaxNumberOfPlayersTxt = Ui.Text("", TextStyle.Amount).Named("Players");
        dialog.TipWaitingTxt = Ui.Text("Waiting for players...".Translate(), TextStyle.Strong.WithColor(Palette.Main), TextAlign.Center).Named("Waiting");
        dialog.TicketCostTxt = Ui.Text("", TextStyle.Quiet, TextAlign.Center).Named("TicketCost");

        var players = Ui.Row(Space.S, Ui.IconImage(Icon.Friends, 40, Palette.Quiet).Node, dialog.MaxNumberOfPlayersTxt.Node).Justified(Justify.Center);
        (Label Name, Label Amount) Prize(string place, Color medal, out Node cell)
        {
            var name = Ui.Text(place.Translate(), TextStyle.Strong).Named("Name");
            var amount = Ui.Text("", TextStyle.Amount).Named("Reward");
            var heading = Ui.Row(Space.S, Ui.IconImage(Icon.Medal, 48, medal).Node, name.Node).Justified(Justify.Center);
            var prize = Ui.Row(Space.S, Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: 40).Node, amount.Node).Justified(Justify.Center);
            // The cell takes the untranslated place as its name, so the node is called "1st"
            // whatever language its heading is in.
            cell = Ui.Column(Space.S, heading, prize).Named(place);
            var layout = cell.Get<ColumnLayout>()!;
            (layout.Padding, layout.Align) = (Space.M, Align.Center);
            // Three cells of this width need at least 840 plus the gaps between them; the height
            // of zero leaves it to the content.
            cell.MinSize(PrizeWidth, 0);
            Ui.Surfaced(cell, Surface.Raised);
            return (name, amount);
        }
        (dialog.Ranking1NameTxt, dialog.Ranking1RewardTxt) = Prize("1st", Palette.Gold, out var first);
        (dialog.Ranking2NameTxt, dialog.Ranking2RewardTxt) = Prize("2nd", TournamentWindow.Silver, out var second);
        (dialog.Ranking3NameTxt, dialog.Ranking3RewardTxt) = Prize("3rd", TournamentWindow.Bronze, out var third);

        // All three buttons share one row, and Show and Waiting decide which of them are visible.
        dialog.SignUpBtn = Ui.Button("Sign Up", null, ButtonKind.Main, Icon.Ticket);
        dialog.SignUpByAdBtn = Ui.Button("Watch to Sign Up", null, ButtonKind.Gold, Icon.Video);
        dialog.CancelSignUpBtn = Ui.Button("Cancel Sign-up", null, ButtonKind.Danger);
        var actions = Ui.Row(Space.L, dialog.SignUpBtn.Node, dialog.SignUpByAdBtn.Node, dialog.CancelSignUpBtn.Node).Justified(Justify.Center);

        var window = Ui.Window("", null, dialog.DescriptionTxt.Node, players, Ui.Row(Space.M, first, second, third).Justified(Justify.Center),
            dialog.RulesDescriptionTxt.Node, dialog.TicketCostTxt.Node, dialog.TipWaitingTxt.Node, actions);
        // The window makes its own title label, so it is fetched by path for Show to write the
        // tournament's name into; the path has to match the tree that Ui.Window builds.
        dialog.TitleTxt = window.Find("Frame/Title")!.Get<Label>();
        dialog.CloseBtn = TournamentWindow.CloseButton(dialog, window);
        return window;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        var game = LobbySamples.SignedInForTournament();
        return CreateAndShow(game)!.Node;
    }

    /// <summary>Signed up, while the table fills.</summary>
    [Sample(Key + "-Waiting")]
    internal static Node WaitingSample()
    {
        var game = LobbySamples.SignedInForTournament();
        var dialog = CreateAndShow(game)!;
        // Has to follow CreateAndShow, because Show hides the waiting text and the cancel button
        // again.
        dialog.Waiting(true);
        // The id must match the shown game or the update is dropped; the count then reads 4 out of
        // the config's maximum.
        dialog.OnNotifyTournamentPlayersUpdate(new NotifyTournamentPlayersUpdate { TournamentConfigId = game.Id, CurrentNumberOfPlayers = 4 });
        return dialog.Node;
    }
}
