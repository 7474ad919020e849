/*
 * Only the player's slot, the current round and the results per match are stored; who meets whom
 * is computed by halving the slot number each round. Calls that leave out the round or match
 * resolve them through Round and MatchNo, which read the stored slot and round, so those must be
 * set first. Results are written as a pair of scores in bench order and read back through Scores,
 * which the winner and score lookups share. A separate flag per match records whether it has been
 * shown.
 */
using static Dolvane.Game.Data.GameDataParams;
using static Dolvane.Game.Save.GameSaveData.TournamentType;

namespace Dolvane.Game.Save;

// A competition's knockout bracket: ptNo is a slot, battleNum a round and battleNo a match of it. Each is the player's own
// when given as -1. Bench 0 of a match belongs to the side from the lower slots.
public static partial class GameSaveData
{
    const int Own = -1;
    /// <summary>
    /// A blank holds no pair of scores, so writing it over a result makes the lookups answer -1
    /// again.
    /// </summary>
    const string NoResult = " ";
    /// <summary>
    /// Must stay below WalkoverScore: the winner is found by comparing scores, so -2 against -1
    /// makes the retiring side lose, and the two must differ or the match would read as a draw.
    /// </summary>
    const int RetiredScore = -2;
    const int WalkoverScore = -1;

    public static void SetTournamentPtNo(int no, TournamentType type = MAX, bool save = true) =>
        Prefs.SetInt(CompetitionKey("PT_NO", type), no, save);

    /// <summary>
    /// Clamped on reading, since the slot is shifted and halved into match keys; SetTournamentPtNo
    /// stores what it is given.
    /// </summary>
    public static int GetTournamentPtNo(TournamentType type = MAX) =>
        Math.Clamp(Prefs.GetInt(CompetitionKey("PT_NO", type)), 0, TOURNAMENT_PT_SCHOOLS_NUM - 1);

    public static void SetTournamentBattleNum(int round, TournamentType type = MAX, bool save = true) =>
        Prefs.SetInt(CompetitionKey("BATTLE_NUM", type), round, save);

    /// <summary>
    /// The upper limit is included, unlike in the reset loop below, so a value equal to
    /// TOURNAMENT_BATTLE_NUM means that every round is behind the player.
    /// </summary>
    public static int GetTournamentBattleNum(TournamentType type = MAX) =>
        Math.Clamp(Prefs.GetInt(CompetitionKey("BATTLE_NUM", type)), 0, TOURNAMENT_BATTLE_NUM);

    /// <summary>
    /// Starts from the clamped value, so repeated calls past the last round cannot push the stored
    /// number further and further up.
    /// </summary>
    public static void AddTournamentBattleNum(TournamentType type = MAX, int addBattleNum = 1, bool save = true) =>
        SetTournamentBattleNum(GetTournamentBattleNum(type) + addBattleNum, type, save);

    /// <summary>
    /// Two neighbouring places form a match. Slot 5 plays match 2 in round 0, match 1 in round 1 (5
    /// &gt;&gt; 1 is 2) and match 0 in round 2 (5 &gt;&gt; 2 is 1).
    /// </summary>
    public static int ConvertPtNoToBattleNo(int ptNo = Own, int battleNum = Own, TournamentType type = MAX) =>
        PlaceInRound(ptNo, battleNum, type) / 2;

    /// <summary>
    /// The remainder of the same halving: slot 5 sits on bench 1 in round 0, bench 0 in round 1 and
    /// bench 1 in round 2.
    /// </summary>
    public static int ConvertPtNoToBenchNo(int ptNo = Own, int battleNum = Own, TournamentType type = MAX) =>
        PlaceInRound(ptNo, battleNum, type) % 2;

    /// <summary>Stores the scores in bench order, in which they already are unless this is the player's result.</summary>
    public static void SetTournamentBattleResult(int myPoint, int opponentPoint, int battleNum = Own, int battleNo = Own,
        TournamentType type = MAX, bool playerResult = true, bool save = true)
    {
        // The bench comes from the player's own slot and not from battleNo, so with playerResult
        // set, battleNo has to be the player's match. From slot 5 in round 0, a 3 to 1 win is
        // stored as 1,3, and bench 1 reads back as the winner.
        var bench = playerResult ? ConvertPtNoToBenchNo(Own, battleNum, type) : 0;
        var result = bench == 0 ? NumberText.Join(",", myPoint, opponentPoint) : NumberText.Join(",", opponentPoint, myPoint);
        if (playerResult)
        {
            Log.Debug($"{Round(battleNum, type)}回戦：第{MatchNo(battleNum, battleNo, type)}試合");
            Log.Debug($"ベンチ番号：{bench}");
            Log.Debug($"得点：{result}");
        }

        Prefs.SetString(ResultKey(battleNum, battleNo, type), result, save);
    }

    /// <summary>Stores a forfeit, and always saves.</summary>
    public static void TournamentRetire(
        int battleNum = Own, int battleNo = Own, TournamentType type = MAX, bool playerResult = true) =>
        SetTournamentBattleResult(RetiredScore, WalkoverScore, battleNum, battleNo, type, playerResult);

    /// <summary>The winning bench, 2 for a draw, or -1 without a result.</summary>
    public static int GetTournamentBattleResult(int battleNum = Own, int battleNo = Own, TournamentType type = MAX) =>
        Scores(battleNum, battleNo, type) switch
        {
            [var first, var second] when first == second => 2,
            [var first, var second] => first > second ? 0 : 1,
            _ => -1,
        };

    /// <summary>A bench's score, or -1 without a result.</summary>
    public static int GetTournamentResultPoint(int bench, int battleNum = Own, int battleNo = Own, TournamentType type = MAX) =>
        Scores(battleNum, battleNo, type)?[bench] ?? -1;

    /// <summary>
    /// Clears one round. The slot count is more than the matches of any round, so the loop covers
    /// them all, and one SaveIf at the end serves the whole loop.
    /// </summary>
    public static void ResetTournamentBattleResult(int battleNum, TournamentType type = MAX, bool save = true)
    {
        for (var match = 0; match < TOURNAMENT_PT_SCHOOLS_NUM; match++)
            Prefs.SetString(ResultKey(battleNum, match, type), NoResult);
        Prefs.SaveIf(save);
    }

    /// <summary>
    /// Clears the results of all rounds, but leaves the battled flags, the slot and the round
    /// number as they are.
    /// </summary>
    public static void ResetTournamentBattleResult(TournamentType type = MAX, bool save = true)
    {
        for (var round = 0; round < TOURNAMENT_BATTLE_NUM; round++)
            ResetTournamentBattleResult(round, type, save: false);
        Prefs.SaveIf(save);
    }

    public static void SetTournamentBattled(
        bool flag, int battleNum = Own, int battleNo = Own, TournamentType type = MAX, bool save = true) =>
        Prefs.SetFlag(MatchKey("BATTLED", battleNum, battleNo, type), flag, save);

    /// <summary>Whether the tournament screen has drawn this result into the bracket.</summary>
    public static bool IsTournamentBattled(int battleNum = Own, int battleNo = Own, TournamentType type = MAX) =>
        Prefs.GetFlag(MatchKey("BATTLED", battleNum, battleNo, type));

    /// <summary>
    /// Without arguments this clears only the current round, whereas ResetTournamentBattleResult
    /// without arguments clears every round.
    /// </summary>
    public static void ResetTournamentBattled(int battleNum = Own, TournamentType type = MAX, bool save = true)
    {
        // Each round halves the field and each match takes two teams, hence the extra shift. With
        // 16 slots, round 0 would have 8 matches and round 3 just one.
        var matches = TOURNAMENT_PT_SCHOOLS_NUM >> (Round(battleNum, type) + 1);
        for (var match = 0; match < matches; match++)
            SetTournamentBattled(false, battleNum, match, type, save: false);
        Prefs.SaveIf(save);
    }

    static int Round(int battleNum, TournamentType type) => battleNum == Own ? GetTournamentBattleNum(type) : battleNum;

    static int MatchNo(int battleNum, int battleNo, TournamentType type) =>
        battleNo == Own ? ConvertPtNoToBattleNo(Own, battleNum, type) : battleNo;

    /// <summary>A slot's place among the teams that are left in a round.</summary>
    static int PlaceInRound(int ptNo, int battleNum, TournamentType type) =>
        (ptNo == Own ? GetTournamentPtNo(type) : ptNo) >> Round(battleNum, type);

    /// <summary>
    /// Null stands for no result, and both lookups turn it into -1.
    /// </summary>
    static int[]? Scores(int battleNum, int battleNo, TournamentType type) =>
        NumberText.Split(Prefs.GetString(ResultKey(battleNum, battleNo, type)), ",", 2);

    static string ResultKey(int battleNum, int battleNo, TournamentType type) =>
        MatchKey("BATTLE_RESULT", battleNum, battleNo, type);

    /// <summary>
    /// The -1 defaults are resolved before the key is built, so a call for the player's own match
    /// and one that names the same round and match reach the same entry.
    /// </summary>
    static string MatchKey(string stem, int battleNum, int battleNo, TournamentType type) =>
        $"{CompetitionKey(stem, type)}_{Round(battleNum, type)}_{MatchNo(battleNum, battleNo, type)}";
}
