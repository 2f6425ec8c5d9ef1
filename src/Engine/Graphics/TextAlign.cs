namespace Engine.Graphics;

/// <summary>Where a label's lines sit in its rectangle.</summary>
public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>What a label does with text that does not fit.</summary>
public enum TextOverflow
{
    /// <summary>Wraps at the width and may run past the bottom.</summary>
    Wrap,

    /// <summary>One line, cut with "…".</summary>
    Ellipsis,

    /// <summary>Wraps, and shrinks the size (down to <see cref="Label.MinFontSize"/>) until it fits.</summary>
    Shrink,

    /// <summary>One line that runs past the edges.</summary>
    Overflow,
}

public enum FontWeight { Regular, SemiBold, Bold, ExtraBold }
