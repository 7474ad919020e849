namespace Dolvane.Engine.Maths;

/// <summary>What the game needs of vectors beyond System.Numerics. Space is left-handed: x right, y up, z away.</summary>
public static class Vectors
{
    const float ShortestDirection = 1e-5f;

    extension(Vector3 vector)
    {
        /// <summary>The same direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is var length and > ShortestDirection ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        public Vector3 WithX(float x) => vector with { X = x };

        public Vector3 WithY(float y) => vector with { Y = y };

        public Vector3 WithZ(float z) => vector with { Z = z };

        public Vector3 Rotated(Quaternion rotation) => Vector3.Transform(vector, rotation);
    }

    extension(Vector2 vector)
    {
        /// <summary>The same direction at length 1, or zero for a vector too short to have one.</summary>
        public Vector2 Normalized => vector.Length() is var length and > ShortestDirection ? vector / length : Vector2.Zero;

        public Vector3 WithZ(float z) => new(vector, z);
    }
}
