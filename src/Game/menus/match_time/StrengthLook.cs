namespace Dolvane.Game.Menus;

/// <summary>How one of the computer's strengths is named and coloured.</summary>
sealed record StrengthLook(string Word, Tone Tone)
{
    /// <summary>From the weakest to the strongest.</summary>
    public static readonly StrengthLook[] All =
        [new("とても弱い", Tone.Teal), new("弱い", Tone.Green), new("普通", Tone.Blue), new("強い", Tone.Orange), new("とても強い", Tone.Purple)];
}
