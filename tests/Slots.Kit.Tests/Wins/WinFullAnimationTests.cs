/*
 * Drives a full-screen win window, built by hand from bare nodes, through its count-up, waiting,
 * tapping and closing. Window makes the node tree, a tick or two lets it start, and Init hands it
 * the number, the fast flag and a callback. The callback adds to _finished, so that list shows
 * both how often the window finished and whether the player chose it.
 */
using System.Collections;
using System.Globalization;
using Engine.Graphics;
using Engine.Sound;
using Engine.Widgets;

namespace Slots.Kit.Tests.Wins;

public class WinFullAnimationTests : KitTest
{
    private readonly List<bool> _finished = [];

    /// <summary>
    /// The tree is complete before it joins the scene, so the component can find its button, label
    /// and sounds by the time it starts. Tests tick at least once between this call and Init.
    /// </summary>
    private WinFullAnimation Window(bool hall = false)
    {
        var window = new Node("FullSceneWin_10") { SizeDelta = new(1920, 1080) };
        window.Add(new Button());
        window.Add(new CanvasGroup());
        var number = window.AddChild(new Node("Content")).AddChild(new Node("Number"));
        var label = number.AddChild(new Node("Amount")).Add(new Label());
        label.Node.AddChild(new Node("Rise")).Add(new AudioSource());
        window.Find("Content")!.AddChild(new Node("EndAudio")).Add(new AudioSource());
        var win = window.Add(new WinFullAnimation { hallMachine = hall });
        Stage.Scene.AddChild(window);
        return win;
    }

    private static string Text(WinFullAnimation win) => win._numberTxt!.Text;

    private static string N0(long value) => value.ToString("N0", CultureInfo.CurrentCulture);

    private static IEnumerator Rain(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    /// <summary>
    /// The expected times follow a whole-number third, never below 1: 1000 counts at 333 a second
    /// and takes 3.003 s, 4 counts at 1 and takes 4 s. With hallMachine set, 5 ends after 4 s
    /// instead of 5.
    /// </summary>
    [Theory]
    [InlineData(1500, false, 3f)]
    [InlineData(1000, false, 3.003f)]
    [InlineData(4, false, 4f)]
    [InlineData(2, false, 2f)]
    [InlineData(5, false, 5f)]
    [InlineData(5, true, 4f)]
    public void The_count_up_runs_at_a_third_of_the_number_a_second_within_its_bounds(long number, bool hall, float seconds)
    {
        var win = Window(hall);
        Tick();
        win.Init(0, number, true, _finished.Add);
        var elapsed = 0f;
        while (_finished.Count == 0 && elapsed < 10)
        {
            Tick(1, 0.01f);
            elapsed += 0.01f;
        }
        Assert.Equal(seconds, elapsed, 0.015);
        Assert.Equal(N0(number), Text(win));
    }

    [Fact]
    public void A_window_waits_for_its_coin_rain_and_a_second_then_says_it_finished_fades_and_goes()
    {
        var win = Window();
        Tick();
        var rain = Place<CoinRain>();
        win.Wait = rain.Run(Rain(5));
        win.Init(0, 1500, false, _finished.Add);
        Tick(30);
        Assert.Equal(N0(1500), Text(win));
        // In frames of a tenth of a second this makes 5.9 s, just short of five seconds of rain
        // plus one; the next twelve frames pass that mark.
        Tick(29);
        Assert.Empty(_finished);
        Tick(12);
        Assert.Equal([false], _finished);
        Assert.Contains("准备关闭", Said);
        Tick(3);
        Assert.False(win.IsAlive);
    }

    [Fact]
    public void Nothing_to_count_shows_zero_and_closes_after_a_second()
    {
        var win = Window();
        Tick();
        win.Init(0, 0, false, _finished.Add);
        Assert.Equal("0", Text(win));
        Tick(11);
        Assert.Equal([false], _finished);
    }

    [Fact]
    public void A_tap_during_the_count_shows_the_win_and_a_fast_window_closes_at_once()
    {
        var win = Window();
        Tick(2);
        win.Init(0, 90_000, true, _finished.Add);
        Tick(5);
        win._btn!.Click();
        Assert.Equal(N0(90_000), Text(win));
        Assert.Equal([false], _finished);
        Tick(3);
        Assert.False(win.IsAlive);
    }

    /// <summary>
    /// Zero frames apart puts the taps together with no frame between them; the later first taps
    /// come during or after the count.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 0)]
    [InlineData(true, 3, 1)]
    [InlineData(false, 12, 5)]
    [InlineData(false, 62, 1)]
    public void However_often_the_player_taps_the_window_finishes_once(bool fast, int firstTap, int framesApart)
    {
        var win = Window();
        Tick(2);
        win.Init(0, 90_000, fast, _finished.Add);
        Tick(firstTap);
        for (var i = 0; i < 12 && win.IsAlive; i++)
        {
            win._btn!.Click();
            Tick(framesApart);
        }
        // Leaves time for a delayed close, so a second callback would still be caught.
        Tick(80);

        Assert.Single(_finished);
        Assert.False(win.IsAlive);
    }

    [Fact]
    public void A_tap_once_the_number_has_grown_closes_the_window_as_the_players_choice()
    {
        var win = Window();
        Tick(2);
        win.Init(0, 10, false, null);
        Tick(60);
        win._btn!.Click();
        Assert.Equal([], _finished);

        var chosen = Window();
        Tick(2);
        // Twenty seconds of rain hold the window open after its count, so only the tap can close
        // it, which the callback reports as true.
        chosen.Wait = Place<CoinRain>().Run(Rain(20));
        chosen.Init(0, 5_000_000, false, _finished.Add);
        Tick(53);
        chosen._btn!.Click();
        Assert.Equal([true], _finished);
        Tick(3);
        Assert.False(chosen.IsAlive);
    }
}
