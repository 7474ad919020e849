namespace Dolvane.Engine.Keyframes;

/// <summary>A named animation: curves, each with the way it is applied to the animated object.</summary>
public sealed record AnimationClip(string Name, params AnimationTrack[] Tracks)
{
    public bool Loop { get; init; }

    public float Length { get; } = Tracks.Max(track => track.Curve.EndTime);
}

/// <summary>One curve of a clip. It is handed its object, so that one clip serves any number of them.</summary>
public sealed record AnimationTrack(KeyCurve Curve, Action<SceneObject, float> Apply);
