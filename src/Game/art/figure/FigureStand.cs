namespace Dolvane.Game.Art;

/// <summary>Stands a dressed figure among the sprites of a menu.</summary>
public static class FigureStand
{
    /// <summary>The yaw at which a figure looks straight at the viewer.</summary>
    public const float FacingViewer = 180;

    const float CloseUpHeight = 140;
    const float TiltToViewer = -10;

    /// <summary>
    /// The owner of the result is the turntable, whose local yaw starts at <paramref name="yaw"/>. To move, scale or hide
    /// the figure with its shadow, give it a parent of its own.
    /// </summary>
    /// <param name="feet">Where the soles are.</param>
    /// <param name="height">In display units. Ears and hats reach up to a fifth higher.</param>
    public static CharaUniform Add(SceneObject parent, Point feet, float height, int uniformNo = 0, float yaw = FacingViewer + 14)
    {
        var stand = parent.Child("FigureStand", feet);
        stand.Sorting = Sorting.Group;
        stand.Child("Shadow").Add(new Sprite(Picture.Load("figure/shadow")) { Size = new Vector2(0.52f, 0.15f) * height });

        var tilt = stand.Child("Tilt");
        tilt.Sorting = Sorting.Solid;
        tilt.LocalEuler = new Vector3(TiltToViewer, 0, 0);
        tilt.LocalScale = new Vector3(height / PlayerFigure.Height);

        var turntable = tilt.Child("Figure");
        turntable.LocalEuler = new Vector3(0, yaw, 0);
        var model = turntable.Add(new CharaUniform { Figure = PlayerFigure.Build(turntable, height > CloseUpHeight) });
        model.SetUniform(uniformNo);
        return model;
    }
}
