namespace Dolvane.Game.Art;

/// <summary>Dresses a figure that is shown outside a match.</summary>
public sealed class CharaUniform : Component
{
    public required PlayerFigure Figure { get; init; }

    public Material defHairMaterial { get; set; } = UniformListManager.GetHairMaterial(0);

    public void SetUniform(int uniformNo)
    {
        SetUniform(uniformNo, UniformListManager.GetMaterial(uniformNo, isGK: false));
        Figure.AngelRing.SetActive(uniformNo == UniformListManager.AngelUniformNo);
    }

    /// <summary>Dresses it in another material, such as a keeper's, and leaves the ring as it is.</summary>
    public void SetUniform(int uniformNo, Material material) => Figure.Wear(uniformNo, material, defHairMaterial);
}
