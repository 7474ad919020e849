using Dolvane.Game.MatchUi;

namespace Dolvane.Game.Tutorial;

/// <summary>
/// Two strips on the pitch, one each side of the keeper, for the super shot: from either, a shot straight at the goal
/// passes beside him and inside the post. They end before his area, where he would come out and take the ball.
/// </summary>
public sealed class ShotLanes : Behaviour
{
    /// <summary>From the middle of the court to the middle of a strip, and its width, in the pitch's units.</summary>
    public const float Offset = 1.14f, Width = 0.28f;

    /// <summary>
    /// Where the strips begin and end, towards the goal that the learner attacks, about where he starts: from nearer, the
    /// keeper has the time to dive across, and nearer still he comes out for the ball.
    /// </summary>
    public const float NearZ = 3.4f, FarZ = 5.6f;

    /// <summary>How strongly the glow over the strips comes and goes, and how often.</summary>
    const float Glow = 0.45f, Period = 1.4f;

    // Solid yellow, so that on the green it reads as the colour that the card names and not as a paler green.
    static readonly Picture Strip = Picture.Draw("tutorial_shot_lane", 56, 440, $"""
        <rect x="5" y="5" width="46" height="430" rx="14" fill="{Palette.Yellow}" stroke="{Palette.Ink}" stroke-width="5"/>
        <rect x="12" y="14" width="9" height="412" rx="4.5" fill="{Palette.Yellow.Lighter(0.55f)}"/>
        <rect x="39" y="14" width="6" height="412" rx="3" fill="{Palette.Yellow.Darker(0.18f)}"/>
        <g fill="none" stroke="#fff" stroke-width="8" stroke-linecap="round" stroke-linejoin="round">
          <path d="M14 82l14-16 14 16"/><path d="M14 202l14-16 14 16"/><path d="M14 322l14-16 14 16"/>
        </g>
        """);

    static readonly Picture Shine = Picture.Draw("tutorial_shot_lane_glow", 56, 440, $"""
        <rect x="8" y="8" width="40" height="424" rx="12" fill="#fff"/>
        """);

    public required Sprite[] Strips { get; init; }
    public required Sprite[] Glows { get; init; }

    public bool IsShown => Owner.ActiveSelf;

    public void Show(bool isShown) => Owner.SetActive(isShown);

    protected override void OnUpdate()
    {
        var glow = (1 - MathF.Cos(Time.Elapsed / Period * MathF.Tau)) / 2;
        foreach (var shine in Glows)
            shine.Alpha = Glow * glow;
    }

    /// <param name="world">Where loose things lie on the pitch, in its own units.</param>
    public static ShotLanes Build(SceneObject world)
    {
        var holder = CourtSet.OnGround(world, nameof(ShotLanes));
        var length = FarZ - NearZ;
        var middle = (NearZ + FarZ) / 2;
        Sprite Lay(string name, float x, float y, Picture picture)
        {
            var strip = CourtSet.Flat(holder, name, (x, y, middle), picture, Width);
            strip.Size = new Vector2(Width, length);
            return strip;
        }
        float[] sides = [-Offset, Offset];
        Sprite[] strips = [.. sides.Select(x => Lay("Lane", x, 0.03f, Strip))];
        Sprite[] glows = [.. sides.Select(x => Lay("Glow", x, 0.032f, Shine))];
        foreach (var glow in glows)
            glow.Alpha = 0;
        holder.SetActive(false);
        return holder.Add(new ShotLanes { Strips = strips, Glows = glows });
    }
}
