/*
 * Keeps the wait window moving with two endless routines, one for the picture and one for the
 * dots. OnCreate takes the translated word and the list of props once; Show then starts both
 * routines, and neither ends by itself.
 */
using System.Collections;
using Engine.Animation;
using Engine.Graphics;

namespace Game.Shop;

/// <summary>Shown while a purchase for real money waits on the server or the store: "Waiting" with running dots and greeters to win.</summary>
public sealed partial class PayLoadingDialog : Dialog
{
    public const string Key = "Lobby/Shop/PayLoadingDialog";

    private const float PictureSeconds = 2.5f;
    private const float DotSeconds = 0.5f;
    private static readonly string[] Dots = ["", ".", "..", "..."];

    private readonly List<AuthoredTween> _imageTweens = [];
    private List<PropEntity> _props = [];
    private string _waitingTxt = "";

    public Image? Image { get; set; }
    public Label? Waiting { get; set; }

    public void Show(GoodsItem? _)
    {
        // A repeated call while the dialog is open leaves the running routines alone, so that
        // picture and dots do not start over.
        if (IsShown)
            return;
        Show();
        StopAll();
        Run(CyclePictures());
        Run(RunDots());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _waitingTxt = "Waiting".Translate();
        Waiting?.Text = _waitingTxt;
        _props = [.. (GlobalVariable.Props ?? []).Where(prop => prop.Pc_Id == "405" && !prop.IsOwned)];
        if (Image is not null)
            _imageTweens.AddRange(Image.Node.GetAll<AuthoredTween>());
    }

    private IEnumerator CyclePictures()
    {
        while (true)
        {
            // With no unowned prop to show, the picture from Build stays and does not pop.
            if (_props.Count > 0 && Image is not null)
            {
                HttpManager.Instance.LoadImage(_props[Stage.Current.Random.Next(_props.Count)].Icon, Image);
                foreach (var tween in _imageTweens)
                    tween.Restart();
            }
            yield return Wait.Seconds(PictureSeconds);
        }
    }

    private IEnumerator RunDots()
    {
        // Starts at 1 because OnCreate has already shown the bare word: one dot comes after 0.5 s,
        // three after 1.5 s, and none again at 2 s, when 4 % 4 gives 0.
        for (var i = 1; ; i++)
        {
            yield return Wait.Seconds(DotSeconds);
            Waiting?.Text = _waitingTxt + Dots[i % Dots.Length];
        }
    }
}
