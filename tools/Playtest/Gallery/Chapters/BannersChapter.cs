/*
 * Starts a drill, hangs each of the referee's banners in turn on the match's effect anchor and
 * photographs it 0.9 seconds in, then ends the first half to show the half-time board. The second
 * chapter inherits the whole run and changes only the play options, so both take the same pictures
 * under the same names.
 */
using static Dolvane.Game.Match.CAC;

namespace Dolvane.Playtest.Gallery;

/// <summary>The referee's calls and the half-time board.</summary>
class BannersChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        (string Name, Func<MatchBanner> Make)[] calls =
        [
            ("kick-off", Banners.KickOff), ("kick-in", Banners.ThrowIn), ("corner", Banners.CornerKick),
            ("goal-clearance", Banners.GoalKick), ("additional-time", () => Banners.AdditionalTime(1.5f)),
            ("first-half-over", Banners.EndFirstHalf), ("time-up", Banners.EndGame),
        ];
        var drill = new Drill(game);
        game.Score(0);
        drill.WaitForPlay();
        MGM.TutorialGameActive(false);
        foreach (var (name, make) in calls)
        {
            var banner = GUM.effectAnchor.Attach(make().Owner);
            game.Pass(0.9f);
            album.Snap(name);
            // Removed before the next one is attached, so that two calls never share a picture.
            banner.Destroy();
        }

        MGM.EndFirstHalf();
        game.Pass(3.6f);
        album.Snap("half-time");
    }
}

/// <summary>The same on a device that is not set to Japanese.</summary>
sealed class EnglishBannersChapter : BannersChapter
{
    public override PlayOptions Options => new() { Language = "en-GB" };
}
