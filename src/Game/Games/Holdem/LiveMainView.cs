using Engine.Graphics;
using Engine.Widgets;

namespace Game.Games.Holdem;

/// <summary>One tally of the live panel: its entries in a scrolling row, their count and the mark of the chosen entry.</summary>
public readonly record struct OperView(Node? Root, ScrollView? ScrollRect, Node? Headers, Label? CountTxt, Node? Selected);

/// <summary>A panel of four action tallies (check or fold, call, raise, all in) with a count-down; the table does not show it.</summary>
public sealed class LiveMainView : Component
{
    public Label? CountDownTxt { get; set; }
    public OperView CheckOrFoldView { get; set; }
    public OperView CallView { get; set; }
    public OperView RaiseView { get; set; }
    public OperView AllInView { get; set; }

    /// <summary>Empties every tally: its count reads 0, its entries go and nothing is marked chosen.</summary>
    public void Clear()
    {
        foreach (var view in new[] { CheckOrFoldView, CallView, RaiseView, AllInView })
        {
            view.CountTxt?.Text = "0";
            foreach (var entry in view.Headers?.Children.ToList() ?? [])
                entry.Destroy();
            view.Selected?.Active = false;
        }
    }
}
