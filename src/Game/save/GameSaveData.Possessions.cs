/*
 * Each balance or count is one number in Prefs, and a row is unlocked when its count is above
 * zero. The getters supply the starting amounts as defaults, and the Add methods read through
 * them, raise the value with AddUpTo and write it back through the setter. Limits are not uniform:
 * the setters for points and items cap the value, while those for uniforms, formations and team
 * status points store it as given and rely on the Add methods for the cap.
 */
using static Dolvane.Game.Data.GameDataParams;

namespace Dolvane.Game.Save;

// Points, and the copies owned of each catalogue row. A uniform or formation needs one copy for each own team that uses it.
public static partial class GameSaveData
{
    public const string PointKey = "HAVE_POINT";
    const string TeamStatusPointKey = "PREF_TEAM_STATUS_POINT";

    /// <summary>How many uniforms and formations, from row 0 on, every team may use from the start.</summary>
    public const int StarterRows = 4;

    public static int GetHavePoint() => Prefs.GetInt(PointKey);

    public static void SetHavePoint(int point, bool save = true) => Prefs.SetInt(PointKey, Math.Min(point, MAX_HAVE_POINT), save);

    public static void AddHavePoint(int point, bool save = true) =>
        SetHavePoint(AddUpTo(MAX_HAVE_POINT, GetHavePoint(), point), save);

    /// <summary>
    /// Stops at zero without telling the caller: taking 50 from 30 leaves 0. Check the balance
    /// first where the full price must be paid.
    /// </summary>
    public static void ReduceHavePoint(int point, bool save = true) => SetHavePoint(Math.Max(GetHavePoint() - point, 0), save);

    /// <summary>The points that the player may spread over a team's four values.</summary>
    public static int GetTeamStatusPoint() => Prefs.GetInt(TeamStatusPointKey, TEAM_STATUS_POINT_MIN);

    public static void SetTeamStatusPoint(int num, bool save = true) => Prefs.SetInt(TeamStatusPointKey, num, save);

    public static void AddTeamStatusPoint(int num, bool save = true) =>
        SetTeamStatusPoint(AddUpTo(TEAM_STATUS_POINT_MAX, GetTeamStatusPoint(), num), save);

    /// <summary>
    /// The starter amount is a default for a row with nothing stored, and is not written by reading
    /// it.
    /// </summary>
    public static int GetUniformHaveNum(int no) => Prefs.GetInt(UniformKey(no), StarterCopies(no));

    public static void SetUniformHaveNum(int no, int num, bool save = true) => Prefs.SetInt(UniformKey(no), num, save);

    /// <summary>
    /// Capped at the number of own teams, since further copies could not be used.
    /// </summary>
    public static void AddUniformHaveNum(int no, int num, bool save = true) =>
        SetUniformHaveNum(no, AddUpTo(SchoolData.SCHOOL_NUM, GetUniformHaveNum(no), num), save);

    public static bool IsUnlockUniform(int no) => GetUniformHaveNum(no) > 0;

    public static int GetNumUnlockUniform() => Enumerable.Range(0, UniformListManager.GetNum()).Count(IsUnlockUniform);

    public static int GetFormationHaveNum(int no) => Prefs.GetInt(FormationKey(no), StarterCopies(no));

    public static void SetFormationHaveNum(int no, int num, bool save = true) => Prefs.SetInt(FormationKey(no), num, save);

    public static void AddFormationHaveNum(int no, int num, bool save = true) =>
        SetFormationHaveNum(no, AddUpTo(SchoolData.SCHOOL_NUM, GetFormationHaveNum(no), num), save);

    public static bool IsUnlockFormation(int no) => GetFormationHaveNum(no) > 0;

    public static int GetNumUnlockFormation() => Enumerable.Range(0, FormationListManager.GetNum()).Count(IsUnlockFormation);

    /// <summary>
    /// Item 0 starts at the cap, so it is unlocked from the outset; other items start at none.
    /// </summary>
    public static int GetItemHaveNum(int no) => Prefs.GetInt(ItemKey(no), no == 0 ? ITEM_HAVE_NUM_MAX : 0);

    public static void SetItemHaveNum(int no, int num, bool save = true) =>
        Prefs.SetInt(ItemKey(no), Math.Min(num, ITEM_HAVE_NUM_MAX), save);

    /// <summary>
    /// Writes to the key that also holds the count, so use AddItemHaveNum when the number of copies
    /// matters.
    /// </summary>
    public static void SetUnlockItem(int no, bool unlock, bool save = true) => Prefs.SetFlag(ItemKey(no), unlock, save);

    public static void AddItemHaveNum(int no, int num, bool save = true) =>
        SetItemHaveNum(no, AddUpTo(ITEM_HAVE_NUM_MAX, GetItemHaveNum(no), num), save);

    public static bool IsUnlockItem(int no) => GetItemHaveNum(no) > 0;

    public static int GetNumUnlockItem() => Enumerable.Range(0, ItemListManager.GetNum()).Count(IsUnlockItem);

    static string UniformKey(int no) => $"IS_UNIFORM_UNLOCK{no}";

    static string FormationKey(int no) => $"IS_FORMATION_UNLOCK{no}";

    static string ItemKey(int no) => $"IS_ITEM_UNLOCK{no}";

    /// <summary>
    /// Rows 0 to 3 give one copy for each own team; row 4 onwards, and any negative row, gives
    /// none.
    /// </summary>
    static int StarterCopies(int no) => no is >= 0 and < StarterRows ? SchoolData.SCHOOL_NUM : 0;

    /// <summary>
    /// Adds as long, so a large amount cannot wrap round to a negative number before the cap
    /// applies. With a cap of 99, 95 plus 10 gives 99. There is no lower limit except that of int,
    /// so a negative amount can bring the result below zero.
    /// </summary>
    static int AddUpTo(int cap, int value, int amount) => int.CreateSaturating(Math.Min((long)value + amount, cap));
}
