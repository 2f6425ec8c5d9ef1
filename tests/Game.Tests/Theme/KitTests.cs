using System.Numerics;
using System.Reflection;
using Engine.Graphics;
using Engine.Widgets;
using Game.Tests.Core;
using Game.Theme;

namespace Game.Tests.Theme;

public sealed class KitTests : KitTest
{
    private static readonly Vector2 Screen = new(1920, 1080);

    [Fact]
    public void AButtonKeepsItsOwnActionWhenCodeClearsItsListeners()
    {
        var heard = new List<string>();
        var button = Ui.Button("Call", () => heard.Add("bound"));
        Show(button.Node);
        button.OnClick.Add(() => heard.Add("added"));
        button.Click();
        button.OnClick.Clear();
        button.Click();

        Assert.Equal(["bound", "added", "bound"], heard);
    }

    [Fact]
    public void ACopiedButtonShowsItsStatesOnItselfOnly()
    {
        var original = Ui.Button("Buy", null);
        Show(original.Node);
        var copy = original.Node.Copy(original.Node.Parent).Require<Button>();
        Tick();

        copy.OnPointerDown(new(default));
        copy.Interactable = false;
        Tick();

        Assert.Equal(Vector3.One, original.Node.LocalScale);
        Assert.Equal(Palette.Text, original.Node.Find("Caption")!.Require<Label>().Color);
        Assert.Equal(Palette.Muted, copy.Node.Find("Caption")!.Require<Label>().Color);
    }

    [Fact]
    public void AWindowPopsInWithinItsTimeAndClosesFromItsCornerButton()
    {
        var closed = 0;
        var window = Show(Ui.Window("Join a table", () => closed++, Ui.Text("Six digits")));
        var frame = window.Find("Frame")!;
        Tick((int)MathF.Ceiling(Ui.PopDuration / Frame) + 1);

        Assert.Equal(Vector3.One, frame.LocalScale);
        Assert.Equal(1, window.Require<CanvasGroup>().Alpha);
        Assert.True(window.Find("Dim")!.Require<Image>().RaycastTarget);
        frame.Find("Close")!.Require<Button>().Click();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void EverySampleOfTheKitBuildsAndStaysOnTheScreen()
    {
        var samples = Stage.Catalog.Marked<SampleAttribute>().Where(sample => sample.Attribute.Name.StartsWith("Theme/", StringComparison.Ordinal));
        foreach (var (attribute, method) in samples)
        {
            var screen = Show(new Node(attribute.Name) { SizeDelta = Screen });
            screen.AddChild((Node)method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [], null)!);
            Tick(2);

            var bounds = new Rect(-Screen / 2, Screen);
            var outside = screen.Subtree().Where(node => node.Get<Graphic>() is not null && node.Name is not ("Shadow" or "Blocker"))
                .Where(node => !Inside(bounds, node.WorldRect)).Select(node => node.Path);
            Assert.Empty(outside);
            screen.DestroyNow();
        }
    }

    private static bool Inside(Rect bounds, Rect rect) =>
        rect.Min.X >= bounds.Min.X - 0.5f && rect.Min.Y >= bounds.Min.Y - 0.5f && rect.Max.X <= bounds.Max.X + 0.5f && rect.Max.Y <= bounds.Max.Y + 0.5f;

    private Node Show(Node node)
    {
        Stage.Scene.AddChild(node);
        Tick();
        return node;
    }
}
