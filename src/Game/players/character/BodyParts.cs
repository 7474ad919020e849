namespace Dolvane.Game.Players;

public enum BodyPartsList { HEAD, BODY, HIP, SHOULDER_L, SHOULDER_R, ARM_L, ARM_R, LEG_L, LEG_R }

/// <summary>The nine posable parts of a player's figure, and their rest pose.</summary>
public sealed class BodyParts
{
    readonly SceneObject[] parts;
    readonly Vector3[] localPosDef;

    public BodyParts(PlayerFigure figure)
    {
        Figure = figure;
        parts =
        [
            figure.Head, figure.Body, figure.Hip,
            figure.ShoulderL, figure.ShoulderR, figure.ArmL, figure.ArmR, figure.LegL, figure.LegR,
        ];
        localPosDef = [.. parts.Select(part => part.LocalPosition)];
    }

    public PlayerFigure Figure { get; }

    public SceneObject Parts(BodyPartsList part) => parts[(int)part];

    /// <summary>Poses the parts that a pose names and leaves the others as they are.</summary>
    public void Strike(PartPose[] pose)
    {
        foreach (var (part, euler, position) in pose)
        {
            Parts(part).LocalEuler = euler;
            if (position is { } moved)
                Parts(part).LocalPosition = moved;
        }
    }

    public void Swing(float degrees, bool withArms)
    {
        Pitch(BodyPartsList.LEG_L, degrees);
        Pitch(BodyPartsList.LEG_R, -degrees);
        if (!withArms)
            return;
        Pitch(BodyPartsList.SHOULDER_L, degrees);
        Pitch(BodyPartsList.SHOULDER_R, -degrees);
    }

    /// <summary>Lays a figure that slides right side first back on its left hip, with its feet out in front.</summary>
    public void Recline() =>
        (Figure.BodyAnchor.LocalPosition, Figure.BodyAnchor.LocalEuler) = (new Vector3(0.4f, 0, 0), new Vector3(0, 0, 42));

    public void ResetTransform()
    {
        (Figure.BodyAnchor.LocalPosition, Figure.BodyAnchor.LocalEuler) = (Vector3.Zero, Vector3.Zero);
        for (var i = 0; i < parts.Length; i++)
            (parts[i].LocalPosition, parts[i].LocalEuler) = (localPosDef[i], Vector3.Zero);
    }

    void Pitch(BodyPartsList part, float degrees) => Parts(part).LocalEuler = Parts(part).LocalEuler.WithX(degrees);
}
