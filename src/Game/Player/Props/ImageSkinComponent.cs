using Engine.Graphics;

namespace Game.Player;

/// <summary>A skin that sets the image on its node to the prop's picture, and hides it while no prop is shown.</summary>
public class ImageSkinComponent : SkinComponent
{
    protected Image? _image;

    public override void Clear()
    {
        base.Clear();
        _image?.Enabled = false;
    }

    public override void ApplySkin(string id)
    {
        if (GlobalVariable.Props.Find(prop => prop.Id == id) is not { IconPath.Length: > 0 } prop)
            return;
        if (ResUtil.LoadOtherAsset<Sprite>(prop.IconPath, Node) is { } sprite && _image is not null)
        {
            _image.Sprite = sprite;
            _image.Enabled = true;
        }
    }

    protected override void OnCreate()
    {
        _image = Get<Image>();
        _image?.Enabled = false;
        base.OnCreate();
    }
}
