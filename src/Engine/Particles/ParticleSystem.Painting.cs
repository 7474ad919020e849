/*
 * Draws each live particle as one quad in world space, without changing it. Paint takes the
 * unturned axes from PlaneAxes, turns them by TurnOf, scales them by the particle's size and tints
 * the corners with ColorOf.
 */
namespace Dolvane.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>A fluttering particle never turns so far edge-on that it vanishes.</summary>
    const float ThinnestFlutter = 0.15f;

    /// <summary>
    /// The length of the world matrix's y row stands for the whole scale, so uneven scaling counts
    /// only along y.
    /// </summary>
    float Zoom => Owner.WorldMatrix.Y.Length();

    public override void Paint(ICanvas canvas, float opacity)
    {
        if (particles.Count == 0 || Alpha * opacity <= 0)
            return;

        var picture = Settings.Picture;
        var toWorld = Settings.InWorld ? Matrix4x4.Identity : Owner.WorldMatrix;
        var image = canvas.ImageOf(picture, Settings.Size.Max * Zoom / picture.Size.X);
        var (right, up) = PlaneAxes(canvas);
        var tallness = picture.Size.Y / picture.Size.X * Settings.Stretch;

        foreach (ref readonly var particle in Particles)
        {
            var life = particle.Age / particle.Lifetime;
            var width = particle.Size * Settings.SizeOverLife.At(life);
            // Flutter counts turns per unit of age: at 0.5 and age 0.5 the cosine is 0, and the
            // height is held at 0.15 of its full value.
            var faceOn = MathF.Abs(MathF.Cos(particle.Flutter * particle.Age * MathF.Tau));
            var height = width * tallness * MathF.Max(ThinnestFlutter, faceOn);
            var (sin, cos) = MathF.SinCos(TurnOf(particle, toWorld, right, up));
            var (across, along) = ((right * cos + up * sin) * width, (up * cos - right * sin) * height);
            // Steps back from the particle's position to the bottom left corner; an anchor of
            // (0.5, 0.5) centres the quad.
            var corner = Vector3.Transform(particle.Position, toWorld) - across * Settings.Anchor.X - along * Settings.Anchor.Y;
            var color = (ColorOf(particle, life) * Color).Faded(opacity);
            // A pointed particle has both lower corners at the middle of the bottom edge, which
            // makes the quad a triangle.
            var (bottomLeft, bottomRight) = Settings.IsPointed
                ? (new Corner(corner + across / 2, Anchors.Bottom, color), new Corner(corner + across / 2, Anchors.Bottom, color))
                : (new Corner(corner, Anchors.BottomLeft, color), new Corner(corner + across, Anchors.BottomRight, color));
            canvas.Quad(image, Settings.Blend, bottomLeft, bottomRight,
                new(corner + across + along, Anchors.TopRight, color), new(corner + along, Anchors.TopLeft, color));
        }
    }

    /// <summary>The world vectors of one unit across and one unit up a particle that is not turned.</summary>
    (Vector3 Right, Vector3 Up) PlaneAxes(ICanvas canvas) => Settings.Facing switch
    {
        Facing.Object => (Owner.WorldMatrix.X.AsVector3(), Owner.WorldMatrix.Y.AsVector3()),
        Facing.Ground => (Owner.WorldMatrix.X.AsVector3(), Owner.WorldMatrix.Z.AsVector3()),
        _ => (Vector3.UnitX.Rotated(canvas.ViewRotation) * Zoom, Vector3.UnitY.Rotated(canvas.ViewRotation) * Zoom),
    };

    float TurnOf(in Particle particle, in Matrix4x4 toWorld, Vector3 right, Vector3 up)
    {
        if (Settings.Facing != Facing.Travel)
            return particle.Angle * Angles.ToRadians;

        var heading = Vector3.TransformNormal(particle.Velocity, toWorld);
        // The angle that points the picture's top along the heading: a heading along right gives
        // -90 degrees, which turns up into right.
        return MathF.Atan2(-Vector3.Dot(heading, right), Vector3.Dot(heading, up));
    }

    Color ColorOf(in Particle particle, float life)
    {
        // The end colour borrows the particle's own alpha, so fading is left to AlphaOverLife.
        var color = Color.Lerp(particle.Color, Settings.EndColor?.WithAlpha(particle.Color.A) ?? particle.Color, life);
        return color.Faded(Settings.AlphaOverLife.At(life));
    }
}
