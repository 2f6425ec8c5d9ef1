using Engine.Storage;

namespace Game.Tests.State;

/// <summary>The entry point of this assembly as a child process: it writes preferences and a save file until it is killed.</summary>
public static class WriterProcess
{
    public const string Command = "write-until-killed";
    public const string Kept = "kept";

    public static int Main(string[] args)
    {
        if (args is not [Command, var folder])
            return 0;

        var preferences = new Preferences(folder);
        var save = new SaveFile(Path.Combine(folder, "game.sav"), Cipher.FromPassword("pw"));
        preferences.SetString(Kept, "yes");
        save.Set(Kept, "yes");
        for (var count = 1; ; count++)
        {
            preferences.SetString("count", $"{count}");
            save.Set("count", $"{count}");
            // A count is reported once its writes are on disk, which they reach behind the caller.
            WriteBehind.Flush();
            Console.WriteLine(count);
        }
    }
}
