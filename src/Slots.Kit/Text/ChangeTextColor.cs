using Engine.Graphics;

namespace Slots.Kit;

/// <summary>A pay line's number text, in one colour while its line is not selected and another while it is.</summary>
public class ChangeTextColor : Component
{
    public Color color1 = Color.White;
    public Color color2 = Color.White;

    [NotCopied]
    private Label? text;

    [NotCopied]
    private ISelectableLine? line;

    public void SetColor1() => Show(color1);

    public void SetColor2() => Show(color2);

    protected override void OnStart()
    {
        text = Node.Get<Label>();
        line = Node.GetInParents<ISelectableLine>();
        SetColor1();
        if (line is null)
            return;
        line.ChangeSelectionEvent += Selected;
        if (line.IsSelected)
            SetColor2();
    }

    protected override void OnDestroy()
    {
        if (line is not null)
            line.ChangeSelectionEvent -= Selected;
    }

    private void Selected(bool selected) => Show(selected ? color2 : color1);

    private void Show(Color color) => text?.Color = color;
}
