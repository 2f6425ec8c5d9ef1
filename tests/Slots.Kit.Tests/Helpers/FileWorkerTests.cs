/*
 * Checks how FileWorker writes and reads text, typed data and JSON, and what it does when a write
 * fails or a file is missing, damaged or of another type. PathOf gives full paths in the test's
 * own data folder, which is also where the AppPersist methods write, so both kinds of call meet
 * the same file. A test calls Jam between two saves to make the second one fail.
 */
namespace Slots.Kit.Tests.Helpers;

public class FileWorkerTests : KitTest
{
    private string PathOf(string name) => Path.Combine(DataDirectory, name);

    /// <summary>Makes the next write of <paramref name="path"/> fail, as a full or read-only disk would.</summary>
    private static void Jam(string path) => Directory.CreateDirectory(path + Engine.Storage.SafeFile.PendingSuffix);

    [Fact]
    public void Text_files_are_written_read_and_added_to()
    {
        FileWorker.SaveToTextFileAppPersist("log.txt", ["one", "two"]);
        FileWorker.AddToTextFile(PathOf("log.txt"), ["three"]);
        // Adding to a file that does not exist creates none, so this line is lost without an
        // error.
        FileWorker.AddToTextFile(PathOf("none.txt"), ["lost"]);

        Assert.Equal(["one", "two", "three"], FileWorker.ReadTextFile(PathOf("log.txt"))!);
        // Each line is ended by a line feed, the last one too, which is what lets added text start
        // on a line of its own.
        Assert.Equal("one\ntwo\nthree\n", FileWorker.ReadTextFileToSingleString(PathOf("log.txt")));
        Assert.False(File.Exists(PathOf("none.txt")));
        Assert.Null(FileWorker.ReadTextFile(PathOf("none.txt")));
        FileWorker.DeleteFilefromAppPersist("log.txt");
        Assert.False(File.Exists(PathOf("log.txt")));
    }

    [Fact]
    public void A_failed_text_write_leaves_the_old_file_whole()
    {
        FileWorker.SaveToTextFileAppPersist("table.csv", ["old"]);
        // A folder now takes the name under which the new text is first written, so the save stops
        // before it reaches the old file.
        Jam(PathOf("table.csv"));

        // A failed text save throws to its caller, unlike the data save in the next test.
        Assert.ThrowsAny<Exception>(() => FileWorker.SaveToTextFileAppPersist("table.csv", ["new"]));
        Assert.Equal(["old"], FileWorker.ReadTextFile(PathOf("table.csv"))!);
    }

    [Fact]
    public void Saved_data_reads_back_and_a_failed_save_keeps_what_was_there()
    {
        FileWorker.SaveDataToAppPersist("stats.dat", new ListWrapper<string>(["a", "b"]));
        Jam(PathOf("stats.dat"));
        // This save fails without throwing. The failure is logged as information, so KitTest's
        // check for errors when the test ends still passes.
        FileWorker.SaveDataToAppPersist("stats.dat", new ListWrapper<string>(["c"]));

        Assert.Equal(["a", "b"], FileWorker.LoadDataFromAppPersistFile<ListWrapper<string>>("stats.dat")!.list);
        Assert.Contains(Said, line => line.StartsWith("-------------error save data --------------------------"));
    }

    [Fact]
    public void A_file_naming_another_type_is_not_read_as_it_and_is_deleted_when_asked()
    {
        // The file holds a type name and the value as JSON text inside a string. The name is not
        // that of the type asked for, so loading gives null.
        File.WriteAllText(PathOf("evil.dat"), """{"type":"System.Diagnostics.ProcessStartInfo","value":"{\"FileName\":\"sh\"}"}""");

        Assert.Null(FileWorker.LoadDataFromAppPersistFile<ListWrapper<string>>("evil.dat", deleteCorrupted: true));
        Assert.False(File.Exists(PathOf("evil.dat")));
        Assert.Contains("-------------delete old file --------------------------", Said);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("")]
    public void A_damaged_file_gives_none_and_a_missing_one_says_so(string content)
    {
        File.WriteAllText(PathOf("bad.dat"), content);
        Assert.Null(FileWorker.LoadDataFromFile<ListWrapper<int>>(PathOf("bad.dat")));
        // Without deleteCorrupted a damaged file stays where it is.
        Assert.True(File.Exists(PathOf("bad.dat")));
        // A missing file gives null just as a damaged one does, so a caller can tell them apart
        // only by the log or by looking for the file.
        Assert.Null(FileWorker.LoadDataFromFile<ListWrapper<int>>(PathOf("gone.dat")));
        Assert.Contains("-------------file not exist --------------------------", Said);
    }

    [Fact]
    public void Json_objects_go_to_the_data_folder_and_back()
    {
        FileWorker.SaveObjectJsonToAppPersist("pays.json", new ListWrapperStruct<int>([5, 10]));
        Assert.Equal([5, 10], FileWorker.LoadObjectJsonFromAppPersist<ListWrapperStruct<int>>("pays.json")!.list);
    }

    [Fact]
    public void The_checksum_of_an_empty_file_is_the_digest_of_nothing_in_capitals()
    {
        File.WriteAllBytes(PathOf("empty"), []);
        // The comparison minds case, so the hex digits have to come in capitals.
        Assert.Equal("E3B0C44298FC1C149AFBF4C8996FB92427AE41E4649B934CA495991B7852B855", FileWorker.GetChecksum(PathOf("empty")));
    }
}
