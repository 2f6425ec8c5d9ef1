using System.Collections;
using System.Globalization;
using Engine.Graphics;
using Engine.Sound;
using Engine.Widgets;

namespace Slots.Kit;

/// <summary>
/// A full-screen win window: the number grows in and counts up to the win with a rising sound, the player may tap to skip, and once
/// the coin rain beside it is over the window fades out and goes, telling its caller, once, whether the player closed it early.
/// </summary>
public class WinFullAnimation : Component
{
    public Node? NumberRoot;
    public AudioSource? _endAudio;
    public AudioSource? _numberTxtAudio;
    public Label? _numberTxt;
    public Button? _btn;
    public TweenLongValue? _numberTween;
    public long _number;
    public Action<bool>? _onFinishAction;
    public bool _isFast;

    /// <summary>The hall's machines count up for at most 4 s (the local engine's 5 s) and log nothing as they close.</summary>
    public bool hallMachine;

    private int _growId = -1, _swellId = -1;
    private bool _finished;
    private Routine? _closing;

    /// <summary>An action the caller keeps on the window, to call from its finish action.</summary>
    public Action? OnInterrupt { get; set; }

    /// <summary>What the window waits for before it closes: the coin rain's routine.</summary>
    public Routine? Wait { get; set; }

    public void Init(long initNum, long number, bool isFast, Action<bool>? onFinish)
    {
        (_number, _onFinishAction, _isFast) = (number, onFinish, isFast);
        _numberTween = new TweenLongValue(_numberTxt?.Node, initNum, 0.5f, hallMachine ? 4 : 5, true, Show);
        _numberTween.Tween(number, Math.Max(number / 3, 1), () =>
        {
            _numberTxtAudio?.Stop();
            _endAudio?.Play();
            if (onFinish is not null)
                StartClosing(isFast, onFinish);
        });
    }

    public IEnumerator FinishAnimation(bool isFast, Action<bool>? onFinish)
    {
        if (!hallMachine)
            Log.Info("准备关闭");
        if (!isFast)
        {
            if (Wait is not null)
                yield return Wait;
            yield return Engine.Wait.Seconds(1);
        }
        Finish(onFinish, false);
        FadeAndGo();
    }

    protected override void OnCreate()
    {
        var content = Node.Find("Content");
        NumberRoot ??= content?.Find("Number");
        _btn = Get<Button>();
        _numberTxt = content?.GetInChildren<Label>();
        _numberTxtAudio = _numberTxt?.GetInChildren<AudioSource>();
        _endAudio = content?.Find("EndAudio")?.Get<AudioSource>();
    }

    protected override void OnStart()
    {
        if (NumberRoot is { } root)
        {
            var rest = root.LocalScale.X;
            root.LocalScale = Vector3.Zero;
            _growId = SimpleTween.Value(root, 0, rest, 0.1f).SetOnUpdate(Scale).AddCompleteCallBack(() =>
                _swellId = SimpleTween.Value(root, rest, 1.3f, 5).SetOnUpdate(Scale).ID).ID;
        }
        _btn?.OnClick.Add(OnTap);
    }

    private static bool Running(int id) => id >= 0 && SimpleTween.tweenObjects.Any(t => t.ID == id && !t.IsFree);

    private void Scale(float v)
    {
        if (NumberRoot is { IsAlive: true } root)
            root.LocalScale = new(v);
    }

    private void Show(long value)
    {
        if (_numberTxt is { IsAlive: true } label)
            label.Text = value <= 0 ? "0" : value.ToString("N0", CultureInfo.CurrentCulture);
    }

    private void OnTap()
    {
        if (_growId >= 0 && _swellId >= 0)
        {
            if (Running(_growId) || Running(_swellId))
            {
                SimpleTween.Cancel(_growId, false, SimpleTween.CancelCondition.SetEndValue);
                SimpleTween.Cancel(_swellId, false, SimpleTween.CancelCondition.SetEndValue);
                _numberTxtAudio?.Stop();
                _endAudio?.Play();
            }
            else
            {
                FadeAndGo();
                Finish(_onFinishAction, true);
            }
        }
        if (_numberTween is { } count)
        {
            count.Cancel();
            _numberTxtAudio?.Stop();
            _endAudio?.Play();
            if (_onFinishAction is not null)
                StartClosing(_isFast, _onFinishAction);
            if (_numberTxt is { IsAlive: true } label)
                label.Text = _number.ToString("N0", CultureInfo.CurrentCulture);
        }
    }

    // Started once: a tap while the window already closes neither restarts the wait nor runs the finish action again.
    private void StartClosing(bool isFast, Action<bool> onFinish)
    {
        if (_closing is not null)
            return;
        _closing = Run(FinishAnimation(isFast, onFinish));
    }

    private void Finish(Action<bool>? onFinish, bool closedByPlayer)
    {
        if (_finished)
            return;
        _finished = true;
        onFinish?.Invoke(closedByPlayer);
    }

    private void FadeAndGo()
    {
        if (Get<CanvasGroup>() is { } group)
        {
            var from = group.Alpha;
            SimpleTween.Value(Node, from, 0, 0.2f).SetOnUpdate(v =>
            {
                if (group.IsAlive)
                    group.Alpha = v;
            });
        }
        Node.Destroy(0.2f);
    }
}
