/*
 * Lists the configured languages that this build has as toggles and applies the choice only when
 * it is confirmed. Build makes one toggle as a pattern; OnCreate copies it for each language and
 * ties the copies to one group, and a copy writes its code to _currentCode when it is turned on.
 * Submit hands that code to the Localizer and then loads the lobby scene, also when the panel was
 * opened at a table.
 */
using System.Collections;
using Engine.Graphics;
using Engine.Widgets;
using Game.Lobby;
using Game.Theme;

namespace Game.Player.Settings;

/// <summary>The languages of the configuration that this build can show; the choice reloads the lobby in that language.</summary>
public sealed class LanguagePanel : Dialog
{
    private const float ReloadDelaySeconds = 1;

    /// <summary>
    /// Null until a listed language matches the current locale or the player picks one; Submit only
    /// clicks while it is null.
    /// </summary>
    [NotCopied]
    private string? _currentCode;

    public Toggle LanguageToggleTemplate { get; set; } = null!;

    public string? CurrentCode => _currentCode;

    public void Submit()
    {
        Audio.Play(UiSounds.ButtonClick);
        if (_currentCode is null)
            return;
        UIUtil.ShowLoading();
        Localizer.Current.Select(_currentCode);
        Run(Reload());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var group = LanguageToggleTemplate.Group;
        // The pattern leaves the group before it is copied, so it is no choice itself; the group
        // may have no toggle on until the list is filled.
        LanguageToggleTemplate.Group = null;
        group?.AllowAllOff = true;
        var languages = GlobalVariable.Config?.GetLanguageConfig() ?? [];
        var parent = LanguageToggleTemplate.Node.Parent;
        foreach (var (code, name) in languages)
        {
            if (!Localizer.Current.Locales.Contains(code))
                continue;
            var toggle = LanguageToggleTemplate.Node.Copy(parent).Require<Toggle>();
            toggle.Node.Name = code;
            toggle.Group = group;
            toggle.Node.Find("Text")?.Get<Label>()?.Text = name;
            toggle.Node.Active = true;
            var selected = code == Localizer.Current.Locale;
            // Set before the handler is attached and without notice, so filling the list plays no
            // click.
            toggle.SetWithoutNotify(selected);
            if (selected)
                _currentCode = code;
            toggle.OnValueChanged.Add(on =>
            {
                // The toggle that goes off reports too; ignoring it keeps the code of the one that
                // went on.
                if (!on)
                    return;
                Audio.Play(UiSounds.ButtonClick);
                _currentCode = code;
            });
        }
        LanguageToggleTemplate.Node.Active = false;
        group?.AllowAllOff = false;
        DestroyOnClose = true;
    }

    private static IEnumerator Reload()
    {
        yield return Wait.Seconds(ReloadDelaySeconds);
        ResUtil.LoadScene(GlobalVariable.LobbyScene);
    }

    [Template(SettingPanel.LanguagePanelKey)]
    internal static Node Build(LanguagePanel panel)
    {
        var list = Ui.Column(Space.S).Named("List").MinSize(560, 0);
        var toggleGroup = list.Add(new ToggleGroup());
        var template = Ui.Checkbox("");
        // OnCreate looks the label up as "Text".
        template.Node.Find("Caption")!.Name = "Text";
        template.Group = toggleGroup;
        list.AddChild(template.Node);
        panel.LanguageToggleTemplate = template;
        var ok = Ui.Button("Confirm", panel.Submit, ButtonKind.Main).Named("SubmitBtn");
        return Ui.Window("Language", panel.Close, list, Ui.Row(ok.Node).Justified(Justify.Center));
    }

    [Sample(SettingPanel.LanguagePanelKey)]
    internal static Node Sample()
    {
        LobbySamples.SignIn();
        var panel = UIUtil.CreateDialog<LanguagePanel>(SettingPanel.LanguagePanelKey)!;
        panel.Show();
        return panel.Node;
    }
}
