using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public sealed partial class TextChatAdapterView
{
    /// <summary>One phrase of the tab: a button with the phrase and the star of the quick bar.</summary>
    public const string ItemKey = "Game/Room/Prefabs/TextChatItemView";

    private const string TextName = "Caption";
    private const float PhraseWidth = 420;
    private const int PhraseColumns = 2;

    /// <summary>The tab's grid of phrases.</summary>
    public static TextChatAdapterView Create()
    {
        var grid = Ui.Grid(new(PhraseWidth, Ui.ControlHeight), Space.M).Named("Phrases");
        grid.Get<GridLayout>()!.Columns = PhraseColumns;
        return grid.Add(new TextChatAdapterView { UseCoroutine = false });
    }

    [Template(ItemKey)]
    internal static Node Cell()
    {
        var phrase = Ui.Button("", null, ButtonKind.Plain).Named("Phrase");
        phrase.Node.GetOrAdd<LayoutItem>().MinSize = new(PhraseWidth, Ui.ControlHeight);
        var collect = Ui.IconImage(Icon.Star, 32, Palette.Gold).Named("Collect");
        collect.Node.AnchorMin = collect.Node.AnchorMax = collect.Node.Pivot = new(1, 1);
        collect.Node.AnchoredPosition = new(-Space.S, -Space.S);
        collect.Node.Add(new LayoutItem { Ignore = true });
        collect.RaycastTarget = false;
        collect.Node.Active = false;
        phrase.Node.AddChild(collect.Node);
        return phrase.Node;
    }

    /// <summary>The phrase grid as the tab fills it from the configured phrases.</summary>
    [Sample(ItemKey)]
    internal static Node Sample()
    {
        var grid = Create().Node;
        grid.AnchorMin = grid.AnchorMax = new(0.5f);
        return grid;
    }
}
