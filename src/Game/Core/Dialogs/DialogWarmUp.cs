using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>
/// Builds, once a screen shows whole and its pictures are drawn, the dialogs that a player opens first there, and parks each,
/// inactive and unseen, until it is first asked for. Its creation hooks run only then, as for a dialog built at that moment, so it
/// starts from the state of that moment. A parked dialog is then laid out and its pictures and glyphs are drawn into the atlas, as
/// its first showing would draw them, so that this showing finds them there and costs what a later one does; building, laying out
/// and drawing ahead are one step a frame, and each dialog waits until the pictures of the one before are in. A dialog whose opening
/// sets pictures of its own shows them on the parked copy first (<see cref="IDrawnAhead"/>). Parked dialogs go with
/// their scene; a screen that asks for none of them keeps them, inactive, until then.
/// </summary>
public sealed class DialogWarmUp : Component
{
    /// <summary>How many frames the screen shows, whole, before the first dialog is built.</summary>
    private const int SettleFrames = 15;

    /// <summary>How many frames each later dialog waits once the pictures of the one before are in.</summary>
    private const int NextFrames = 2;

    /// <summary>The dialogs built ahead, by the scene they are built for.</summary>
    private static readonly Dictionary<string, string[]> ByScene = new()
    {
        [GlobalVariable.LobbyScene] =
        [
            Player.Settings.SettingPanel.Key, Shop.BankDialog.Key, Shop.ShopPanel.Key, Player.Card.PlayerPanel.Key,
            Player.Missions.MissionPanel.Key, Friends.FriendPanel.Key, Player.Ranks.RankPanel.Key, Player.BackpackPanel.Key,
        ],
        [GlobalVariable.RoomScene] = [Player.Settings.SettingPanel.RoomKey, Shop.BankDialog.Key, Shop.ShopPanel.Key],
    };

    private readonly Dictionary<string, Node> _parked = [];
    private readonly Queue<Node> _views = [];
    private Node _holder = null!;
    private string[] _keys = [];
    private int _next;
    private int _settled;

    /// <summary>The dialog parked last, or a view, while it still waits to be laid out (step 1) or drawn ahead (step 2).</summary>
    private (Node? Dialog, int Step) _ahead;

    /// <summary>Starts building the dialogs of <paramref name="scene"/> ahead, in the scene that has just loaded.</summary>
    public static void Begin(string scene)
    {
        if (!ByScene.TryGetValue(scene, out var keys))
            return;
        // Both fill the screen as the dialog canvas does, so that a parked dialog is laid out at the size it will show at.
        var node = Node.Create(nameof(DialogWarmUp)).FillParent();
        // Under this inactive node a parked dialog is drawn by nothing, and its components wait to be created.
        var holder = Node.Create("Parked", node).FillParent();
        holder.Active = false;
        var warm = node.Add(new DialogWarmUp());
        (warm._keys, warm._holder) = (keys, holder);
    }

    /// <summary>
    /// The dialog of <paramref name="key"/> built ahead in this scene, now put under <paramref name="parent"/> (the scene's top when
    /// null), where its creation hooks run; null when none waits.
    /// </summary>
    public static Node? Take(string key, Node? parent)
    {
        if (Scenes.Find<DialogWarmUp>(includeInactive: true) is not { } warm || !warm._parked.Remove(key, out var parked) || !parked.IsAlive)
            return null;
        return (parent ?? Scenes.Root).AddChild(parked);
    }

    /// <summary>
    /// Has <paramref name="view"/>, a hidden part of the screen that the player opens (a table's menu), laid out and drawn ahead
    /// like the parked dialogs, after them, so that its first showing finds its pictures drawn. Nothing happens on a screen that
    /// builds nothing ahead.
    /// </summary>
    public static void DrawAhead(Node view)
    {
        if (Scenes.Find<DialogWarmUp>(includeInactive: true) is not { } warm)
            return;
        warm._views.Enqueue(view);
        warm.Enabled = true;
    }

    protected override void OnUpdate()
    {
        if (_next >= _keys.Length && _ahead.Dialog is null && _views.Count == 0)
        {
            Enabled = false;
            return;
        }
        // Only on a still screen: nothing loading, every picture drawn, and a moment after that, so that the first frames of a
        // screen and what they draw come first.
        if (Scenes.IsLoading || Painter.Current.IsBusy)
        {
            _settled = 0;
            return;
        }
        if (++_settled < (_next == 0 ? SettleFrames : NextFrames))
            return;
        if (_ahead.Dialog is { } dialog)
        {
            Advance(dialog);
            return;
        }

        if (_next >= _keys.Length)
        {
            _ahead = (_views.Dequeue(), 1);
            return;
        }
        var key = _keys[_next++];
        if (_parked.ContainsKey(key) || Templates.Find(key) is not { } template)
            return;
        _parked[key] = dialog = _holder.AddChild(template.Build());
        foreach (var ahead in dialog.Components.OfType<IDrawnAhead>().ToArray())
            Log.Guard(ahead.ShowAhead, ahead);
        _ahead = (dialog, 1);
    }

    /// <summary>The next step for the dialog parked last or the view, unless it shows already.</summary>
    private void Advance(Node dialog)
    {
        var step = _ahead.Step;
        _ahead = step == 1 ? (dialog, 2) : (null, 0);
        // A dialog that its first opening took meanwhile, or a view that shows already, is drawn as it shows.
        if (!dialog.IsAlive || (dialog.Parent != _holder && dialog.ActiveInScene))
            return;
        if (step == 1)
            Layout.RebuildAhead(dialog);
        else
            Painter.Current.Prepare(dialog);
    }
}
