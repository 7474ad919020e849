namespace Dolvane.Game.HeadMatch;

/// <summary>The wait that the opening cut-in fills.</summary>
public static class StartEffect_Head
{
    /// <summary>Seconds from the first tick to the kick-off.</summary>
    public const int START_EFFECT_TIME = 4;
}
