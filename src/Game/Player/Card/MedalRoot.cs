using Engine.Graphics;

namespace Game.Player.Card;

/// <summary>One medal of the card: the medal of the current place, of the best place ever held, and what shows without either.</summary>
public sealed class MedalRoot
{
    public Image? Icon { get; set; }
    public Image? HistoryIcon { get; set; }
    public Node? None { get; set; }

    public static MedalRoot At(Node root, string name) => new()
    {
        Icon = root.Find($"Content/{name}/Icon")?.Get<Image>(),
        HistoryIcon = root.Find($"Content/{name}/HistoryIcon")?.Get<Image>(),
        None = root.Find($"Content/{name}/None"),
    };
}
