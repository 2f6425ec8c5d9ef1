using Game.Room;

namespace Game.Games.TeenPatti;

/// <summary>
/// The Teen Patti table's squeeze view: the shared view with the own three cards face down in its scene, peeled by dragging up.
/// Lifting the finger ends it, and the table then turns the cards up at the seat.
/// </summary>
public static class ZhajinhuaRubCardsDialog
{
    public const string Key = "Game/Zhajinhua/Prefabs/Rub/ZhajinhuaRubCardsDialog";

    [Template(Key)]
    internal static Node Build(RubCardsDialog dialog)
    {
        RubCardsDialog.Compose(dialog);
        return new Node("ZhajinhuaRubCardsDialog").FillParent();
    }
}
