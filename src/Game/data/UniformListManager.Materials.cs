/*
 * Supplies the materials for kits and hair, making each on first request and handing out the same
 * one afterwards. Kits go through KitOf, which caches them by uniform and keeper flag; hair has
 * one slot per colour. Callers share these materials, so changing one changes it for everyone who
 * wears it.
 */
namespace Dolvane.Game.Data;

public static partial class UniformListManager
{
    static readonly Dictionary<(UniformData Uniform, bool IsKeeper), Material> Kits = [];
    static readonly Color[] HairColors = [Color.Hex(0x5A3B2B), Color.Hex(0xF0B545)];
    static readonly Material?[] HairMaterials = new Material?[HairColors.Length];
    static readonly string[] HeroColors = ["#2F8FE8", "#F9D80F", "#F768A8"];

    public static Material GetMaterial(int no, bool isGK) => KitOf(Uniforms[no], isGK);

    /// <summary>What a player of a position wears, which for the heroes is a different colour each.</summary>
    public static Material GetMaterial(int no, GameDataParams.PositionType position) => (no, position) switch
    {
        (HeroUniformNo, GameDataParams.PositionType.AD) => GetHeroMaterial(0),
        (HeroUniformNo, GameDataParams.PositionType.AE) => GetHeroMaterial(1),
        (HeroUniformNo, GameDataParams.PositionType.F) => GetHeroMaterial(2),
        _ => GetMaterial(no, position == GameDataParams.PositionType.G),
    };

    /// <summary>
    /// There are two hair colours, so a teamNo other than 0 or 1 is logged and gets the first.
    /// </summary>
    public static Material GetHairMaterial(int teamNo)
    {
        var row = Catalogue.RowOf(teamNo, HairColors.Length, "髪マテリアル番号");
        return HairMaterials[row] ??= KitTexture.Hair(HairColors[row]);
    }

    /// <summary>
    /// The copy made here is new on each call, yet it still finds its cached kit, because
    /// UniformData is a record and compares by value.
    /// </summary>
    public static Material GetHeroMaterial(int no)
    {
        var color = HeroColors[Catalogue.RowOf(no, HeroColors.Length, "戦隊(赤以外)マテリアル番号")];
        return KitOf(Uniforms[HeroUniformNo] with { Shirt = color, Shorts = color }, isKeeper: false);
    }

    static Material KitOf(UniformData uniform, bool isKeeper) =>
        Kits.GetOrAdd((Uniform: uniform, IsKeeper: isKeeper), static kit => KitTexture.Kit(kit.Uniform, kit.IsKeeper));
}
