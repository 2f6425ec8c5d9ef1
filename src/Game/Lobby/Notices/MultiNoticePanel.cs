/*
 * Turns GlobalVariable.Notices into tabs once, in OnStart, and keeps the chosen notice in _notice.
 * Each choice goes through Select, which updates _notice, the title and the picture together, so a
 * tap on the picture follows the notice on display.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Game.Lobby;

/// <summary>The notice board: one tab per notice; the chosen one's picture follows its link when tapped.</summary>
public sealed partial class MultiNoticePanel : Dialog
{
    public const string Key = "Lobby/Notice/MultiNoticePanel";

    private NoticeEntity? _notice;

    public Node TabRoot { get; set; } = null!;

    /// <summary>A tab with the child text "Text"; hidden, each notice's tab is a copy.</summary>
    public Toggle? TabItemTemplate { get; set; }
    public Image? NoticeImage { get; set; }
    public Label? NoticeTitle { get; set; }
    public ToggleGroup? Tabs { get; set; }

    public NoticeEntity? Notice => _notice;

    protected override void OnStart()
    {
        TabItemTemplate?.Node.Active = false;
        // A null list ends the set-up before the picture gets its click handler; an empty list
        // still attaches it, with _notice left null.
        if (GlobalVariable.Notices is not { } notices || TabItemTemplate is null)
            return;
        var first = true;
        foreach (var notice in notices)
        {
            var node = TabItemTemplate.Node.Copy(TabRoot);
            node.Active = true;
            node.Find("Text")?.Get<Label>()?.Text = notice.LocalizedName;
            var tab = node.Get<Toggle>()!;
            tab.Group = Tabs;
            tab.OnValueChanged.Add(on =>
            {
                // Moving from tab A to tab B also reports false for A, which must not select A's
                // notice again.
                if (on)
                    Select(notice);
            });
            if (first)
            {
                tab.IsOn = true;
                // Called directly, so the first notice shows whether or not setting IsOn raises
                // OnValueChanged.
                Select(notice);
            }
            first = false;
        }
        if (NoticeImage is not null)
        {
            NoticeImage.Node.GetOrAdd<Button>().OnClick.Set(() =>
            {
                Audio.Play(UiSounds.ButtonClick);
                if (_notice is not null)
                    NoticePanel.OnNoticeItemClick(_notice, NoticeImage, null);
            });
        }
    }

    private void Select(NoticeEntity notice)
    {
        _notice = notice;
        NoticeTitle?.Text = notice.LocalizedName;
        NoticeView.ShowPicture(notice, NoticeImage);
    }
}
