/*
 * Builds the round history window around a fixed 1280 by 620 area, filled by the list that the
 * dialog keeps in RoundList for its round entries.
 */
using Game.Theme;

namespace Game.Games.TeenPatti;

public sealed partial class RoundListDialog
{
    [Template(Key)]
    internal static Node Build(RoundListDialog dialog)
    {
        dialog.DestroyOnClose = true;
        dialog.RoundList = Ui.List(Icon.History, "No rounds played yet");
        var area = new Node("Area") { SizeDelta = new(1280, 620) }.With(dialog.RoundList.Node.FillParent());
        area.Add(new Engine.Widgets.LayoutItem { MinSize = new(1280, 620) });
        return Ui.Window("Round history", dialog.Close, area);
    }
}
