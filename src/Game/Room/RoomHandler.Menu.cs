using Engine.Animation;
using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// The table's drop-down menu, the same at every table: its button opens a short list of the room's buttons (leave, settings, round
/// history, refresh, and a seat for a watcher), which closes when a row is pressed or by itself some seconds after it was last toggled.
/// While open it lies above everything, as a pop-up menu does: a dialog that the table opens by itself meanwhile (hold'em's squeeze view
/// covers the whole screen as the cards are dealt) would otherwise take the click meant for the row that still shows over it.
/// </summary>
public abstract partial class RoomHandler<T>
{
    public const float MenuSeconds = 5;
    public const string MenuButtonsPath = "Btns";
    public const string MenuRowsPath = "Btns/Group";
    private const string MenuClose = "CloseMenu";
    private const float MenuRecheckSeconds = 0.25f;

    public Button? MenuBtn { get; set; }
    public Node? Menu { get; set; }

    /// <summary>The parts of the table drawn above a view that the table laid over itself, each while its view is shown.</summary>
    private readonly List<(Node Part, Dialog View)> _keptAbove = [];

    /// <summary>Wires the menu button and the menu's rows, and hides the menu; the rows keep their own actions.</summary>
    private void InitMenu()
    {
        MenuBtn?.OnClick.Add(ShowMenu);
        if (Menu is not { } menu)
            return;
        if (menu.Find("Background") is { } background)
        {
            background.Active = false;
            background.GetOrAdd<Button>().OnClick.Add(CloseMenu);
        }
        foreach (var row in menu.Find(MenuRowsPath)?.Children ?? [])
            row.Get<Button>()?.OnClick.Add(CloseMenu);
        menu.Active = false;
        DialogWarmUp.DrawAhead(menu);
    }

    /// <summary>Opens the menu, or shuts it when it is open; either way it closes by itself <see cref="MenuSeconds"/> later.</summary>
    public void ShowMenu()
    {
        if (Menu is not { } menu)
            return;
        if (menu.Get<Engine.Graphics.Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = MenuView.kHighSortingLayer;
        }
        menu.Find(MenuButtonsPath)?.RestartTweens(TableView.MenuTweenId);
        menu.Active = !menu.Active;
        Cancel(MenuClose);
        After(MenuSeconds, CloseMenuByItself, MenuClose);
    }

    /// <summary>
    /// The automatic close, which waits while the pointer is on a row or anywhere else on the list (between two rows, its edge,
    /// its beak): a row pressed as the time ran out would otherwise vanish from under the press and its click be lost, and the
    /// player meaning to leave would stay at the table; a press meant for the list would reach the seat's button beneath it.
    /// </summary>
    private void CloseMenuByItself()
    {
        if (Menu?.Find(MenuRowsPath)?.Children.Any(static row => row.Get<Button>() is { State: ControlState.Highlighted or ControlState.Pressed }) == true
            || IsPointerOnMenu())
            After(MenuRecheckSeconds, CloseMenuByItself, MenuClose);
        else
            CloseMenu();
    }

    private bool IsPointerOnMenu() => Menu?.Find(MenuButtonsPath) is { ActiveInScene: true } list
        && Engine.Graphics.HitTest.Top(Input.PointerPosition)?.IsWithin(list) == true;

    /// <summary>
    /// Draws the menu button just above <paramref name="view"/> for as long as it is shown: a view that the table lays over itself
    /// and that takes the pointer everywhere (hold'em's squeeze view) would otherwise take the click meant for the menu, and a
    /// player who wants to leave would need a second click. A dialog opened above the view still covers the button.
    /// </summary>
    public void KeepMenuButtonAbove(Dialog view)
    {
        if (MenuBtn?.Node is { } button)
            KeepAbove(button, view);
    }

    /// <summary>
    /// Draws <paramref name="part"/> of the table just above <paramref name="view"/> for as long as the view is shown, so that it
    /// still takes its clicks there (the own action bar while the squeeze view is up); it goes back beneath once the view is gone.
    /// </summary>
    public void KeepAbove(Node part, Dialog view)
    {
        _keptAbove.RemoveAll(kept => kept.Part == part);
        _keptAbove.Add((part, view));
        SettleKeptAbove();
    }

    /// <summary>Keeps every lifted part just above its view, and puts it back on the table once the view is gone.</summary>
    private void SettleKeptAbove()
    {
        for (var i = _keptAbove.Count - 1; i >= 0; i--)
        {
            var (part, view) = _keptAbove[i];
            if (!part.IsAlive)
            {
                _keptAbove.RemoveAt(i);
                continue;
            }
            var canvas = part.GetOrAdd<Engine.Graphics.Canvas>();
            if (view is { IsAlive: true, IsShown: true })
            {
                (canvas.OverrideSorting, canvas.SortingLayer) = (true, view.Canvas.SortingLayer);
                canvas.SortingOrder = view.Canvas.SortingOrder + 1;
                continue;
            }
            canvas.OverrideSorting = false;
            _keptAbove.RemoveAt(i);
        }
    }

    public void CloseMenu()
    {
        if (Menu is not { } menu)
            return;
        Cancel(MenuClose);
        menu.Find(MenuButtonsPath)?.CompleteTweens(TableView.MenuTweenId);
        menu.Active = false;
    }
}
