namespace Dolvane.Game.League;

/// <summary>The map of Japan, and where each prefecture lies on it.</summary>
public static class JapanMap
{
    /// <summary>From the picture's centre, in prefecture order. Whole units, so that the cursor's steps add up exactly.</summary>
    public static readonly IReadOnlyList<Point> Markers =
    [
        (182, 186), (116, 84), (139, 48), (120, 8), (104, 52), (95, 5), (100, -32), (100, -72),
        (82, -57), (54, -64), (66, -82), (96, -102), (73, -93), (64, -104), (52, -30), (-8, -61),
        (-30, -66), (-42, -84), (40, -97), (20, -77), (-17, -92), (25, -121), (-10, -118), (-38, -135),
        (-47, -110), (-70, -111), (-69, -131), (-95, -115), (-56, -142), (-72, -159), (-127, -105), (-175, -116),
        (-129, -122), (-166, -134), (-211, -147), (-113, -159), (-124, -148), (-164, -166), (-145, -170), (-243, -171),
        (-262, -180), (-271, -195), (-237, -204), (-216, -186), (-220, -222), (-249, -235), (198, -210),
    ];

    public static Picture Picture => Picture.Load("league/japan");
}
