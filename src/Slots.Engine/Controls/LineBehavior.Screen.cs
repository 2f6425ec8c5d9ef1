using Engine.Graphics;

namespace Game.Slots;

// A pay line on screen: its selection, its renderer and button, its flashing with the win label, and its burn.
public partial class LineBehavior
{
    [NotCopied]
    public LinesController? linesController;

    [NotCopied]
    public SlotController? slot;

    [NotCopied]
    public Label? winText;

    [NotCopied]
    public SlotLineRenderer? sLR;

    [NotCopied]
    public LineButtonBehavior? LineButton;

    public event Action<bool>? ChangeSelectionEvent;

    public bool IsSelected { get; private set; }

    public void InitStart(SlotController? slot, LinesController linesController, SlotLineRenderer? lineRendererPrefab,
        bool _)
    {
        this.linesController = linesController;
        this.slot = slot;
        if (lineRendererPrefab is not null && linesController.showLines)
        {
            sLR = Node.Copy(lineRendererPrefab, Node);
            sLR.Node.LocalPosition = Vector3.Zero;
            sLR.Node.LocalScale = Vector3.One;
            sLR.Create(linesController, this);
        }
        win = null;
        LineButton = GetInChildren<LineButtonBehavior>();
        if (LineButton is null)
            return;
        LineButton.PointerDownEvent += ButtonClickHandler;
        ChangeSelectionEvent += LineButton.Refresh;
    }

    public void Select(bool burn, float burnDelay)
    {
        IsSelected = true;
        LineBurn(burn, burnDelay, null);
        ChangeSelectionEvent?.Invoke(true);
    }

    public void DeSelect()
    {
        IsSelected = false;
        LineBurn(false, 0, null);
        ChangeSelectionEvent?.Invoke(false);
    }

    /// <summary>Draws the line in and wipes it out; a line without a renderer only calls back.</summary>
    public void LineBurn(bool burn, float burnDelay, Action? completeCallBack)
    {
        if (sLR is { IsAlive: true })
            sLR.LineBurn(burn, burnDelay, completeCallBack);
        else
            completeCallBack?.Invoke();
    }

    /// <summary>Flashes a winning line, with its pay on a label when it pays coins and the machine shows labels.</summary>
    public void LineFlashing(bool flashing)
    {
        if (sLR is { IsAlive: true })
            sLR.LineFlashing(flashing);
        var controller = linesController;
        if (flashing && win is { pay: >= 1 } && controller is { winTextPrefab: not null, showWinText: true })
        {
            winText ??= CreateWinText(controller.winTextPrefab);
            winText.Text = win.pay.ToString(System.Globalization.CultureInfo.InvariantCulture);
            winText.Node.Active = true;
        }
        else
            winText?.Node.Active = false;
    }

    public void SetLineVisible(bool visible)
    {
        if (sLR is { IsAlive: true })
            sLR.SetLineVisible(visible);
    }

    public void ButtonClickHandler(TouchPadEventArgs touch) => linesController?.LineButton_Click(this);

    /// <summary>The middle of the line's cells: the middle one, or halfway between the two middle ones.</summary>
    public Vector3 MiddlePosition()
    {
        var cells = rayCasters.Where(cell => cell is { IsAlive: true }).Select(cell => cell!.Node.Position).ToArray();
        if (cells.Length == 0)
            return Node.Position;
        return cells.Length % 2 == 1 ? cells[cells.Length / 2] : (cells[cells.Length / 2 - 1] + cells[cells.Length / 2]) / 2;
    }

    protected override void OnDestroy()
    {
        if (LineButton is null)
            return;
        LineButton.PointerDownEvent -= ButtonClickHandler;
        ChangeSelectionEvent -= LineButton.Refresh;
    }

    private Label CreateWinText(Label template)
    {
        var label = Node.Copy(template, Node);
        label.Node.Position = MiddlePosition();
        label.Node.LocalScale = Vector3.One;
        return label;
    }
}
