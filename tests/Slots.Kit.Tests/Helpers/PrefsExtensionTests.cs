/*
 * Checks how PrefsExtension keeps amounts, switches and objects in Preferences. Many tests write
 * through one of the two and read through the other, which fixes the stored form as well as the
 * value. A missing key, an empty key or unreadable text gives the caller's default.
 */
using Engine.Storage;

namespace Slots.Kit.Tests.Helpers;

public class PrefsExtensionTests : KitTest
{
    private static Preferences Prefs => Preferences.Current;

    /// <summary>
    /// Spaces around the number and a leading plus are accepted. An exponent, a trailing letter or
    /// a number too large for a long gives the default of 99.
    /// </summary>
    [Theory]
    [InlineData("-42", -42)]
    [InlineData(" 15 ", 15)]
    [InlineData("+7", 7)]
    [InlineData("1e3", 99)]
    [InlineData("12a", 99)]
    [InlineData("", 99)]
    [InlineData("99999999999999999999", 99)]
    public void A_stored_amount_reads_back_or_gives_the_default(string stored, long expected)
    {
        Prefs.SetString("coins", stored);
        Assert.Equal(expected, PrefsExtension.GetLong("coins", 99));
    }

    [Fact]
    public void Amounts_are_written_as_plain_digits_and_an_empty_key_stores_nothing()
    {
        PrefsExtension.SetLong("coins", -42);
        PrefsExtension.SetLong("", 5);
        Assert.Equal("-42", Prefs.GetString("coins"));
        Assert.Equal(-42, PrefsExtension.GetLong("coins", 0));
        Assert.Equal(8, PrefsExtension.GetLong("never", 8));
        Assert.Equal(8, PrefsExtension.GetLong("", 8));
    }

    /// <summary>
    /// A stored number decides whatever the default is; null means that nothing is stored, and then
    /// the default decides.
    /// </summary>
    [Theory]
    [InlineData(2, false, true)]
    [InlineData(-1, true, false)]
    [InlineData(0, true, false)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void A_switch_is_on_above_zero(int? stored, bool defaultValue, bool expected)
    {
        if (stored is { } value)
            Prefs.SetInt("flag", value);
        Assert.Equal(expected, PrefsExtension.GetBool("flag", defaultValue));
    }

    [Fact]
    public void An_object_is_kept_as_json_and_damaged_json_gives_the_default()
    {
        PrefsExtension.SetObject("order", new ListWrapperStruct<int>([3, 1, 2]));
        Assert.Equal("{\"list\":[3,1,2]}", Prefs.GetString("order"));
        Assert.Equal([3, 1, 2], PrefsExtension.GetObject<ListWrapperStruct<int>>("order", null)!.list);

        Prefs.SetString("order", "{list:");
        var fallback = new ListWrapperStruct<int>([9]);
        // The caller gets its own fallback object back, not a copy.
        Assert.Same(fallback, PrefsExtension.GetObject("order", fallback));
        // Setting under an empty key does nothing, so the read below still finds no value.
        PrefsExtension.SetBool("", true);
        Assert.Same(fallback, PrefsExtension.GetObject("", fallback));
    }
}
