namespace Dolvane.Game.HeadMatch;

/// <summary>The scenery of the head match: the blackboard, a crowd on a stand of books, the pitch and its goals.</summary>
public static class HeadArenaLayout
{
    const int SpectatorLooks = 5;
    const int SpectatorsPerRow = 17;
    const float SpectatorPitch = 64;
    const float SpectatorHeight = 68;

    /// <summary>Display units in one unit of a spectator's jump.</summary>
    const float JumpScale = 2.8f;

    public static AudienceManager_Head Build(SceneObject arena)
    {
        var crowd = arena.Add(new AudienceManager_Head());
        HeadArt.Add(arena, default, "wall");
        AddRow(arena, crowd, feet: -92, shift: 0, SpectatorsPerRow);
        HeadArt.Add(arena, (0, -102), "stand");
        HeadArt.Add(arena, (0, -148), "stand").Scale = new Vector2(-1, 1);
        AddRow(arena, crowd, feet: -172, shift: SpectatorPitch / 2, SpectatorsPerRow - 1);

        // The stand lies in the board's shade, which keeps players and ball the brightest things in view.
        Kit.Fill(arena, (0, 40), (Display.Height, 400), Palette.Board.WithAlpha(0.42f));
        HeadArt.Add(arena, (0, -265), "ground");
        return crowd;
    }

    public static void AddGoals(SceneObject parent, float floor, float wall)
    {
        foreach (var outward in (int[])[-1, 1])
            HeadArt.Add(parent, (outward * (wall - 63), floor + 135), "goal").Scale = new Vector2(-outward, 1);
    }

    static void AddRow(SceneObject arena, AudienceManager_Head crowd, float feet, float shift, int count)
    {
        for (var seat = 0; seat < count; seat++)
        {
            var place = arena.Child("Seat", ((seat - SpectatorsPerRow / 2) * SpectatorPitch + shift, feet + SpectatorHeight / 2));
            place.LocalScale = new Vector3(JumpScale);
            var look = Picture.Load($"audience/audience_{Rand.Range(0, SpectatorLooks)}");
            var spectator = Kit.Sprite(place, default, look, SpectatorHeight / JumpScale).Owner;
            spectator.Add(new Audience_Head { audienceManager = crowd });
        }
    }
}
