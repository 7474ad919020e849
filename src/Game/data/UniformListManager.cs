namespace Dolvane.Game.Data;

/// <summary>The catalogue of uniforms.</summary>
public static class UniformListManager
{
    static readonly Catalogue<Row> Uniforms = new("uniforms", "ユニフォーム番号");

    public static int GetNum() => Uniforms.Count;

    public static int GetColorTypeNo(int uniformNo) => Uniforms[uniformNo].ColorType;

    public static bool CheckOverlapColor(int uniformNo1, int uniformNo2) => GetColorTypeNo(uniformNo1) == GetColorTypeNo(uniformNo2);

    public static int[] GetMyUniformColorArray(int uniformNo) =>
        [.. Enumerable.Range(0, GetNum()).Where(other => CheckOverlapColor(uniformNo, other))];

    sealed record Row(int ColorType);
}
