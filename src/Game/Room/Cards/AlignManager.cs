using System.Collections;
using Engine.Animation;

namespace Game.Room;

/// <summary>
/// An ordered row of cards or chips laid along a line from a start point, one step apart, optionally leaning; the row owns its members
/// as child objects. <typeparamref name="T"/> is a component on each member, or the member's <see cref="Node"/> itself.
/// </summary>
public abstract class AlignManager<T> : Component where T : class
{
    /// <summary>What <see cref="Create"/> copies.</summary>
    public T? Prefab { get; set; }

    /// <summary>The members in order; a template may start a row with members in place.</summary>
    public List<T> _children { get; set; } = [];

    public int MaxCount { get; set; } = 156;
    /// <summary>Where the row starts; the row takes it in when created, and a change later waits for the next creation.</summary>
    public Vector3 InitPos
    {
        get;
        set
        {
            field = value;
            if (!_created)
                _initPos = value;
        }
    }

    public Vector3 Off { get; set; }
    public Vector3 InitAngle { get; set; }
    public Vector3 InitScale { get; set; } = Vector3.One;
    public bool isReverse { get; set; }

    /// <summary>When set, <c>Aligh(true)</c> also moves the row by its empty places, so that its far end stays put.</summary>
    public Node? FixPos { get; set; }

    public Vector3 Direction { get; set; } = Vector3.UnitZ;
    public float Angle { get; set; } = 30;
    public FixIndex FixIndex { get; set; } = FixIndex.First;

    /// <summary>The working start point, fixed when the row is created.</summary>
    protected Vector3 _initPos;

    private bool _created;

    protected override void OnCreate()
    {
        _initPos = InitPos;
        _created = true;
    }

    public static Node NodeOf(T member) => member switch
    {
        Node node => node,
        Component component => component.Node,
        _ => throw new InvalidOperationException($"{typeof(T).Name} is not on a node."),
    };

    public T? Create()
    {
        if (Prefab is null)
            return null;
        var made = NodeOf(Prefab).Copy(Node);
        made.LocalScale = InitScale;
        var member = Member(made);
        _children.Add(member);
        Aligh(false);
        return member;
    }

    public void Add(T obj)
    {
        NodeOf(obj).SetParent(Node, keepWorld: true);
        _children.Add(obj);
        Aligh(false);
    }

    public void AddBatch(List<T> objs)
    {
        _children.AddRange(objs);
        foreach (var obj in objs)
            NodeOf(obj).SetParent(Node, keepWorld: true);
    }

    public void AddBatchAlign(List<T> objs, bool showAnim, float duration, bool isEveryWait, float delay)
    {
        AddBatch(objs);
        if (showAnim)
            AlighAnim(objs, duration, isEveryWait, delay);
        else
            Aligh(objs);
    }

    /// <summary>Takes the first or the last member out of the row; none from an empty row.</summary>
    public T? GetOutCard(FixIndex fixIndex)
    {
        if (_children.Count == 0)
            return null;
        var index = fixIndex switch
        {
            FixIndex.First => 0,
            FixIndex.Last => _children.Count - 1,
            _ => _children.Count / 2,
        };
        var member = _children[index];
        _children.RemoveAt(index);
        Aligh(true);
        return member;
    }

    /// <summary>Takes the first <paramref name="count"/> members in order; none when the row holds fewer.</summary>
    public List<T>? GetOutCards(int count)
    {
        if (_children.Count < count)
            return null;
        var taken = _children.GetRange(0, count);
        _children.RemoveRange(0, count);
        Aligh(false);
        return taken;
    }

    public void Remove(T obj) => _children.Remove(obj);

    public int Count() => _children.Count;

    public List<T> GetObjs() => _children;

    public void ClearObject()
    {
        foreach (var member in _children)
            NodeOf(member).Destroy();
        Clear();
    }

    public void Clear() => _children.Clear();

    public void Aligh(bool isFix)
    {
        for (var i = 0; i < _children.Count; i++)
            Place(i);
        if (isFix && FixPos is not null)
        {
            var empty = MaxCount - _children.Count;
            var scale = Node.LocalScale;
            Node.LocalPosition = new(empty * Off.Y * Tan(Angle) * scale.X, empty * Off.Y * scale.Y, 0);
        }
    }

    /// <summary>Places only the last <c>objs.Count</c> members, the newcomers.</summary>
    public void Aligh(List<T> objs)
    {
        for (var i = Math.Max(_children.Count - objs.Count, 0); i < _children.Count; i++)
            Place(i);
    }

    public void AlighAnim()
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var node = NodeOf(_children[i]);
            node.MoveLocalTo(LeanSlot(i), 0.5f);
            node.RotateLocalTo(InitAngle, 0.5f);
        }
    }

    /// <summary>Tweens the last <c>cards.Count</c> members to their slots; with <paramref name="isEveryWait"/> each takes 10 ms longer.</summary>
    public void AlighAnim(List<T> cards, float duration, bool isEveryWait, float delay)
    {
        var n = _children.Count;
        for (var i = Math.Max(n - cards.Count, 0); i < n; i++)
        {
            var time = isEveryWait ? duration + 0.01f * (isReverse ? n - i : i) : duration;
            var node = NodeOf(_children[i]);
            node.MoveLocalTo(Slot(i), time).Eased(Ease.Linear).Delay(delay);
            node.RotateLocalTo(InitAngle, time).Eased(Ease.Linear).Delay(delay);
        }
    }

    /// <summary>
    /// Drops one member in two stages: to its slot raised by <paramref name="middle"/>, then into the slot. <paramref name="index"/>
    /// counts back from the end of the row; a member beyond the row's capacity is destroyed when it lands.
    /// </summary>
    public void AlighAnimDown(T obj, int index, Vector3 middle, float time1, float time2, float delay, Vector3 extRotate)
    {
        var slot = _children.Count - index;
        var node = NodeOf(obj);
        node.MoveLocalTo(middle + Slot(slot), time1).Eased(Ease.Linear).Delay(delay);
        node.RotateLocalTo(InitAngle + extRotate, time1).Eased(Ease.Linear).Delay(delay);
        node.MoveLocalTo(Slot(slot), time2).Eased(Ease.Linear).Delay(delay + time1).OnComplete(() =>
        {
            if (slot < MaxCount)
                return;
            _children.Remove(obj);
            node.Destroy();
        });
    }

    public void Chamfer() => Chamfer(Direction, Angle, FixIndex, 1, Ease.Linear);

    /// <summary>Tweens the row into a lean about its held end; the lean, not the step, follows <see cref="isReverse"/>.</summary>
    public void Chamfer(Vector3 direction, float angle, FixIndex fixIndex, float time, Easing ease)
    {
        if (fixIndex is not (FixIndex.First or FixIndex.Middle or FixIndex.Last))
            return;
        var n = _children.Count;
        var lean = Tan(angle) * Off.Y;
        for (var i = 0; i < n; i++)
        {
            var r = Reach(fixIndex, n, i, first: -i);
            var target = _initPos + i * Off + (isReverse ? -1 : 1) * r * lean * direction;
            NodeOf(_children[i]).MoveLocalTo(target, time).Eased(ease);
        }
    }

    /// <summary>Fans the row out: each member turns about <paramref name="direction"/> by <paramref name="angle"/> per place from the held end.</summary>
    public void AddRotateAnim(float angle, float duration, float delay, Vector3 direction, FixIndex fixIndex)
    {
        var n = _children.Count;
        for (var i = 0; i < n; i++)
        {
            var a = Reach(fixIndex, n, i, first: i);
            NodeOf(_children[i]).RotateBy(direction * angle * a, duration).Delay(delay);
        }
    }

    /// <summary>Drops a batch onto the row, one card after another: the discard tray's gathering.</summary>
    public virtual IEnumerator AddBatchYDown(List<T> objs, bool audio)
    {
        var start = _children.Count;
        var targets = new Vector3[objs.Count];
        for (var i = 0; i < objs.Count; i++)
        {
            var node = NodeOf(objs[i]);
            node.SetParent(Node, keepWorld: true);
            targets[i] = _initPos + Off * (start + i);
            AdjustPivot.Instance.MovePivotTo(node.Find(CardMarkers.Center));
        }

        for (var i = 0; i < objs.Count; i++)
        {
            var node = NodeOf(objs[i]);
            var target = targets[i];
            var begin = 0.09f * i;
            var y = node.LocalEuler.Y;
            node.RotateLocalTo(new(0, y, 180), 0.3f).Delay(begin);
            node.RotateLocalTo(new(0, 0, 180), 0.3f).Delay(begin + 0.3f);
            node.MoveLocalTo(Axis.Y, 0.05f, 0.05f).Delay(begin).OnComplete(() =>
                node.JumpLocalTo(new(0.064f, target.Y, -0.09f), 0.1f, 1, 0.8f).Eased(Ease.InOutSine).OnComplete(() =>
                {
                    node.KillTweens();
                    AdjustPivot.Instance.MovePivotTo(node.Find(CardMarkers.LeftBottom));
                    node.LocalEuler = InitAngle;
                    node.LocalPosition = target;
                }));
        }
        _children.AddRange(objs);
        yield return Wait.Seconds(0.09f * objs.Count + 1.5f);
    }

    /// <summary>Where member <paramref name="i"/> rests, without the lean.</summary>
    protected Vector3 Slot(int i) => isReverse ? _initPos - i * Off : _initPos + i * Off;

    /// <summary>Where member <paramref name="i"/> rests, leaning by <see cref="Angle"/> along <see cref="Direction"/>.</summary>
    protected Vector3 LeanSlot(int i)
    {
        var lean = i * Tan(Angle) * Off.Y * Direction;
        return isReverse ? _initPos - i * Off + lean : _initPos + i * Off - lean;
    }

    private void Place(int i)
    {
        var node = NodeOf(_children[i]);
        node.LocalPosition = LeanSlot(i);
        node.LocalEuler = InitAngle;
    }

    private static int Reach(FixIndex fixIndex, int n, int i, int first) => fixIndex switch
    {
        FixIndex.Last => n - i,
        FixIndex.Middle => n / 2 - i,
        _ => first,
    };

    private static float Tan(float degrees) => MathF.Tan(degrees * MathF.PI / 180);

    private static T Member(Node node) =>
        typeof(T) == typeof(Node) ? (T)(object)node : node.Get<T>() ?? throw new InvalidOperationException($"{node.Path} has no {typeof(T).Name}.");
}
