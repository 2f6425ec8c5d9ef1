/*
 * Checks the user interface parts that show and change the sound settings: switch buttons, the
 * settings panel and the click sound. Each test places these parts together with a sound master
 * and acts through a button or the panel. It then reads the labels, the reported events or the
 * master's sources. In two tests the master is placed after the parts, so they must pick it up
 * late.
 */
using Engine.Graphics;
using Engine.Widgets;

namespace Slots.Kit.Tests.Sound;

public class SoundButtonsTests : KitTest
{
    private static GUIMusicSoundButtonBehavior Switch(SoundMusic kind, Label text) => new()
    {
        soundOrMusic = kind,
        textOnOff = text,
        textOn = "on",
        textOff = "off",
    };

    [Fact]
    public void Switching_music_off_changes_only_the_music_buttons_look()
    {
        var (soundText, musicText) = (new Label(), new Label());
        var sound = Switch(SoundMusic.Sound, soundText);
        var music = Switch(SoundMusic.Music, musicText);
        Stage.Scene.AddChild(new Node("sound button")).With(new Node("t").Add(soundText).Node).Add(new Button()).Node.Add(sound);
        Stage.Scene.AddChild(new Node("music button")).With(new Node("t").Add(musicText).Node).Add(new Button()).Node.Add(music);
        Tick();
        // With no master yet there is no state to show, so both labels stay empty.
        Assert.Equal(("", ""), (soundText.Text, musicText.Text));
        var master = Place<SoundMaster>();
        Tick(2);
        Assert.Equal(("on", "on"), (soundText.Text, musicText.Text));

        // No frame is advanced after the click, so the label must change within the click itself.
        music.Node.Get<Button>()!.Click();

        Assert.Equal(("on", "off"), (soundText.Text, musicText.Text));
        Assert.False(master.MusicOn);
    }

    [Fact]
    public void The_settings_panel_loads_the_switches_and_passes_changes_on()
    {
        var panel = Place<SoundGUIController>();
        var heard = new List<string>();
        panel.LoadSoundOnEvent.Add(on => heard.Add($"load sound {on}"));
        panel.LoadVolumeEvent.Add(v => heard.Add($"load volume {v}"));
        panel.SoundOnOffEvent.Add(on => heard.Add($"sound {on}"));
        Place<SoundMaster>();
        Tick(2);
        // The filter leaves out change events that may fire during loading; volume is loaded
        // before the switch.
        Assert.Equal(["load volume 1", "load sound True"], heard.Where(h => h.StartsWith("load")));
        heard.Clear();

        panel.SetVolume(0);
        panel.ToggleSound();
        panel.ToggleSound();

        // At volume zero the sound stays off, so both toggles report False again and do not
        // alternate.
        Assert.Equal(["sound False", "sound False", "sound False"], heard);
    }

    [Fact]
    public void A_click_sound_is_attached_once_and_plays_the_masters_click_without_its_own()
    {
        var click = new Engine.Sound.SoundItem("click", new Engine.Sound.SoundClip(0.2f, () => new float[10]));
        var master = Place<SoundMaster>(m => m.buttonClick = click);
        var button = new Button();
        Stage.Scene.AddChild(new Node("button")).Add(button).Node.Add(new ButtonClickSound());
        Tick();
        button.Node.Get<ButtonClickSound>()!.Enabled = false;
        // Enabling again must not attach the sound a second time, or one click would start two
        // sources.
        button.Node.Get<ButtonClickSound>()!.Enabled = true;

        button.Click();

        Assert.Single(master.tempAudioSources);
        Assert.Same(click, master.tempAudioSources[0].Clip);
    }
}
