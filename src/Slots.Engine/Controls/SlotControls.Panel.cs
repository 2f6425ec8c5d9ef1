/*
 * Switches the panel's inputs on and off and writes its labels. SetControlActivity spreads one
 * flag over the menu, lines and buttons, and its overloads then set the spin buttons apart.
 * SaveControlActivity and RestoreControlActivity share a snapshot that is null when there is
 * nothing to restore. The refresh methods read the current bet, line and spin values, and small
 * handlers let the change events call them.
 */
using System.Globalization;
using Engine.Graphics;

namespace Game.Slots;

// The panel: which controls answer, and what the texts show.
public partial class SlotControls
{
    public void SetControlActivity(bool activity)
    {
        menuController?.SetControlActivity(activity);
        linesController?.SetControlActivity(activity);
        foreach (var button in buttons)
        {
            if (button is { IsAlive: true })
                button.interactable = activity;
        }
        // The panel's own lines and bet buttons lock with the rest, or a bet changed while the reels turn would pay the win at
        // the new bet while the spin was taken and reported at the old one.
        foreach (var button in PanelButtons())
            button.Interactable = activity;
        spinButton?.SetInteractable(activity);
        autoSpinButton?.SetInteractable(activity);
    }

    /// <summary>
    /// The menu, spin and auto-spin buttons are left out because they are switched through their
    /// own components. Inactive buttons are included, so one shown later already has the right
    /// state.
    /// </summary>
    private IEnumerable<Engine.Widgets.Button> PanelButtons() => Node.GetAllInChildren<Engine.Widgets.Button>(includeInactive: true).Where(button =>
        !Within(button.Node, menuController?.Node) && !Within(button.Node, spinButton?.Node) && !Within(button.Node, autoSpinButton?.Node));

    private static bool Within(Node node, Node? parent) => parent is not null && node.IsWithin(parent);

    public void SetControlActivity(bool activity, bool spinButtonAcivity)
    {
        // This call sets both spin buttons to the general flag, so the override has to follow it.
        // Passing false, true locks the panel but leaves the spin button answering.
        SetControlActivity(activity);
        spinButton?.SetInteractable(spinButtonAcivity);
    }

    public void SetControlActivity(bool activity, bool spinButtonAcivity, bool autoSpinButtonAcivity)
    {
        SetControlActivity(activity, spinButtonAcivity);
        autoSpinButton?.SetInteractable(autoSpinButtonAcivity);
    }

    /// <summary>Notes how the menu, the lines and each scene button answer now, for <see cref="RestoreControlActivity"/>.</summary>
    public void SaveControlActivity()
    {
        // A fresh dictionary replaces any earlier snapshot, so only the latest save can be
        // restored.
        activitySaveDict = [];
        if (menuController is not null)
            activitySaveDict[menuController] = menuController.ControlActivity;
        if (linesController is not null)
            activitySaveDict[linesController] = linesController.ControlActivity;
        foreach (var button in buttons)
            activitySaveDict[button] = button.interactable;
    }

    public void RestoreControlActivity()
    {
        if (activitySaveDict is null)
            return;
        foreach (var (owner, active) in activitySaveDict)
        {
            switch (owner)
            {
                case SlotMenuController menu:
                    menu.SetControlActivity(active);
                    break;
                case LinesController lines:
                    lines.SetControlActivity(active);
                    break;
                case SceneButton button:
                    button.interactable = active;
                    break;
            }
        }
        // Dropping the snapshot makes a second restore do nothing until the next save.
        activitySaveDict = null;
    }

    public void Refresh()
    {
        RefreshBetLines();
        RefreshSpins();
        Write(WinAmountText, "0");
    }

    public void RefreshBetLines()
    {
        if (SlotPlayer.Instance is null)
            return;
        Write(LineBetSumText, Text(LineBet));
        // Below 10 the plain format is used, because the default "0,0" pads to two digits and
        // would show 5 as 05.
        Write(TotalBetSumText, fullTotalBet ? TotalBet.ToString(TotalBet < 10 ? "0" : coinsFormat, CultureInfo.InvariantCulture) : Format(TotalBet));
        Write(LinesCountText, Text(SelectedLinesCount));
    }

    public void RefreshSpins()
    {
        Write(FreeSpinText, HasFreeSpin ? "Free" : "");
        Write(FreeSpinCountText, HasFreeSpin ? Text(FreeSpins) : "");
        Write(AutoSpinsCountText, AutoSpinsText);
    }

    /// <summary>The auto-spin count as shown; a host's count of the largest number means no end, and reads so.</summary>
    public string AutoSpinsText => AutoSpinCount == int.MaxValue ? EndlessAutoSpinsText : Text(AutoSpinCount);

    /// <summary>
    /// A named method rather than a lambda, so that OnDestroy can unsubscribe it; the value is
    /// dropped because the texts are read afresh.
    /// </summary>
    private void RefreshTotalBet(long _) => RefreshBetLines();

    private void RefreshLineBet(long _) => RefreshBetLines();

    private void RefreshLines(int count, bool burn) => RefreshBetLines();

    private void WriteInfo(int count, bool burn) => Write(InfoText, count > 0 ? "Click to SPIN to start!" : "Select any slot line!");

    private void ShowWinCoins(long coins)
    {
        // When the tween exists its own callback writes the label while counting, so the amount is
        // written directly only without one.
        if (winCoinsTween is null)
            Write(WinAmountText, CoinsText(coins));
        winCoinsTween?.Tween(coins, WinCountPerSecond);
        infoCoinsTween?.Tween(coins, WinCountPerSecond);
    }

    /// <summary>
    /// Zero is handled apart because the default format would show it as 00.
    /// </summary>
    private string CoinsText(long coins) => coins <= 0 ? "0" : coins.ToString(coinsFormat, CultureInfo.InvariantCulture);

    public const string EndlessAutoSpinsText = "\u221E";

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A label that is null or no longer alive is skipped, so a scene may leave out texts it does
    /// not show.
    /// </summary>
    private static void Write(Label? label, string text)
    {
        if (label is { IsAlive: true })
            label.Text = text;
    }
}
