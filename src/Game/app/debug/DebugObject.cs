namespace Dolvane.Game.App;

/// <summary>Keeps its object off, and out of the way, unless debug mode is on.</summary>
public sealed class DebugObject : Component
{
    const float OffScreenY = 2000;

    protected override void OnCreate()
    {
        if (!DebugManager.IsOn)
            Owner.SetActive(false).LocalY = OffScreenY;
    }
}
