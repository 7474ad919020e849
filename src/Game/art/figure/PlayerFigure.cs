namespace Dolvane.Game.Art;

/// <summary>
/// The toy player: nine posable parts that stand on the origin and face +z. At rest all angles are zero and the limbs hang down.
/// </summary>
public sealed class PlayerFigure
{
    /// <summary>From the soles to the top of the hair.</summary>
    public const float Height = 1.55f;

    const int UsualNumber = 10;

    /// <summary>
    /// Pixels across a part's bounding ball, which is about twice the part, under which a fine figure draws that part
    /// coarse: there its facets are below a pixel, and each triangle saved is one less for the outline too.
    /// </summary>
    const float CoarseBelowPixels = 90;

    /// <summary>
    /// The same for the medium meshes. A round edge strays from its circle by a share of its size that falls with the
    /// square of its sides, so one and a half times the sides hold up at two and a quarter times the size.
    /// </summary>
    const float MediumBelowPixels = CoarseBelowPixels * 1.5f * 1.5f;

    static readonly Material RingMaterial = Material.Unlit with { Outline = KitTexture.Outline };

    readonly FigureMeshes meshes;

    /// <summary>The plainer meshes that a fine figure draws while it is small, the plainest first.</summary>
    readonly (FigureMeshes Meshes, float BelowPixels)[] plainer;
    readonly List<MeshVisual> kit = [];
    readonly MeshVisual hair;
    readonly MeshVisual face;
    readonly MeshVisual torso;
    readonly MeshVisual number;

    PlayerFigure(SceneObject parent, FigureMeshes meshes, params (FigureMeshes, float)[] plainer)
    {
        (this.meshes, this.plainer) = (meshes, plainer);
        BodyAnchor = parent.Child("bodyAnchor");
        Hip = Part(BodyAnchor, "HIP", (0, 0.55f, 0), each => each.Hip);
        LegL = Part(Hip, "LEG_L", (-0.06f, -0.05f, 0), each => each.Leg(-1));
        LegR = Part(Hip, "LEG_R", (0.06f, -0.05f, 0), each => each.Leg(1));
        Body = Part(Hip, "BODY", default, each => each.Body(Costume.None));
        torso = kit[^1];
        number = Body.Child("number").Add(new MeshVisual(ShirtNumber.Patches, ShirtNumber.MaterialOf(UsualNumber)));
        Head = Part(Body, "HEAD", (0, 0.33f, 0), each => each.Face(Costume.None));
        face = kit[^1];
        hair = Head.Add(new MeshVisual(meshes.Hair(0), Material.Plain));
        ShoulderL = Part(Body, "SHOULDER_L", (-0.2f, 0.3f, 0), each => each.UpperArm(-1));
        ShoulderR = Part(Body, "SHOULDER_R", (0.2f, 0.3f, 0), each => each.UpperArm(1));
        ArmL = Part(ShoulderL, "ARM_L", (0, -0.15f, 0), each => each.Forearm(-1));
        ArmR = Part(ShoulderR, "ARM_R", (0, -0.15f, 0), each => each.Forearm(1));
        ThrowAnchor = ArmR.Child("throwAnchor", (0, -0.15f, 0));
        AngelRing = Head.Child("angelRing").SetActive(false);
        Shape(AngelRing.Add(new MeshVisual(meshes.AngelRing, RingMaterial)), each => each.AngelRing);
        Wear(0, UniformListManager.GetMaterial(0, isGK: false), UniformListManager.GetHairMaterial(0));
    }

    public SceneObject BodyAnchor { get; }
    public SceneObject Hip { get; }
    public SceneObject Body { get; }
    public SceneObject Head { get; }
    public SceneObject LegL { get; }
    public SceneObject LegR { get; }
    public SceneObject ShoulderL { get; }
    public SceneObject ShoulderR { get; }
    public SceneObject ArmL { get; }
    public SceneObject ArmR { get; }
    public SceneObject ThrowAnchor { get; }
    public SceneObject AngelRing { get; }

    /// <summary>Which haircut shows from the next dressing on.</summary>
    public int HairStyle { get; set; }

    /// <summary>Multiplies all its colours, as for the silhouette of a locked uniform.</summary>
    public Color Tint
    {
        get => hair.Color;
        set
        {
            foreach (var visual in BodyAnchor.GetAll<MeshVisual>())
                visual.Color = value;
        }
    }

    /// <param name="isCloseUp">Spends up to three times the triangles on the parts that are shown large.</param>
    public static PlayerFigure Build(SceneObject parent, bool isCloseUp = false) => isCloseUp
        ? new(parent, FigureMeshes.Fine, (FigureMeshes.Coarse, CoarseBelowPixels), (FigureMeshes.Medium, MediumBelowPixels))
        : new(parent, FigureMeshes.Coarse);

    /// <summary>
    /// Draws it tipped back from a high camera, which would otherwise see little but hair. Its real pose is untouched.
    /// </summary>
    public void LeanFromCamera()
    {
        foreach (var visual in BodyAnchor.GetAll<MeshVisual>())
            visual.Restage = transform => transform * CameraTricks.Lean(BodyAnchor.Position);
    }

    /// <summary>
    /// Dresses a member of a team: his position's kit and haircut, his side's hair colour, and the angels' ring.
    /// </summary>
    public void Dress(int uniformNo, GameDataParams.PositionType position, int teamNo)
    {
        HairStyle = GameDataParams.PositionType.P - position;
        Wear(uniformNo, UniformListManager.GetMaterial(uniformNo, position), UniformListManager.GetHairMaterial(teamNo));
        AngelRing.SetActive(uniformNo == UniformListManager.AngelUniformNo);
    }

    /// <summary>Costumes carry no number.</summary>
    public void SetNumber(int shirtNumber) => number.Material = ShirtNumber.MaterialOf(shirtNumber);

    /// <summary>Puts a material on every part. The uniform number only chooses between hair and a costume's shapes.</summary>
    public void Wear(int uniformNo, Material material, Material hairMaterial)
    {
        var isCostume = UniformListManager.CheckNoneHair(uniformNo);
        var costume = isCostume ? UniformListManager.GetData(uniformNo).Costume : Costume.None;
        foreach (var visual in kit)
            visual.Material = material;
        number.Owner.SetActive(!isCostume);
        Shape(torso, each => each.Body(costume));
        Shape(face, each => each.Face(costume));
        var hairStyle = HairStyle % FigureMeshes.HairStyles;
        Shape(hair, each => isCostume ? each.Headgear(costume) : each.Hair(hairStyle));
        hair.Material = isCostume ? material : hairMaterial;
    }

    SceneObject Part(SceneObject parent, string name, Point joint, Func<FigureMeshes, Mesh> shape)
    {
        var part = parent.Child(name, joint);
        var visual = part.Add(new MeshVisual(shape(meshes), Material.Plain));
        Shape(visual, shape);
        kit.Add(visual);
        return part;
    }

    void Shape(MeshVisual visual, Func<FigureMeshes, Mesh> shape)
    {
        visual.Mesh = shape(meshes);
        visual.Distant = plainer.Aggregate((DistantForm?)null,
            (farther, level) => new DistantForm(shape(level.Meshes), level.BelowPixels, farther));
    }
}
