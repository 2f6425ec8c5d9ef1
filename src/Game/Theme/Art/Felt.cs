namespace Game.Theme;

/// <summary>The cloth of a table: its colour under the lamp and at the rim.</summary>
public sealed record Felt(string Name, string Centre, string Rim)
{
    public static readonly Felt Holdem = new("Holdem", "#1F9463", "#0A4630");
    public static readonly Felt TeenPatti = new("TeenPatti", "#A52A4A", "#4D0F22");
    public static readonly Felt Blackjack = new("Blackjack", "#1F6FB2", "#0B2F55");

    public static readonly IReadOnlyList<Felt> All = [Holdem, TeenPatti, Blackjack];
}
