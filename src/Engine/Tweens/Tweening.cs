namespace Dolvane.Engine.Tweens;

/// <summary>
/// Starts and stops tweens. Positions and angles are local unless the tween is told <see cref="Tween.InWorld"/>.
/// </summary>
public static class Tweening
{
    /// <summary>Whether a tween that has begun is still changing this object or one above it.</summary>
    public static bool IsTweened(this SceneObject target) => Runtime.Current.Tweens.All
        .Any(tween => tween is { HasBegun: true, IsRunning: true } && target.IsWithin(tween.Owner));

    public static Tween MoveTo(this SceneObject target, float? x = null, float? y = null, float? z = null) =>
        new PropertyTween(target, TweenedProperty.Position, [x, y, z]);

    public static Tween MoveTo(this SceneObject target, Vector3 position) => target.MoveTo(position.X, position.Y, position.Z);

    public static Tween MoveBy(this SceneObject target, float? x = null, float? y = null, float? z = null) =>
        new PropertyTween(target, TweenedProperty.Position, [x, y, z]) { Way = PropertyTween.By };

    /// <summary>Follows a smooth curve through the points, from the first to the last.</summary>
    public static Tween MoveAlong(this SceneObject target, IReadOnlyList<Vector3> path) =>
        new PropertyTween(target, TweenedProperty.Position, [0, 0, 0]) { Way = (_, _, share) => new(PointOn(path, share), 0) };

    public static Tween ScaleTo(this SceneObject target, float? x = null, float? y = null, float? z = null) =>
        new PropertyTween(target, TweenedProperty.Scale, [x, y, z]);

    public static Tween ScaleTo(this SceneObject target, Vector3 scale) => target.ScaleTo(scale.X, scale.Y, scale.Z);

    /// <summary>Turns from the stored angles to the given ones, the whole way: from 0 to 720 is two turns.</summary>
    public static Tween RotateTo(this SceneObject target, float? x = null, float? y = null, float? z = null) =>
        new PropertyTween(target, TweenedProperty.Angles, [x, y, z]);

    /// <summary>Turns to the given angles the short way round.</summary>
    public static Tween TurnTo(this SceneObject target, float? x = null, float? y = null, float? z = null) =>
        new PropertyTween(target, TweenedProperty.Angles, [x, y, z])
        {
            Way = (start, end, share) => end - (1 - share) * new Vector4(
                Angles.Delta(start.X, end.X), Angles.Delta(start.Y, end.Y), Angles.Delta(start.Z, end.Z), 0),
        };

    public static Tween RotateBy(this SceneObject target, float? x = null, float? y = null, float? z = null) =>
        new PropertyTween(target, TweenedProperty.Angles, [x, y, z]) { Way = PropertyTween.By };

    /// <summary>Jitters by up to the given amounts, dying down to where it began.</summary>
    public static Tween ShakePosition(this SceneObject target, float? x = null, float? y = null, float? z = null) =>
        new PropertyTween(target, TweenedProperty.Position, [x, y, z]) { Way = PropertyTween.Shake, IsShake = true };

    public static Tween ShakeRotation(this SceneObject target, float? x = null, float? y = null, float? z = null) =>
        new PropertyTween(target, TweenedProperty.Angles, [x, y, z]) { Way = PropertyTween.Shake, IsShake = true };

    /// <summary>Fades a whole subtree through its <see cref="SceneObject.Opacity"/>.</summary>
    public static Tween FadeTo(this SceneObject target, float opacity) =>
        new PropertyTween(target, TweenedProperty.Opacity, [opacity]);

    /// <summary>Fades one visual through its own alpha.</summary>
    public static Tween FadeTo(this Visual target, float alpha) =>
        new PropertyTween(target.Owner, TweenedProperty.Color, [null, null, null, alpha]) { Visual = target };

    public static Tween ColorTo(this Visual target, Color color) =>
        new PropertyTween(target.Owner, TweenedProperty.Color, [color.R, color.G, color.B, color.A]) { Visual = target };

    public static Tween TweenValue(this SceneObject owner, float from, float to, Action<float> apply) =>
        new ValueTween(owner, share => apply(from * (1 - share) + to * share));

    public static void StopTweens(this SceneObject target, bool withChildren = false)
    {
        var tweens = Runtime.Current.Tweens.All;
        for (var i = 0; i < tweens.Count; i++)
        {
            if (withChildren ? tweens[i].Owner.IsWithin(target) : tweens[i].Owner == target)
                tweens[i].Stop();
        }
    }

    public static void StopAll()
    {
        foreach (var tween in Runtime.Current.Tweens.All)
            tween.Stop();
    }

    /// <summary>A point on the Catmull-Rom curve through a path, which is closed when its ends meet.</summary>
    static Vector3 PointOn(IReadOnlyList<Vector3> path, float share)
    {
        var last = path.Count - 1;
        if (share >= 1 || last == 0)
            return path[last];

        var isClosed = path[0] == path[last];
        var along = MathF.Max(0, share) * last;
        var (index, t) = ((int)along, along % 1);
        var (from, to) = (path[index], path[index + 1]);
        var before = index > 0 ? path[index - 1] : isClosed ? path[last - 1] : 2 * from - to;
        var after = index + 1 < last ? path[index + 2] : isClosed ? path[1] : 2 * to - from;
        return from + 0.5f * t * (
            to - before + t * (2 * before - 5 * from + 4 * to - after + t * (3 * (from - to) + after - before)));
    }
}
