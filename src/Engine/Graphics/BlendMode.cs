namespace Engine.Graphics;

/// <summary>How a graphic's pixels meet what is already drawn.</summary>
public enum BlendMode
{
    /// <summary>Covers what lies behind as far as it is opaque.</summary>
    Normal,

    /// <summary>Adds its light to what lies behind and covers nothing: sparkles, glows, fire.</summary>
    Additive,
}
