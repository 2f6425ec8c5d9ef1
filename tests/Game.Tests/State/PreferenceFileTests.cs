/*
 * Checks the files behind Preferences and SaveFile after interrupted, failed and damaged writes,
 * and how secrets are stored. Writes reach the disk behind the caller, so a test that looks at raw
 * files calls WriteBehind.Flush first or waits for a log line. To see what was really stored, the
 * tests open a second store on the same path instead of asking the first.
 */
using System.Text;
using CsCheck;
using Engine.Storage;

namespace Game.Tests.State;

/// <summary>What is left on disk when a write is cut short, a file is damaged, or a secret is stored.</summary>
public sealed class PreferenceFileTests : ClientTest
{
    private string PreferencesPath => Path.Combine(Data.FullName, Preferences.FileName);

    /// <summary>
    /// The cut is a byte count. One beyond the text's length leaves a complete pending file, and
    /// even that must not replace the real one. The samples share the data folder and therefore run
    /// on one thread.
    /// </summary>
    [Fact]
    public void A_write_cut_off_at_any_byte_loses_no_earlier_value() =>
        Gen.Int[0, 200].Sample(cut =>
        {
            var store = new Preferences(Data.FullName);
            store.SetString("volume", "0.8");
            store.SetString("name", "before");
            // The real file must hold "before" on disk before the partial file is laid beside it.
            WriteBehind.Flush();

            // A process killed while writing leaves at most a partial file beside the real one.
            var next = Encoding.UTF8.GetBytes("""{"volume":"0.8","name":"after","extra":"a much longer value than before"}""");
            File.WriteAllBytes(PreferencesPath + SafeFile.PendingSuffix, next[..Math.Min(cut, next.Length)]);

            var reopened = new Preferences(Data.FullName);
            Assert.Equal(("0.8", "before"), (reopened.GetString("volume"), reopened.GetString("name")));
            // A leftover pending file must not stop later writes either.
            reopened.SetString("name", "after");
            Assert.Equal("after", new Preferences(Data.FullName).GetString("name"));
        }, threads: 1);

    [Fact]
    public void Saves_written_behind_arrive_whole_and_in_order_and_a_second_copy_reads_the_newest()
    {
        var path = Path.Combine(Data.FullName, "game.sav");
        var save = new SaveFile(path, Cipher.FromPassword("pw"));
        for (var count = 1; count <= 300; count++)
        {
            save.Set("count", $"{count}");
            // The change holds at once, before any write has reached the disk.
            Assert.Equal($"{count}", save.Get("count"));
        }
        save.Remove("count");
        save.Set("last", "yes");

        // The second copy is opened without a flush and still has to see all 302 changes, the
        // removal included.
        var reopened = new SaveFile(path, Cipher.FromPassword("pw"));
        Assert.Equal((null, "yes"), (reopened.Get("count"), reopened.Get("last")));
        Assert.False(File.Exists(path + SafeFile.PendingSuffix));

        reopened.Delete();
        Assert.Null(new SaveFile(path, Cipher.FromPassword("pw")).Get("last"));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_told_and_the_next_one_carries_it()
    {
        var folder = Path.Combine(Data.FullName, "blocked");
        // A plain file takes the folder's name, so the save has nowhere to go until it is deleted.
        File.WriteAllText(folder, "a file where the save's folder should be");
        var save = new SaveFile(Path.Combine(folder, "game.sav"));

        save.Set("kept", "yes");
        // Set does not report the failure to its caller; it shows up later as a warning in the
        // log.
        RunUntil(() => Lines.Any(line => line is { Level: LogLevel.Warning } && line.Message.Contains("could not be saved", StringComparison.Ordinal)));
        Assert.Equal("yes", save.Get("kept"));

        File.Delete(folder);
        // This write brings "kept" to the disk along with "next", so the value from the failed
        // write is not lost.
        save.Set("next", "also");
        Assert.Equal(("yes", "also"), (new SaveFile(Path.Combine(folder, "game.sav")).Get("kept"), new SaveFile(Path.Combine(folder, "game.sav")).Get("next")));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_defaults_apply()
    {
        File.WriteAllText(PreferencesPath, """{"_bgmVolume":"0.2", cut here""");

        // The read finds the damaged file and sets it aside. The result is the default 0.5, not
        // the 0.2 that could still be made out in the broken text.
        Assert.Equal(0.5f, PrefsUtil.GetBGMVolume());
        Assert.Equal("""{"_bgmVolume":"0.2", cut here""", File.ReadAllText(PreferencesPath + SafeFile.DamagedSuffix));
        Assert.Contains(Lines, line => line.Message.Contains("set aside", StringComparison.Ordinal));

        // After the damage the store must accept writes again and put them in a new, readable
        // file.
        PrefsUtil.SetFloat("_bgmVolume", 0.3f);
        Assert.Equal(0.3f, new Preferences(Data.FullName).GetFloat("_bgmVolume"));
    }

    [Fact]
    public void A_damaged_save_file_is_kept_aside_and_reads_as_empty()
    {
        var path = Path.Combine(Data.FullName, "client_config.sav");
        File.WriteAllBytes(path, [1, 2, 3, 4, 5]);
        var file = new SaveFile(path, Cipher.FromPassword("pw"));

        Assert.Null(file.Get("client_config"));
        Assert.True(File.Exists(path + SafeFile.DamagedSuffix));
        file.Set("client_config", "{}");
        Assert.Equal("{}", new SaveFile(path, Cipher.FromPassword("pw")).Get("client_config"));
    }

    [Fact]
    public void The_login_token_never_reaches_the_disk_in_the_clear()
    {
        const string token = "tok-7f3a9c-secret";
        GlobalVariable.LocalUserToken = token;
        // The token now sits in two entries, its own and the cached login result, and neither may
        // show it.
        GlobalVariable.CacheLoginResult = new ResponseEntity<UserEntity> { Code = 200, Data = new UserEntity { Id = "42", Token = token } };
        WriteBehind.Flush();

        // Every file in the folder is searched, so a pending or newly added file is covered as
        // well.
        foreach (var file in Data.GetFiles("*", SearchOption.AllDirectories))
            Assert.DoesNotContain(token, Encoding.UTF8.GetString(File.ReadAllBytes(file.FullName)), StringComparison.Ordinal);

        Assert.Equal(token, PrefsUtil.GetString(PrefsUtil.LoginTokenKey));
        Assert.Equal(token, GlobalVariable.CacheLoginResult!.Data.Token);
        GlobalVariable.LocalUserToken = null;
        Assert.False(PrefsUtil.HasKey(PrefsUtil.LoginTokenKey));
    }

    [Fact]
    public void A_token_stored_in_the_clear_by_an_older_client_is_read_and_then_protected()
    {
        // Writing straight to Preferences leaves the token as plain text, past the protection that
        // PrefsUtil gives this key.
        new Preferences(Data.FullName).SetString(PrefsUtil.LoginTokenKey, "old-plain-token");

        Assert.Equal("old-plain-token", PrefsUtil.GetString(PrefsUtil.LoginTokenKey));
        PrefsUtil.SetString(PrefsUtil.LoginTokenKey, "old-plain-token");
        // The next line reads the raw file, which does not wait for pending writes as opening a
        // store does.
        WriteBehind.Flush();
        Assert.DoesNotContain("old-plain-token", File.ReadAllText(PreferencesPath), StringComparison.Ordinal);
    }

    [Fact]
    public void A_protected_entry_that_this_device_cannot_open_reads_as_absent()
    {
        new Preferences(Data.FullName).SetSecret(PrefsUtil.LoginTokenKey, "tok");
        // Without its key file the stored entry can no longer be opened. The read must give null,
        // as for a player who never signed in, and not throw.
        File.Delete(Path.Combine(Data.FullName, Preferences.KeyFileName));

        Assert.Null(new Preferences(Data.FullName).GetSecret(PrefsUtil.LoginTokenKey));
    }
}
