using System.Collections;
using Engine.Graphics;
using Game.Room;

namespace Game.Games.TeenPatti;

/// <summary>
/// The Teen Patti table's fixed parts and their small behaviours: the stake texts on the felt, the pot counter and the bar that
/// fills towards the pot or turn limit, the chairs, the deck, the closer look while the player peeks and the darkened edges.
/// </summary>
public sealed partial class MainComponent : Singleton<MainComponent>
{
    public const float RestingVignette = 0.2f;
    public const float WatchVignette = 0.3f;

    /// <summary>How far the felt leans back from the screen, in degrees.</summary>
    public const float FeltTilt = 30;

    public TableView? Table { get; set; }

    /// <summary>The perspective camera of the felt and of everything that lies on it.</summary>
    public Camera? Camera3D { get; set; }
    public Label? BasicScore { get; set; }
    public Label? MaxTotalBetAmount { get; set; }
    public Label? MaxBlindTurn { get; set; }
    public IncreaseNumTween? TotalBetAmount { get; set; }
    public Image? TotalValueSlider { get; set; }
    public Node? TotalValueBar { get; set; }
    public Node? DrawCardsRoot { get; set; }
    public DrawCards? DrawCardAlignManager { get; set; }

    /// <summary>The point just off the deck that every dealt card rises to before it flies to its pile.</summary>
    public Node? DrawTarget { get; set; }
    public PositionGroup? Chairs { get; set; }
    public Node? CameraRoot { get; set; }
    public PostProcessVolume? PostProcessVolume { get; set; }
    public float VignetteSpeed { get; set; } = RestingVignette;

    public float VignetteIntensity => _vignette?.Intensity ?? RestingVignette;

    private Vignette? _vignette;
    private Routine? _fading;

    protected override void OnCreate()
    {
        StartCameras();
        _vignette = PostProcessVolume?.Vignette;
    }

    /// <summary>The table's component in the current scene, if it has one; unlike <c>Instance</c>, never makes one.</summary>
    public static MainComponent? Current => _instance.OrNull() ?? Scenes.Find<MainComponent>();

    /// <summary>The turn that lays something on the felt.</summary>
    public static Quaternion FeltRotation => Angles.ToRotation(new(FeltTilt, 0, 0));

    /// <summary>The turn, under something laid on the felt, that stands a child up to face the player again.</summary>
    public static readonly Vector3 StandUp = new(-FeltTilt, 0, 0);

    /// <summary>
    /// Lays a flat layer down on the felt, drawn by the table's camera, and moves the listed nodes under it to the points of the felt
    /// that lie where they stood on the screen; so piles, spots and seats keep their places while what lies there takes the perspective.
    /// </summary>
    public void LayOnFelt(Node layer, params IReadOnlyList<Node?> keep)
    {
        if (Camera3D is not { } camera || Table?.Felt is null)
            return;
        var places = keep.Select(static node => node?.Position ?? default).ToList();
        layer.GetOrAdd<Canvas>().WorldCamera = camera;
        layer.Rotation = FeltRotation;
        FollowShape();
        _onFelt.RemoveAll(static laid => !laid.Node.IsAlive);
        Keep(layer, layer.Position);
        for (var i = 0; i < keep.Count; i++)
        {
            if (keep[i] is { } node)
                Keep(node, places[i]);
        }
    }

    /// <summary>What lies on the felt, with the point of the flat interface over which each keeps its place.</summary>
    private readonly List<(Node Node, Vector3 Flat)> _onFelt = [];

    /// <summary>The window's shape, in reference units, for which the felt's places were last found.</summary>
    private Vector2 _feltShape;

    private void Keep(Node node, Vector3 flat)
    {
        _onFelt.Add((node, flat));
        node.Position = PlaneUnder(flat);
    }

    /// <summary>
    /// A window of a new shape moves the camera, which sees the leaning felt anew: what lies on it is laid again under its places,
    /// so that it keeps its place among the seats.
    /// </summary>
    protected override void OnLateUpdate() => FollowShape();

    private void FollowShape()
    {
        if (Screen.Size == _feltShape)
            return;
        _feltShape = Screen.Size;
        Camera3D?.Get<InterfaceCamera>()?.Follow();
        foreach (var (node, flat) in _onFelt)
        {
            if (node.IsAlive)
                node.Position = PlaneUnder(flat);
        }
    }

    /// <summary>The point of the felt's plane that the camera sees where the flat interface shows <paramref name="flat"/>.</summary>
    public Vector3 PlaneUnder(Vector3 flat)
    {
        if (Camera3D is not { } camera || Table?.Felt?.Node is not { } felt)
            return flat;
        var eye = camera.Node.Position;
        var towards = new Vector3(flat.X, flat.Y, 0) - eye;
        var normal = Vector3.Transform(Vector3.UnitZ, FeltRotation);
        var across = Vector3.Dot(towards, normal);
        if (MathF.Abs(across) < 1e-5f)
            return flat;
        return eye + towards * (Vector3.Dot(felt.Position - eye, normal) / across);
    }

    public void Init(string? judgeId)
    {
        MaxBlindTurn?.Node.Active = judgeId == TeenpattiRules.ClassicJudgeId;
    }

    /// <summary>The pot counter: counts up to the amount, or writes it at once; an empty pot is hidden and starts the next count from 0.</summary>
    public void SetTotalBetAmountText(long amount, bool showAnim)
    {
        if (TotalBetAmount is not { } counter)
            return;
        if (amount == 0)
            counter.InitValue(0);
        Table?.PotView?.Active = amount != 0;
        if (showAnim)
            counter.IncreaseNum(amount, 1);
        else
        {
            counter.InitValue(amount);
            counter.UseText?.Text = FormatUtil.FormatNumWithSplit(amount);
        }
    }

    /// <summary>The pot counter and the bar towards the pot cap; reaching the cap announces it over <paramref name="maxPotParent"/>.</summary>
    public IEnumerator SetTotalBetAmount(long current, long limit, Node? maxPotParent, bool _)
    {
        SetTotalBetAmountText(current, true);
        SetBar(current, limit);
        if (TeenpattiRules.LimitReached(current, limit) && maxPotParent is not null)
            yield return TeenpattiUIAnimationManager.Instance.ShowMaxPot(maxPotParent);
    }

    /// <summary>The bar towards the turn limit; reaching it announces the last turn over <paramref name="maxPotParent"/>.</summary>
    public IEnumerator SetCurrentTurn(long current, long limit, Node? maxPotParent, bool _)
    {
        SetBar(current, limit);
        if (TeenpattiRules.LimitReached(current, limit) && maxPotParent is not null)
            yield return TeenpattiUIAnimationManager.Instance.ShowMaxTurn(maxPotParent);
    }

    // Without a limit there is nothing to fill towards, so the bar is not drawn.
    private void SetBar(long current, long limit)
    {
        TotalValueBar?.Active = limit > 0;
        ShowBarFill(TeenpattiRules.BarFill(current, limit));
    }

    /// <summary>
    /// Fills the bar to <paramref name="fraction"/> of its track, never shorter than its round ends, which cannot be drawn narrower;
    /// an empty bar shows its track alone.
    /// </summary>
    public void ShowBarFill(float fraction)
    {
        if (TotalValueSlider?.Node is not { } fill || TotalValueBar is not { } track)
            return;
        fill.Active = fraction > 0;
        var least = track.SizeDelta.X > 0 ? track.SizeDelta.Y / track.SizeDelta.X : 0;
        fill.AnchorMax = new(Math.Clamp(Math.Max(fraction, least), 0, 1), 1);
    }

    /// <summary>Slides the chair of a taken seat in to the table.</summary>
    public void ChairsSitDown(int position)
    {
        if (Chairs?.GetObj(position) is { } chair)
            chair.Node.LocalPosition = Vector3.Zero;
    }

    /// <summary>Only the chairs of the kept seat views stand at the table.</summary>
    public void KeepChairs(IReadOnlyList<int> indices)
    {
        for (var i = 0; i < (Chairs?.Positions.Count ?? 0); i++)
            Chairs!.Positions[i].Node.Parent?.Active = indices.Contains(i);
    }

    /// <summary>A fresh, whole deck.</summary>
    public void CreateDrawCards()
    {
        if (DrawCardAlignManager is { IsAlive: true } old)
            old.Node.Destroy();
        if (DrawCardsRoot is not null)
            DrawCardAlignManager = Templates.Instantiate(DrawCards.Key, DrawCardsRoot)?.Get<DrawCards>();
    }

    /// <summary>Darkens the screen's edges, at <see cref="VignetteSpeed"/> a second, to the level of the look at the own cards.</summary>
    public void VignetteDark()
    {
        _fading?.Stop();
        _fading = Run(Fade(WatchVignette));
    }

    /// <summary>Brings the edges back to their resting level at the same speed.</summary>
    public void VignetteReset()
    {
        _fading?.Stop();
        _fading = Run(Fade(RestingVignette));
    }

    private IEnumerator Fade(float to)
    {
        if (_vignette is not { } vignette)
            yield break;
        while (MathF.Abs(vignette.Intensity - to) > 1e-4f)
        {
            var step = Time.Delta * VignetteSpeed;
            vignette.Intensity = vignette.Intensity < to ? Math.Min(to, vignette.Intensity + step) : Math.Max(to, vignette.Intensity - step);
            yield return null;
        }
        vignette.Intensity = to;
    }
}
