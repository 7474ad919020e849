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

    /// <summary>
    /// Whether a player could mistake one side for the other: the two shirts are of one colour, or each shirt is a
    /// colour that the other kit also shows, on its pattern or its shorts, as black with yellow does against yellow with
    /// black. Colour types alone tell those two apart, so the colours themselves are compared.
    /// </summary>
    public static bool Clash(int uniformNo1, int uniformNo2)
    {
        if (CheckOverlapColor(uniformNo1, uniformNo2))
            return true;

        var (one, other) = (GetData(uniformNo1), GetData(uniformNo2));
        return KitColours.Alike(one.Shirt, other.Shirt) || (Shows(other, one.Shirt) && Shows(one, other.Shirt));
    }

    static bool Shows(UniformData kit, string colour) =>
        KitColours.Alike(kit.Accent, colour) || KitColours.Alike(kit.Shorts, colour);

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
        if (!Clash(home, SchoolData.GetCommonUniformNo(1)))
            return;

        SchoolData.SetUniformNo(0, Rand.Pick(ChangesAgainst(home)), SchoolData.DataType.BATTLE_OPPONENT);
        Log.Debug("ユニフォームの色かぶり 相手のユニフォーム変更");
    }

    /// <summary>
    /// What the second side wears against the first: its own uniform, or, when the two clash, a change that does not. The change follows from the two uniforms alone, so that two machines that play one match agree on it, and
    /// the same two teams always meet in the same kits. Nothing stored changes.
    /// </summary>
    public static int AwayUniformAgainst(int home, int away)
    {
        if (!Clash(home, away))
            return away;

        var changes = ChangesAgainst(home);
        return changes.Length == 0 ? away : changes[Math.Abs(away % changes.Length)];
    }

    /// <summary>
    /// The uniforms that a side may change into against <paramref name="home"/>: none that clashes with it, no reward,
    /// and no green shirt, which would melt into the grass.
    /// </summary>
    static int[] ChangesAgainst(int home) =>
        [.. Enumerable.Range(0, GetNum()).Where(no => !Clash(no, home) && !GameDataParams.IsRewardUniform(no) && !IsGreen(no))];

    static bool IsGreen(int no) => GetColorTypeNo(no) == GreenColorType;

    /// <summary>The place of "GREEN" among the colour types.</summary>
    const int GreenColorType = 4;

    static bool Exists(int no) => no >= 0 && no < GetNum();
}
