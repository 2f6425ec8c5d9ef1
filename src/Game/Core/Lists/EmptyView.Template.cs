using Engine.Graphics;
using Game.Theme;

namespace Game.Core;

/// <summary>What a list shows while it has nothing to show.</summary>
internal static class EmptyViewTemplate
{
    [Template(AdapterView<object>.EmptyViewKey)]
    private static Node Build()
    {
        var icon = KitLook.Box("Icon", new Image { Sprite = Sprites.Find("Icons/Inbox"), Color = Palette.Muted, PreserveAspect = true, RaycastTarget = false });
        icon.SizeDelta = new(120, 120);
        var column = KitLook.Column("EmptyView", Space.M, Space.XL, icon, KitLook.Text("Text", "Nothing here yet".Translate(), KitLook.BodySize, Palette.Muted).Node);
        column.Get<Engine.Widgets.ColumnLayout>()!.Align = Engine.Widgets.Align.Center;
        column.Get<Engine.Widgets.ColumnLayout>()!.Justify = Engine.Widgets.Justify.Center;
        return column.FillParent();
    }

    [Sample("EmptyView")]
    private static Node Sample()
    {
        var panel = KitLook.Panel("Panel", Palette.PanelDark, Radius.L);
        panel.SizeDelta = new(900, 600);
        Templates.Instantiate(AdapterView<object>.EmptyViewKey, panel);
        return panel;
    }
}
