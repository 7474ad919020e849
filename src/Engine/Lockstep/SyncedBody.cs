namespace Dolvane.Engine.Lockstep;

/// <summary>Puts a body into the lockstep world. Its object shows it: the local x, y and roll are the body's.</summary>
public sealed class SyncedBody(Body2D body) : Component
{
    public Body2D Body { get; } = body;

    protected override void OnCreate() => CopyToOwner();

    internal void CopyToOwner()
    {
        Owner.LocalPosition = new Vector3((float)Body.Position.X, (float)Body.Position.Y, Owner.LocalZ);
        Owner.Roll = (float)Body.Rotation;
    }
}
