using Game.Theme;

namespace Game.Core;

/// <summary>What a list shows while it has nothing to show.</summary>
internal static class EmptyViewTemplate
{
    [Template(AdapterView<object>.EmptyViewKey)]
    internal static Node Build() => Ui.EmptyState(Icon.Inbox, "Nothing here yet").Named("EmptyView").FillParent();

    [Sample("EmptyView")]
    internal static Node Sample()
    {
        var panel = Ui.Panel().Sized(900, 600);
        Templates.Instantiate(AdapterView<object>.EmptyViewKey, panel);
        return panel;
    }
}
