using System.Collections;
using Engine.Animation;
using Engine.Graphics;
using Engine.Widgets;
using Game.Theme;

namespace Game.Shop;

/// <summary>
/// The savings bank: the saved amount counting up from what the player saw last, the bar with the break minimum and the capacity, the
/// pig that glows red when full, and the break button with its price. Breaking buys the level's break goods; then the pig breaks,
/// the savings are collected and a new bank appears.
/// </summary>
public sealed partial class BankDialog : Dialog, IDrawnAhead
{
    public const string Key = "Lobby/Bank/BankDialog";
    public const float BreakSeconds = 6;

    private const float BlendSeconds = 1;
    public const float BreakPopSeconds = 0.3f;

    /// <summary>How far the full bank's red tints the pig and its pedestal.</summary>
    private const float FullWarmth = 0.3f;

    private bool _loadSuccess;
    private Node? _loadingObj;
    private float _blend;
    private CameraImage? _3dSceneImage;
    private Node? _bundle3d;
    private ClipPlayer? _bundle3dPlayableDirector;
    private readonly List<(Image Renderer, Color Color)> _meshRenderers = [];

    public Node? ContentRoot { get; set; }
    public Node? LeftContent { get; set; }
    public Label? SavedText { get; set; }
    public BankProgressBar? ProgressBar { get; set; }
    public Node? FullTipObj { get; set; }
    public Button? CloseBtn { get; set; }
    public Button? HelpBtn { get; set; }
    public Button? BreakBtn { get; set; }
    public Node? CollectContent { get; set; }
    public Label? CollectAmountText { get; set; }
    public Button? CollectBtn { get; set; }

    /// <summary>The 3D bank that the parked dialog had drawn ahead, hidden, until the first opening builds the one it shows.</summary>
    private Node? _bundle3dAhead;

    public bool Loaded => _loadSuccess;

    /// <summary>The 3D bank on show, which the dialog destroys with itself.</summary>
    public Node? Bundle3d => _bundle3d.OrNull();
    public bool BreakEnabled => BreakBtn is { Interactable: true } button && button.Node.Find("Enabled")?.Active == true;

    public static BankDialog? CreateAndShow()
    {
        var dialog = UIUtil.CreateDialog<BankDialog>(Key);
        dialog?.Show();
        return dialog;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (ContentRoot is not null)
            _loadingObj = UIUtil.ShowLoading(ContentRoot);
        _loadingObj?.Active = false;
        HelpBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            BankHelpDialog.CreateAndShow();
        });
        CloseBtn?.OnClick.Add(CloseAndPlayAudio);
        RegenBundle3d();
    }

    protected override void OnStart() => Run(Starting());

    /// <summary>
    /// Has the 3D bank's pictures drawn ahead with the parked dialog: the first opening otherwise rasterises them and may make an atlas
    /// page grow, a copy of megabytes in the frame that opens the bank. The copy drawn ahead stays hidden, where the one shown will
    /// stand, so that its pictures are asked for at the sizes that one's camera sees them.
    /// </summary>
    public void ShowAhead()
    {
        if (_bundle3dAhead is not null || ResUtil.Instantiate(BankScene.Key, Node) is not { } scene)
            return;
        scene.Active = false;
        (scene.Position, scene.Rotation) = (BankScene.Place, Quaternion.Identity);
        _bundle3dAhead = scene;
        DialogWarmUp.DrawAhead(scene);
    }

    protected override void OnDestroy()
    {
        _bundle3d.OrNull()?.Destroy();
        base.OnDestroy();
    }

    private IEnumerator Starting()
    {
        Set3dSceneFull(false, false);
        if (BankManager.Instance.LastAmount != 0)
        {
            Refresh(false);
            LoadData();
            yield break;
        }
        Refresh(true);
        HideBreakBtn();
        BreakBtn?.Node.Active = false;
        yield return Run(ShowerChips(() =>
        {
            _loadSuccess = true;
            Refresh(false);
        }));
    }

    private void LoadData()
    {
        _loadingObj?.Active = true;
        Run(HttpManager.Instance.CreatePost<List<WalletEntity>>(HttpManager.URI_USER_WALLET, new JsonObject { ["uid"] = GlobalVariable.User?.Id }, reply =>
        {
            _loadingObj?.Active = false;
            if (!reply.IsOk)
            {
                UIUtil.ShowHandleError(null);
                return;
            }
            _loadSuccess = true;
            if (reply.Data?.Find(wallet => wallet.Type == nameof(WalletType.Sub1Bank)) is { } bank)
                GlobalVariable.User?.UpdateWallet(bank);
            Refresh(false);
        }, _ => _loadingObj?.Active = false));
    }

    /// <summary>Shows the bank as last seen, or counts up to what it holds now; the break button works once the count is over.</summary>
    private void Refresh(bool useLast)
    {
        if (LeftContent is { } left)
        {
            left.Active = true;
            Tween.KillAll(left);
            left.AnchoredPosition = Vector2.Zero;
        }
        CollectContent?.Active = false;
        var bank = BankManager.Bank;
        var level = bank?.CurrentLevelConfig;
        if (bank is null || level is null)
        {
            ShowUnknownLevel(bank?.Amount ?? 0);
            return;
        }
        var finished = false;
        if (useLast || !_loadSuccess)
        {
            var amount = BankManager.Instance.LastAmount;
            var full = amount >= level.Max;
            ShowFullTip(full);
            ProgressBar?.SetValue(amount, level.OutMin, level.Max, false);
            SavedText?.Text = FormatUtil.FormatNumWithSplit(amount);
            Set3dSceneFull(full, false);
            ShowBreakBtn(amount < level.OutMin, false);
            finished = true;
        }
        else
        {
            var amount = bank.Amount;
            BankManager.Instance.LastAmount = amount;
            ProgressBar?.SetValue(amount, level.OutMin, level.Max, true, value => SavedText?.Text = FormatUtil.FormatNumWithSplit(value), value =>
            {
                finished = true;
                SavedText?.Text = FormatUtil.FormatNumWithSplit(value);
                ShowFullTip(amount >= level.Max);
                ShowBreakBtn(amount < level.OutMin, true);
            });
            Set3dSceneFull(amount >= level.Max, true);
        }

        var goods = Bundles.FindGoods(level.OutGoodsId);
        foreach (var part in (string[])["Disabled", "Enabled"])
        {
            var price = BreakBtn?.Node.Find(part)?.GetAllInChildren<Label>(includeInactive: true).Find(label => label.Node.Name == "Price");
            price?.Text = goods is null ? "" : FormatUtil.FormatPrice(goods.PaymentPrice);
        }
        if (goods is null)
            BreakBtn?.Interactable = false;
        if (BreakBtn is { } button)
        {
            button.OnClick.Clear();
            button.OnClick.Add(() =>
            {
                if (!_loadSuccess || !finished || goods is null)
                    return;
                Audio.Play(UiSounds.ButtonClick);
                var broken = BankManager.Bank?.Amount ?? 0;
                var tile = button.Node.GetOrAdd<GoodsItem>();
                tile.Buy(goods, null);
                tile.OnBuySuc = ok =>
                {
                    if (ok)
                        Run(PlayBreakAnimation(broken));
                };
            });
        }
        BankEvent.Trigger(BankEventTypes.AmountChange);
    }

    /// <summary>
    /// A bank without a level that the configuration knows still reads as a bank: its savings, an empty bar and the break button
    /// greyed with its hint, as an empty bank shows them. Nothing can be bought without the level's break goods.
    /// </summary>
    private void ShowUnknownLevel(long amount)
    {
        ShowFullTip(false);
        ProgressBar?.SetValue(0);
        SavedText?.Text = FormatUtil.FormatNumWithSplit(amount);
        ShowBreakBtn(disabled: true, playAnimation: false);
        foreach (var price in BreakBtn?.Node.GetAllInChildren<Label>(includeInactive: true).Where(label => label.Node.Name == "Price") ?? [])
            price.Text = "";
        BreakBtn?.OnClick.Clear();
    }

    private void ShowFullTip(bool full)
    {
        ProgressBar?.Node.Active = !full;
        FullTipObj?.Active = full;
        if (!full || FullTipObj is not { } tip || tip.Get<AlternatingTexts>() is not null)
            return;
        tip.Add(new AlternatingTexts());
        if (tip.Find("Text1")?.GetOrAdd<CanvasGroup>() is { } first && tip.Find("Text2")?.GetOrAdd<CanvasGroup>() is { } second)
            BankButton.Alternate(first, second, 1, 8);
    }

    /// <summary>The scene's light turns from blue to red when the bank is full, and the pig and its pedestal warm with it.</summary>
    private void Set3dSceneFull(bool full, bool playAnimation)
    {
        if (_bundle3d is { IsAlive: true } scene)
        {
            scene.Find(BankScene.World + "/" + BankScene.BlueLight)?.Active = !full;
            scene.Find(BankScene.World + "/" + BankScene.BlueRays)?.Active = !full;
            scene.Find(BankScene.World + "/" + BankScene.RedLight)?.Active = full;
            scene.Find(BankScene.World + "/" + BankScene.RedRays)?.Active = full;
        }
        var target = full ? 1f : 0f;
        if (!playAnimation)
        {
            Blend(target);
            return;
        }
        Tween.Value(_blend, target, BlendSeconds, Blend, this);
    }

    private void Blend(float value)
    {
        _blend = value;
        foreach (var (renderer, color) in _meshRenderers)
        {
            if (renderer.IsAlive)
                renderer.Color = Color.Lerp(color, Palette.Danger.WithAlpha(color.A), value * FullWarmth);
        }
    }

    /// <summary>Puts a fresh 3D bank in the scene and has its camera draw into the dialog.</summary>
    private void RegenBundle3d()
    {
        _bundle3dAhead.OrNull()?.Destroy();
        _bundle3dAhead = null;
        _bundle3d.OrNull()?.Destroy();
        _meshRenderers.Clear();
        _bundle3d = ResUtil.Instantiate(BankScene.Key, Scenes.Root);
        _bundle3dPlayableDirector = _bundle3d?.Get<ClipPlayer>();
        if (_bundle3d is not { } scene)
            return;
        scene.Position = BankScene.Place;
        scene.Rotation = Quaternion.Identity;
        _3dSceneImage?.Source = scene.Find("Camera")?.Get<Camera>();
        foreach (var part in (string[])[BankScene.Background, BankScene.Pedestal, BankScene.Pig])
        {
            foreach (var renderer in scene.Find(BankScene.World + "/" + part)?.GetAllInChildren<Image>(includeInactive: true) ?? [])
                _meshRenderers.Add((renderer, renderer.Color));
        }
        Set3dSceneFull(false, false);
    }

    /// <summary>Plays a clip of the 3D bank from its start.</summary>
    private void PlayTimeline(string clip) => _bundle3dPlayableDirector?.Play(clip);

    private void ShowBreakBtn(bool disabled, bool playAnimation)
    {
        if (BreakBtn is not { } button)
            return;
        button.Node.Active = true;
        var (enabled, off, hammer, tip) = (button.Node.Find("Enabled"), button.Node.Find("Disabled"), button.Node.Find("Hammer"), button.Node.Find("Tip"));
        if (!disabled && playAnimation)
        {
            if (enabled?.Active == true)
                return;
            button.Interactable = true;
            enabled?.Active = true;
            hammer?.Active = true;
            tip?.Active = true;
            if (enabled is not null)
            {
                enabled.LocalScale = new Vector3(2);
                enabled.ScaleTo(1, BreakPopSeconds).Eased(Ease.Linear);
                var fade = enabled.GetOrAdd<CanvasGroup>();
                fade.Alpha = 0;
                fade.FadeTo(1, BreakPopSeconds).Eased(Ease.Linear);
            }
            // The hammer and the hint come in white once the face has landed.
            foreach (var part in new[] { hammer, tip })
            {
                if (part?.Get<ITinted>() is not { } tinted)
                    continue;
                tinted.Color = Color.White.WithAlpha(0);
                tinted.FadeTo(1, BreakPopSeconds).Delay(BreakPopSeconds).Eased(Ease.Linear);
            }
            return;
        }
        button.Interactable = !disabled;
        tip?.Active = true;
        off?.Active = disabled;
        enabled?.Active = !disabled;
        hammer?.Active = !disabled;
    }

    private void HideBreakBtn()
    {
        foreach (var part in (string[])["Disabled", "Enabled", "Hammer", "Tip"])
            BreakBtn?.Node.Find(part)?.Active = false;
    }

    /// <summary>Marks a full-tip node whose texts already alternate.</summary>
    private sealed class AlternatingTexts : Component;
}
