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

    const float Brightest = 1, Faintest = 0.6f, Period = 1.4f;

    static readonly Picture Strip = Picture.Draw("tutorial_shot_lane", 56, 440, $"""
        <rect x="5" y="5" width="46" height="430" rx="14" fill="{Palette.Yellow}" fill-opacity=".9"
              stroke="{Palette.Ink}" stroke-opacity=".35" stroke-width="6"/>
        <g fill="none" stroke="#fff" stroke-width="8" stroke-linecap="round" stroke-linejoin="round">
          <path d="M14 82l14-16 14 16"/><path d="M14 202l14-16 14 16"/><path d="M14 322l14-16 14 16"/>
        </g>
        """);

    public required Sprite[] Strips { get; init; }

    public bool IsShown => Owner.ActiveSelf;

    public void Show(bool isShown) => Owner.SetActive(isShown);

    protected override void OnUpdate()
    {
        var glow = (1 - MathF.Cos(Time.Elapsed / Period * MathF.Tau)) / 2;
        foreach (var strip in Strips)
            strip.Alpha = Faintest + (Brightest - Faintest) * glow;
    }

    /// <param name="world">Where loose things lie on the pitch, in its own units.</param>
    public static ShotLanes Build(SceneObject world)
    {
        var holder = CourtSet.OnGround(world, nameof(ShotLanes));
        var length = FarZ - NearZ;
        var middle = (NearZ + FarZ) / 2;
        Sprite[] strips =
        [
            .. new[] { -Offset, Offset }.Select(x =>
            {
                var strip = CourtSet.Flat(holder, "Lane", (x, 0.03f, middle), Strip, Width);
                strip.Size = new Vector2(Width, length);
                return strip;
            }),
        ];
        holder.SetActive(false);
        return holder.Add(new ShotLanes { Strips = strips });
    }
}
