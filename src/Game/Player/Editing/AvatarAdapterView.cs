/*
 * Supplies the avatar grid's strings and turns each one into a toggle tile. Avatars builds the
 * list, GetData hands it to the base class, and CreateItemView copies the ItemView template for an
 * entry. Picking a tile only stores its string in Selected, which EditAvatarPanel reads on Submit.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Player.Editing;

/// <summary>The avatars to choose from: the pictures of the linked outside accounts, then the thirty built-in portraits.</summary>
public sealed class AvatarAdapterView : AdapterView<string>
{
    /// <summary>
    /// Counts the images header-1.png to header-30.png, so a higher number needs the matching
    /// files.
    /// </summary>
    public const int BuiltIn = 30;

    /// <summary>The avatar last chosen; none until the player picks one.</summary>
    public string? Selected { get; private set; }

    public static List<string> Avatars() =>
    [
        .. (GlobalVariable.User?.ThirdPartyInfos ?? []).Select(info => info.Avatar).Where(avatar => !string.IsNullOrEmpty(avatar)).Cast<string>(),
        .. Enumerable.Range(1, BuiltIn).Select(n => $"res://header-{n}.png"),
    ];

    protected override void OnCreate()
    {
        base.OnCreate();
        // Hides the template; CreateItemView switches its copies back on.
        ItemView?.Active = false;
    }

    protected override List<string>? GetData() => Avatars();

    protected override Node? CreateItemView(Node? itemView, string data, int position)
    {
        if (itemView is null)
            return null;
        var item = itemView.Copy(Root);
        item.Active = true;
        item.LocalScale = Vector3.One;
        item.Name = "Avatar" + position;
        HttpManager.Instance.LoadImage(data, item.Find("Image")?.Get<Image>());
        if (item.Get<Toggle>() is { } toggle)
        {
            // Reacts only to being switched on, so the tile that loses the choice doesn't
            // overwrite Selected.
            toggle.OnValueChanged.Set(on =>
            {
                if (!on)
                    return;
                Audio.Play(UiSounds.ButtonClick);
                Selected = data;
            });
        }
        return item;
    }
}
