using Raylib_cs;

namespace Dolvane.Desktop.Rendering;

/// <summary>
/// Turns blending on and off only when it must change. A software driver takes up other pixel code at each switch, so
/// switching off and on again round every solid mesh was work for nothing.
/// </summary>
sealed class BlendSwitch
{
    bool? isOn;

    public void Set(bool on)
    {
        if (isOn == on)
            return;

        isOn = on;
        if (on)
            Driver.EnableColorBlend();
        else
            Driver.DisableColorBlend();
    }

    /// <summary>Forgets what was set, for a frame in which something else may have changed it.</summary>
    public void Forget() => isOn = null;
}
