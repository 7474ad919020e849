namespace Dolvane.Game.Data;

/// <summary>A row of the court catalogue.</summary>
/// <param name="Id">Names its scenery, and its pictures in <c>pitches</c> and <c>court_thumbnails</c>.</param>
/// <param name="Lines">The colour of the markings.</param>
/// <param name="Desk">The picture of <c>grounds</c> that borders the pitch.</param>
/// <param name="Floor">The picture of <c>grounds</c> that lies beyond.</param>
/// <param name="Balls">Pictures of <c>balls</c>.</param>
public sealed record CourtData(
    string Id, string Name, string Lines, string Desk, string Floor, string[] Balls, StageData.SlidingEffectType Sliding,
    float Light = 1);
