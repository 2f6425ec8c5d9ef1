using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Games.TeenPatti;

/// <summary>
/// The table's menu: one button at the top right opens a short list of the room's own buttons (leave, settings, round history,
/// refresh, and sitting down for a watcher), which closes by itself 5 s after it was last toggled.
/// </summary>
public sealed partial class TeenpattiRoomHandler
{
    public const float MenuSeconds = 5;
    private const string MenuClose = "CloseMenu";
    private const float MenuDrop = 40;
    private const float MenuTweenSeconds = 0.2f;
    private const float MenuWidth = 340;
    private const int MenuSortingStep = 2;

    public Button? MenuBtn { get; private set; }
    public Node? Menu { get; private set; }

    // The room's buttons stay where the room's rules show and hide them; the menu's rows show what they allow.
    private readonly List<(Button Row, Button Source)> _menuRows = [];
    private Node? _menuButtons;

    private void BuildMenu()
    {
        if (Table is not { } table)
            return;
        var sources = new Node("MenuSources") { Active = false };
        table.Node.AddChild(sources);
        var group = Ui.Column(Space.S).Named("Group");
        foreach (var (name, caption, icon, source) in new (string, string, Icon, Button?)[]
        {
            ("ExitBtn", "Leave", Icon.Exit, BackBtn),
            ("SettingBtn", "Settings", Icon.Settings, SettingBtn),
            ("RoundListBtn", "Round history", Icon.History, RoundListBtn),
            ("RefreshBtn", "Refresh", Icon.Refresh, RefreshBtn),
            ("SitDownBtn", "Sit down", Icon.Seat, SitDownBtn),
        })
        {
            if (source is null)
                continue;
            source.Node.SetParent(sources);
            var row = Ui.Button(caption, null, ButtonKind.Plain, icon).Named(name);
            row.OnClick.Add(() => PressFromMenu(source));
            row.Node.Get<LayoutItem>()!.MinSize = new(MenuWidth, Ui.ControlHeight);
            group.AddChild(row.Node);
            _menuRows.Add((row, source));
        }

        var buttons = Ui.Panel(group).Named("Btns");
        buttons.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        buttons.Add(new CanvasGroup());
        buttons.AnchorMin = buttons.AnchorMax = buttons.Pivot = new(1, 1);
        buttons.AnchoredPosition = new(-Space.XL, -Space.L - Ui.ControlHeight - Space.S);
        _menuButtons = buttons;

        // A catcher over the table, off by default: the menu closes by its button or by itself.
        var background = Ui.Fill(Palette.Night.WithAlpha(0)).Named("Background");
        background.Node.FillParent();
        background.Node.GetOrAdd<Button>().OnClick.Add(CloseMenu);
        background.Node.Active = false;

        Menu = new Node("Menu").FillParent().With(background.Node, buttons);
        Menu.Active = false;
        MenuBtn = Ui.IconButton(Icon.Menu, ShowMenu).Named("MenuBtn");
        table.Node.AddChild(Menu);
        // Above the bank's first-visit tip, which hangs from the top bar and would otherwise cover the rows.
        var menuCanvas = Menu.GetOrAdd<Canvas>();
        menuCanvas.OverrideSorting = true;
        menuCanvas.SortingOrder = (table.Node.GetInParents<Canvas>()?.SortingOrder ?? 0) + MenuSortingStep;
        // The menu takes the settings button's place at the end of the top bar, beside the bank.
        if (table.TopBarButtons is { } topBar)
        {
            topBar.AddChild(MenuBtn.Node);
            topBar.Get<Game.Room.KeepLast>()?.Last = MenuBtn.Node;
            MenuBtn.Node.SiblingIndex = topBar.Children.Count - 1;
        }
        else
        {
            MenuBtn.Node.AnchorMin = MenuBtn.Node.AnchorMax = MenuBtn.Node.Pivot = new(1, 1);
            MenuBtn.Node.AnchoredPosition = new(-Space.XL, -Space.L);
            table.Node.AddChild(MenuBtn.Node);
        }
    }

    /// <summary>Opens the menu, or shuts it when it is open; either way it closes by itself <see cref="MenuSeconds"/> later.</summary>
    public void ShowMenu()
    {
        if (Menu is not { } menu)
            return;
        Audio.Play("ButtonClick");
        if (_menuButtons is { } buttons)
        {
            Tween.KillAll(buttons);
            buttons.MoveAnchoredTo(buttons.AnchoredPosition, MenuTweenSeconds).From(buttons.AnchoredPosition + new Vector2(0, MenuDrop)).Eased(Ease.OutQuad);
            buttons.Get<CanvasGroup>()?.FadeTo(1, MenuTweenSeconds).From(0);
        }
        foreach (var (row, source) in _menuRows)
            row.Node.Active = source.Node.Active;
        menu.Active = !menu.Active;
        Cancel(MenuClose);
        After(MenuSeconds, CloseMenu, MenuClose);
    }

    public void CloseMenu()
    {
        if (Menu is not { } menu)
            return;
        Cancel(MenuClose);
        if (_menuButtons is { } buttons)
        {
            Tween.KillAll(buttons);
            buttons.AnchoredPosition = new(-Space.XL, -Space.L - Ui.ControlHeight - Space.S);
            buttons.Get<CanvasGroup>()?.Alpha = 1;
        }
        menu.Active = false;
    }

    private void PressFromMenu(Button source)
    {
        CloseMenu();
        if (source.Interactable)
            source.OnClick.Invoke();
    }
}
