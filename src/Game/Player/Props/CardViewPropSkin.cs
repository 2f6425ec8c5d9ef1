using Engine.Graphics;
using Game.Theme;

namespace Game.Player;

/// <summary>
/// The card back of a flat card picture: while the card lies face down its image wears the chosen card back (the home-game host's at
/// such a table), and it changes with the choice.
/// </summary>
public sealed class CardViewPropSkin : BasePropSkinComponent
{
    [NotCopied]
    private Image? _image;
    private Sprite? _back;
    private bool _faceDown = true;

    /// <summary>The back this card shows when face down: the chosen one, or the house back until the props are known.</summary>
    public Sprite Back => _back ?? ArtSprites.Back();

    /// <summary>Gives the picture its card back, which it then keeps in step with the choice.</summary>
    public static CardViewPropSkin Dress(Image image) => image.Node.Get<CardViewPropSkin>() ?? image.Node.Add(new CardViewPropSkin());

    /// <summary>Turns the picture face down.</summary>
    public void ShowBack()
    {
        _faceDown = true;
        Picture?.Sprite = Back;
    }

    /// <summary>Shows a face; a card without a known face lies face down.</summary>
    public void ShowFace(Sprite? face)
    {
        if (face is null)
        {
            ShowBack();
            return;
        }
        _faceDown = false;
        Picture?.Sprite = face;
    }

    private Image? Picture => _image ??= Get<Image>();

    protected override void UpdateProp(string id)
    {
        if (id is "" or "0" || GlobalVariable.Props.Find(prop => prop.Id == id) is not { IconPath.Length: > 0 } prop
            || ResUtil.LoadOtherAsset<Sprite>(prop.IconPath, Node) is not { } picture)
            return;
        _back = picture;
        if (_faceDown)
            Picture?.Sprite = picture;
    }

    protected override void OnCreate()
    {
        PropType = PropType.Card;
        base.OnCreate();
    }
}
