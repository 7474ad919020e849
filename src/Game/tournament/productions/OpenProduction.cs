/*
 * Shows the competition's name under a bursting headline and waits for a tap. Play prepares the
 * name and hands Announce to Run, without a finish callback. A first tournament then changes
 * scene; otherwise the stage is cleared and the bracket's music starts.
 */
namespace Dolvane.Game.Tournament;

/// <summary>Announces a competition and waits for a tap, which in a new tournament leads to the choice of a team.</summary>
public sealed class OpenProduction : Production
{
    public required TournamentHeadline tournamentName { get; init; }
    public required ParticleController openEffect { get; init; }

    public void Play(float _delay, string _tournamentName, GameSaveData.TournamentType _type, bool _firstTournament)
    {
        var scale = _tournamentName.Contains(TournamentArt.NorthEast, StringComparison.Ordinal) ? 0.85f : 1;
        tournamentName.Show(_tournamentName, _type);
        tournamentName.Root.LocalScale = new Vector3(scale, scale, 1);
        Run(Announce(_delay, _firstTournament));
    }

    IEnumerable<Wait> Announce(float delay, bool isFirst)
    {
        back.Raise();
        yield return Wait.Seconds(delay);
        back.Fade(0.8f);
        captions.Fade(1);
        AudioManager.Instance.BgmStop();
        yield return Wait.Seconds(1.5f);

        PlayAndHold(openEffect);
        PlaySound(AudioManager.SE_INDEX.TOURNAMENT_OPEN);
        yield return Wait.Seconds(3);
        yield return Tap;
        if (isFirst)
        {
            // Cover and captions are left up and the music off, since the scene is being left.
            SceneManager.Instance.NextScene(SceneManager.SceneType.SCHOOL_EDIT_SELECT);
            yield break;
        }

        // Releases the held word alone; its children are the burst layers, which would go off a
        // second time.
        openEffect.Particle.Play(withChildren: false);
        captions.Fade(0);
        TournamentMusic.Play(TournamentMusic.Quiet);
        yield return back.Fade(0);
        back.Owner.SetActive(false);
    }
}
