/*
 * Stages the lead-in to a match as one routine. Play fills in the texts and plates, then hands
 * Introduce to Run, which walks through its waits and calls _OnFinishProduction after the last. A
 * tap sends the guide off, and from there the plates, the VS and the blackout follow on fixed
 * timings.
 */
using static Dolvane.Game.App.AudioManager;

namespace Dolvane.Game.Tournament;

/// <summary>Before a match: a word from the guide, the two schools around a spinning VS, and a fade to black.</summary>
public sealed class BattleStartProduction : Production
{
    const float SlideDistance = 500;

    public required TournamentGuide guide { get; init; }
    public required Label battleDataText { get; init; }

    /// <summary>By bench. Each rests at its parent's origin.</summary>
    public required GlintSlicedController[] schoolNameBack { get; init; }

    public required Label[] schoolNameText { get; init; }
    public required ParticleSystem vsProduction { get; init; }

    /// <summary>The VS mark, which is part of <see cref="vsProduction"/>.</summary>
    public required ParticleSystem[] vsEffect { get; init; }

    /// <summary>Stays black under the loading panel.</summary>
    public required Sprite fade { get; init; }

    public void Play(
        int _battleNum, int _battleNo, string _firstSchoolName, string _secondSchoolName, int _playerBenchNo, float _delay,
        Action? _OnFinishProduction)
    {
        battleDataText.Text = TournamentArt.MatchName(_battleNum, _battleNo);
        (schoolNameText[0].Text, schoolNameText[1].Text) = (_firstSchoolName, _secondSchoolName);
        foreach (var (bench, plate) in schoolNameBack.Index())
            plate.TextureName = bench == _playerBenchNo ? "underlay21" : "underlay28";
        Run(Introduce(_delay), _OnFinishProduction);
    }

    protected override void Reset()
    {
        // The base stops the tweens first; a fade still running would otherwise darken the sprite
        // again.
        base.Reset();
        fade.Alpha = 0;
    }

    IEnumerable<Wait> Introduce(float delay)
    {
        // Raised before the delay, so that the cover already takes the clicks meant for the
        // bracket.
        back.Raise();
        yield return Wait.Seconds(delay);
        TournamentMusic.SetVolume(TournamentMusic.Quiet);
        yield return back.Fade(0.5f);

        guide.Appear(TournamentManagerWordList.GetRandomMatchStart());
        yield return Wait.Seconds(1.5f);
        yield return Tap;
        TournamentGuide.Leave();
        yield return Wait.Seconds(Fading.Seconds);

        SlidePlatesIn();
        yield return Wait.Seconds(1);
        SpinLettersIn();
        // The mark lives 6 seconds after its delay, so it is still standing when the screen is
        // black, about 4.5 seconds from here.
        yield return Wait.Seconds(4);
        yield return fade.Fade(1);
        // The black sprite stays up, hiding the captions, which are not faded out here.
        back.Owner.SetActive(false);
    }

    void SlidePlatesIn()
    {
        back.Fade(0.8f);
        captions.Fade(1);
        foreach (var (bench, plate) in schoolNameBack.Index())
        {
            // Bench 0 comes from the left and bench 1 from the right. The parent holds the resting
            // place, so 0 is the target for both.
            plate.Owner.LocalX = bench == 0 ? -SlideDistance : SlideDistance;
            plate.Owner.MoveTo(x: 0);
        }
        PlaySound(SE_INDEX.SLIDE_IN);
    }

    void SpinLettersIn()
    {
        vsProduction.Play();
        foreach (var letter in vsEffect)
        {
            // 1080 degrees are three full turns, so the mark ends upright. The roll waits for the
            // start delay, when the mark appears.
            letter.Owner.Roll = 0;
            letter.Owner.RotateTo(z: 1080).Over(0.4f, Ease.InQuad).After(letter.Settings.StartDelay);
        }
        // With a start delay of 0.3 this sounds at 0.6 seconds, the moment at which the layout
        // sets off the burst.
        StartRoutine(AudioManager.Instance._SePlay(SE_INDEX.EXPLOSION, delay: vsEffect[^1].Settings.StartDelay + 0.3f));
    }
}
