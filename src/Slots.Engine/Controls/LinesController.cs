/*
 * Keeps the pay lines in number order and makes their selection follow the count held by
 * SlotControls. At start it subscribes to that count, builds the lines if asked, collects and
 * initialises them, and only then requests a first selection. The select methods and line clicks
 * touch no line themselves: they call SetSelectedLinesCount, whose event comes back to
 * ChangeSelectedLinesHandler, and that selects or deselects.
 */
using Engine.Graphics;

namespace Game.Slots;

/// <summary>
/// The machine's pay lines: collected (or made through every cell combination), ordered by number, drawn and buttoned, and
/// selected so that N selected lines are always lines 1 to N.
/// </summary>
public class LinesController : Component
{
    public SlotController? slot;
    public SlotControls? controls;
    public bool createAllPossibleLines;
    public bool selectAllLines;
    public SlotLineRenderer? slotLineRendererPrefab;
    public bool burnLinesAtStart;
    public bool showLines;
    public Label? winTextPrefab;
    public bool showWinText;
    public float burnDelay;

    [NotCopied]
    public List<LineBehavior> Lines = [];

    public bool ControlActivity { get; private set; }

    public int LinesCount => Lines?.Count ?? 0;

    public SlotPlayer? SPlayer => SlotPlayer.Instance;

    public void SetControlActivity(bool activity)
    {
        // The flag is kept as well as passed on, because SlotControls reads it when it saves the
        // panel's activity.
        ControlActivity = activity;
        foreach (var button in GetAllInChildren<LineButtonBehavior>(includeInactive: true))
            button.interactable = activity;
    }

    public void SelectFirstLine(bool burn) => controls?.SetSelectedLinesCount(1, burn);

    public void SelectAllLines(bool burn)
    {
        // With generated lines, an existing selection is left as it is rather than widened to
        // every combination.
        if ((createAllPossibleLines && Lines.Exists(line => line.IsSelected)) || LinesCount == 0)
            return;
        controls?.SetSelectedLinesCount(LinesCount, burn);
    }

    /// <summary>A touch on an unselected line selects every line up to it; on a selected one it keeps the lines before it.</summary>
    public void LineButton_Click(LineBehavior? line)
    {
        if (line is not { IsAlive: true } || line.LineButton is not { interactable: true })
            return;
        controls?.SetSelectedLinesCount(line.IsSelected ? line.number - 1 : line.number, true);
    }

    /// <summary>
    /// Stops the drawing only; IsSelected and the selected count stay unchanged.
    /// </summary>
    public void HideAllLines()
    {
        foreach (var line in Lines)
        {
            line.LineFlashing(false);
            line.LineBurn(false, 0, null);
        }
    }

    public LineBehavior CreateLine(RayCaster?[] raycasters, int number)
    {
        var line = Node.AddChild(new Node("Line " + number)).Add(new LineBehavior { number = number });
        // A reel without cells leaves its place empty; the win search treats an empty cell as no symbol.
        line.rayCasters = [.. raycasters.Select(cell => cell!)];
        return line;
    }

    /// <summary>Every choice of one cell per reel, the last reel turning fastest; a reel without cells always gives 0.</summary>
    public static List<int[]> CreateRCCombos(int[] counts)
    {
        // Positions count from 1, and 0 marks a reel without cells. Counts 2, 0, 2 give 1-0-1,
        // 1-0-2, 2-0-1, 2-0-2.
        var position = counts.Select(count => count > 0 ? 1 : 0).ToArray();
        // Each combination is stored as a copy, since position goes on changing in the loop.
        List<int[]> combos = [[.. position]];
        while (true)
        {
            var grow = -1;
            for (var i = position.Length - 1; i >= 0; i--)
            {
                if (position[i] >= 1 && position[i] < counts[i])
                {
                    grow = i;
                    break;
                }
            }
            if (grow < 0)
                return combos;
            position[grow]++;
            // Works like an odometer: once a reel advances, the reels to its right start again at
            // 1, while empty ones stay at 0.
            for (var i = grow + 1; i < position.Length; i++)
            {
                if (position[i] > 0)
                    position[i] = 1;
            }
            combos.Add([.. position]);
        }
    }

    public void ChangeSelectedLinesHandler(int newCount, bool burn)
    {
        var selected = Math.Min(newCount, LinesCount);
        for (var i = 0; i < LinesCount; i++)
        {
            var line = Lines[i];
            // Comparing the index with the count works because Lines is sorted by number. Only
            // lines whose state changes are called, so one already selected does not burn again.
            if (i < selected && !line.IsSelected)
                line.Select(burn, burnDelay);
            else if (i >= selected && line.IsSelected)
                line.DeSelect();
        }
    }

    protected override void OnStart()
    {
        // Subscribing comes before the selection below, which reaches the lines only through this
        // event.
        if (controls is not null)
            controls.ChangeSelectedLinesEvent += ChangeSelectedLinesHandler;
        if (createAllPossibleLines && slot is not null)
            CreateAllLines(slot);
        Lines = [.. GetAllInChildren<LineBehavior>().OrderBy(line => line.number)];
        foreach (var line in Lines)
            line.InitStart(slot, this, slotLineRendererPrefab, false);
        if (selectAllLines)
            SelectAllLines(burnLinesAtStart);
        else
            SelectFirstLine(burnLinesAtStart);
    }

    protected override void OnDestroy()
    {
        if (controls is { IsAlive: true })
            controls.ChangeSelectedLinesEvent -= ChangeSelectedLinesHandler;
    }

    private void CreateAllLines(SlotController machine)
    {
        // The old lines must be gone at once, because OnStart searches the children right after
        // this and would collect them with the new ones.
        foreach (var old in GetAllInChildren<LineBehavior>(includeInactive: true))
            old.Node.DestroyNow();
        var cells = machine.slotGroupsBeh.Select(reel => reel.rayCasters.Select(node => node.Get<RayCaster>()).ToArray()).ToArray();
        var combos = CreateRCCombos([.. cells.Select(reel => reel.Length)]);
        for (var k = 0; k < combos.Count; k++)
            CreateLine([.. combos[k].Select((row, reel) => row > 0 ? cells[reel][row - 1] : null)], k + 1);
    }
}
