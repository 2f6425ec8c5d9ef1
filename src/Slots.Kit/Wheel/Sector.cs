using System.Globalization;
using Engine.Graphics;

namespace Slots.Kit;

/// <summary>The way the wheel turns.</summary>
public enum RotDir
{
    Counter = 0,
    ClockWise = 1,
}

/// <summary>How the lamps round a wheel flash.</summary>
public enum LampsFlash
{
    Random = 0,
    All = 1,
    Sequence = 2,
    NoneEnabled = 3,
    NoneDisabled = 4,
}

/// <summary>One segment of a fortune wheel: its amount and label, and what happens when the wheel stops on it.</summary>
public class Sector : Component
{
    public long coins;
    public bool bigWin;
    public List<Node> hitPrefabs = [];
    public float destroyTime = 3;
    public Signal hitEvent = new();
    public Engine.Sound.SoundItem? hitSound;
    public Label? text;

    /// <summary>How the label writes the amount; the hall's machines write it short (2.5M).</summary>
    public Func<long, string> format = SpaceGroups;

    public long Coins
    {
        get => coins;
        set
        {
            coins = Math.Max(0, value);
            RefreshText();
        }
    }

    public bool BigWin => bigWin;

    public Label? Text => text ??= Get<Label>();

    /// <summary>Whole numbers in groups of three digits parted by a space: 2 500 000.</summary>
    public static string SpaceGroups(long amount) =>
        amount.ToString("n0", new NumberFormatInfo { NumberGroupSeparator = " ", NumberDecimalDigits = 0 });

    public void RefreshText()
    {
        if (Text is { } label)
            label.Text = format(coins);
    }

    /// <summary>
    /// Turns the label half round whenever it would read from right to left, so that as the disc turns an amount on the lower side
    /// never stands on its head: it reads along its line from the left, up or down as a book's spine does at the sides.
    /// </summary>
    public void KeepReadable()
    {
        if (Node.Right.X < -Level)
            Node.LocalRotation *= HalfTurn;
    }

    private const float Level = 0.01f;
    private static readonly Quaternion HalfTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);

    /// <summary>Makes the sector's hit effects at <paramref name="position"/>, each gone after its time, and tells the scene.</summary>
    public void PlayHit(Vector3 position)
    {
        foreach (var template in hitPrefabs)
        {
            if (template is null)
                continue;
            var hit = template.Copy(Stage.Current.Scene);
            hit.Position = position;
            hit.Destroy(destroyTime);
        }
        hitEvent.Invoke();
    }
}
