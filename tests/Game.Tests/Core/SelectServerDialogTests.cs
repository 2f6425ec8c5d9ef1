/*
 * Checks the dialog in which a player picks a game server. The constructor puts three servers in
 * the static configuration and makes the first one current; the dialog then reads them to make one
 * toggle line each. Submitting writes the choice back to GlobalVariable, which is where the tests
 * look for it.
 */
using Engine.Graphics;

namespace Game.Tests.Core;

/// <summary>
/// Keeps these tests from running beside others that write the same static server settings.
/// </summary>
[Collection(nameof(GlobalVariable))]
public sealed class SelectServerDialogTests : KitTest
{
    private const string Servers = """
        [{ "serverUrl": "127.0.0.1:1" }, { "serverUrl": "127.0.0.1:2" }, { "serverUrl": "127.0.0.1:3" }]
        """;

    public SelectServerDialogTests()
    {
        GlobalVariable.Config = new ConfigEntity { GameServerConfig = Servers };
        GlobalVariable.CurrentServerUrl = "127.0.0.1:1";
        // Cleared because it is static: a pick left by an earlier test would otherwise still be
        // there.
        GlobalVariable.ManualSelectServerUrl = null;
    }

    [Fact]
    public void Each_server_gets_a_line_with_no_delay_yet_and_the_current_one_is_on()
    {
        var dialog = SelectServerDialog.CreateAndShow()!;
        Tick();

        var labels = dialog.Servers.Select(s => dialog.ToggleOf(s)!.Node.Find(SelectServerDialog.LabelName)!.Get<Label>()!.Text);
        Assert.Equal(["Line 1 (--)", "Line 2 (--)", "Line 3 (--)"], labels);
        Assert.Equal([true, false, false], dialog.Servers.Select(s => dialog.ToggleOf(s)!.IsOn));
        Assert.False(dialog.ToggleTemplate!.Node.Active);
        // The dialog works on entries of its own, so a delay written to one does not land in the
        // object the configuration hands out.
        Assert.NotSame(GlobalVariable.Config.GetServerConfigs()[0], dialog.Servers[0]);

        dialog.Servers[1].ServerDelay = 42;
        // Setting the delay does not change the line by itself; RefreshToggle rewrites "--" as
        // "42ms".
        dialog.RefreshToggle(dialog.Servers[1]);
        Assert.Equal("Line 2 (42ms)", dialog.ToggleOf(dialog.Servers[1])!.Node.Find("Text")!.Get<Label>()!.Text);
        dialog.StopCheckTcp();
    }

    [Fact]
    public void Submitting_another_line_keeps_it_as_the_hand_picked_server()
    {
        var dialog = SelectServerDialog.CreateAndShow()!;
        Tick();
        // Only switches the line on; the globals change with Submit.
        dialog.ToggleOf(dialog.Servers[1])!.IsOn = true;
        dialog.Submit();

        Assert.Equal("127.0.0.1:2", GlobalVariable.ManualSelectServerUrl);
        Assert.Equal("127.0.0.1:2", GlobalVariable.CurrentServerUrl);
        Assert.Equal("127.0.0.1:2", GlobalVariable.LastUsedServerUrl);
        Tick();
        Assert.False(dialog.IsAlive);
    }

    [Fact]
    public void Submitting_the_current_line_stores_nothing()
    {
        var dialog = SelectServerDialog.CreateAndShow()!;
        Tick();
        dialog.Submit();
        // Submitting the line that is already current is not a pick by hand, so the manual choice
        // stays empty.
        Assert.True(string.IsNullOrEmpty(GlobalVariable.ManualSelectServerUrl));
        Assert.Equal("127.0.0.1:1", GlobalVariable.CurrentServerUrl);
    }
}
