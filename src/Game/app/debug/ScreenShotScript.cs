namespace Dolvane.Game.App;

/// <summary>Saves the display to the data folder in every frame that S is held.</summary>
public sealed class ScreenShotScript : Behaviour
{
    protected override void OnUpdate()
    {
        if (!Input.IsHeld(Key.S))
            return;

        using var picture = Display.Capture();
        File.WriteAllBytes(Path.Combine(GameSettings.Current.DataFolder, "ScreenShot.png"), picture.Encode(ImageFormat.Png));
        Log.Debug("screenshot");
    }
}
