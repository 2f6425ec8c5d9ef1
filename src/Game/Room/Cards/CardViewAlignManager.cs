using Engine.Animation;

namespace Game.Room;

/// <summary>A row of cards: a shoe, a discard tray or a pile of the shuffle, with the cut card's return to the shoe.</summary>
public class CardViewAlignManager : AlignManager<CardView>
{
    /// <summary>Slides the cut card into the row at list position <paramref name="index"/>; the other cards stay where they are.</summary>
    public void AddMarkCard(CardView obj, int index)
    {
        var node = obj.Node;
        node.SetParent(Node, keepWorld: true);
        Audio.Play("BlackjackFapai");
        var slot = _initPos + index * Off;
        new Sequence(node)
            .Append(node.MoveLocalTo(slot + new Vector3(-0.15f, 0, -0.05f), 0.5f).Eased(Ease.Linear))
            .Join(node.RotateLocalTo(new(-180, 170, 0), 0.45f).Eased(Ease.InOutQuart).Delay(0.05f))
            .Append(node.MoveLocalTo(slot, 0.4f))
            .Join(node.RotateLocalTo(InitAngle, 0.4f));
        _children.Insert(Math.Clamp(index, 0, _children.Count), obj);
    }

    /// <summary>Moves every card's pivot to its marker named <paramref name="vertex"/>, then the row's own pivot to the first card.</summary>
    public void SetPivot(string vertex)
    {
        if (_children.Count == 0)
            return;
        foreach (var card in _children)
        {
            if (card.Node.Find(vertex) is { } marker)
                AdjustPivot.Instance.SetParentPivot(marker);
        }
        AdjustPivot.Instance.SetParentPivot(_children[0].Node);
    }
}
