using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Room;

public sealed partial class RoomAnimationManager
{
    public const string ScoreKey = "Game/DezhouPoker/Animation/Score";

    /// <summary>The floating score of every table, kept under hold'em's key: a chip and the signed amount in "Count".</summary>
    [Template(ScoreKey)]
    private static Node Score()
    {
        var chip = Ui.Picture(Ui.CurrencySprite(CurrencyIcon.Chips), size: TextStyle.BigAmount.Size * 1.1f).Named("Icon");
        chip.RaycastTarget = false;
        var count = Ui.Text("", TextStyle.BigAmount, TextAlign.Center).Named("Count");
        count.Outline = true;
        var row = Ui.Row(Space.S, chip.Node, count.Node).Named("Score");
        row.Add(new SizeFitter { FitWidth = true, FitHeight = true });
        row.AnchorMin = row.AnchorMax = row.Pivot = new(0.5f);
        row.Add(new CanvasGroup { BlocksRaycasts = false });
        return row;
    }
}
