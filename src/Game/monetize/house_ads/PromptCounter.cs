namespace Dolvane.Game.Monetize;

/// <summary>Counts the chances of a prompt, which is due on its first chance and on each multiple of its interval.</summary>
public sealed record PromptCounter(int Number, int FirstChance, int Interval)
{
    string StopKey => $"SAVE_REVIEW_FLG{Number}";
    string CountKey => $"SAVE_REVIEW_COUNT{Number}";

    /// <summary>Counts a chance, unless the prompt was stopped, and tells whether it is due.</summary>
    public bool CountChance()
    {
        if (Prefs.GetInt(StopKey) != 0)
            return false;

        var count = Prefs.GetInt(CountKey) + 1;
        Prefs.SetInt(CountKey, count, save: true);
        return count == FirstChance || count % Interval == 0;
    }

    public void Stop() => Prefs.SetFlag(StopKey, true, save: true);
}
