using Engine.Graphics;
using Engine.Widgets;

namespace Game.Player;

/// <summary>One prop large, with its name, description, what is left, and the button that puts it in use.</summary>
public partial class PropDetailPanel : Dialog
{
    public const string Key = BackpackAdapterView.DetailKey;
    public const float CloseDelay = 0.2f;

    private UserPropEntity? _prop;

    public Image? Icon { get; set; }
    public Label? Count { get; set; }
    public new Label? Name { get; set; }
    public Label? Desc { get; set; }
    public Label? ExpireTime { get; set; }
    public Label? TopTitle { get; set; }
    public Button? UseBtn { get; set; }

    public UserPropEntity? Prop => _prop;

    public void Show(UserPropEntity prop)
    {
        Show(true);
        _prop = prop;
        var entry = prop.Prop;
        TopTitle?.Text = entry?.CategoryName ?? "";
        HttpManager.Instance.LoadImage(entry?.Icon, Icon);
        Name?.Text = prop.LocalizedName;
        Desc?.Text = prop.LocalizedDesc;
        UseBtn?.Node.Active = !prop.IsUse;
        ExpireTime?.Text = "";
        Count?.Text = "";
        var countRow = Count?.Node.Parent;
        // The time's clock shows only beside a time: a counted or lasting prop has none.
        var expireRow = ExpireTime?.Node.Parent;
        expireRow?.Active = false;
        if (prop.IsNeverExpired)
        {
            countRow?.Active = false;
        }
        else if (prop.ExpireTimestamp > 0 && prop.ExpireTimestamp > Time.UnixSeconds)
        {
            countRow?.Active = false;
            expireRow?.Active = true;
            ExpireTime?.Text = FormatUtil.FormatTime(prop.ExpireTimestamp - Time.UnixSeconds);
        }
        else if (prop.Amount >= 1)
        {
            countRow?.Active = true;
            Count?.Text = prop.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        else
        {
            countRow?.Active = false;
        }
    }

    /// <summary>Asks the server to put the prop in use; the panel closes once it agreed.</summary>
    public void UseProp()
    {
        if (_prop is { } prop)
            UserPropDataComponent.Instance.SetUsed(prop.PropId, () => WaitAndClose(CloseDelay));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        UseBtn?.OnClick.Add(() =>
        {
            Audio.Play(UiSounds.ButtonClick);
            UseProp();
        });
    }
}
