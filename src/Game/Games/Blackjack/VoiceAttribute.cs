namespace Game.Games.Blackjack;

/// <summary>One moment of the voice table, with the names of the cues the dealer may say at it in each voice.</summary>
public sealed record VoiceAttribute(VoiceEvent VoiceEvent, List<string> MaleClips, List<string> FemaleClips);
