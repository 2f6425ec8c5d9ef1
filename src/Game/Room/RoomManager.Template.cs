using Engine.Graphics;
using Game.Theme;

namespace Game.Room;

public sealed partial class RoomManager
{
    /// <summary>The scene's template key.</summary>
    public const string SceneTemplateKey = ResUtil.ScenePath + SceneKey;

    /// <summary>The scene every card table is played in: a backdrop until the game's handler builds its table on top.</summary>
    [Template(SceneTemplateKey)]
    internal static Node Build(RoomManager _)
    {
        var root = new Node(SceneKey).FillParent();
        root.Add(new Canvas());
        var backdrop = Ui.Picture("Theme/Backdrop");
        (backdrop.PreserveAspect, backdrop.RaycastTarget) = (false, false);
        backdrop.Node.FillParent();
        return root.With(backdrop.Node);
    }
}
