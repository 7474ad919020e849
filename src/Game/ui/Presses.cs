namespace Dolvane.Game.Ui;

/// <summary>The one way in which a button acts: only while its layer takes presses, and then with its click.</summary>
public static class Presses
{
    /// <summary>Runs the action and clicks, or does nothing at all while the layer is not listening.</summary>
    public static void Gate(bool takesPresses, Action? action)
    {
        if (!takesPresses)
            return;
        action?.Invoke();
        AudioManager.PlayClick();
    }

    /// <summary>The action as a button keeps it, asking whether the layer listens at the moment of the press.</summary>
    public static Action Gated(Func<bool> takesPresses, Action action) => () => Gate(takesPresses(), action);
}
