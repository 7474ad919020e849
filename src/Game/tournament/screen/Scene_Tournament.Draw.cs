using Dolvane.Game.Menus;
using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Game.Tournament;

// The draw that places the eight schools, and the show that reveals it.
public sealed partial class Scene_Tournament
{
    const string RankKey = "PREF_SCHOOL_RANK";
    const float RemarkGuideScale = 0.55f;

    /// <summary>Her words as small as they may be, so that they fit between the schools and the board's edge.</summary>
    const float RemarkWordsScale = 0.85f;

    /// <summary>Just over the tallest of the buttons under the board, on which she must not stand.</summary>
    const float RemarkFloor = -428;

    /// <summary>
    /// Her face, with her standing at the lower right of the dimmed board, her shoes on its ledge above the buttons, her
    /// hair inside the margin and her head below the trophy.
    /// </summary>
    static readonly Vector3 RemarkFace = new(262, GuideLayout.FaceAbove(RemarkFloor, RemarkGuideScale), 0);

    /// <summary>
    /// The lower right corner of her words, which stand in the board's top right corner: above the trophy and the final's
    /// scores, right of the second round's and under the round's tabs, where no line of the bracket runs.
    /// </summary>
    static readonly Vector3 RemarkWords = new(338, 287, 0);

    bool isPlayOpenProduction;

    /// <summary>Called by a plate whose roulette has landed.</summary>
    public void OnStopRouletteSchoolName()
    {
        AudioManager.Instance.SePlay(SE_INDEX.SWITCH, pitch: 0.75f);
    }

    static void DrawBracket()
    {
        SetSchoolData(0, DataType.TOURNAMENT_OWN, 0, DataType.TOURNAMENT, isProfile: true);
        var schools = new SchoolTeamData[Schools];
        for (var slot = 0; slot < Schools; slot++)
            (schools[slot] = new SchoolTeamData()).Copy(GetSchoolData(slot, DataType.TOURNAMENT), serverData: true);

        var draw = new BracketDraw([.. schools.Select(school => school.prefectures)]);
        var order = draw.Order(keepsNeighboursApart: CheckNowTournamentType(TournamentType.REGIONAL_COMPE));
        foreach (var (slot, school) in order.Index())
        {
            SetSchoolData(schools[school], slot, DataType.TOURNAMENT, isProfile: true);
            Prefs.SetFlag($"{RankKey}{slot}", draw.IsRunnerUp(school));
        }

        TournamentPtNo = Array.IndexOf(order, 0);
        SetTournamentPtNo(IsTournamentLose() ? Schools : TournamentPtNo);
        SetLoadTournamentOpponent(true);
    }

    /// <summary>Makes the draw if the competition has none yet, and tells whether it did.</summary>
    bool InitTournamentData()
    {
        if (IsLoadTournamentOpponent())
            return false;

        DrawBracket();
        if (isAlreadyFinishNextTournament)
            Battlefield();
        else
            StartRoutine(_ShowDescOpenTournament());
        return true;
    }

    void PlayOpening(bool isFirst)
    {
        isPlayOpenProduction = true;
        openProduction.Play(0, headline.Text, showTounamentType, isFirst);
    }

    IEnumerable<Wait> _ShowDescOpenTournament()
    {
        navigatorBack.Raise();
        if (!isPlayOpenProduction)
        {
            PlayOpening(isFirst: false);
            yield return Wait.Until(() => !openProduction.isPlay);
        }

        yield return Wait.For(StartRoutine(Remark(TournamentManagerWordList.GetRandomTournamentStart())));
        yield return Wait.For(StartRoutine(_CheckStopSchoolNameRoulette()));
        navigatorBack.Owner.SetActive(false);
    }

    IEnumerable<Wait> _CheckStopSchoolNameRoulette()
    {
        yield return Wait.Seconds(0.5f);
        var roulette = new NameRoulette([.. Enumerable.Range(0, Schools).Select(slot => new TournamentSchoolData.Entrant(slot, SchoolNameAt(slot)))]);
        foreach (var plate in plates)
            plate.StartRoulette(roulette, OnStopRouletteSchoolName);
        yield return Wait.Until(() => !plates.Any(plate => plate.isRouletteAnimation));
    }

    /// <summary>The guide says a line over the dimmed bracket, and leaves at a tap.</summary>
    IEnumerable<Wait> Remark(TournamentManagerWordList.WordData line)
    {
        TournamentMusic.SetVolume(TournamentMusic.Quiet);
        yield return navigatorBack.Fade(0.5f);
        guide.Appear(line, at: Owner.Position + RemarkFace, scale: RemarkGuideScale, above: new(Owner.Position + RemarkWords, RemarkWordsScale));
        yield return Wait.Seconds(1.5f);
        yield return tapPrompt.Until(() => !ReviewDialog.IsOpen() && TouchManager.Instance.CheckTouchDown(), navigatorBack.Owner);
        TournamentGuide.Leave();
        TournamentMusic.SetVolume(TournamentMusic.Usual);
        yield return navigatorBack.Fade(0);
    }
}
