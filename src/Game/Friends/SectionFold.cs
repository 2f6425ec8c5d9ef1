using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Friends;

/// <summary>
/// Folds a list of rows under its header by tweening a cap on the list's height, clipping the rows as it goes; once unfolded, the
/// list takes the height of its rows again.
/// </summary>
public static class SectionFold
{
    public const float Seconds = 0.3f;

    public static void Set(Node? list, bool folded, float itemHeight, int rows)
    {
        if (list is null)
            return;
        var item = list.GetOrAdd<LayoutItem>();
        var mask = list.GetOrAdd<RectMask>();
        Tween.KillAll(item);
        if (folded)
        {
            mask.Enabled = true;
            if (float.IsPositiveInfinity(item.MaxSize.Y))
                item.MaxSize = item.MaxSize with { Y = list.Height };
            Height(item, 0);
            return;
        }
        if (float.IsPositiveInfinity(item.MaxSize.Y))
            return;
        Height(item, rows * itemHeight).OnComplete(() =>
        {
            item.MaxSize = item.MaxSize with { Y = float.PositiveInfinity };
            mask.Enabled = false;
        });
    }

    private static Tween<float> Height(LayoutItem item, float to) =>
        Tween.Value(() => item.MaxSize.Y, height => item.MaxSize = item.MaxSize with { Y = height }, to, Seconds, item).Eased(Ease.OutCubic);
}
