using Engine.Graphics;

namespace Game.Room;

/// <summary>The table's stake label; the handler shows or hides it and the game writes the stakes into it.</summary>
public sealed class BasicPointComponent : Component
{
    private string m_text = "";

    public Label? Label { get; set; }

    public string text
    {
        get => m_text;
        set
        {
            m_text = value;
            Label?.Text = value;
        }
    }
}
