/*
 * Runs the victory show as one sequence of waits. Play fills in the school name and trophy, then
 * chains Celebrate, which brings in the fireworks, headline and guide, to Reward, which goes
 * through the dialogs and clears the stage. Both halves share the fireworks, the headline effect,
 * the backdrop and the music volume: what Celebrate turns on stays on until the end of Reward.
 */
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Save.GameSaveData;

namespace Dolvane.Game.Tournament;

/// <summary>Celebrates a title with fireworks, the guide's congratulation and the rewards, which are paid already.</summary>
public sealed class VictoryProduction : Production
{
    const float FireworksFadeSpeed = 5;

    public required TournamentGuide guide { get; init; }
    public required Sprite navigatorBack { get; init; }
    public required FireWorksManager fireWorksManager { get; init; }
    public required ParticleController victoryEffect { get; init; }
    public required Label victorySchoolName { get; init; }
    public required Sprite trophy { get; init; }
    public required TournamentRewardDialog tournamentRewardDialog { get; init; }

    /// <summary>
    /// The competition is read once here, so fireworks, speech and reward agree. Both halves are
    /// lazy iterators, so nothing in Reward runs before Celebrate has finished.
    /// </summary>
    public void Play(float _delay, Action? _OnFinishProduction)
    {
        var type = GetNowTournamentType();
        victorySchoolName.Text = SchoolData.GetSchoolName(GetTournamentPtNo(), type: SchoolData.DataType.TOURNAMENT);
        trophy.Picture = TournamentArt.Trophy(type);
        Run(Celebrate(_delay, type).Concat(Reward(type)), _OnFinishProduction);
    }

    protected override void Reset()
    {
        base.Reset();
        navigatorBack.Alpha = 0;
        // Reward sets this to 0; left there, the headline would be invisible in the next
        // celebration.
        victoryEffect.Owner.Opacity = 1;
        fireWorksManager.IsPlay = false;
    }

    void SettingCreateFireworksType(TournamentType type)
    {
        var (kinds, rate) = type switch
        {
            TournamentType.PREFECTURAL_COMPE => (1, 5),
            TournamentType.REGIONAL_COMPE => (3, 10),
            _ => (FireWorksList.FireworksTypeNum, 10),
        };
        fireWorksManager.createRate = rate;
        // Each kind is set on or off, so nothing lingers from an earlier competition. The regional
        // one has kinds = 3: 0, 1 and 2 are on, the rest off.
        for (var kind = 0; kind < FireWorksList.FireworksTypeNum; kind++)
            fireWorksManager.SetIsCreateEffective(kind < kinds, kind);
    }

    IEnumerable<Wait> Celebrate(float delay, TournamentType type)
    {
        back.Raise();
        yield return Wait.Seconds(delay);
        back.Fade(0.5f);
        captions.Fade(1);
        TournamentMusic.SetVolume(TournamentMusic.Quiet);
        fireWorksManager.Clear();
        SettingCreateFireworksType(type);
        fireWorksManager.IsPlay = true;
        yield return Wait.Seconds(1.5f);

        PlayAndHold(victoryEffect);
        PlaySound(SE_INDEX.TOURNAMENT_VICTORY);
        PlaySound(SE_INDEX.CHEER_JOY);
        yield return Wait.Seconds(3);

        guide.Appear(TournamentManagerWordList.GetRandomVictory(type == TournamentType.NATIONAL_COMPE), delay: 1);
        navigatorBack.Fade(0.5f);
        // She speaks after 1 second, so a tap is first awaited 1.5 seconds into her line.
        yield return Wait.Seconds(2.5f);
        yield return Tap;
        TournamentGuide.Leave();
        yield return navigatorBack.Fade(0);
    }

    IEnumerable<Wait> Reward(TournamentType type)
    {
        // The dialog's own heading congratulates; the headline would show round it, cut by it.
        victoryEffect.Owner.Opacity = 0;
        tournamentRewardDialog.Open(type, _help: false);
        yield return Wait.Until(() => !tournamentRewardDialog.IsOpen());
        PointGetProduction.Instance.Play(TournamentRewardDialog.REWARD_POINT[(int)type], posY: -100);
        yield return Wait.Seconds(1);
        ReviewDialog.Show();
        yield return Wait.Until(() => !ReviewDialog.IsOpen());
        yield return Tap;

        // No new fireworks start from here, while those in the air fade out.
        fireWorksManager.IsPlay = false;
        fireWorksManager.FadeOut(FireworksFadeSpeed);
        victoryEffect.Particle.Play(withChildren: false);
        captions.Fade(0);
        TournamentMusic.SetVolume(TournamentMusic.Usual);
        // Only this fade is waited for; switching the backdrop off sooner would cut it short.
        yield return back.Fade(0);
        back.Owner.SetActive(false);
    }
}
