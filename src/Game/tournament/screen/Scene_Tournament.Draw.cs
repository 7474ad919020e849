using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Game.Tournament;

// The draw that places the eight schools, and the show that reveals it.
public sealed partial class Scene_Tournament
{
    const string RankKey = "PREF_SCHOOL_RANK";
    const float RemarkGuideScale = 0.75f;
    const float RemarkGuideX = 244;

    /// <summary>Puts the middle of a two-line bubble, which opens below and to the left of her face, at a plate's height.</summary>
    const float RemarkFaceAbovePlate = 13;

    /// <summary>The schools whose plates have not stopped yet. All plates flip through this one list.</summary>
    readonly List<TournamentSchoolData.Entrant> hiddenSchools = [];

    bool isPlayOpenProduction;

    /// <summary>Called by a plate whose roulette has landed.</summary>
    public void OnStopRouletteSchoolName(int slot)
    {
        hiddenSchools.RemoveAll(school => school.Slot == slot);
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
        const int fewestFlips = 5;
        yield return Wait.Seconds(0.5f);
        hiddenSchools.Clear();
        for (var slot = 0; slot < Schools; slot++)
            hiddenSchools.Add(new(slot, SchoolNameAt(slot)));
        foreach (var (slot, plate) in plates.Index())
            plate.StartRoulette(fewestFlips + 2 * slot, hiddenSchools, OnStopRouletteSchoolName);
        yield return Wait.Until(() => !plates.Any(plate => plate.isRouletteAnimation));
    }

    /// <summary>
    /// The guide says a line over the dimmed bracket, and leaves at a tap. She stands small in the column of chalk lines at
    /// the right, and her words, which open to her left, lie over the plate that <see cref="CoveredByRemark"/> chooses.
    /// </summary>
    IEnumerable<Wait> Remark(TournamentManagerWordList.WordData line)
    {
        TournamentMusic.SetVolume(TournamentMusic.Quiet);
        yield return navigatorBack.Fade(0.5f);
        var face = RemarkGuideX * Vector3.UnitX + (BracketLayout.PlateY(CoveredByRemark()) + RemarkFaceAbovePlate) * Vector3.UnitY;
        guide.Appear(line, at: Owner.Position + face, scale: RemarkGuideScale);
        yield return Wait.Seconds(1.5f);
        yield return tapPrompt.Until(() => !ReviewDialog.IsOpen() && TouchManager.Instance.CheckTouchDown(), navigatorBack.Owner);
        TournamentGuide.Leave();
        TournamentMusic.SetVolume(TournamentMusic.Usual);
        yield return navigatorBack.Fade(0);
    }

    /// <summary>
    /// The plate that the guide's words may cover: never the player's own, and one of a school that is out if there is
    /// one, or else one of the half of the bracket that the player's next opponent is not in. Only the plates near the
    /// middle will do, for higher or lower she would stand on a button.
    /// </summary>
    int CoveredByRemark()
    {
        int[] nearTheMiddle = [3, 4, 2, 1];
        const int half = Schools / 2;
        var own = GetTournamentPtNo();
        var free = nearTheMiddle.Where(slot => slot != own).ToArray();
        return free.FirstOrDefault(slot => plates[slot].IsOut, free.FirstOrDefault(slot => slot / half != own / half, free[0]));
    }
}
