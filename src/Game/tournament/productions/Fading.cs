namespace Dolvane.Game.Tournament;

/// <summary>The half-second fades from which the tournament's stagings are made.</summary>
static class Fading
{
    public const float Seconds = 0.5f;

    /// <summary>Puts a cover up, still clear. From now on it takes the clicks.</summary>
    public static void Raise(this Sprite cover)
    {
        cover.Owner.StopTweens();
        cover.Alpha = 0;
        cover.Owner.SetActive(true);
    }

    /// <summary>Starts a fade, and returns the wait for its end.</summary>
    public static Wait Fade(this Sprite sprite, float alpha, float seconds = Seconds)
    {
        sprite.FadeTo(alpha).Over(seconds);
        return Wait.Seconds(seconds);
    }

    public static void Fade(this SceneObject group, float opacity) => group.FadeTo(opacity).Over(Seconds);
}
