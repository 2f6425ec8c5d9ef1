using Engine.Graphics;

namespace Game.NewSlots;

/// <summary>One paying symbol of the help page: its picture and what five, four and three of it pay, a row hidden when it pays nothing.</summary>
public sealed class PaytableSymb : Component
{
    public Label? pay5x { get; set; }
    public Label? pay4x { get; set; }
    public Label? pay3x { get; set; }
    public Image? image { get; set; }
    public string prefix { get; set; } = " - ";

    public void Create(string pay5xS, string pay4xS, string pay3xS, Sprite? symbSprite)
    {
        Fill(pay5x, pay5xS);
        Fill(pay4x, pay4xS);
        Fill(pay3x, pay3xS);
        image?.Sprite = symbSprite;
    }

    private void Fill(Label? text, string pay)
    {
        if (text is null)
            return;
        // Each pay sits in a row of its own, with its count beside it.
        text.Node.Parent?.Active = pay.Length > 0;
        text.Text = prefix + pay;
    }
}
