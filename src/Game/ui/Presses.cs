namespace Dolvane.Game.Ui;

/// <summary>The one way in which a button acts: only while its layer takes presses, and then with its click.</summary>
public static class Presses
{
    /// <summary>
    /// Runs the action and clicks, or does nothing but write <paramref name="refusal"/> to the debug log while the layer
    /// is not listening.
    /// </summary>
    public static void Gate(bool takesPresses, Action? action, string? refusal = null)
    {
        if (!takesPresses)
        {
            if (refusal is not null)
                Log.Debug(refusal);
            return;
        }
        action?.Invoke();
        AudioManager.PlayClick();
    }

    /// <summary>The action as a button keeps it, asking whether the layer listens at the moment of the press.</summary>
    public static Action Gated(Func<bool> takesPresses, Action action) => () => Gate(takesPresses(), action);
}
