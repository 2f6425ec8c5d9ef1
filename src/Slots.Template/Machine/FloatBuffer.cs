namespace Varnel;

/// <summary>A buffer of floats as a designer's tool reads it back: its values copied out into an array.</summary>
public sealed class FloatBuffer(float[] values)
{
    public int Count => values.Length;

    /// <summary>Copies as many values as <paramref name="into"/> holds.</summary>
    public void GetData(float[] into) => Array.Copy(values, into, Math.Min(values.Length, into.Length));
}
