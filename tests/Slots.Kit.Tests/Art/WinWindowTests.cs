using System.Globalization;
using Engine.Graphics;
using Engine.Sound;

namespace Slots.Kit.Tests.Art;

/// <summary>The full-screen windows that the machines open by key: each is there, shows its banner, and the counting ones count and go.</summary>
public sealed class WinWindowTests() : KitTest(typeof(SlotArt).Assembly)
{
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

    public static TheoryData<string, bool> Windows()
    {
        var data = new TheoryData<string, bool>();
        foreach (var (key, _, counts) in WinWindows.All)
            data.Add(key, counts);
        return data;
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void Every_window_shows_its_banner_and_a_counting_one_counts_to_the_win_and_goes(string key, bool counts)
    {
        Stage.Scene.AddChild(new Node("Sounds")).Add(new SoundSet { Items = [.. SlotSoundBank.Items()] });
        var window = Templates.Instantiate(key, Stage.Scene);

        Assert.NotNull(window);
        Assert.All(window.GetAllInChildren<Image>(), image => Assert.NotNull(image.Sprite));
        Assert.NotNull(window.Find("Content")?.Find("Banner"));
        var win = window.Get<WinFullAnimation>();
        Assert.Equal(counts, win is not null);
        if (win is null)
            return;

        Tick();
        var finished = new List<bool>();
        win.Init(0, 24_000, true, finished.Add);
        var count = win._numberTxtAudio!;
        Assert.True(count.IsPlaying && count.Clip?.Name == SlotSounds.CountTick, "the count rises without its sound");
        Tick(60);
        Assert.Equal(24_000.ToString("N0", CultureInfo.CurrentCulture), win._numberTxt!.Text);
        Assert.Equal([false], finished);
        Assert.False(count.IsPlaying);
        Assert.Equal(SlotSounds.CountEnd, win._endAudio!.Clip?.Name);
        Tick(3);
        Assert.False(window.IsAlive);
    }

    [Fact]
    public void A_key_that_names_no_window_gives_none() =>
        Assert.Null(Templates.Instantiate(WinWindows.Prefix + "FullSceneWin_7", Stage.Scene));
}
