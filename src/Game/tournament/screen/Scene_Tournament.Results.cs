using static Dolvane.Game.App.AudioManager;
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Game.Tournament;

// Brings the bracket up to date. Whatever this decides is stored at once, so the next showing only redraws it.
public sealed partial class Scene_Tournament
{
    const int Undecided = -1;

    /// <summary>The slot beyond the bracket, for the runner-up of the last prefectural final that the player won.</summary>
    const int RunnerUpSlot = Schools;

    const float VictoryTextDelay = 3;
    const float VictoryProductionDelay = 4.5f;

    /// <summary>The slots that play in each round, in bracket order, and lastly the champion's.</summary>
    readonly List<int[]> tournamentSchoolList = [];

    /// <summary>How long a round's lines take to grow: those of the first have a segment more.</summary>
    static float RevealSeconds(int round) => round == 0 ? 3.2f : 2.2f;

    static void GiveNationalPrizes()
    {
        AddItemHaveNum(TournamentRewardDialog.NationalItem, 1);
        SetTournamentPt(false);
        foreach (var (uniform, titles) in GameDataParams.UNIFORM_TOURNAMENT_UNLOCK_NEED_NUM)
        {
            if (GetTournamentVictoryNum(TournamentType.NATIONAL_COMPE) >= titles && GetUniformHaveNum(uniform) == 0)
                AddUniformHaveNum(uniform, 1);
        }
    }

    /// <summary>The slots of a match's two schools, by bench.</summary>
    int[] SidesOf(int round, int match) => tournamentSchoolList[round][(2 * match)..(2 * match + 2)];

    void UpdateTouenamentData()
    {
        tournamentSchoolList.Clear();
        tournamentSchoolList.Add([.. Enumerable.Range(0, Schools)]);
        var delay = 0f;
        foreach (var (round, lines) in tournamentLineList.Index())
        {
            var winners = new int[lines.Length];
            tournamentSchoolList.Add(winners);
            for (var match = 0; match < lines.Length; match++)
            {
                var isNew = !IsTournamentBattled(round, match);
                if (isNew && !Settle(round, match))
                {
                    winners[match] = Undecided;
                    continue;
                }

                delay = isNew ? delay : 0;
                winners[match] = ShowResult(round, match, isNew, delay);
                if (isNew && match == lines.Length - 1)
                    delay += RevealSeconds(round);
            }
        }
        loseProduction.Play(delay + ResultsDelay, ShowMessageNewTournament);
    }

    /// <summary>Takes in a match that was not shown yet. False while it has to wait for the player's own of that round.</summary>
    bool Settle(int round, int match)
    {
        var isPlayed = IsDecided(round, match);
        if (!isPlayed && !IsDecided(round) && !IsTournamentLose())
            return false;

        // Marked before anything is paid, so that no moment of quitting can have it paid again.
        SetTournamentBattled(true, round, match, save: false);
        var sides = SidesOf(round, match);
        if (isPlayed)
        {
            SettleOwnMatch(round, match, sides);
        }
        else
        {
            var (first, second) = SimulatedScore.Draw(FormOf(sides[0]), FormOf(sides[1]));
            SetTournamentBattleResult(first, second, round, match, playerResult: false);
        }
        Prefs.Save();
        return true;
    }

    void SettleOwnMatch(int round, int match, int[] sides)
    {
        var winningBench = GetTournamentBattleResult(round, match);
        Log.Debug($"{GetTournamentResultPoint(0, round, match)} - {GetTournamentResultPoint(1, round, match)}");
        if (sides[winningBench] != GetTournamentPtNo())
        {
            Log.Debug("敗退");
            loseProduction.SetData(round + 1, match + 1, SchoolNameAt(GetTournamentPtNo()));
            Eliminate(showTounamentType);
        }
        else if (GetTournamentBattleNum() == Final)
        {
            WinTitle(runnerUp: sides[1 - winningBench]);
        }
        else if (!IsTournamentLose())
        {
            StartRoutine(_ShowNavigatorQuoteWin(ResultsDelay + RevealSeconds(round)));
            AddTournamentBattleNum();
        }
    }

    /// <summary>Draws a decided match, and returns its winner's slot.</summary>
    int ShowResult(int round, int match, bool isNew, float delay)
    {
        var sides = SidesOf(round, match);
        var winningBench = GetTournamentBattleResult(round, match);
        var (first, second) = (GetTournamentResultPoint(0, round, match), GetTournamentResultPoint(1, round, match));
        tournamentLineList[round][match].SetData(first, second, isNew, sides[winningBench] == GetTournamentPtNo(), delay);
        plates[sides[1 - winningBench]].Lose(isNew, delay);
        return sides[winningBench];
    }

    void WinTitle(int runnerUp)
    {
        Log.Debug("優勝");
        StartRoutine(_PlayVictoryTextEffect(VictoryTextDelay));
        victoryProduction.Play(VictoryProductionDelay, ShowMessageNextTournament);

        AddTournamentVictoryNum(1, showTounamentType, save: false);
        AddTournamentContinuityVictoryNum(1, showTounamentType, save: false);
        AddHavePoint(TournamentRewardDialog.REWARD_POINT[(int)showTounamentType]);
        if (showTounamentType == TournamentType.NATIONAL_COMPE)
            GiveNationalPrizes();
        if (showTounamentType == TournamentType.PREFECTURAL_COMPE)
        {
            SetSchoolData(runnerUp, DataType.TOURNAMENT, RunnerUpSlot, DataType.TOURNAMENT, isProfile: true);
            Log.Debug($"決勝戦の相手を保存 : {GetPrefectures(runnerUp, DataType.TOURNAMENT)}県の{SchoolNameAt(runnerUp)}");
        }

        if (isAlreadyFinishNextTournament)
        {
            Log.Debug("既に次の大会が終わっている");
            Eliminate(firstMissed: showTounamentType + 1);
            startBtnType = DaysToNextTournament > 0 ? StartBtnType.LOSE : StartBtnType.NEW_TOURNAMENT;
        }
    }

    void StartBattleResultAnimation()
    {
        foreach (var line in tournamentLineList.SelectMany(round => round))
            line.StartLineAnimation();
        foreach (var plate in plates)
            plate.StartLoseAnimation();
    }

    IEnumerable<Wait> _ShowNavigatorQuoteWin(float _delay)
    {
        navigatorBack.Raise();
        yield return Wait.Seconds(_delay);
        yield return Wait.For(StartRoutine(Remark(TournamentManagerWordList.GetRandomWin())));
        navigatorBack.Owner.SetActive(false);
    }

    IEnumerable<Wait> _PlayVictoryTextEffect(float _delay)
    {
        yield return Wait.Seconds(_delay);
        victoryTextEffect.Play();
        AudioManager.Instance.SePlay(SE_INDEX.GACHA_GET_1);
        AudioManager.Instance.SePlay(SE_INDEX.SLIDE_IN);
    }
}
