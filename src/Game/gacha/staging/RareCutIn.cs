/*
 * Builds and plays the cut-in before a rare shot. Build makes the band inactive, with its two
 * halves parted and the hero waiting off the right side. Play dresses the hero, closes the halves,
 * sends the hero across, parts the halves again and switches the band off. It is a routine, so its
 * steps advance only while something runs it, and whoever stops it early must deactivate the band.
 */
namespace Dolvane.Game.Gacha;

/// <summary>The band of fire that crosses the display before a rare shot.</summary>
public sealed class RareCutIn : Component
{
    const float HalfHeight = 240;
    const float OffScreenX = 800;
    const float DriftX = 50;

    static readonly ParticleSettings SpeedLines = new(Fx.Pictures["streak"])
    {
        Facing = Facing.Travel,
        PlaysOnEnable = true,
        Loop = true,
        Rate = 70,
        Emitter = Emitter.Box(2 * HalfHeight - 60, 0),
        Speed = (2400, 3600),
        Lifetime = 0.5f,
        Size = (10, 22),
        Stretch = 4,
    };

    /// <summary>The band's upper and lower half.</summary>
    public required SceneObject[] rareCutinMask { get; init; }

    public required SceneObject cutInCharaObj { get; init; }
    public required CharaUniform cutinCharaUniform { get; init; }
    public required ParticleSystem Lines { get; init; }

    public static RareCutIn Build(SceneObject root)
    {
        var band = Kit.Overlay(root, "RareCutIn", GachaDepth.CutIn).SetActive(false);
        band.LocalY = 60;
        // The halves don't leave the display when they part; this clipping is what hides them
        // beyond the band's edges.
        band.ClipArea = Rect.Centred(new Vector2(Display.Width, 2 * HalfHeight), Vector2.Zero);
        SceneObject[] halves = [Half(band, 1), Half(band, -1)];
        var lines = Fx.Add(band, SpeedLines, (-520, 0));
        // Stands the flat emitter box upright, so that it spans the band's height.
        lines.Owner.Roll = -90;

        var hero = band.Child("Hero", (OffScreenX, 0));
        var model = FigureStand.Add(hero, (150, -430), height: 650, yaw: FigureStand.FacingViewer + 24);
        model.Figure.ShoulderR.LocalEuler = new Vector3(-30, 0, 70);
        model.Figure.ArmR.LocalEuler = new Vector3(0, 0, 80);
        model.Figure.ShoulderL.LocalEuler = new Vector3(20, 0, -35);
        Kit.Label(hero, (-170, 20), TextStyle.Banner.Sized(88), "レアの\n予感！").Owner.Roll = 8;
        return band.Add(new RareCutIn { rareCutinMask = halves, cutInCharaObj = hero, cutinCharaUniform = model, Lines = lines });
    }

    public IEnumerable<Wait> Play(int uniformNo)
    {
        cutinCharaUniform.SetUniform(uniformNo);
        Owner.SetActive(true);
        foreach (var mask in rareCutinMask)
            mask.MoveTo(y: 0).Over(0.3f, Ease.Linear);
        cutInCharaObj.MoveTo(x: DriftX).Over(0.25f, Ease.Linear);
        // The moves are queued by their delays: in until 0.25, a slow drift until 1.25, out until
        // 1.5. The wait below is that sum, so changing one duration means changing the others.
        cutInCharaObj.MoveTo(x: -DriftX).Over(1, Ease.Linear).After(0.25f);
        cutInCharaObj.MoveTo(x: -OffScreenX).Over(0.25f, Ease.Linear).After(1.25f).OnStart(() => Lines.Stop());
        AudioManager.Instance.SePlay(AudioManager.SE_INDEX.GACHA_CUTIN);
        yield return Wait.Seconds(1.5f);

        rareCutinMask[0].MoveTo(y: HalfHeight).Over(0.2f, Ease.OutQuad);
        rareCutinMask[1].MoveTo(y: -HalfHeight).Over(0.2f, Ease.OutQuad);
        yield return Wait.Seconds(0.5f);

        Owner.SetActive(false);
    }

    static SceneObject Half(SceneObject band, int side)
    {
        // Anchored at its bottom and mirrored for side -1, each half grows outwards from the
        // middle line, and at y 0 the two meet there.
        var half = Kit.Sprite(band, (0, side * HalfHeight), Picture.Load("gacha/cut_in"));
        (half.Anchor, half.Scale) = (Anchors.Bottom, new Vector2(1, side));
        return half.Owner;
    }
}
