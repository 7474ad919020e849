/*
 * Prepares the player's next tournament match. StartBattle finds the opponent in the bracket,
 * stores the mode, match time, court, opponent and computer strength in shared settings, and then
 * plays the introduction with MenuScreen.StartMatch as its last argument. The settings must be
 * complete before that handover.
 */
using Dolvane.Game.Menus;
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.GameSaveData;
using static Dolvane.Game.Save.SchoolData;

namespace Dolvane.Game.Tournament;

// Setting the player's next match up and handing over to it.
public sealed partial class Scene_Tournament
{
    const string CourtTurnKey = "PREF_TOURNAMENT_SELECT_STAGE";
    const int ThreeMinutes = 1;

    /// <summary>The two courts of each competition, which matches use in turn.</summary>
    static readonly int[][] Courts = [[3, 5], [0, 2], [6, 9]];

    /// <summary>
    /// The arms are tried from the top, so within a competition the higher threshold must come
    /// first. A share of 0.5 gives NOOB, COMMON and STRONG from prefectural to national. Below the
    /// last threshold the result is WEAK, but COMMON at the national level.
    /// </summary>
    public static AiStrength StrengthOf(TournamentType type, float winningPercentage) => (type, winningPercentage) switch
    {
        (TournamentType.PREFECTURAL_COMPE, >= 0.8f) => AiStrength.COMMON,
        (TournamentType.PREFECTURAL_COMPE, >= 0.5f) => AiStrength.NOOB,
        (TournamentType.REGIONAL_COMPE, >= 0.7f) => AiStrength.STRONG,
        (TournamentType.REGIONAL_COMPE, >= 0.3f) => AiStrength.COMMON,
        (TournamentType.NATIONAL_COMPE, >= 0.7f) => AiStrength.VERY_STRONG,
        (TournamentType.NATIONAL_COMPE, >= 0.3f) => AiStrength.STRONG,
        (TournamentType.NATIONAL_COMPE, _) => AiStrength.COMMON,
        _ => AiStrength.WEAK,
    };

    /// <summary>A school's share of wins; a guess for one that has never played.</summary>
    static float FormOf(int slot) =>
        GetWinningPercentage(slot, DataType.TOURNAMENT) is >= 0 and var rate ? rate : Rand.Range(0, 0.8f);

    void StartBattle()
    {
        var (round, match, bench) = (GetTournamentBattleNum(), ConvertPtNoToBattleNo(), ConvertPtNoToBenchNo());
        var sides = SidesOf(round, match);
        // bench is the player's own place in the pair, 0 or 1, so 1 - bench is the opponent's.
        var opponent = sides[1 - bench];
        Log.Debug($"第{match}試合\nバトル回数 = {round}\n参加番号 = {sides[bench]}\n学校番号 = {2 * match + 1 - bench}");

        // Any stored value but 0 counts as 1, which keeps the index within the two courts.
        var courtTurn = Prefs.GetInt(CourtTurnKey) == 0 ? 0 : 1;
        Prefs.SetInt(CourtTurnKey, 1 - courtTurn);
        selectMainGameMode = MainGameMode.TOURNAMENT;
        selectMatchTimeNum = ThreeMinutes;
        SetSchoolData(opponent, DataType.TOURNAMENT, 0, DataType.BATTLE_OPPONENT);
        SetSelectArea(Courts[(int)showTounamentType][courtTurn]);
        SetCpuStrength(StrengthOf(showTounamentType, FormOf(opponent)));
        cpuTacticsType = (AiTacticsType)GetTacticsType(opponent, DataType.TOURNAMENT);

        // Round and match count from 0 in the data and from 1 on screen.
        battleStartProduction.Play(
            round + 1, match + 1, SchoolNameAt(sides[0]), SchoolNameAt(sides[1]), bench, 0, MenuScreen.StartMatch);
    }
}
