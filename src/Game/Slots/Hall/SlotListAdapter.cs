using System.Collections;
using Engine.Animation;
using Engine.Graphics;

namespace Game.Slots;

/// <summary>
/// A narrow column of player rows inside a mask, as beside a machine: rows are inserted, removed and moved with short animations,
/// and the column scrolls to bring a row into view. Each change is a routine that ends when its animations have; the caller plays
/// them one after another.
/// </summary>
/// <remarks>Positions are the rows' vertical anchored positions in the mask, whose middle is 0.</remarks>
public abstract class SlotListAdapter : Component
{
    private const float PopSeconds = 0.5f;

    protected readonly List<Node> _items = [];
    protected readonly Dictionary<string, Node> _userItems = [];
    private readonly int _maxItemCount = 40;
    private Vector2 _maskSize;
    private Vector2 _itemSize;
    private float _itemHeight;
    private float _startY;
    private float _centerY;
    private float _endY;

    public Node? Mask { get; set; }
    public Node? ItemRoot { get; set; }
    public Node? ItemTemplate { get; set; }

    /// <summary>How fast every row moves, in units a second.</summary>
    public float ScrollSpeed { get; set; } = 1000;

    public int ItemCount => _items.Count;
    public IReadOnlyList<Node> Items => _items;
    public int MaxItemCount => _maxItemCount;
    public float ItemHeight => _itemHeight;
    public float StartY => _startY;

    protected override void OnStart() => Measure();

    /// <summary>Takes the mask's and the row's sizes; the top row stands half a row below the mask's top edge.</summary>
    public void Measure()
    {
        _maskSize = Mask?.Size ?? Vector2.Zero;
        _itemSize = ItemTemplate?.SizeDelta ?? Vector2.Zero;
        _itemHeight = _itemSize.Y;
        _startY = _maskSize.Y * 0.5f - _itemHeight * 0.5f;
        _centerY = 0;
        _endY = -_startY;
        ItemTemplate?.Active = false;
    }

    public void Init(List<SlotManager.SlotPlayer> players)
    {
        foreach (var player in players)
        {
            var (x, y) = _items.Count == 0 ? (0, _startY) : (_items[^1].AnchoredPosition.X, _items[^1].AnchoredPosition.Y - _itemHeight);
            CreateItemSync(x, y, _items.Count, player);
        }
    }

    public Node? GetItem(string userId) => _userItems.GetValueOrDefault(userId);

    public Node CreateItemSync(float x, float y, int index, SlotManager.SlotPlayer player)
    {
        var row = ItemTemplate!.Copy(ItemRoot ?? Node);
        row.Active = true;
        row.LocalScale = Vector3.Zero;
        row.ScaleTo(1, PopSeconds).Eased(Ease.OutBack);
        row.AnchoredPosition = new(x, y);
        HttpManager.Instance.LoadImage(player.UserIcon, row.Find("Mask/UserIcon")?.Get<Image>());
        BigWinBadge.Hide(row);
        _items.Insert(Math.Clamp(index, 0, _items.Count), row);
        if (player.UserId is { } userId)
            _userItems[userId] = row;
        OnItemCreated(row, player);
        return row;
    }

    /// <summary>What a kind of list adds to a row it has just made.</summary>
    protected virtual void OnItemCreated(Node row, SlotManager.SlotPlayer player) { }

    public IEnumerator CreateItem(float x, float y, int index, SlotManager.SlotPlayer player)
    {
        CreateItemSync(x, y, index, player);
        yield return Wait.Seconds(PopSeconds);
    }

    public IEnumerator Insert(int index, SlotManager.SlotPlayer player) =>
        index <= 0 ? InsertAtStart(player) : index < _items.Count ? InsertAtMiddle(index, player) : InsertAtEnd(player);

    public IEnumerator InsertAtStart(SlotManager.SlotPlayer player)
    {
        yield return ScrollTo(0, -_itemHeight, 0);
        yield return CreateItem(0, _startY, 0, player);
    }

    public IEnumerator InsertAtEnd(SlotManager.SlotPlayer player)
    {
        if (_items.Count == 0)
        {
            yield return InsertAtStart(player);
            yield break;
        }
        yield return ScrollTo(_items.Count - 1, 0, _itemHeight);
        var last = _items[^1].AnchoredPosition;
        yield return CreateItem(last.X, last.Y - _itemHeight, _items.Count, player);
    }

    public IEnumerator InsertAtMiddle(int index, SlotManager.SlotPlayer player)
    {
        if (_items.Count < 2 || index <= 0 || index >= _items.Count)
            yield break;
        yield return ScrollTo(index, 0, 0);
        var place = _items[index].AnchoredPosition;
        yield return MoveRows(_items.Skip(index).Select(row => (row, row.AnchoredPosition.Y - _itemHeight)).ToList());
        yield return CreateItem(place.X, place.Y, index, player);
    }

    public IEnumerator Remove(string userId)
    {
        if (!_userItems.Remove(userId, out var row))
            yield break;
        yield return Remove(_items.IndexOf(row));
    }

    public IEnumerator Remove(int index)
    {
        if (_items.Count == 0)
            yield break;
        yield return ScrollTo(index, 0, 0);
        index = Math.Clamp(index, 0, _items.Count - 1);
        var (first, last) = (index == 0, index == _items.Count - 1);
        var row = _items[index];
        _items.RemoveAt(index);
        foreach (var user in _userItems.Where(entry => entry.Value == row).Select(entry => entry.Key).ToList())
            _userItems.Remove(user);
        OnItemRemoved(row);
        row.ScaleTo(0, PopSeconds).Eased(Ease.InBack).OnComplete(() => row.Destroy());
        yield return Wait.Seconds(PopSeconds);
        if (_items.Count == 0)
            yield break;
        var top = _items[0].AnchoredPosition.Y;
        float start;
        if (first)
        {
            start = _startY;
        }
        else if (last)
        {
            start = Math.Max(_startY, top - _itemHeight);
        }
        else
        {
            var gap = _endY - _items[^1].AnchoredPosition.Y;
            var shift = gap > 0 ? Math.Max(_itemHeight - gap, 0) : _itemHeight;
            start = shift > 0 ? Math.Max(_startY, top - shift) : top;
        }
        yield return MoveRows(_items.Select((item, i) => (item, start - _itemHeight * i)).ToList());
    }

    /// <summary>What a kind of list forgets of a row that leaves it.</summary>
    protected virtual void OnItemRemoved(Node row) { }

    /// <summary>Takes the player's row away, when there is one, and inserts a new row for the player at the new place.</summary>
    public IEnumerator Move(SlotManager.SlotPlayer player, int newIndex)
    {
        if (player.UserId is { } userId && _userItems.Remove(userId, out var row))
            yield return Remove(_items.IndexOf(row));
        yield return Insert(newIndex, player);
    }

    public IEnumerator ScrollTo(string userId)
    {
        if (_userItems.TryGetValue(userId, out var row))
            yield return ScrollTo(_items.IndexOf(row), 0, 0);
    }

    /// <summary>
    /// Brings row <paramref name="index"/> towards the middle, without moving the top row below the top place plus
    /// <paramref name="minOff"/> nor the bottom row above the bottom place plus <paramref name="maxOff"/>.
    /// </summary>
    public IEnumerator ScrollTo(int index, float minOff, float maxOff)
    {
        if (_items.Count == 0)
            yield break;
        index = Math.Clamp(index, 0, _items.Count - 1);
        var lower = minOff + (_startY - _items[0].AnchoredPosition.Y);
        var upper = Math.Max(maxOff + (_endY - _items[^1].AnchoredPosition.Y), 0);
        var offset = _centerY - _items[index].AnchoredPosition.Y;
        if (offset < lower)
            offset = lower;
        else if (offset > upper)
            offset = upper;
        if (offset == 0)
            yield break;
        yield return MoveRows(_items.Select(row => (row, row.AnchoredPosition.Y + offset)).ToList());
    }

    public void Clear()
    {
        _items.ForEach(row => row.Destroy());
        _items.Clear();
        _userItems.Clear();
    }

    /// <summary>Moves rows straight up or down at the list's speed, and goes on once all of them are there.</summary>
    private IEnumerator MoveRows(List<(Node Row, float Y)> moves)
    {
        var tweens = moves
            .Where(move => move.Row.AnchoredPosition.Y != move.Y)
            .Select(move => move.Row.MoveAnchoredTo(Axis.Y, move.Y, Math.Abs(move.Row.AnchoredPosition.Y - move.Y) / Math.Max(ScrollSpeed, 1)).Eased(Ease.Linear))
            .ToList();
        foreach (var tween in tweens)
            yield return tween;
    }
}
