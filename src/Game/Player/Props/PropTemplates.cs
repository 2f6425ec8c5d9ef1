using Engine.Graphics;
using Game.Theme;

namespace Game.Player;

/// <summary>
/// The placed objects of the skin props under both key layouts ("_Base/Prop/HeadFrame/Prefab/4042" and
/// "_Base/Prop/Prefab/HeadFrame/4042"), and a greeter's shop figure ("_Base/Prop/Greeter/Prefab/Shop/4052"). Each fills its parent.
/// </summary>
public static class PropTemplates
{
    [Template(PropArt.Prefix)]
    internal static Node? Build(string rest)
    {
        var parts = rest.Split('/');
        var (kind, id) = parts switch
        {
            [var k, "Prefab", var i] => (k, i),
            [var k, "Prefab", "Shop", var i] => (k, i),
            ["Prefab", var k, var i] => (k, i),
            [nameof(PropType.Emoji), "Data", var pack, "Prefab", var face] => (nameof(PropType.Emoji), pack + "/" + face),
            _ => (null, null),
        };
        if (kind == nameof(PropType.Emoji) && id!.Split('/') is [var packId, var emojiId])
            return Emoji(packId, emojiId);
        if (kind is null || GlobalVariable.Props.Find(prop => prop.Id == id && prop.Type == kind) is not { } prop)
            return null;
        return kind == nameof(PropType.Greeter) ? Greeter(prop) : Picture(prop);
    }

    // An emoticon as it shows large, in a preview or at a seat.
    private static Node? Emoji(string packId, string emojiId)
    {
        if (Sprites.Find($"{PropArt.Prefix}Emoji/Data/{packId}/Icon/{emojiId}") is not { } face)
            return null;
        var node = new Node(emojiId).FillParent();
        node.Add(new Image { Sprite = face, PreserveAspect = true, RaycastTarget = false });
        return node;
    }

    private static Node? Picture(PropEntity prop)
    {
        if (Sprites.Find(prop.IconPath) is not { } sprite)
            return null;
        var node = new Node(prop.Id).FillParent();
        node.Add(new Image { Sprite = sprite, PreserveAspect = true, RaycastTarget = false });
        return node;
    }

    // A greeter stands in a lit gold disc, the way the tables frame the dealer.
    private static Node? Greeter(PropEntity prop)
    {
        if (Sprites.Find(prop.IconPath) is not { } portrait)
            return null;
        var node = new Node(prop.Id).FillParent();
        var glow = new Node("Glow").FillParent().With();
        glow.Add(new Image { Sprite = Sprites.Find("Theme/Glow"), Color = Palette.GoldLight.WithAlpha(0.6f), PreserveAspect = true, RaycastTarget = false });
        var figure = new Node("Figure").FillParent();
        figure.Add(new Image { Sprite = portrait, PreserveAspect = true, RaycastTarget = false });
        var ring = new Node("Ring").FillParent();
        ring.Add(new Image { Sprite = Sprites.Find("Theme/GoldRing"), PreserveAspect = true, RaycastTarget = false });
        return node.With(glow, figure, ring);
    }
}
