namespace Dolvane.Game.App;

/// <summary>Finds the recipe of each effect. A recipe states its length in seconds and its loudness in decibels.</summary>
public static class SoundEffects
{
    /// <summary>Null for the effects that nothing plays.</summary>
    public static AudioClip? ClipOf(AudioManager.SE_INDEX effect) =>
        MenuSounds.ClipOf(effect) ?? Jingles.ClipOf(effect) ?? MatchSounds.ClipOf(effect) ?? GroundSounds.ClipOf(effect);
}
