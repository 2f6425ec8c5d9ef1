/*
 * Composes the kit's widgets into three sample screens: the full tour, a window over that tour,
 * and a form with its drop-down open. Build joins a header to three columns made by Actions,
 * Choices and Lists, which wrap their content through Section. States that need a pointer or focus
 * are not set directly: Pose.Hold adds a component that plays the matching events when it starts.
 * Most buttons get a null handler, as they are only looked at.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Theme;

/// <summary>Every piece of the kit in each of its states, with believable data, for the gallery.</summary>
internal static class WidgetTour
{
    /// <summary>
    /// Read in step with Stacks by Lists, so each name needs a stack at the same index; a longer
    /// list of names would run past the end of the amounts.
    /// </summary>
    private static readonly string[] Names = ["LuckyLotus", "Mr. Moneybags the Magnificent", "Ava_88", "KingOfHearts"];
    private static readonly long[] Stacks = [1_250_000, 98_400_000, 35_600, 7_200_000_000];

    [Sample("Theme/WidgetTour")]
    internal static Node Build()
    {
        // The first two columns have fixed widths of 520 and 640, and the lists take what is left.
        // Stretching makes the three equally tall.
        var columns = Ui.Row(Space.L, Actions().Sized(520, 0), Choices().Sized(640, 0), Lists().Grow()).Crosswise(Align.Stretch).Grow();
        var body = Ui.Column(Space.L, Header(), columns).Padded(new Insets(Space.XL, Space.L));
        return new Node("Widget Tour").FillParent().With(Ui.Backdrop(), body.FillParent());
    }

    [Sample("Theme/Window")]
    internal static Node Window()
    {
        // Made before the window because the keypad's three callbacks are bound to this very
        // object, so its keys edit the boxes shown above them.
        var digits = Ui.DigitBoxes(count: 6);
        // Four digits in six boxes show filled and empty ones together.
        digits.Value = "4096";
        var window = Ui.Window(
            "Join a table",
            onClose: () => { },
            Ui.Hint("Ask the host for the six digits of the room", TextAlign.Center),
            Ui.Column(Space.L, digits, Ui.Keypad(onDigit: digits.Append, onErase: digits.Erase, onClear: digits.Clear)));
        // Children draw in order, so the window comes last to lie over a whole tour built just for
        // this screen.
        return new Node("Window Sample").FillParent().With(Ui.Backdrop(), Build(), window);
    }

    [Sample("Theme/DropDown")]
    internal static Node OpenDropDown()
    {
        string[] countries =
        [
            "China +86", "India +91", "Brazil +55", "Indonesia +62", "Philippines +63", "Thailand +66", "Vietnam +84", "Malaysia +60",
            "Mexico +52", "Nigeria +234", "Pakistan +92", "Bangladesh +880",
        ];
        // The index counts from zero, so 1 selects "India +91".
        var country = Ui.DropDown(countries, value: 1);
        // The normal state sends no pointer event; the pose serves only to call Show from its
        // OnStart, once the form has been put together, rather than here.
        Pose.Hold(country, ControlState.Normal, dropDown => dropDown.Show());
        var form = Ui.Panel(
            Ui.Heading("Sign in"),
            Ui.Row(Space.M, country.Sized(320, 0), Ui.TextInput("Phone number", icon: Icon.Phone).Grow()),
            Ui.TextInput("Password", password: true, icon: Icon.Lock),
            Ui.Button("Sign in", null));
        form.Sized(880, 0);
        return new Node("Drop-down Sample").FillParent().With(Ui.Backdrop(), form);
    }

    /// <summary>
    /// The filler takes the spare width and pushes the amounts and buttons to the right. The two
    /// badges give RedDot a count of 3 and the edge case of 0.
    /// </summary>
    private static Node Header() => Ui.Row(
        Space.L,
        Ui.Avatar(7, 96),
        Ui.Column(Space.S, Ui.Text(Names[0], TextStyle.Strong).Literal(), Ui.Text("VIP 5", TextStyle.Caption.WithColor(Palette.Gold))),
        Ui.Filler(),
        Ui.Amount(Stacks[0]),
        Ui.Amount(2_480, CurrencyIcon.Gems),
        Badged(Ui.IconButton(Icon.Mail, null), 3),
        Badged(Ui.IconButton(Icon.Settings, null), 0));

    /// <summary>
    /// Shows the button kinds and states, then amounts of different sizes, up to 7,200,000,000,
    /// which is beyond a 32-bit integer.
    /// </summary>
    private static Node Actions()
    {
        var disabled = Ui.Button("Claim", null);
        disabled.Interactable = false;
        // Highlighted and pressed are held by poses, while disabled is a plain property and needs
        // none.
        return Section(
            "Buttons",
            Ui.Button("Call", null),
            Pose.Hold(Ui.Button("Buy", null, icon: Icon.Shop), ControlState.Highlighted),
            Pose.Hold(Ui.Button("Check", null, ButtonKind.Second), ControlState.Pressed),
            Ui.Row(Space.M, Ui.Button("Fold", null, ButtonKind.Danger).Grow(), disabled.Grow()),
            Ui.Button("Get 50,000", null, ButtonKind.Gold, Icon.Gift),
            Ui.Row(
                Space.S,
                Ui.IconButton(Icon.Friends, null),
                Ui.IconButton(Icon.Missions, null, ButtonKind.Second),
                Ui.IconButton(Icon.Gift, null, ButtonKind.Gold),
                Ui.IconButton(Icon.Trash, null, ButtonKind.Danger),
                Disabled(Ui.IconButton(Icon.Lock, null))),
            Ui.Divider(),
            Ui.Row(Space.L, Ui.Amount(Stacks[2]), Ui.Amount(120, CurrencyIcon.Ticket), Ui.Amount(980, CurrencyIcon.Score)),
            Ui.Amount(Stacks[3], style: TextStyle.BigAmount));
    }

    private static Node Choices()
    {
        var password = Ui.TextInput("Password", password: true, icon: Icon.Lock);
        password.Text = "hunter22";
        // The range is selected in the pose's last step, after the field itself has been selected.
        // It counts on OnStart running after the next line has set the text, as an empty field
        // would have nothing to select.
        var editing = Pose.Hold(Ui.TextInput("Message"), ControlState.Selected, input => input.Select(5, 10));
        editing.Text = "Good game, everyone!";
        var dropDown = Ui.DropDown(["China +86", "India +91", "Brazil +55", "Indonesia +62"], value: 1);
        var tabs = Ui.Tabs(["Friends", "Requests", "Blocked"]);
        // Poses the "Requests" tab in place. The returned button is dropped because the tabs
        // already own it.
        Pose.Hold(tabs.Buttons[1], ControlState.Highlighted);
        return Section(
            "Choices",
            tabs,
            Ui.Row(Space.XL, Ui.Checkbox("Remember me", isOn: true), Ui.Checkbox("Auto sit")),
            Ui.Row(Space.M, Ui.Hint("Music"), Ui.Filler(), Ui.Switch(isOn: true), Ui.Gap(Space.L), Ui.Hint("Vibrate"), Ui.Switch()),
            Ui.Row(Space.M, Ui.Hint("Volume"), Ui.Slider(0, 1, 0.7f).Grow()),
            dropDown,
            Ui.TextInput("Search players", icon: Icon.Search),
            password,
            editing);
    }

    private static Node Lists()
    {
        // Lazy, so the rows are made when they are spread into the list. Avatar numbers go 2, 7,
        // 12, 17 to give each player a different one.
        var rows = Names.Select((name, i) => Ui.RaisedRow(
            Ui.Avatar(i * 5 + 2, 64),
            Ui.Text(name, TextStyle.Strong).Literal().Grow(),
            Ui.Amount(Stacks[i])));
        var list = Ui.List(Icon.Friends, "No friends yet", [.. rows]);
        var loading = Ui.List(Icon.Inbox, "No mail");
        // This list and the next are built alike and both have no rows; the flag alone separates
        // waiting for content from having none.
        loading.IsLoading = true;
        var empty = Ui.List(Icon.Inbox, "No mail");
        return Section(
            "Lists",
            list.MinSize(0, 420),
            Ui.Row(Space.M, Ui.Panel(loading.MinSize(0, 220)).Grow(), Ui.Panel(empty.MinSize(0, 220)).Grow()).Crosswise(Align.Stretch));
    }

    /// <summary>
    /// Puts the heading ahead of the content in a single panel. Entries may be null, as the
    /// parameter's type allows.
    /// </summary>
    private static Node Section(string title, params Node?[] content) => Ui.Panel([Ui.Heading(title).Node, .. content]);

    /// <summary>
    /// Hangs the dot on the button's own node, so it moves with the button, and returns that node
    /// for use inside a row.
    /// </summary>
    private static Node Badged(Button button, int count)
    {
        Ui.RedDot(button.Node, count);
        return button.Node;
    }

    /// <summary>
    /// Returns the same button, which lets it be switched off in the middle of a row's argument
    /// list.
    /// </summary>
    private static Button Disabled(Button button)
    {
        button.Interactable = false;
        return button;
    }
}
