namespace Dolvane.Game.Data;

/// <summary>The catalogue of team uniforms.</summary>
public static partial class UniformListManager
{
    /// <summary>The squad of five heroes, each in a colour of his own.</summary>
    public const int HeroUniformNo = 52;

    /// <summary>The one uniform that is worn with a ring over the head.</summary>
    public const int AngelUniformNo = 67;

    static readonly Catalogue<UniformData> Uniforms = new("uniforms", "ユニフォーム番号");
    static int[]? selectUniformOrder;

    public static int GetNum() => Uniforms.Count;

    public static UniformData GetData(int uniformNo) => Uniforms[uniformNo];

    public static int GetColorTypeNo(int uniformNo) => Uniforms[uniformNo].ColorType;

    public static bool CheckOverlapColor(int uniformNo1, int uniformNo2) =>
        GetColorTypeNo(uniformNo1) == GetColorTypeNo(uniformNo2);

    public static bool CheckNoneHair(int no) => Exists(no) && Uniforms[no].Costume != Costume.None;

    /// <summary>Every uniform of the same colour type, in ascending order.</summary>
    public static int[] GetMyUniformColorArray(int no) =>
        Exists(no) ? [.. Enumerable.Range(0, GetNum()).Where(other => CheckOverlapColor(no, other))] : [no];

    /// <summary>The picker's order: plain kits, then costumes, then the league's rewards and the tournament's.</summary>
    public static int[] GetSelectuniformOrder() => selectUniformOrder ??=
        DisplayOrder.Build(GetNum(), after: 49, [70, .. Enumerable.Range(54, 12), 50, 51, 52, 67, 68, 69, 53, 66]);

    /// <summary>Gives a tournament rival who wears the player's colour another uniform, for good.</summary>
    public static void ChangeEnemyUniformTournament()
    {
        if (!GameSaveData.CheckSelectMainGameMode(GameSaveData.MainGameMode.TOURNAMENT))
            return;

        var home = SchoolData.GetCommonUniformNo(0);
        if (!CheckOverlapColor(home, SchoolData.GetCommonUniformNo(1)))
            return;

        SchoolData.SetUniformNo(0, Rand.Pick(ChangesAgainst(home)), SchoolData.DataType.BATTLE_OPPONENT);
        Log.Debug("ユニフォームの色かぶり 相手のユニフォーム変更");
    }

    /// <summary>
    /// What the second side wears against the first: its own uniform, or, in the first side's colour, a change of another
    /// colour. The change follows from the two uniforms alone, so that two machines that play one match agree on it, and
    /// the same two teams always meet in the same kits. Nothing stored changes.
    /// </summary>
    public static int AwayUniformAgainst(int home, int away)
    {
        if (!CheckOverlapColor(home, away))
            return away;

        var changes = ChangesAgainst(home);
        return changes.Length == 0 ? away : changes[Math.Abs(away % changes.Length)];
    }

    /// <summary>The uniforms that a side may change into against <paramref name="home"/>: another colour, and no reward.</summary>
    static int[] ChangesAgainst(int home) =>
        [.. Enumerable.Range(0, GetNum()).Where(no => !CheckOverlapColor(no, home) && !GameDataParams.IsRewardUniform(no))];

    static bool Exists(int no) => no >= 0 && no < GetNum();
}
