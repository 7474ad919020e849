namespace Dolvane.Game.App;

/// <summary>Saves the display to the data folder in every frame that its key is held, in developer mode.</summary>
/// <remarks>S moves the first player down, so the developer's key is F12; a tap saves one picture.</remarks>
public sealed class ScreenShotScript : Behaviour
{
    public const Key ShotKey = Key.F12;

    protected override void OnUpdate()
    {
        if (!DebugManager.IsOn || !Input.IsHeld(ShotKey))
            return;

        using var picture = Display.Capture();
        DataFile.WriteWhole(
            Path.Combine(GameSettings.Current.DataFolder, "ScreenShot.png"), picture.Encode(ImageFormat.Png), durable: false);
        Log.Debug("screenshot");
    }
}
