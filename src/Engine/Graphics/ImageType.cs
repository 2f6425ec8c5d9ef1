namespace Engine.Graphics;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>Stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine slices: the sprite's border keeps its size and the middle stretches.</summary>
    Sliced,

    /// <summary>Repeated at natural size.</summary>
    Tiled,

    /// <summary>Only <see cref="Image.FillAmount"/> of it is shown, as <see cref="Image.FillMethod"/> says.</summary>
    Filled,
}

public enum FillMethod { Horizontal, Vertical, Radial360 }
