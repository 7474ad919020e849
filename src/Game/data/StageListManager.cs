namespace Dolvane.Game.Data;

/// <summary>The catalogue of courts.</summary>
public static class StageListManager
{
    static readonly Catalogue<CourtData> Courts = new("courts", "コート番号");
    static readonly Dictionary<int, CourtTemplate> Templates = [];

    public static int GetStageNum() => Courts.Count;

    public static string GetName(int no) => Courts[no].Name;

    /// <summary>The path of the court's 300 x 220 picture.</summary>
    public static string GetThumbnail(int no) => $"court_thumbnails/{Courts[no].Id}";

    /// <summary>The court's looks. It belongs to no live court, so its benches never turn.</summary>
    public static StageData GetStageData(int no) => TemplateOf(no).Data;

    /// <summary>
    /// Makes a detached court, which carries a <see cref="StageData"/> of its own and comes alive once attached.
    /// </summary>
    public static SceneObject InstantiateObj(int no, Vector3 position, Quaternion rotation)
    {
        var court = TemplateOf(no).Instantiate();
        court.LocalPosition = position;
        court.LocalRotation = rotation;
        return court;
    }

    static CourtTemplate TemplateOf(int no) => Templates.GetOrAdd(no, static no => new CourtTemplate(Courts[no]));
}
