namespace Engine.Widgets;

/// <summary>What rows and columns share: dividing one direction among the children and aligning them in the other.</summary>
public abstract class LinearLayout : LayoutGroup
{
    public float Spacing { get; set => Change(ref field, value); }
    public Align Align { get; set => Change(ref field, value); }
    public Justify Justify { get; set => Change(ref field, value); }

    protected float Gaps(int count) => Spacing * Math.Max(count - 1, 0);

    protected Align AlignOf(Node child) => child.Get<LayoutItem>()?.Align ?? Align;

    protected bool Stretches(Node child, int axis) => AlignOf(child) == Align.Stretch && Layout.Wish(child, axis) == 0;

    /// <summary>Changes the growing children's <paramref name="sizes"/> so that all fill <paramref name="room"/> if they can.</summary>
    protected static void Grow(Node[] items, float[] sizes, int axis, float room)
    {
        var growing = Enumerable.Range(0, items.Length).Where(i => Weight(i) > 0).ToList();
        var crowded = sizes.Sum() > room;
        while (growing.Count > 0)
        {
            var unit = (room - sizes.Sum() + growing.Sum(i => sizes[i])) / growing.Sum(Weight);
            float SizeOf(int i) => Layout.Limit(items[i], axis, Math.Max(unit * Weight(i), crowded ? 0 : sizes[i]));

            // A child that cannot take exactly its share is settled first, and the others divide what is left.
            var settled = growing.FindAll(i => SizeOf(i) != unit * Weight(i));
            foreach (var i in settled.Count > 0 ? settled : [.. growing])
            {
                sizes[i] = SizeOf(i);
                growing.Remove(i);
            }
        }

        float Weight(int i) => items[i].Get<LayoutItem>()?.Grow ?? 0;
    }

    /// <summary>Where the first child begins, and the gap after each.</summary>
    protected (float Start, float Gap) Spread(float[] sizes, float room)
    {
        var spare = room - sizes.Sum() - Gaps(sizes.Length);
        var share = Math.Max(spare, 0) / (sizes.Length + 1);
        return Justify switch
        {
            Justify.Center => (spare / 2, Spacing),
            Justify.End => (spare, Spacing),
            Justify.SpaceBetween when sizes.Length > 1 => (0, Spacing + Math.Max(spare, 0) / (sizes.Length - 1)),
            Justify.SpaceEvenly => (share, Spacing + share),
            _ => (0, Spacing),
        };
    }
}
