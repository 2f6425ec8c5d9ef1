namespace Engine;

/// <summary>Something that can be destroyed while others still hold it.</summary>
public interface ILiving
{
    bool IsAlive { get; }
}

/// <summary>Something with a colour that tweens and clips can change.</summary>
public interface ITinted
{
    Color Color { get; set; }
}

/// <summary>Something that fades as a whole without having a colour, such as a canvas group.</summary>
public interface IFaded
{
    float Alpha { get; set; }
}

/// <summary>A component that tells layout how much room its content wants.</summary>
public interface IMeasured
{
    /// <param name="availableWidth">The width to wrap at; infinite when there is no limit.</param>
    Vector2 Measure(float availableWidth);
}
