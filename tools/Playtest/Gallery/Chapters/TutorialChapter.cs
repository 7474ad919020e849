using Dolvane.Game.Tutorial;
using static Dolvane.Game.Tutorial.TutorialManager;

namespace Dolvane.Playtest.Gallery;

/// <summary>A first launch: the greeting, each lesson's opening page and hints, and each practice as it begins, and missed tries.</summary>
public sealed class TutorialChapter : GalleryChapter
{
    public override void Draw(GameDriver game, Album album)
    {
        game.Launch();
        game.CloseLoginBonus();
        game.WaitForText("初めまして");
        game.Pass(0.5f);
        album.Snap("greeting");
        game.Click(TutorialLayout.PageButton);
        game.Click(TutorialLayout.PageButton);
        game.WaitFor(SceneManager.SceneType.TUTORIAL);

        var pupil = new Pupil(game);
        foreach (var step in Enum.GetValues<TutorialType>())
        {
            var name = step.ToString().ToLowerInvariant().Replace('_', '-');
            pupil.Read(page =>
            {
                var isOpening = page == 0 && step is TutorialType.MOVE or TutorialType.COMPLETE;
                if (!isOpening && TutorialTextData.arrayText[(int)step][page].Cue is PageCue.None or PageCue.HideAll)
                    return;

                game.Pass(1.8f);
                album.Snap($"{name}-page-{page + 1}");
            });
            if (step == TutorialType.COMPLETE)
                return;

            game.Pass(0.8f);
            album.Snap($"{name}-practice");
            if (step == TutorialType.SHOOT)
            {
                // A tap passes instead of shooting, and the practice comes back saying so.
                Miss(pupil, album, step, "shoot-retry");
                pupil.Practise();
                game.Pass(1.2f);
                album.Snap("shoot-goal");
            }
            else if (step == TutorialType.SUPER_SHOOT)
            {
                // Straight at the keeper: he goes down, and the ball comes back off him.
                Miss(pupil, album, step, "super-shoot-retry");
                game.Pass(1.5f);
                album.Snap("super-shoot-retry-later");
                pupil.Pass();
            }
            else if (step == TutorialType.CUT)
            {
                // Up to the ball and then the press: the slide begins against it, and wins nothing.
                Miss(pupil, album, step, "cut-retry");
                pupil.Pass();
            }
            else
            {
                pupil.Pass();
            }
        }
    }

    /// <summary>Makes a mistake, and photographs the try coming back with the reason, as the fade is at its darkest.</summary>
    static void Miss(Pupil pupil, Album album, TutorialType step, string name)
    {
        pupil.Mistake();
        album.Snap(name);
        pupil.AwaitVerdict(step);
    }
}
