/*
 * Builds the figures on the gacha's pitch and gives each its start, entrance, run and exit. Kicker
 * and Extra work out the marks, and both end in Character, which puts the figure and its
 * animations together; Defender adds physics to an extra. Kickers start at the gathering place,
 * whereas extras stay inactive in the wings until BringOn dresses them and sends them in. A
 * character's number also sets its hair style and, for extras, its delay and shirt number.
 */
using static Dolvane.Game.Gacha.GachaPitch;

namespace Dolvane.Game.Gacha;

/// <summary>Everyone on the gacha's pitch, and where each of them comes from and goes.</summary>
public sealed record GachaCast(
    GachaCharacter[] Kickers, GachaCharacter Keeper, GachaCharacter[] Allies, GachaCharacter[] Defenders)
{
    /// <summary>The kickers' routes to their capsules, one-draw and five-draw, for looking at while laying them out.</summary>
    public required GachaCharaMovePath[] MovePaths { get; init; }

    /// <summary>A little to the right, because every shot curls to the left.</summary>
    const float AimYaw = 4.5f;

    /// <summary>
    /// A yaw in degrees, to which small turns such as column * 8 are added.
    /// </summary>
    const float FacingCamera = 180;
    const float WingsX = 7.2f;

    /// <summary>Where the kickers wait before a draw.</summary>
    public static readonly Vector3 Gathering = new(-4.6f, 0, 3.4f);

    /// <summary>The space that a defender fills, which a flying capsule notices.</summary>
    public static readonly CollisionLayer Reach = new(GameDataParams.ConvertLayerNo(GameDataParams.LAYER_CHECK_COLLIDER));

    /// <summary>
    /// Meets the ground, so that a defender who is knocked over lands on the pitch.
    /// </summary>
    static readonly CollisionLayer Tumbling =
        new CollisionLayer(GameDataParams.ConvertLayerNo(GameDataParams.LAYER_CHARACTER)).Meeting(Ground);

    public static GachaCast Build(SceneObject pitch)
    {
        // Made before the record, because the paths below read the kickers' routes.
        GachaCharacter[] kickers = [.. Enumerable.Range(0, Scene_Gacha.FIVE).Select(no => Kicker(pitch, no))];
        return new GachaCast(kickers,
        Extra(pitch.Child("GoalMouth", (0, 0, GoalZ - 0.4f)), 0, new Mark((0, 0, 0), FacingCamera)),
        [Extra(pitch, 1, new Mark((-2.7f, 0, 5.4f), 20)), Extra(pitch, 2, new Mark((2.7f, 0, 5), -20))],
        [.. new (float X, float Z)[] { (-2.2f, 9.2f), (-1.05f, 8), (1.2f, 8), (2.3f, 9.4f) }
            .Select((spot, no) => Defender(pitch, no, new Mark((spot.X, 0, spot.Z), FacingCamera)))])
        {
            // Two paths for each kicker, one-draw before five-draw, so kicker no has entries 2 *
            // no and 2 * no + 1.
            MovePaths = [.. kickers.Index().SelectMany(kicker => new[] { false, true }.Select(isFive =>
                GachaCharaMovePath.Build(pitch, $"MovePath{kicker.Index}{(isFive ? "Five" : "One")}",
                    kicker.Item.runAnim.Route(isFive), isFive ? Palette.Orange : Palette.Yellow)))],
        };
    }

    /// <summary>Dresses both sides and sends them to their places.</summary>
    public void BringOn(int ownUniformNo, int rivalUniformNo)
    {
        foreach (var ally in Allies)
            ally.charaUniform.SetUniform(ownUniformNo);
        foreach (var defender in Defenders)
            defender.charaUniform.SetUniform(rivalUniformNo);
        // The keeper shares the rivals' uniform number but is given its goalkeeper material.
        Keeper.charaUniform.SetUniform(rivalUniformNo, UniformListManager.GetMaterial(rivalUniformNo, isGK: true));

        foreach (var extra in Allies.Concat(Defenders).Append(Keeper))
        {
            // Extras are built inactive, so they are switched on before their entrance starts.
            extra.Owner.SetActive(true);
            extra.Play_InRunAnimation();
        }
    }

    static GachaCharacter Kicker(SceneObject pitch, int no)
    {
        // Columns run from -2 to 2, and x is that of the kicker's own capsule: no = 4 gives column
        // 2 and x = 1.5.
        var (column, x) = (no - 2, CapsuleLayout.RestX(no));
        // The run passes the capsule on the side toward the middle: for x = 1.5 it goes by at 0.8,
        // for x = -1.5 at -0.8. The middle kicker takes the positive side.
        var side = column > 0 ? -1 : 1;
        var place = new Mark((column * 0.85f, 0, CapsuleZ + 1), FacingCamera);
        var wings = new Mark((column < 0 ? -WingsX : WingsX, 0, CapsuleZ + 1.6f));
        // Depth offsets of -0.3, 0.05 and 0.4 from the middle outward make a shallow V with its
        // point toward the camera.
        var start = Gathering + new Vector3(column * 0.84f, 0, Math.Abs(column) * 0.35f - 0.3f);
        // The two routes differ only in their run-up, 2 for one draw and 2.8 for five. Both end
        // 0.4 short of the capsule and 0.22 to its side.
        return Character(pitch, new Mark(start, FacingCamera + column * 8), no,
            new ScriptedMove(place, moveTime: 0.7f),
            new ScriptedMove(wings, moveTime: 1.1f, moveDelayTime: 0.05f * no),
            new RunAnim(Route(runUp: 2), Route(runUp: 2.8f)));

        // Round the capsule, back toward the camera, and in again.
        Mark[] Route(float runUp) =>
        [
            place,
            new((x + side * 0.7f, 0, CapsuleZ)),
            new((x + side * 0.6f, 0, CapsuleZ - runUp + 0.3f)),
            new((x - 0.15f, 0, CapsuleZ - runUp)),
            new((x - 0.22f, 0, CapsuleZ - 0.4f), AimYaw),
        ];
    }

    static GachaCharacter Defender(SceneObject pitch, int no, Mark place)
    {
        // Adding 1 leaves number 0, and with it shirt 1, to the keeper, so the four defenders wear
        // 2 to 5.
        var defender = Extra(pitch, no + 1, place);
        defender.Owner.Add(new PhysicsBody { Mass = 20, AngularDrag = 0.5f, IsKinematic = true });
        defender.Owner.Add(new CapsuleCollider(0.3f, 1.5f) { Centre = Vector3.UnitY * 0.75f, Layer = Tumbling, Friction = 0.8f });
        // The trigger must sit on a child, because GachaCapsule looks for the character on the
        // parent of whatever it entered. It has the shape of the solid body but lies on the layer
        // that capsules meet.
        defender.Owner.Child("Reach").Add(new CapsuleCollider(0.3f, 1.5f)
        {
            Centre = Vector3.UnitY * 0.75f,
            IsTrigger = true,
            Tag = GameDataParams.TAG_CHARACTER,
            Layer = Reach,
        });
        return defender;
    }

    static GachaCharacter Extra(SceneObject parent, int no, Mark place)
    {
        // An extra comes in at the depth of his place, from the side he stands on; x = 0, as for
        // the keeper, counts as the positive side.
        var wings = new Mark((place.Position.X < 0 ? -WingsX : WingsX, 0, place.Position.Z));
        // Both routes hold just the place itself, so an extra has no run-up for either kind of
        // draw.
        var extra = Character(parent, wings, no, new ScriptedMove(place, moveTime: 1.2f, moveDelayTime: 0.08f * no),
            new ScriptedMove(wings, moveTime: 1.2f), new RunAnim([place], [place]));
        extra.charaUniform.Figure.SetNumber(no + 1);
        extra.Owner.SetActive(false);
        return extra;
    }

    static GachaCharacter Character(SceneObject parent, Mark start, int no, ScriptedMove entrance, ScriptedMove exit, RunAnim run)
    {
        var body = parent.Child("Character");
        start.Place(body);
        var figure = PlayerFigure.Build(body, isCloseUp: true);
        figure.HairStyle = no;
        body.Add(new GroundBlob(body, diameter: 0.9f));
        return body.Add(new GachaCharacter
        {
            charaUniform = body.Add(new CharaUniform { Figure = figure }),
            waitAnim = new WaitAnim(figure, no),
            inRunAnim = entrance,
            outRunAnim = exit,
            runAnim = run,
        });
    }
}
