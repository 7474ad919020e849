using Dolvane.Game.Match;

namespace Dolvane.Game.Players;

/// <summary>
/// Thins a row of key captions while a goal stands behind it or behind another row of the same keys, so that the rows of
/// one player fade together. The rows keep to the ends of the display, where the camera brings each goal in turn as it
/// follows the ball into a corner.
/// </summary>
public sealed class ClearOfGoals : Behaviour
{
    /// <summary>Enough of the goal shows through, and the captions on their backing can still be read.</summary>
    const float ThinOpacity = 0.6f;
    const float FadeSpeed = 6;

    /// <summary>Where the row is drawn, measured once: it never moves on the display.</summary>
    Rect? drawn;

    /// <summary>A goal from its posts to the back of its net, as the match camera shows it.</summary>
    public static Rect OnDisplay(Camera camera, int end)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = new Vector3(
                (corner & 1) == 0 ? -Pitch.GoalWidth / 2 : Pitch.GoalWidth / 2,
                (corner & 2) == 0 ? 0 : Pitch.GoalHeight,
                end * (Pitch.Length / 2 + ((corner & 4) == 0 ? 0 : Pitch.GoalDepth)));
            var shown = camera.WorldToDisplay(point).XY;
            (min, max) = (Vector2.Min(min, shown), Vector2.Max(max, shown));
        }

        return Rect.Between(min, max);
    }

    /// <summary>Where a key cap or its word is drawn on the display.</summary>
    public static Rect Drawn(SceneObject part)
    {
        if (part.Get<Sprite>() is { } cap)
            return cap.Bounds.Transformed(part.WorldMatrix);
        var word = part.Get<Label>()!;
        return Rect.Between(-word.Anchor * word.Size, (Vector2.One - word.Anchor) * word.Size).Transformed(part.WorldMatrix);
    }

    public bool IsOnAGoal { get; private set; }

    protected override void OnLateUpdate()
    {
        if (FieldManager.Existing is not { } field)
            return;
        drawn ??= Owner.Children.Select(Drawn).Aggregate((a, b) => a.Union(b));
        var camera = field.Get3dCamera();
        IsOnAGoal = drawn.Value.Overlaps(OnDisplay(camera, -1)) || drawn.Value.Overlaps(OnDisplay(camera, 1));
        var thins = Owner.Parent!.Children.Any(row => row.Get<ClearOfGoals>() is { IsOnAGoal: true });
        Owner.Opacity = Math.Clamp(Owner.Opacity + (thins ? -FadeSpeed : FadeSpeed) * Time.Delta, ThinOpacity, 1);
    }
}
