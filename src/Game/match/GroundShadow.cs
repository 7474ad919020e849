namespace Dolvane.Game.Match;

/// <summary>The soft round shadow that lies under a player or a ball.</summary>
public static class GroundShadow
{
    /// <summary>From this height up, a ball's shadow is as small as it gets.</summary>
    const float FadeHeight = 4;

    const float FaintestAlpha = 0.25f;

    public static Sprite Add(SceneObject parent, float diameter) =>
        CourtSet.Flat(parent, "Shadow", (0, 0.01f, 0), Picture.Load("figure/shadow"), diameter);

    /// <summary>Moves a ball's shadow under it on the ground, and makes it smaller and fainter the higher the ball is.</summary>
    /// <param name="smallest">The shadow's scale once the ball is high.</param>
    /// <param name="groundAlpha">The shadow's opacity while the ball is on the ground.</param>
    public static void Follow(Sprite shadow, Vector3 over, float height, float smallest, float groundAlpha)
    {
        var nearness = 1 - Math.Min(height / FadeHeight, 1);
        shadow.Owner.Position = over.WithY(shadow.Owner.Position.Y);
        shadow.Scale = new Vector2(Math.Max(nearness, smallest));
        shadow.Alpha = Math.Max(nearness * groundAlpha, FaintestAlpha);
    }
}
