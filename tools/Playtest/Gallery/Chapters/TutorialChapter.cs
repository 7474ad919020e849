using Dolvane.Game.Tutorial;
using static Dolvane.Game.Tutorial.TutorialManager;

namespace Dolvane.Playtest.Gallery;

/// <summary>A first launch: the greeting, each lesson's opening page and hints, and each practice as it begins, and a missed try.</summary>
public sealed class TutorialChapter : GalleryChapter
{
    static KeyBindings Keys => KeyBindings.First;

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
                Miss(game, pupil, album, step, "shoot-retry", () => game.Press(Keys.Action, 0.15f));
                pupil.Practise();
                game.Pass(1.2f);
                album.Snap("shoot-goal");
            }
            else if (step == TutorialType.SUPER_SHOOT)
            {
                // Straight at the keeper: he goes down, and the ball comes back off him.
                Miss(game, pupil, album, step, "super-shoot-retry", () =>
                {
                    game.Hold(Keys.Up);
                    game.Press(Keys.Action, 0.5f);
                    game.Release(Keys.Up);
                });
                game.Pass(1.5f);
                album.Snap("super-shoot-retry-later");
                pupil.Pass();
            }
            else
            {
                pupil.Pass();
            }
        }
    }

    /// <summary>Makes a mistake, and photographs the try coming back with the reason, as the fade is at its darkest.</summary>
    static void Miss(GameDriver game, Pupil pupil, Album album, TutorialType step, string name, Action mistake)
    {
        mistake();
        game.WaitUntil(() => !TutorialManager.Instance.IsPractice, $"the miss of {step}", seconds: 4);
        game.WaitUntil(() => TutorialManager.Instance.fadeInOut.Alpha > 0.9f, "the fade", seconds: 3);
        album.Snap(name);
        pupil.AwaitVerdict(step);
    }
}
