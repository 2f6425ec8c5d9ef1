using Engine.Graphics;
using Slots.Kit;

namespace Game.NewSlots;

/// <summary>
/// A machine's help: a small picture of every pay line and what each symbol pays, built from what the server sent for the machine,
/// so a machine the server changes shows its new lines and pays the next time the panel opens.
/// </summary>
public sealed partial class HelpPanel : Dialog
{
    public const string Key = "Game/Slots/Custom/HelpPanel";
    public const string MAJOR = "major";
    public const string MINOR = "minor";
    public const string SPECIAL = "special";
    public const int PictureRows = 3;
    public const int PictureColumns = 5;

    public List<Color> LineColors { get; set; } = [];
    public Color BgColor { get; set; }
    public Image? imagePanel { get; set; }
    public Node? Line { get; set; }
    public Node? payLinesGridParent { get; set; }
    public Node? MajorRoot { get; set; }
    public Node? MinorRoot { get; set; }
    public Node? SpecialRoot { get; set; }
    public PaytableSymb? SymbolItem { get; set; }
    public Node? SepcialSymbolItem { get; set; }

    /// <summary>The colour of line <paramref name="k"/>'s cells: the colours repeat from the first.</summary>
    public Color LineColor(int k) => LineColors.Count == 0 ? BgColor : LineColors[k % LineColors.Count];

    public void Show(List<Symbols> symbols, List<List<int>> lines, List<SlotIcon> slotIcons)
    {
        for (var k = 0; k < lines.Count; k++)
            AddLinePicture(k, lines[k]);
        AddPaying(symbols, MAJOR, MajorRoot, slotIcons);
        AddPaying(symbols, MINOR, MinorRoot, slotIcons);
        if (SpecialRoot is not null && SepcialSymbolItem is not null)
        {
            foreach (var record in symbols.Where(s => s.Group == SPECIAL))
            {
                var icon = slotIcons.FirstOrDefault(i => i.Name == record.Id);
                var item = SepcialSymbolItem.Copy(SpecialRoot);
                item.Active = true;
                item.Name = "(" + icon?.Name + ")";
                item.Find("TextRule")?.Get<Label>()?.Text = record.Desc ?? "";
                item.Find("SymbolImage")?.Get<Image>()?.Sprite = icon?.iconSprite;
            }
        }
        Show(true);
    }

    /// <summary>Three rows of five cells, the bottom row first as the reels count them, the line's cells in its colour.</summary>
    private void AddLinePicture(int k, List<int> line)
    {
        if (payLinesGridParent is null || Line is null || imagePanel is null)
            return;
        var colour = LineColor(k);
        var picture = new Node("Line " + (k + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture));
        picture.Add(new Engine.Widgets.ColumnLayout { Spacing = 2 });
        for (var r = 0; r < PictureRows; r++)
        {
            var row = Line.Copy(picture);
            row.Active = true;
            // Row 0 is the bottom one, so each row goes above those before it.
            row.SiblingIndex = 0;
            for (var j = 0; j < PictureColumns; j++)
            {
                var cell = imagePanel.Node.Copy(row).Get<Image>()!;
                cell.Node.Active = true;
                cell.Color = j < line.Count && line[j] == r ? colour : BgColor;
            }
        }
        picture.SetParent(payLinesGridParent);
        picture.LocalPosition = Vector3.Zero;
    }

    private void AddPaying(List<Symbols> symbols, string group, Node? root, List<SlotIcon> slotIcons)
    {
        if (root is null || SymbolItem is null)
            return;
        var records = symbols.Where(s => s.Group == group).ToList();
        if (records.Count == 0)
        {
            root.Parent?.Active = false;
            return;
        }
        foreach (var record in records)
        {
            var icon = slotIcons.FirstOrDefault(i => i.Name == record.Id);
            string Pay(long count) => record.PayTables?.FirstOrDefault(row => row.Count == count) is { } row
                ? row.PayValue.ToString(System.Globalization.CultureInfo.InvariantCulture)
                : "";
            var item = SymbolItem.Node.Copy(root).Get<PaytableSymb>()!;
            item.Node.Active = true;
            item.Node.Name = "(" + icon?.iconSprite?.Name + ")";
            item.Create(Pay(5), Pay(4), Pay(3), icon?.iconSprite);
        }
    }
}
