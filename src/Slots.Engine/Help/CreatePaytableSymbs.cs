using System.Globalization;
using Engine.Graphics;

namespace Game.Slots;

/// <summary>
/// The author's tool that lays out a machine's pay-table page once: an item per picture with what five, four and three of that symbol
/// pay along a line, read from the machine's pay table. Nothing calls it while the machine plays.
/// </summary>
public class CreatePaytableSymbs : Component
{
    public const int LineLength = 5;

    public PaytableSymb? prefab;
    public Sprite[] sprites = [];
    public SlotController? slotController;
    public Node? parent;
    public bool setNativeSize;

    public void Create()
    {
        Log.Info("Create symbols: " + Node.Name);
        if (sprites.Length == 0)
        {
            Log.Info("sprite array is empty");
            return;
        }
        if (prefab is null)
        {
            Log.Info("prefab - failed");
            return;
        }
        if (slotController is null)
        {
            Log.Info("slotController - failed, try to find in hierarchy");
            slotController = Stage.Current.Root.GetInChildren<SlotController>(includeInactive: true);
        }
        if (slotController is not { } machine)
        {
            Log.Info("slotController - failed");
            return;
        }
        if (parent is not { } page)
        {
            Log.Info("parent - failed");
            return;
        }

        Log.Info("Paytable length: " + machine.payTable.Count);
        foreach (var item in page.Children.ToList())
            item.DestroyNow();
        foreach (var sprite in sprites)
        {
            var id = GetIndexBySprite(sprite);
            Log.Info("Sprite: " + sprite.Name + "; ID: " + id);
            var pay5 = Pay(GetPayLineForIndex(id, 5));
            var pay4 = Pay(GetPayLineForIndex(id, 4));
            var pay3 = Pay(GetPayLineForIndex(id, 3));
            prefab.Create(page, pay5, pay4, pay3, " - ", sprite, setNativeSize);
        }
    }

    /// <summary>The place in the machine's icons of the first icon with this picture; -1 for none.</summary>
    public int GetIndexBySprite(Sprite? sprite)
    {
        var icons = Icons();
        return icons is null ? -1 : Array.FindIndex(icons, icon => icon.iconSprite == sprite);
    }

    public SlotIcon? GetIconBySprite(Sprite? sprite) => Icons()?.FirstOrDefault(icon => icon.iconSprite == sprite);

    /// <summary>The first row of the pay table that pays exactly <paramref name="count"/> of the symbol from the first reel on.</summary>
    public PayLine? GetPayLineForIndex(int id, int count)
    {
        if (slotController?.payTable is not { Count: > 0 } table)
        {
            Log.Info("slot controller paylines array is empty");
            return null;
        }
        var found = table.FirstOrDefault(row => row.line.Length == LineLength && IsArrayWithIndexes(row.line, id, count));
        var said = count switch
        {
            5 => "payLine5x found: ",
            4 => "payLine4x found: ",
            3 => "payLine3x found: ",
            _ => "payLine" + count.ToString(CultureInfo.InvariantCulture) + "x found: ",
        };
        Log.Info(said + (found is null ? "none" : string.Join(",", found.line)));
        return found;
    }

    /// <summary>At least <paramref name="count"/> entries, the first <paramref name="count"/> of them the symbol and none after.</summary>
    public static bool IsArrayWithIndexes(int[] array, int id, int count) =>
        array.Length >= count && array.Take(count).All(entry => entry == id) && array.Skip(count).All(entry => entry != id);

    private SlotIcon[]? Icons()
    {
        if (slotController?.slotIcons is { Length: > 0 } icons)
            return icons;
        Log.Info("slotcontroller sloticons array is empty");
        return null;
    }

    private static string Pay(PayLine? row) => row is null ? "0" : row.pay.ToString(CultureInfo.InvariantCulture);
}
