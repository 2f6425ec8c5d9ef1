using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Room;

/// <summary>
/// The table's drop-down menu, the same at every table: its button opens a short list of the room's buttons (leave, settings, round
/// history, refresh, and a seat for a watcher), which closes when a row is pressed or by itself some seconds after it was last toggled.
/// It lies under the dialogs, so one that comes up over it while it is open (hold'em's squeeze view covers the whole screen as the
/// cards are dealt) shuts it: its rows would still show but no longer take the pointer.
/// </summary>
public abstract partial class RoomHandler<T>
{
    public const float MenuSeconds = 5;
    public const string MenuButtonsPath = "Btns";
    public const string MenuRowsPath = "Btns/Group";
    private const string MenuClose = "CloseMenu";

    // Above the bank's notices, which sort one step over the table and hang from the top bar across the menu's rows.
    private const int MenuSortingStep = 2;

    public Button? MenuBtn { get; set; }
    public Node? Menu { get; set; }

    // The dialogs on show when the menu opened; only a change of them can cover it.
    private (Dialog? Top, int Count) _menuDialogs;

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
    }

    /// <summary>Opens the menu, or shuts it when it is open; either way it closes by itself <see cref="MenuSeconds"/> later.</summary>
    public void ShowMenu()
    {
        if (Menu is not { } menu)
            return;
        if (menu.Get<Canvas>() is { } canvas)
        {
            canvas.OverrideSorting = true;
            canvas.SortingOrder = (menu.Parent?.GetInParents<Canvas>()?.SortingOrder ?? 0) + MenuSortingStep;
        }
        menu.Find(MenuButtonsPath)?.RestartTweens(TableView.MenuTweenId);
        menu.Active = !menu.Active;
        _menuDialogs = (Dialog.Top, Dialog.Stack.Count);
        Cancel(MenuClose);
        After(MenuSeconds, CloseMenu, MenuClose);
    }

    public void CloseMenu()
    {
        if (Menu is not { } menu)
            return;
        Cancel(MenuClose);
        menu.Find(MenuButtonsPath)?.CompleteTweens(TableView.MenuTweenId);
        menu.Active = false;
    }

    /// <summary>Shuts the open menu once a dialog shown since it opened lies over any of its rows.</summary>
    private void ShutMenuUnderDialog()
    {
        if (Menu is not { Active: true } menu || _menuDialogs == (Dialog.Top, Dialog.Stack.Count))
            return;
        foreach (var row in menu.Find(MenuRowsPath)?.Children ?? [])
        {
            if (row.ActiveInScene && !TakesPointer(row))
            {
                CloseMenu();
                return;
            }
        }
    }

    private static bool TakesPointer(Node row)
    {
        for (var hit = HitTest.Top(HitTest.ToPixel(row, row.Rect.Center)); hit is not null; hit = hit.Parent)
        {
            if (hit == row)
                return true;
        }
        return false;
    }
}
