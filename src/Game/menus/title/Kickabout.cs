/*
 * Moves a ball to and fro between two figures, working out each frame from the clock alone.
 * OnUpdate splits the elapsed time into a count of passes, which picks the kicker and the arc, and
 * a share of the current flight, which places ball, shadow and hop. Nothing is carried over
 * between frames, so OnEnable can call it to set the first pose.
 */
namespace Dolvane.Game.Menus;

/// <summary>Two toy players on the title's desk who keep a ball in the air between them.</summary>
public sealed class Kickabout : Behaviour
{
    const float FlightSeconds = 1.15f;
    const float KickSeconds = 0.28f;
    const float PlayerX = 140;
    const float BootX = 74;
    const float BootHeight = 58;
    const float HopHeight = 16;
    const float SpinPerFlight = 400;

    /// <summary>The heights of successive passes; an odd count, so that both players get every one.</summary>
    static readonly float[] Arcs = [120, 70, 160, 50, 100];

    /// <summary>
    /// The index is the side, 0 on the left and 1 on the right; both picture arrays and Players
    /// have to keep this order.
    /// </summary>
    static readonly string[] Kits = ["blue", "pink"];

    readonly Picture[] standing = [.. Kits.Select(kit => Picture.Load($"title/toy_{kit}_stand"))];
    readonly Picture[] kicking = [.. Kits.Select(kit => Picture.Load($"title/toy_{kit}_kick"))];

    public required Sprite[] Players { get; init; }
    public required SceneObject Ball { get; init; }
    public required SceneObject BallShadow { get; init; }

    public static void AddTo(SceneObject parent, Point at, float scale)
    {
        var root = parent.Child(nameof(Kickabout), at);
        root.LocalScale = new Vector3(scale);
        root.Add(new Kickabout
        {
            BallShadow = Prop(root, "shadow", 0).Owner,
            Players = [Player(root, -PlayerX), Player(root, PlayerX)],
            Ball = Prop(root, "ball", 0).Owner,
        });
    }

    protected override void OnEnable() => OnUpdate();

    protected override void OnUpdate()
    {
        var flights = Time.UnscaledElapsed / FlightSeconds;
        // At 2.875 seconds flights is 2.5: pass 2, share 0.5, so side 0 has kicked and the ball is
        // midway, at the full 160 of Arcs[2] above boot height.
        var (pass, share) = ((int)flights, flights % 1);
        var kicker = pass % 2;
        var across = kicker == 0 ? share : 1 - share;
        var height = 4 * share * (1 - share) * Arcs[pass % Arcs.Length];

        Ball.LocalPosition = new Vector3(float.Lerp(-BootX, BootX, across), BootHeight + height, 0);
        // Tied to the place and not to the time, the spin unwinds on the way back and doesn't jump
        // between passes.
        Ball.Roll = -SpinPerFlight * across;
        BallShadow.LocalX = Ball.LocalX;
        BallShadow.LocalScale = new Vector3(0.6f - height / 600);

        var kick = MathF.Min(share * FlightSeconds / KickSeconds, 1);
        for (var side = 0; side < Players.Length; side++)
        {
            var isKicking = side == kicker && kick < 1;
            Players[side].Picture = isKicking ? kicking[side] : standing[side];
            Players[side].Owner.LocalY = isKicking ? HopHeight * MathF.Sin(kick * MathF.PI) : 0;
        }
    }

    static Sprite Prop(SceneObject root, string name, float x) =>
        root.Child(name, (x, 0)).Add(new Sprite(Picture.Load($"title/{name}")));

    static Sprite Player(SceneObject root, float x)
    {
        Prop(root, "shadow", x).Owner.LocalY = 6;
        return root.Child("Player", (x, 0)).Add(new Sprite(Picture.Blank) { Anchor = Anchors.Bottom });
    }
}
