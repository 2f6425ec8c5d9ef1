using Engine.Graphics;

namespace Slots.Kit;

/// <summary>A text that flies up from where it stands and goes (coin and reward notices).</summary>
public class GUIFlyer : Component
{
    public Label? text;
    public float distance = 300;
    public float flyTime = 1.5f;
    public EaseAnim ease = EaseAnim.EaseOutCubic;
    public float delay;
    public bool destroy = true;
    public Signal StartEvent = new();
    public Signal EndEvent = new();

    public void Fly()
    {
        StartEvent.Invoke();
        var from = Node.LocalPosition;
        SimpleTween.Value(Node, 0, distance, flyTime).SetEase(ease).SetDelay(delay)
            .SetOnUpdate((float v) => Node.LocalPosition = from + new Vector3(0, v, 0))
            .AddCompleteCallBack(() =>
            {
                EndEvent.Invoke();
                if (destroy && Node.IsAlive)
                    Node.Destroy();
            });
    }

    public void Fly(string flyerText)
    {
        text?.Text = flyerText;
        Fly();
    }

    /// <summary>A copy of this flyer under <paramref name="parent"/>, which flies by itself as it starts.</summary>
    public GUIFlyer CreateFlyer(Node parent, string flyerText)
    {
        var flyer = Node.Copy(parent).Require<GUIFlyer>();
        flyer.text?.Text = flyerText;
        return flyer;
    }

    protected override void OnStart() => Fly();

    protected override void OnDestroy() => SimpleTween.ForceCancel(Node);
}
