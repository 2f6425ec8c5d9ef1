/*
 * Turns the command line into one run of GalleryWindow, whose ExitCode becomes the process's.
 * Validators run while parsing and leave their messages in the result's errors, so the action
 * starts only with arguments that passed. A parse error or a missing display ends with 2 before
 * any window is made.
 */
using System.CommandLine;
using Microsoft.Xna.Framework;

namespace Gallery;

/// <summary>Saves a picture of every screen sample and template, drawn by the game's own renderer.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        Argument<DirectoryInfo> output = new("OUT_DIR") { Description = "Folder for the pictures." };
        Argument<string?> filter = new("FILTER") { Description = "Only names that contain this text.", Arity = ArgumentArity.ZeroOrOne };
        Option<string[]> sizes = new("--size")
        {
            Description = "Picture size as WIDTHxHEIGHT; may be given more than once.",
            HelpName = "WxH",
            AllowMultipleArgumentsPerToken = true,
        };
        Option<string?> locale = new("--locale") { Description = "Draws in this language, such as zh-Hans.", HelpName = "CODE" };
        // An unknown switch would otherwise be taken for the folder and fill a folder named after it.
        output.Validators.Add(result =>
        {
            if (result.Tokens is [{ Value: ['-', ..] } token, ..])
                result.AddError($"\"{token.Value}\" is not a switch of the gallery; OUT_DIR comes first.");
        });
        sizes.Validators.Add(result =>
        {
            // The validator and the action share ParseSize, so what passes here is sure to parse
            // again there.
            foreach (var size in result.GetValueOrDefault<string[]>() ?? [])
            {
                if (ParseSize(size) is null)
                    result.AddError($"--size wants WIDTHxHEIGHT, not \"{size}\".");
            }
        });

        RootCommand command = new("Saves one PNG for each sample screen and template of the client.") { output, filter, sizes, locale };
        command.SetAction(parsed =>
        {
            if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                Console.Error.WriteLine("gallery: there is no display to draw on; scripts/gallery starts a virtual one.");
                return 2;
            }

            // The validator has refused sizes that give null, so Value holds here. Order matters:
            // the window builds each exhibit at the first size and resizes it for the others.
            var chosen = parsed.GetValue(sizes) is { Length: > 0 } given ? given.Select(size => ParseSize(size)!.Value).ToArray() : [new(1920, 1080)];
            using var window = new GalleryWindow(parsed.GetRequiredValue(output).FullName, parsed.GetValue(filter), chosen, parsed.GetValue(locale));
            window.Run();
            return window.ExitCode;
        });

        // Only the first error is printed, its final period trimmed because the hint adds one.
        var result = command.Parse(args);
        if (result.Errors is [var first, ..])
        {
            Console.Error.WriteLine($"gallery: {first.Message.TrimEnd('.')}. Try --help.");
            return 2;
        }
        return result.Invoke();
    }

    /// <summary>
    /// Needs two whole numbers from 1 to 8192 around one lower-case x: "1280x720" gives a point,
    /// while "0x720", "1280X720" and "1x2x3" give null.
    /// </summary>
    private static Point? ParseSize(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out var width) && int.TryParse(h, out var height)
            && width is > 0 and <= 8192 && height is > 0 and <= 8192
            ? new Point(width, height)
            : null;
}
