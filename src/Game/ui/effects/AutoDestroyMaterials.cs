namespace Dolvane.Game.Ui;

/// <summary>Lets go of an effect's materials when it is destroyed, even if something still holds on to the effect.</summary>
public sealed class AutoDestroyMaterials : Behaviour
{
    /// <summary>A root also looks after the active objects below it.</summary>
    public bool IsRoot { get; init; } = true;

    protected override void OnStart()
    {
        if (!IsRoot)
            return;

        foreach (var visual in Owner.GetAll<Visual>().Where(visual => visual.Owner.IsActive).ToList())
            visual.Owner.Add(new AutoDestroyMaterials { IsRoot = false });
    }

    protected override void OnDestroy()
    {
        foreach (var mesh in Owner.Components.OfType<MeshVisual>())
            mesh.Material = Material.Plain;
    }
}
