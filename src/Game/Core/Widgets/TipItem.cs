using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Core;

/// <summary>One toast: it slides in after a moment, stays for its duration, slides out and goes by itself.</summary>
public sealed class TipItem : Component
{
    public const string TextPath = "Content/Content Mask/Text";
    public const string InTween = "in";
    public const string OutTween = "out";

    /// <summary>Before the toast slides in.</summary>
    public const float EnterDelay = 0.5f;

    /// <summary>Added to the toast's duration, for the slide in.</summary>
    public const float InTime = 1;

    /// <summary>From the slide out until the toast is gone.</summary>
    public const float OutTime = 1;

    [NotCopied]
    private bool _closing;

    public string Content { get; set; } = "";
    public float Duration { get; set; } = UIUtil.TipDuration;

    /// <summary>Stays above the toasts that come after it.</summary>
    public bool FixOnTop { get; set; }

    public Action<TipItem>? OnClick { get; set; }

    public bool IsClosing => _closing;

    /// <summary>Slides the toast out and removes it, once.</summary>
    public void Close()
    {
        if (_closing)
            return;
        _closing = true;
        StopAll();
        Node.RestartTweens(OutTween);
        Node.Destroy(OutTime);
    }

    protected override void OnStart()
    {
        Get<Button>()?.OnClick.Set(() => OnClick?.Invoke(this));
        // Only a toast that does something when tapped takes the pointer; the others let clicks reach what lies beneath.
        Get<CanvasGroup>()?.BlocksRaycasts = OnClick is not null;
        Node.Find(TextPath)?.Get<Label>()?.Text = Content;
        Run(Life());
    }

    private IEnumerator Life()
    {
        yield return Wait.Seconds(EnterDelay);
        Node.RestartTweens(InTween);
        yield return Wait.Seconds(InTime);
        yield return Wait.Seconds(Duration);
        Close();
    }
}
