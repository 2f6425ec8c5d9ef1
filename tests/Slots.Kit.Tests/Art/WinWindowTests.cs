/*
 * Drives the full-screen win windows, the timed message made from them and the fortune wheel
 * through a live scene. A window is built from its key or by a factory, added to the stage, and
 * then moved on by Tick, so what is asserted depends on how many frames have passed. The helper
 * Sounds puts the sound set in the scene for the tests that check clips, and Banner reads back
 * which picture a window shows.
 */
using System.Globalization;
using Engine.Graphics;
using Engine.Sound;

namespace Slots.Kit.Tests.Art;

/// <summary>
/// The full-screen windows that every machine opens: each is there, shows its banner in the machine's dress, and the counting ones
/// count and go; the same window serves as a timed message.
/// </summary>
public sealed class WinWindowTests() : KitTest(typeof(SlotArt).Assembly)
{
    /// <summary>
    /// The lower bound of a tier belongs to it: 19 still opens the window of 10, while 20 opens the
    /// next one. Above 50 there is no further tier, so 400 stays there.
    /// </summary>
    [Theory]
    [InlineData(5, "FullSceneWin_5")]
    [InlineData(9, "FullSceneWin_5")]
    [InlineData(10, "FullSceneWin_10")]
    [InlineData(19, "FullSceneWin_10")]
    [InlineData(20, "FullSceneWin_20")]
    [InlineData(49, "FullSceneWin_20")]
    [InlineData(50, "FullSceneWin_50")]
    [InlineData(400, "FullSceneWin_50")]
    public void A_win_opens_the_window_of_its_tier(long multiple, string window) =>
        Assert.Equal("Game/Slots/Custom/WinAnimation/" + window, WinWindows.BigWinKey(multiple));

    public static TheoryData<string> Keys() => [.. WinWindows.All.Select(window => window.Key)];

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_window_shows_its_banner_sounds_its_fanfare_and_a_counting_one_counts_to_the_win_and_goes(string key)
    {
        var kind = WinWindows.All.Single(window => window.Key == key);
        // The sound set joins the scene before the window is built, because the fanfare and count
        // clips are compared by name below.
        Sounds();
        var window = Templates.Instantiate(key, Stage.Scene);

        Assert.NotNull(window);
        Assert.All(window.GetAllInChildren<Image>(), image => Assert.NotNull(image.Sprite));
        Assert.Equal($"Game/Slots/Common/Banners/{kind.Banner}", Banner(window));
        Assert.Equal(kind.Fanfare, window.GetInChildren<StartSound>()?.startClip?.Name);
        var win = window.Get<WinFullAnimation>();
        Assert.Equal(kind.Counts, win is not null);
        // Windows without a count are done here; the rest of the test needs the counting
        // component.
        if (win is null)
            return;

        Tick();
        // Collecting the callback's values in a list checks both how often it is called and with
        // what: [false] means exactly one call.
        var finished = new List<bool>();
        win.Init(0, 24_000, true, finished.Add);
        var count = win._numberTxtAudio!;
        Assert.True(count.IsPlaying && count.Clip?.Name == SlotSounds.CountTick, "the count rises without its sound");
        // Sixty frames outlast the count, yet the window must still be there for the text and the
        // end sound to be read; it goes within the three frames that follow.
        Tick(60);
        // The expected text uses the current culture, so the test holds whatever group separator
        // the machine running it has.
        Assert.Equal(24_000.ToString("N0", CultureInfo.CurrentCulture), win._numberTxt!.Text);
        Assert.Equal([false], finished);
        Assert.False(count.IsPlaying);
        Assert.Equal(SlotSounds.CountEnd, win._endAudio!.Clip?.Name);
        Tick(3);
        Assert.False(window.IsAlive);
    }

    /// <summary>
    /// An unknown theme such as Atlantis falls back to the common banner just as null does, but the
    /// hall flag still shortens its count to 4 seconds.
    /// </summary>
    [Theory]
    [InlineData("China", true, "Game/Slots/China/Banners/HugeWin", 4)]
    [InlineData("Halloween", false, "Game/Slots/Halloween/Banners/HugeWin", 5)]
    [InlineData(null, false, "Game/Slots/Common/Banners/HugeWin", 5)]
    [InlineData("Atlantis", true, "Game/Slots/Common/Banners/HugeWin", 4)]
    public void A_machine_dresses_the_window_in_its_theme_and_counts_at_its_own_pace(string? theme, bool hall, string banner, float longest)
    {
        var window = WinWindows.Create(WinWindows.BigWin10Key, new(theme, hall))!;
        Stage.Scene.AddChild(window);
        Assert.Equal(banner, Banner(window));
        Assert.NotNull(Sprites.Find(banner));

        // Five counts at one a second, cut short at the machine's longest count.
        Tick();
        var finished = new List<bool>();
        window.Get<WinFullAnimation>()!.Init(0, 5, true, finished.Add);
        // The two Tick calls bracket the end of the count. At a tenth of a second a frame, a
        // 4-second limit is still running after 39 frames and must be over after 41.
        Tick((int)(longest / Frame) - 1);
        Assert.Empty(finished);
        Tick(2);
        Assert.Equal([false], finished);
    }

    [Fact]
    public void As_a_message_the_window_shows_the_coins_under_its_banner_without_a_count_and_closes_in_its_time()
    {
        Sounds();
        var gui = Stage.Scene.AddChild(new Node("Gui")).FillParent().Add(new GuiController());
        var template = WinWindows.Message(WinWindows.FreeSpinKey, new("Greek"))!;
        Tick();
        // The message is given 3 seconds: it is still visible after 5 frames and must be gone
        // after 35.
        var shown = gui.ShowMessage(template, " ", "10", 3, null)!;
        Tick(5);

        Assert.Equal("10", shown.Message);
        Assert.Equal("Game/Slots/Greek/Banners/FreeSpins", Banner(shown.Node));
        Assert.DoesNotContain(shown.Node.GetAllInChildren<AudioSource>(), source => source.IsPlaying);
        Assert.True(shown.IsVisible);
        Tick(30);
        Assert.False(shown.IsAlive);
        Assert.True(gui.HasNoPopUp);
    }

    [Fact]
    public void A_key_that_names_no_window_gives_none()
    {
        // The prefix is right but no tier is called 7, so this shows that the whole key has to
        // match, not just its beginning.
        Assert.Null(Templates.Instantiate(WinWindows.Prefix + "FullSceneWin_7", Stage.Scene));
        Assert.Null(WinWindows.Message(WinWindows.Prefix + "Bonus"));
    }

    [Theory]
    [InlineData("Egypt", 12)]
    [InlineData("Halloween", 6)]
    public void The_fortune_wheel_shows_its_themes_pictures_and_without_a_machine_the_amounts_its_sectors_were_given(string theme, int count)
    {
        // The amounts differ from sector to sector (250, 500, 750 and so on), so the ordered
        // comparison below also catches sectors filled in the wrong order.
        long[] amounts = [.. Enumerable.Range(1, count).Select(i => i * 250L)];
        var wheel = WheelWindow.Create(theme, count, amounts);
        Stage.Scene.AddChild(wheel.Node);
        Tick();

        Assert.All(wheel.Node.GetAllInChildren<Image>(), image => Assert.NotNull(image.Sprite));
        Assert.Equal(amounts.Select(Sector.SpaceGroups), wheel.Node.GetAllInChildren<Sector>().Select(sector => sector.Text!.Text));
        // The number of lamps follows the art's constant and not the count passed in, so wheels of
        // 12 and of 6 amounts carry equally many.
        Assert.Equal(2 * CabinetArt.WheelSectors, wheel.Node.Find("Wheel/Lamps")!.Children.Count);
    }

    private void Sounds() => Stage.Scene.AddChild(new Node("Sounds")).Add(new SoundSet { Items = [.. SlotSoundBank.Items()] });

    /// <summary>
    /// A missing node, image or sprite yields null, so the caller's comparison fails with a
    /// readable message instead of an exception here.
    /// </summary>
    private static string? Banner(Node window) => window.Find("Content/Banner")?.Get<Image>()?.Sprite?.Key;
}
