using System.Numerics;
using Engine;
using Engine.Graphics;
using Engine.Widgets;
using Game.Core;
using Game.Init;
using Game.Theme;

namespace Platform;

/// <summary>
/// The phone that the practice server's text messages and e-mails go to, such as a verification code: each arrives in the window's
/// top corner as a phone shows a message, over every scene, and stays until the player closes it, so that a code can be read and typed
/// at leisure. Its fine print says that nothing was really sent.
/// </summary>
public sealed class PracticePhone : IPhone
{
    public const string Caption = "Text message";
    public const string Notice = "Practice phone: nothing was sent; the message shows only here.";

    private const int SortingOrder = 5100;
    private const float Width = 560;

    public void Receive(string text) => Show(text);

    /// <summary>Shows a message; several stack under each other, the newest on top.</summary>
    public static Node Show(string text)
    {
        var holder = new Node("PracticeMessage").FillParent();
        holder.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder, Raycasting = true });
        var close = Ui.IconButton(Icon.Close, () => holder.Destroy(), ButtonKind.Plain, 48).Named("Close");
        var head = Ui.Row(Space.M, Ui.IconImage(Icon.Phone).Node, Ui.Text(Caption.Translate(), TextStyle.Quiet).Grow().Node, close.Node);
        var card = Ui.Panel(head, Ui.Paragraph(text, TextStyle.Body).Named("Message").Node, Ui.Paragraph(Notice.Translate(), TextStyle.Caption).Node);
        card.Name = "Card";
        card.AnchorMin = card.AnchorMax = card.Pivot = Vector2.One;
        card.AnchoredPosition = new(-Space.L, -Space.L - (Shown() * Space.L));
        card.Add(new LayoutItem { MinSize = new(Width, 0) });
        holder.AddChild(card);
        holder.SetParent(Stage.Current.Kept);
        return holder;
    }

    [Sample("Practice/TextMessage")]
    internal static Node Sample() => Show("Your verification code for +91 98765 43210 is 482913");

    private static int Shown() => Stage.Current.Kept.Children.Count(node => node.Name == "PracticeMessage" && node.IsAlive);
}
