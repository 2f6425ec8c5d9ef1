/*
 * On creation, puts one music category under another and registers families of voices that are
 * hummed from a phrase; Build separately collects the items of the marked banks into one node's
 * SoundSet.
 */
namespace Game.Theme;

/// <summary>Gathers every sound bank into the set that the start-up keeps across scenes.</summary>
public sealed class SoundLibrary : Component
{
    public const string TemplateKey = "Init/Prefabs/AudioController";

    protected override void OnCreate()
    {
        Audio.Category("BGM_Internal").Parent = Audio.Category(SoundItem.MusicCategory);
        Audio.Mixer.AddFamily("80_Chat_", phrase => Voices.Say(phrase, Voices.Neutral));
        Audio.Mixer.AddFamily("80_Male_Chat_", phrase => Voices.Say(phrase, Voices.Low));
        Audio.Mixer.AddFamily("80_Female_Chat_", phrase => Voices.Say(phrase, Voices.High));
    }

    [Template(TemplateKey)]
    internal static Node Build(SoundLibrary _)
    {
        var banks = Stage.Current.Catalog.Marked<SoundBankAttribute>();
        // A marked method must be static, take no arguments and return a sequence of SoundItem, or
        // CreateDelegate throws.
        var items = banks.SelectMany(bank => bank.Method.CreateDelegate<Func<IEnumerable<SoundItem>>>()());
        return new Node("AudioController").Add(new SoundSet { Items = [.. items] });
    }
}
