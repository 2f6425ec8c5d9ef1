using Engine.Graphics;

namespace Game.Player;

/// <summary>A skin that paints the card mesh on its root with the prop's picture for the tables' perspective view.</summary>
public sealed class MeshRendererSkinComponent : SkinComponent
{
    // Clearing leaves the last picture on the mesh: a card never shows a blank back.
    public override void ApplySkin(string id)
    {
        if (GlobalVariable.Props.Find(prop => prop.Id == id) is not { IconPath3D.Length: > 0 } prop
            || ResUtil.LoadOtherAsset<Sprite>(prop.IconPath3D, Node) is not { } picture)
            return;
        (Root ?? Node).Get<CardMesh>()?.Back = picture;
    }
}
