using Dolvane.Engine.Lockstep;

namespace Dolvane.Game.HeadMatch;

/// <summary>Lifts or lowers a prop made of several bodies as one, so that one of them stands at an anchor's height.</summary>
public sealed class Object_2D : Behaviour
{
    public required Body2D transform_2d { get; init; }

    /// <summary>A child of the pitch.</summary>
    public required SceneObject anchor { get; init; }

    protected override void OnStart()
    {
        var offset = new FixVector(transform_2d.Position.X - (Fix)anchor.LocalX, 0);
        foreach (var part in Owner.GetAll<SyncedBody>())
            part.Body.Position -= offset;
    }
}
