namespace Dolvane.Engine;

/// <summary>
/// The seeded generator behind every draw of the game's play, and beside it <see cref="Cosmetic"/>, for what only decorates.
/// </summary>
public static class Rand
{
    const int FloatSteps = 1 << 24;

    /// <summary>0 to 1, both included.</summary>
    public static float Value => Runtime.Current.Random.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A whole number below <paramref name="end"/>; <paramref name="min"/> when the range is empty.</summary>
    public static int Range(int min, int end) => end > min ? Runtime.Current.Random.Next(min, end) : min;

    /// <summary>A number between the two bounds, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Range(0, choices.Count)];

    /// <summary>
    /// Draws for a shake, a blink or a twinkle: seeded as the play's, but apart from it, so that how long a screen was
    /// looked at, or how it moves, never changes a match that follows.
    /// </summary>
    public static class Cosmetic
    {
        /// <summary>0 to 1, both included.</summary>
        public static float Value => Runtime.Current.CosmeticRandom.Next(FloatSteps + 1) / (float)FloatSteps;

        /// <summary>A number between the two bounds, both included.</summary>
        public static float Range(float min, float max) => min + (max - min) * Value;
    }
}
