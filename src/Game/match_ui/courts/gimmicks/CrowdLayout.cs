/*
 * Places blank sprites along each row and hands the row groups to an AudienceManager, which gives
 * them their pictures when it starts.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>Lines up a court's spectators as cut-outs that always face the camera.</summary>
static class CrowdLayout
{
    /// <summary>How far every other spectator stands out of line.</summary>
    const float Stagger = 0.16f;

    static readonly Vector2 PersonSize = new(1.04f, 1.3f);

    public static void Build(SceneObject court, IReadOnlyList<CrowdRow> rows, bool isSwimsuit)
    {
        var crowd = court.Child("Audience");
        crowd.Add(new AudienceManager { AudienceObj = [.. rows.Select(row => BuildRow(crowd, row))], isSwimsuit = isSwimsuit });
    }

    static SceneObject BuildRow(SceneObject crowd, CrowdRow row)
    {
        var group = crowd.Child("Row", (0, 0.12f, 0));
        // The cross product with up gives the level direction at right angles to the row.
        var across = Vector3.Cross((Vector3)row.To - row.From, Vector3.UnitY).Normalized * Stagger;
        for (var i = 0; i < row.Count; i++)
        {
            // Five people stand at 0, 0.25, 0.5, 0.75 and 1 of the way. Even ones step back by
            // Stagger and odd ones forward, leaving neighbours 0.32 apart in depth.
            var spot = Vector3.Lerp(row.From, row.To, i / (row.Count - 1f)) + across * (i % 2 * 2 - 1);
            group.Child("Spectator", spot)
                .Add(new Sprite(Picture.Blank) { Size = PersonSize, Anchor = new Vector2(0.5f, 0), FacesCamera = true });
        }
        return group;
    }
}
