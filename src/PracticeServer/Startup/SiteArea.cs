/*
 * Serves a fixed set of static pages, held in one table that maps each path to its title and text.
 * Register walks that table once and adds one page route per entry, so a new entry becomes
 * reachable without other code here.
 */
namespace PracticeServer;

/// <summary>Stands in for the pages of the operator's web site.</summary>
public sealed class SiteArea : Area
{
    private static readonly Dictionary<string, (string Title, string Text)> Pages = new()
    {
        [""] = ("Zenthra", "This is the practice server. Its chips are play money and have no value."),
        ["privacy"] = ("Privacy policy", "The practice server keeps your name, play chips and results in one file, and passes them to no one."),
        ["support"] = ("Support", "The practice server has no support desk. The README explains how to play and where your data is kept."),
        ["survey"] = ("Survey", "The practice server has no questions for you. Thank you for playing!"),
    };

    protected override void Register()
    {
        // The handler ignores its argument and builds the content from the captured title and text
        // on each request.
        foreach (var (path, (title, text)) in Pages)
            Page(path, _ => WebContent.Page(title, text));
    }
}
