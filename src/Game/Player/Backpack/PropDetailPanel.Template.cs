/*
 * Builds the node tree of the prop detail dialog and assigns its widgets to the panel's
 * properties, which Show(UserPropEntity) fills later. The texts start empty, so nothing meaningful
 * is on screen until that call. The sample signs in before it creates the dialog by its key, then
 * shows one prop.
 */
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Player;

public partial class PropDetailPanel
{
    private const float IconSize = 240;
    private const float TextWidth = 560;

    [Template(Key)]
    internal static Node Build(PropDetailPanel panel)
    {
        panel.DestroyOnClose = true;
        var window = new Node("Disc") { SizeDelta = new(IconSize + Space.XL) };
        window.MinSize(IconSize + Space.XL, IconSize + Space.XL);
        window.Add(new Image { Sprite = Surface.Disc, Color = Palette.PanelDark, RaycastTarget = false });
        // A gift stands in for a prop whose picture the catalogue lacks.
        panel.Icon = Ui.Picture(Ui.IconSprite(Theme.Icon.Gift), size: IconSize).Named("Icon");
        panel.Icon.Node.AnchorMin = panel.Icon.Node.AnchorMax = new(0.5f);
        window.With(panel.Icon.Node);

        panel.Name = Ui.Text("", TextStyle.Heading).Named("Name");
        panel.Name.Overflow = TextOverflow.Ellipsis;
        panel.Desc = Ui.Paragraph("", TextStyle.Body.WithColor(Palette.Quiet)).Named("Desc");
        // Equal minimum and maximum widths fix the paragraph at 560, so a long description can
        // grow only in height.
        panel.Desc.Node.Add(new LayoutItem { MinSize = new(TextWidth, 0), MaxSize = new(TextWidth, float.PositiveInfinity) });
        panel.Count = Ui.Text("", TextStyle.Amount).Named("Count");
        // Show switches this row through the count label's parent, so the label must stay its
        // direct child; the expiry row below follows the same rule.
        var count = Ui.Row(Space.S, Ui.Text("Quantity".Translate(), TextStyle.Quiet).Node, panel.Count.Node).Named("CountRow");
        panel.ExpireTime = Ui.Text("", TextStyle.Amount).Named("ExpireTime");
        var expiry = Ui.Row(Space.S, Ui.IconImage(Theme.Icon.Clock, 32, Palette.Gold).Node, panel.ExpireTime.Node).Named("ExpireRow");
        var words = Ui.Column(Space.M, panel.Name.Node.MinSize(TextWidth, 48), panel.Desc.Node, count, expiry).Named("Words");

        panel.UseBtn = Ui.Button("Use", null, ButtonKind.Main, Theme.Icon.Check);
        var root = Ui.Window("", panel.Close, Ui.Row(Space.XL, window, words).Crosswise(Align.Center), panel.UseBtn.Node.Named("UseBtn"));
        // The window makes the title label itself, so it is looked up by path; Show then writes
        // the prop's category there.
        panel.TopTitle = root.Find("Frame/Title")?.Get<Label>();
        return root;
    }

    [Sample(Key)]
    internal static Node Sample()
    {
        SampleProps.SignInWithShippedCatalogue();
        var panel = UIUtil.CreateDialog<PropDetailPanel>(Key)!;
        // The expiry lies two days and ten minutes ahead, since 2 * 86400 + 600 = 173400 seconds.
        panel.Show(new UserPropEntity { PropId = "4043", ExpireTimestamp = Time.UnixSeconds + 2 * 86400 + 600, Type = "HeadFrame" });
        return panel.Node;
    }
}
