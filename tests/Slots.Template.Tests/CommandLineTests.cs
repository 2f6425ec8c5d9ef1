using Varnel.Desktop;

namespace Varnel.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData(new[] { "--help" }, 0, "--data-dir <DIR>", null)]
    [InlineData(new[] { "--data-dir", "/tmp/varnel-a" }, 7, "", "/tmp/varnel-a")]
    [InlineData(new string[0], 7, "", "VarnelSlots")]
    [InlineData(new[] { "--server", "x:1" }, 2, "varnel: Unrecognized command or argument '--server'. Try --help.", null)]
    [InlineData(new[] { "--data-dir", "/dev/null" }, 2, "varnel: --data-dir \"/dev/null\" is not a usable folder. Try --help.", null)]
    [InlineData(new[] { "--help" }, 0, "--force <OUTCOME,...>", null)]
    [InlineData(new[] { "--force", "scatter,Jackpot" }, 7, "", "VarnelSlots")]
    [InlineData(new[] { "--force", "scatter,chest" }, 2, "varnel: --force \"scatter,chest\" names no outcome of loss, win, wild, bigwin, scatter, freespins, jackpot, linesscatter. Try --help.", null)]
    public void The_command_line_takes_a_data_folder_and_explains_what_it_refuses(string[] args, int code, string said, string? folder)
    {
        using var output = new StringWriter();
        using var error = new StringWriter();
        string? played = null;
        Assert.Equal(code, Program.Run(args, dir => { played = dir; return 7; }, output, error));
        // The forced outcomes are static and would carry over into later tests, so they are
        // cleared before an assertion can fail.
        SlotController.OpeningOutcomes = null;
        Assert.Contains(said, output.ToString() + error.ToString());
        // Just the end is compared, because the default folder's parent depends on the computer.
        if (folder is null)
            Assert.Null(played);
        else
            Assert.EndsWith(folder, played);
    }
}
