namespace Game.Room;

public partial class RubCardsDialog
{
    /// <summary>The squeeze view half peeled, with the turn's time running and two players to act first.</summary>
    [Sample("Game/Room/Prefabs/Rub/RubCardsDialog")]
    internal static Node Sample(Stage stage) => HalfPeeled(stage);

    /// <summary>The squeeze scene as the dialog shows it.</summary>
    [Sample(SceneKey)]
    internal static Node Scene(Stage stage) => HalfPeeled(stage);

    /// <summary>The overlay over the scene it explains.</summary>
    [Sample(OverlayKey)]
    internal static Node Overlay(Stage stage) => HalfPeeled(stage);

    private static Node HalfPeeled(Stage stage)
    {
        var node = new Node("RubCardsDialog").FillParent();
        var dialog = node.Add(new RubCardsDialog());
        Compose(dialog);
        stage.Scene.AddChild(node);
        stage.Tick(1f / 30);
        dialog.Show(
            [new(CardType.Hearts, CardRank.Ace), new(CardType.Spades, CardRank.King), new(CardType.Diamonds, CardRank.Queen)],
            new(Vector2.Zero, Vector2.One),
            null);
        dialog.StartTimer(25);
        dialog.SetLeftActionPlayers(2);
        for (var frame = 0; frame < 20; frame++)
            stage.Tick(1f / 30);
        for (var drag = 0; drag < 5; drag++)
            dialog.OnDrag(new(0, 12));
        return node;
    }
}
