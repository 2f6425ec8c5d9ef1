using Engine.Sound;
using Game.Games.Blackjack;

namespace Game.Tests.Blackjack;

/// <summary>The dealer's voice: the table's voice set picks the cues, and the cues live as long as the table's voice manager.</summary>
public sealed class VoiceManagerTests : StageTest
{
    [Theory]
    [InlineData(0, "_W")]
    [InlineData(1, "_M")]
    [InlineData(2, "_W")]
    public void Each_moment_says_one_of_its_cues_in_the_voice_of_the_table_s_set(int sex, string voice)
    {
        var voices = Templates.Instantiate(BlackjackVoiceManager.Key, Scenes.Root)!.Get<BlackjackVoiceManager>()!;
        voices.Sex = sex;
        Tick();
        foreach (var moment in Enum.GetValues<VoiceEvent>())
        {
            voices.PlayVoice(moment);
            Assert.Contains($"_{moment}{voice}", voices.LastPlayed);
            Assert.True(Audio.IsKnown(voices.LastPlayed!), voices.LastPlayed);
        }
    }

    [Fact]
    public void The_cues_are_made_a_moment_a_frame_and_go_with_the_voice_manager()
    {
        var voices = Templates.Instantiate(BlackjackVoiceManager.Key, Scenes.Root)!.Get<BlackjackVoiceManager>()!;
        var cues = voices.Voices.SelectMany(voice => voice.MaleClips.Concat(voice.FemaleClips)).ToList();
        Assert.Equal(Enum.GetValues<VoiceEvent>().Length * 4, cues.Distinct().Count());
        // The table opens without them; a moment said at once has its own cues, and the rest follow a moment a frame.
        Assert.DoesNotContain(cues, Audio.IsKnown);
        voices.PlayVoice(VoiceEvent.EVENT_PLAYER_CAN_INSURE);
        Assert.True(Audio.IsKnown(voices.LastPlayed!));
        Tick();
        Assert.InRange(cues.Count(Audio.IsKnown), 5, 8);
        Tick(voices.Voices.Count);
        Assert.All(cues, cue => Assert.True(Audio.IsKnown(cue), cue));

        voices.Node.Destroy();
        Tick();
        Assert.All(cues, cue => Assert.False(Audio.IsKnown(cue), cue));
    }
}
