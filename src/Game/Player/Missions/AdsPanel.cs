/*
 * Builds the video question that MissionAdapterView.ShowAdsDialog opens under AdsPanelKey. Build
 * makes the parts and hands them to the dialog through Message, YesBtn and NoBtn, while the text
 * and the two callbacks come later, with Show.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Player.Missions;

/// <summary>The question of the mission list whether to watch a video for a double reward.</summary>
public sealed class AdsPanel : AlertDialog
{
    [Template(MissionAdapterView.AdsPanelKey)]
    internal static Node Build(AdsPanel panel)
    {
        panel.Message = Ui.Paragraph("", TextStyle.Body, TextAlign.Center).Named("Message");
        // The message is still empty here, so a minimum width gives the window its breadth before
        // any text arrives.
        panel.Message.Node.MinSize(760, 0);
        panel.YesBtn = Ui.Button("Watch", null, ButtonKind.Main, Icon.Video).Named("YesBtn");
        panel.NoBtn = Ui.Button("Cancel", null, ButtonKind.Plain).Named("NoBtn");
        var picture = Ui.IconImage(Icon.Video, 120, Palette.Gold).Named("Picture");
        panel.DestroyOnClose = true;
        return Ui.Window("Double Reward", null, picture.Node, panel.Message.Node,
            Ui.Row(Space.L, panel.NoBtn.Node, panel.YesBtn.Node).Named("Buttons").Justified(Justify.Center));
    }

    [Sample(MissionAdapterView.AdsPanelKey)]
    internal static new Node Sample()
    {
        var panel = UIUtil.CreateDialog<AdsPanel>(MissionAdapterView.AdsPanelKey)!;
        // Null callbacks: the sample only displays the question.
        panel.Show("Watch ad to get double reward?".Translate(), null, true, null, false);
        return panel.Node;
    }
}
