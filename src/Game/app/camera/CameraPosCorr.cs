namespace Dolvane.Game.App;

/// <summary>Cancels the sideways offset of an anchor above it, so that its object stays centred.</summary>
public sealed class CameraPosCorr : Behaviour
{
    public required SceneObject anchor { get; init; }

    protected override void OnStart() => Owner.LocalX = -anchor.LocalX;
}
