using Game.Lobby;

namespace Game.Player;

/// <summary>
/// The player's props by category: the owned-by-default ones first, then the player's own, each tile opening its detail. Emoticon
/// packs have a view of their own, with the grid of the chosen pack.
/// </summary>
public partial class BackpackPanel : Dialog
{
    public const string Key = "Lobby/Props/BackpackPanel";
    public const string EmojiCategory = "601";

    private string? _selectPcId;

    public List<PropClassTypeView> PropClassTypeViews { get; } = [];
    public BackpackAdapterView BackpackAdapterView { get; set; } = null!;
    public BackpackEmojiClassAdapterView EmojiAdapterView { get; set; } = null!;

    public string? SelectedCategory => _selectPcId;

    /// <summary>Shows the panel on the tab of that category id ("404"); an unknown or missing id leaves the tabs as they are.</summary>
    public void Show(string? propClassId)
    {
        base.Show(true);
        if (PropClassTypeViews.Find(view => view.Id == propClassId)?.Toggle is { } toggle)
        {
            if (toggle.IsOn)
                Select(propClassId!);
            else
                toggle.IsOn = true;
        }
    }

    /// <summary>Opened without a category the first tab shows; the lobby's opening hands one in its data.</summary>
    public override void Show(bool silent = true)
    {
        if (DialogData is string category)
        {
            DialogData = null;
            Show(category);
            return;
        }
        base.Show(silent);
        if (PropClassTypeViews is [{ Toggle: { } first } view, ..])
        {
            first.SetWithoutNotify(true);
            Select(view.Id);
        }
    }

    public override void Close()
    {
        base.Close();
        RedDotSystem.RefreshViews();
    }

    /// <summary>The entries of a category: its owned-by-default props, in use when none of the player's own is, then the player's.</summary>
    public static List<UserPropEntity> Entries(string? pcId)
    {
        var held = GlobalVariable.UserProps;
        var ownInUse = held.Exists(entry => entry.IsUse && entry.Prop?.Pc_Id == pcId);
        List<UserPropEntity> list =
        [
            .. GlobalVariable.Props.Where(prop => prop.Pc_Id == pcId && prop.IsOwned)
                .Select(prop => new UserPropEntity { PropId = prop.Id, IsUse = !ownInUse, Type = prop.Type }),
        ];
        list.AddRange(string.IsNullOrEmpty(pcId) ? held : held.Where(entry => entry.Prop?.Pc_Id == pcId));
        return list;
    }

    /// <summary>Loads one category into the prop list, or into the emoticon view for "601".</summary>
    public void LoadData(string pcId)
    {
        var list = Entries(pcId);
        var emoji = pcId == EmojiCategory;
        EmojiAdapterView.Node.Parent?.Active = emoji;
        BackpackAdapterView.Node.Active = !emoji;
        if (emoji)
            EmojiAdapterView.LoadData(list);
        else
            BackpackAdapterView.LoadData(list);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var view in PropClassTypeViews)
        {
            if (view.GetInChildren<RedDotView>(includeInactive: true) is { } dot)
                dot.Id = view.Id;
            view.Toggle?.OnValueChanged.Add(on =>
            {
                if (!on)
                    return;
                Audio.Play(UiSounds.ButtonClick);
                Select(view.Id);
            });
        }
    }

    protected override void OnEnable() => EventBus.Subscribe<PropEvent>(OnBusEvent);

    protected override void OnDisable() => EventBus.Unsubscribe<PropEvent>(OnBusEvent);

    protected virtual void OnBusEvent(PropEvent e)
    {
        if (_selectPcId is null)
            return;
        if (e.EventType == PropEventTypes.Use || _selectPcId == EmojiCategory)
            LoadData(_selectPcId);
    }

    private void Select(string pcId)
    {
        _selectPcId = pcId;
        LoadData(pcId);
    }
}
