namespace Dolvane.Game.Ui;

/// <summary>Changes a button's picture as it is held, clicked and left alone.</summary>
sealed class ButtonStatePictures(GlintButtonController button) : Behaviour
{
    string shown = "";

    public string Down { get; set; } = "";
    public string Pressed { get; set; } = "";
    public string Up { get; set; } = "";

    protected override void OnUpdate()
    {
        var wanted = button.Button.IsPressed ? Down : button.Button.IsResting ? Pressed : Up;
        if (wanted != shown && wanted != "")
            button.TextureName = wanted;
        shown = wanted;
    }
}
