using Dolvane.Game.Menus;
using Dolvane.Game.Tutorial;
using static Dolvane.Game.Match.CAC;
using static Dolvane.Game.Tutorial.TutorialManager;

namespace Dolvane.Playtest;

/// <summary>Takes the tutorial as a person would: clicks through the pages and plays the practices by keyboard.</summary>
public sealed class Pupil(GameDriver game)
{
    const float Tap = 0.15f;

    /// <summary>How long a person takes to press once he has seen what he waits for.</summary>
    const float Reaction = 0.35f;
    const float Shot = 0.5f;
    const float Clearance = 1;
    /// <summary>How far the learner slides on once the key is let go at a run.</summary>
    const float Glide = 0.65f;
    const int MostTries = 4;

    /// <summary>How far from the ball a runner presses to slide into it: the slide starts once the key is up.</summary>
    const float SlideFrom = 2;

    /// <summary>Is told what the pupil sees at the moments worth a look, such as the mark that says when to press.</summary>
    public Action<string>? Look { get; init; }

    static KeyBindings Keys => KeyBindings.First;
    static TutorialManager Tutorial => TutorialManager.Instance;
    static CharacterScript Me => MCM.GetControlChara(0);
    static Vector3 ToBall => BM.GetBallPos(offset: true) - Me.GetPos();

    /// <summary>Turns the pages of a lesson until its practice begins, and counts them.</summary>
    /// <param name="onPage">Is told the number of each page while it shows.</param>
    public int Read(Action<int>? onPage = null)
    {
        game.WaitUntil(() => Tutorial.tutorialFade.ActiveSelf, "the pages");
        var page = 0;
        var words = CharacterManager.Instance.wordText;
        for (; Tutorial.tutorialFade.ActiveSelf; page++)
        {
            onPage?.Invoke(page);
            var read = words.Text;
            game.Click(TutorialLayout.PageButton);

            // A click from outside may reach the game a frame or two late; the next one waits for the page to turn.
            game.PassUntil(() => !Tutorial.tutorialFade.ActiveSelf || words.Text != read, seconds: 2);
        }
        return page;
    }

    /// <summary>Does what the lesson asks, once.</summary>
    public void Practise()
    {
        switch (Tutorial.Step)
        {
            case TutorialType.MOVE:
                HoldUntil(Keys.Up, () => !Tutorial.IsPractice);
                break;
            case TutorialType.DASH:
                for (var dash = 0; dash < DASH_CLEAR_NUM; dash++)
                {
                    game.Press(Keys.Dash);
                    game.Pass(0.9f);
                }
                break;
            case TutorialType.SUPER_SHOOT:
                // A shot straight at the keeper floors him, but comes back off him: he goes to the strip beside him.
                HoldUntil(Keys.Right, () => Me.GetPos().X > ShotLanes.Offset - Glide);
                game.Pass(0.3f);
                Look?.Invoke("in-the-strip");
                game.Hold(Keys.Up);
                game.Press(Keys.Action, Shot);
                game.Release(Keys.Up);
                break;
            case TutorialType.LOOP:
                game.Press(Keys.Loft);
                break;
            case TutorialType.DIRECT_SHOOT:
                // A newcomer taps too soon, then waits for the mark over his head and answers it a moment late.
                game.Pass(Reaction);
                game.Press(Keys.Action, Tap);
                game.WaitUntil(() => game.Find<VolleyCue>().IsShown, "the mark to press", seconds: 4);
                game.Pass(Reaction);
                Look?.Invoke("mark");
                game.Press(Keys.Action, Tap);
                break;
            case TutorialType.CUT:
                // A slide that misses starts the try again.
                Tackle();
                break;
            case var kick:
                game.Press(Keys.Action, kick switch { TutorialType.PASS => Tap, TutorialType.CLEAR => Clearance, _ => Shot });
                break;
        }
    }

    /// <summary>
    /// Makes the mistake that a newcomer makes first in the shooting lessons and the tackling one: a tap, which passes; a
    /// super shot straight at the keeper, which floors him and comes back off him; and a walk up to the ball before the
    /// press, so that the slide begins against it. Returns once the try is over and the fade has covered it.
    /// </summary>
    public void Mistake()
    {
        if (Tutorial.Step == TutorialType.CUT)
        {
            var stick = new KeyboardPlayer(game);
            game.PassUntil(() =>
            {
                stick.Steer(ToBall);
                return false;
            }, seconds: 1.5f);
            stick.Steer(Vector3.Zero);
            game.Pass(Reaction);
        }
        else if (Tutorial.Step == TutorialType.SUPER_SHOOT)
            game.Hold(Keys.Up);
        game.Press(Keys.Action, Tutorial.Step == TutorialType.SUPER_SHOOT ? Shot : Tap);
        game.Release(Keys.Up);
        game.WaitUntil(() => !Tutorial.IsPractice, $"the miss of {Tutorial.Step}", seconds: 4);
        game.WaitUntil(() => Tutorial.fadeInOut.Alpha > 0.9f, "the fade", seconds: 3);
    }

    /// <summary>Waits for the try to be judged: true once the next lesson has begun, false once this one has restarted.</summary>
    public bool AwaitVerdict(TutorialType step)
    {
        game.WaitUntil(() => !Tutorial.IsPractice, $"a verdict on {step}", seconds: 6);
        game.WaitUntil(() => Tutorial.IsPractice || Tutorial.Step != step, $"what follows {step}", seconds: 4);
        return Tutorial.Step != step;
    }

    /// <summary>Practises until the lesson is passed.</summary>
    /// <returns>How many tries it took.</returns>
    public int Pass()
    {
        var step = Tutorial.Step;
        for (var tries = 1; tries <= MostTries; tries++)
        {
            Practise();
            if (AwaitVerdict(step))
                return tries;
            Missed.Add(Tutorial.LastMiss);
        }
        throw new DeadEndException($"{step} was not passed in {MostTries} tries: {string.Join(", ", Missed)}");
    }

    /// <summary>Why each try that <see cref="Pass"/> made in vain missed, since the pupil began.</summary>
    public List<Miss?> Missed { get; } = [];

    /// <summary>As the lesson's words say: back off a little, run straight at the ball, and press a little before it.</summary>
    void Tackle()
    {
        var stick = new KeyboardPlayer(game);
        stick.Steer(-Vector3.UnitZ);
        game.PassUntil(() => ToBall.Z > 3, seconds: 3);
        game.PassUntil(() =>
        {
            stick.Steer(ToBall);
            return ToBall.Length() < SlideFrom;
        }, seconds: 3);
        game.Press(Keys.Action, Tap);
        game.PassUntil(() => !Tutorial.IsPractice, seconds: 1.4f);
        stick.Steer(Vector3.Zero);
    }

    void HoldUntil(Key key, Func<bool> condition)
    {
        game.Hold(key);
        game.WaitUntil(condition, $"holding {key} to pay off", seconds: 10);
        game.Release(key);
    }
}
