using Engine.Animation;
using Engine.Graphics;

namespace Game.Room;

/// <summary>
/// The animated emoticons of the "Lucky faces" pack, as they pop up over a seat: each face bounces in, sways and bows out. The
/// pictures and the pack's list of faces ship as files beside these keys.
/// </summary>
internal static class EmoticonPack
{
    private const string Folder = "_Base/Prop/Emoji/Data/6011/";
    private const float Size = 150;

    [Template(Folder + "Prefab/1")]
    [Template(Folder + "Prefab/2")]
    [Template(Folder + "Prefab/3")]
    [Template(Folder + "Prefab/4")]
    [Template(Folder + "Prefab/5")]
    [Template(Folder + "Prefab/6")]
    [Template(Folder + "Prefab/7")]
    [Template(Folder + "Prefab/8")]
    private static Node? Build(string key)
    {
        var id = key[(key.LastIndexOf('/') + 1)..];
        if (Sprites.Find($"{Folder}Icon/{id}.png") is not { } picture)
            return null;
        var root = new Node("Emoticon").FillParent();
        var face = root.AddChild(new Node("Face") { SizeDelta = new(Size), AnchorMin = new(0.5f), AnchorMax = new(0.5f) });
        face.Add(new Image { Sprite = picture, PreserveAspect = true, RaycastTarget = false });
        face.LocalScale = new(0.2f);
        face.Add(new AuthoredTween
        {
            Id = "play",
            AutoPlay = true,
            Make = node => new Sequence(node)
                .Append(node.ScaleTo(1.15f, 0.25f).Eased(Ease.OutBack))
                .Append(node.ScaleTo(1, 0.15f))
                .Append(node.RotateBy(new(0, 0, 12), 0.3f).Eased(Ease.InOutSine).Loop(14, yoyo: true))
                .Append(node.ScaleTo(0, 0.3f).Eased(Ease.InBack)),
        });
        return root;
    }
}
