/*
 * Lays out two sample screens of the catalogue's props. Skins shows each prop through a live skin
 * source and skin component, whereas Items places pictures directly by their asset keys. Both sign
 * in with the sample catalogue first, because everything after that reads GlobalVariable.Props.
 */
using Engine.Widgets;
using Game.Theme;

namespace Game.Player;

public static partial class PropSkinsSamples
{
    private const float Portrait = 88;

    /// <summary>Every skin prop of the catalogue as it shows: frames round a portrait, card backs, felts, backdrops and greeters.</summary>
    [Sample("Props/Skins")]
    internal static Node Skins()
    {
        SampleProps.SignInWithShippedCatalogue();
        // Rows keep the order of this array, and a kind without props in the catalogue leaves an
        // empty row.
        var rows = new[] { PropType.HeadFrame, PropType.Card, PropType.Table, PropType.Background, PropType.Greeter }
            .Select(kind => Ui.Row(Space.L, [.. GlobalVariable.Props.Where(prop => prop.Type == kind.ToString()).Select(Tile)]).Justified(Justify.Center));
        var column = Ui.Column(Space.M, [Ui.Title("Skins").Node, .. rows]).Padded(Space.M);
        column.FillParent();
        return new Node("Skins").FillParent().With(Ui.Backdrop(), column);
    }

    private static Node Tile(PropEntity prop)
    {
        // The holder is 88 * 1.36 = 119.68 units wide, so a frame filling it rings the 88-unit
        // portrait at its centre.
        var holder = new Node("Holder") { SizeDelta = new(Portrait * PropArt.FrameScale) };
        holder.MinSize(Portrait * PropArt.FrameScale, Portrait * PropArt.FrameScale);
        if (prop.Type == nameof(PropType.HeadFrame))
        {
            // The prop id doubles as the avatar number, so a head frame's id must be a whole
            // number or the parse throws.
            var avatar = Ui.Avatar(int.Parse(prop.Id, System.Globalization.CultureInfo.InvariantCulture), Portrait).Node;
            avatar.AnchorMin = avatar.AnchorMax = new(0.5f);
            holder.AddChild(avatar);
        }
        var skin = new Node("Skin").FillParent();
        skin.Add(new CustomSkinSourceComponent());
        var shown = skin.Add(new SkinComponent { PropType = Enum.Parse<PropType>(prop.Type) });
        holder.AddChild(skin);
        // The id goes in last, once source and skin share a node that already hangs in the holder.
        skin.Get<CustomSkinSourceComponent>()!.Refresh(prop.Id);
        _ = shown;
        return Ui.Column(Space.S, holder, Ui.Text(prop.LocalizedName, TextStyle.Quiet, Engine.Graphics.TextAlign.Center).Node.Sized(220, 36));
    }
}

public static partial class PropSkinsSamples
{
    /// <summary>The pictures of the props that are used up: emoticons of the house pack, items to throw, and gifts.</summary>
    [Sample("Props/Items")]
    internal static Node Items()
    {
        SampleProps.SignInWithShippedCatalogue();
        // Only the first emoticon pack is shown, and the sample depends on the catalogue having
        // one with its EmojiIds set.
        var pack = GlobalVariable.Props.Find(prop => prop.Type == nameof(PropType.Emoji))!;
        Node Row(IEnumerable<string> keys) => Ui.Row(Space.L, [.. keys.Select(key => Ui.Picture(key, 120).Node)]).Justified(Justify.Center);
        var column = Ui.Column(Space.XL, Ui.Title("Items").Node,
            Row(pack.EmojiIds!.Select(pack.GetEmojiIcon)),
            Row(GlobalVariable.Props.Where(prop => prop.Type == nameof(PropType.InteractiveItem)).Select(prop => prop.IconPath)),
            Row(GlobalVariable.Props.Where(prop => prop.Type == nameof(PropType.GiftInRoom)).Select(prop => prop.IconPath))).Padded(Space.XL);
        column.FillParent();
        return new Node("Items").FillParent().With(Ui.Backdrop(), column);
    }
}
