namespace Dolvane.Game.Ui;

/// <summary>Marks an object whose meshes belong together. It has no behaviour.</summary>
public sealed class MeshCombiner : Component;
