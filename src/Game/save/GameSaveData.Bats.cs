/*
 * Bat ownership is one stored count per bat and colour, and the unlock checks, lists and totals
 * are worked out from that count on each call. Adding goes through GetBatHaveNum, AddUpTo and
 * SetBatHaveNum, so a starting count is included before the cap applies. The chosen bat is a
 * separate record per player, with number and colour in one text, and choosing a bat does not
 * check that it is owned.
 */
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Save;

// Bats, each owned and chosen in one of three colours.
public static partial class GameSaveData
{
    /// <summary>The member names are written into stored keys.</summary>
    public enum BAT_COLOR_TYPE { COLOR_0, COLOR_1, COLOR_2, MAX }

    /// <summary>The two numbers of a stored bat selection.</summary>
    public enum RACKET_DATA_IDX { NO, COLOR }

    /// <summary>
    /// The starting counts are only a default handed to the read and are not written here. Bats 0
    /// and 1 in COLOR_0 therefore count as owned before anything is stored for them.
    /// </summary>
    public static int GetBatHaveNum(int no, BAT_COLOR_TYPE color = BAT_COLOR_TYPE.COLOR_0) =>
        Prefs.GetInt(BatKey(no, color), (no, color) switch
        {
            (0, BAT_COLOR_TYPE.COLOR_0) => 20,
            (1, BAT_COLOR_TYPE.COLOR_0) => 16,
            _ => 0,
        });

    public static int GetBatHaveNum(int no, int color) => GetBatHaveNum(no, (BAT_COLOR_TYPE)color);

    public static void SetBatHaveNum(int no, int num, bool save = true, BAT_COLOR_TYPE color = BAT_COLOR_TYPE.COLOR_0) =>
        Prefs.SetInt(BatKey(no, color), Math.Min(num, BAT_HAVE_NUM_MAX), save);

    /// <summary>
    /// Uses the same key as the count, which is also what IsUnlockBat reads, so there is no
    /// separate unlock record to keep in step.
    /// </summary>
    public static void SetUnlockBat(int no, bool unlock, bool save = true, BAT_COLOR_TYPE color = BAT_COLOR_TYPE.COLOR_0) =>
        Prefs.SetFlag(BatKey(no, color), unlock, save);

    public static void AddBatHaveNum(int no, int num, bool save = true, BAT_COLOR_TYPE color = BAT_COLOR_TYPE.COLOR_0) =>
        SetBatHaveNum(no, AddUpTo(BAT_HAVE_NUM_MAX, GetBatHaveNum(no, color), num), save, color);

    public static bool IsUnlockBat(int no, BAT_COLOR_TYPE color = BAT_COLOR_TYPE.COLOR_0) => GetBatHaveNum(no, color) > 0;

    /// <summary>
    /// Evaluated lazily: the counts are read while the caller enumerates, so a second pass sees
    /// later changes. Order is by bat number, then colour.
    /// </summary>
    public static IEnumerable<(int No, BAT_COLOR_TYPE Color)> GetUnlockBats() =>
        Enumerable.Range(0, BAT_NUM).SelectMany(OwnedColors, (no, color) => (no, color));

    public static int GetNumUnlockBat() => GetUnlockBats().Count();

    public static int GetUnlockBatOtherColorNum(int no) => OwnedColors(no).Count(color => color != BAT_COLOR_TYPE.COLOR_0);

    public static void SetSelectBatNo(int no, BAT_COLOR_TYPE color, int player = -1, bool save = true) =>
        Prefs.SetString(BatSelectionKey(player), NumberText.Join(",", no, (int)color), save);

    public static int GetSelectBatNo(int player = -1) => BatSelection(player, RACKET_DATA_IDX.NO);

    public static BAT_COLOR_TYPE GetSelectBatColor(int player = -1) =>
        (BAT_COLOR_TYPE)BatSelection(player, RACKET_DATA_IDX.COLOR);

    static IEnumerable<BAT_COLOR_TYPE> OwnedColors(int no) =>
        Enum.GetValues<BAT_COLOR_TYPE>().Where(color => color != BAT_COLOR_TYPE.MAX && IsUnlockBat(no, color));

    /// <summary>
    /// Bat 5 in COLOR_2 is stored as the numbers 5 and 2, in the order of RACKET_DATA_IDX. Without
    /// a readable pair both parts fall back to 0, which is bat 0 in COLOR_0.
    /// </summary>
    static int BatSelection(int player, RACKET_DATA_IDX index) =>
        NumberText.Split(Prefs.GetString(BatSelectionKey(player)), ",", 2)?[(int)index] ?? 0;

    /// <summary>
    /// The colour goes in by name, as in IS_CLUB_UNLOCK1_COLOR_0, so renaming a member would lose
    /// the counts stored under it.
    /// </summary>
    static string BatKey(int no, BAT_COLOR_TYPE color) => $"IS_CLUB_UNLOCK{no}_{color}";

    static string BatSelectionKey(int player) => PlayerKey("SELECT_RACKET_NO", player);
}
