/*
 * Static fields carry the values under edit between screens, and nothing here writes them to
 * Prefs, so whoever finishes the edit has to store them. The flag tells the pickers which source
 * to use, while the SelectPlayrNo fields say whose stored choice applies when it is off. Four use
 * tables, one per kind of possession, record which team uses which row; they are filled by team
 * and row and read by row. All of it is shared by the whole program and keeps its values until
 * they are overwritten or reset.
 */
namespace Dolvane.Game.Save;

// What the team editor and its pickers hand each other, in memory only.
public static partial class GameSaveData
{
    /// <summary>While set, the pickers work on the copies below instead of the stored selections.</summary>
    public static bool isEditSchoolData;

    /// <summary>
    /// These keep the values of the previous edit until they are set again, so fill them before a
    /// picker reads them.
    /// </summary>
    public static int schoolEditSelectUniformNo;
    public static int schoolEditSelectFormationNo;
    public static int schoolEditSelectItemNo;
    public static int schoolEditSelectBatNo;
    public static BAT_COLOR_TYPE schoolEditSelectBatColor;
    /// <summary>
    /// One fixed array for the life of the program: its contents change, but the array itself is
    /// never replaced.
    /// </summary>
    public static readonly int[] schoolEditSelectTeamStatus = new int[(int)GameDataParams.TeamStatusType.MAX];
    public static readonly SchoolData.CharacterData[] schoolEditSelectCharaData = SchoolData.CharacterData.NewSquad();

    // Outside the editor: the player whose stored selection each picker changes.
    public static int uniformSelectPlayrNo;
    public static int formationSelectPlayrNo;
    public static int teamStatusSelectPlayrNo;

    /// <summary>
    /// Each table is given a function for its row count rather than a number, so this initializer
    /// does not itself ask the list managers for their sizes.
    /// </summary>
    static readonly UseTable uniformUseNumList = new(UniformListManager.GetNum);
    static readonly UseTable formationUseNumList = new(FormationListManager.GetNum);
    static readonly UseTable itemUseNumList = new(ItemListManager.GetNum);
    /// <summary>
    /// A bat takes one row per colour, so the table needs three times BAT_NUM rows; BatRow gives
    /// the matching index.
    /// </summary>
    static readonly UseTable batUseNumList = new(() => GameDataParams.BAT_NUM * (int)BAT_COLOR_TYPE.MAX);

    /// <summary>
    /// Only flips the flag. It neither loads the copies nor clears them, so the caller has to fill
    /// them for the team being edited.
    /// </summary>
    public static void SetEditSchoolData(bool flag) => isEditSchoolData = flag;

    public static bool IsEditSchoolData() => isEditSchoolData;

    public static void SetSchoolEditSelectUniformNo(int no) => schoolEditSelectUniformNo = no;

    public static int GetSchoolEditSelectUniformNo() => schoolEditSelectUniformNo;

    public static void SetSchoolEditSelectFormationNo(int no) => schoolEditSelectFormationNo = no;

    public static int GetSchoolEditSelectFormationNo() => schoolEditSelectFormationNo;

    public static void SetSchoolEditSelectItemData(int no) => schoolEditSelectItemNo = no;

    public static int GetSchoolEditSelectItemNo() => schoolEditSelectItemNo;

    /// <summary>
    /// Copies the numbers, so later changes to the caller's array do not reach the editor. An array
    /// longer than the target throws, and a shorter one leaves the old values at the end.
    /// </summary>
    public static void SetSchoolEditTeamStatus(int[] values) => values.CopyTo(schoolEditSelectTeamStatus, 0);

    /// <summary>
    /// Hands out the working array itself, so a caller that changes an element changes the edit.
    /// </summary>
    public static int[] GetSchoolEditTeamStatus() => schoolEditSelectTeamStatus;

    /// <summary>The player records stay shared with the caller.</summary>
    public static void SetSchoolEditSelectCharaData(SchoolData.CharacterData[] players) =>
        players.CopyTo(schoolEditSelectCharaData, 0);

    /// <summary>
    /// Also the live array: replacing an element here replaces that player in the edit.
    /// </summary>
    public static SchoolData.CharacterData[] GetSchoolEditSelectCharaData() => schoolEditSelectCharaData;

    /// <summary>
    /// Number and colour are set together, so that a colour never stays behind from the bat chosen
    /// before.
    /// </summary>
    public static void SetSchoolEditSelectBatData(int no, BAT_COLOR_TYPE color) =>
        (schoolEditSelectBatNo, schoolEditSelectBatColor) = (no, color);

    public static int GetSchoolEditSelectBatNo() => schoolEditSelectBatNo;

    public static BAT_COLOR_TYPE GetSchoolEditSelectBatColor() => schoolEditSelectBatColor;

    public static void SetUniformSelectPlayrNo(int no) => uniformSelectPlayrNo = no;

    public static int GetUniformSelectPlayrNo() => uniformSelectPlayrNo;

    public static void SetFormationSelectPlayrNo(int no) => formationSelectPlayrNo = no;

    public static int GetFormationSelectPlayrNo() => formationSelectPlayrNo;

    public static void SetTeamStatusSelectPlayrNo(int no) => teamStatusSelectPlayrNo = no;

    public static int GetTeamStatusSelectPlayrNo() => teamStatusSelectPlayrNo;

    /// <summary>
    /// Call before counting the teams again, or uses recorded earlier stay in the table.
    /// </summary>
    public static void ResetUniformUseNumList() => uniformUseNumList.Reset();

    public static void AddUniformUseNumList(int schoolNo, int uniformNo) => uniformUseNumList.Add(schoolNo, uniformNo);

    /// <summary>
    /// The overload without an argument gives the whole live table, and the one with a row number
    /// gives that row's total. Formations and bats follow the same pattern.
    /// </summary>
    public static UseTable GetUniformUseNumList() => uniformUseNumList;

    public static int GetUniformUseNumList(int uniformNo) => uniformUseNumList.Total(uniformNo);

    public static void ResetFormationUseNumList() => formationUseNumList.Reset();

    public static void AddFormationUseNumList(int schoolNo, int formationNo) => formationUseNumList.Add(schoolNo, formationNo);

    public static UseTable GetFormationUseNumList() => formationUseNumList;

    public static int GetFormationUseNumList(int formationNo) => formationUseNumList.Total(formationNo);

    public static void ResetItemUseNumList() => itemUseNumList.Reset();

    /// <summary>
    /// Records through Add, just as the uniform and formation tables do, so it too relies on a
    /// reset before a recount.
    /// </summary>
    public static void SetItemUseNumList(int schoolNo, int itemNo) => itemUseNumList.Add(schoolNo, itemNo);

    public static UseTable GetItemUseNumList() => itemUseNumList;

    public static int GetItemUseNum(int itemNo) => itemUseNumList.Total(itemNo);

    public static void ResetBatUseNumList() => batUseNumList.Reset();

    /// <summary>
    /// Takes the same number and colour as GetBatUseNumList. Both go through BatRow, so what is
    /// recorded here is found there.
    /// </summary>
    public static void SetBatUseNumList(int schoolNo, int batNo, BAT_COLOR_TYPE batColor) =>
        batUseNumList.Add(schoolNo, BatRow(batNo, batColor));

    public static UseTable GetBatUseNumList() => batUseNumList;

    public static int GetBatUseNumList(int batNo, BAT_COLOR_TYPE batColor) => batUseNumList.Total(BatRow(batNo, batColor));

    /// <summary>
    /// Colours of one bat lie side by side: bat 2 in COLOR_1 is row 2 * 3 + 1 = 7. MAX is not a
    /// colour here, as it would land on the first row of the next bat.
    /// </summary>
    static int BatRow(int batNo, BAT_COLOR_TYPE color) => batNo * (int)BAT_COLOR_TYPE.MAX + (int)color;
}
