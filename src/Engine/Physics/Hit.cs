namespace Dolvane.Engine.Physics;

/// <summary>A collider that was run into, and the world point where.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point);
