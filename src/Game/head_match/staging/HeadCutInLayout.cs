/*
 * Assembles the opening from a shared backdrop, two mirrored panels and the "VS", then hands the
 * moving parts to CutIn_Head and CutInManager_Head, which animate them. Bands and rays hang under
 * the backdrop and fold with it; the players hang on the frame, so they keep their shape while it
 * closes.
 */
namespace Dolvane.Game.HeadMatch;

/// <summary>The opening cut-in: a blue and a pink half, each with its player and school, split by a bolt.</summary>
public static class HeadCutInLayout
{
    /// <summary>
    /// The match is played sideways, so the display's height is the width of the picture.
    /// </summary>
    const float HalfWidth = Display.Height / 2;

    public static CutInManager_Head Build(SceneObject root)
    {
        var frame = HeadArt.Landscape(Kit.Overlay(root, "CutIn"), "frame");
        var back = frame.Child("back");
        Kit.Fill(back, default, (Display.Height, Display.Width), Palette.Board);
        CutIn_Head[] panels = [Panel(frame, back, isFirst: true), Panel(frame, back, isFirst: false)];
        var vs = frame.Child("vs");
        // Hung on "VS", so the bolt appears and grows with it.
        var light = HeadArt.Add(vs, default, "bolt").Owner;
        Fx.Add(vs, Fx.Sparks with { PlaysOnEnable = true }, scale: 2);
        Kit.Versus(vs, default);
        return frame.Add(new CutInManager_Head { cutIn = panels, vs = vs, back = back, light = light });
    }

    static CutIn_Head Panel(SceneObject frame, SceneObject back, bool isFirst)
    {
        var outward = isFirst ? -1 : 1;
        // Centred a quarter of the picture's width from the middle, which is the centre of that
        // half.
        var band = HeadArt.Add(back, (outward * HalfWidth / 2, 0), isFirst ? "band_first" : "band_second").Owner;
        var rays = HeadArt.Add(band, (outward * 20, 30), "rays").Owner;

        var chara = frame.Child("chara");
        var figure = FigureStand.Add(chara, (0, -220), height: 480, yaw: FigureStand.FacingViewer + outward * 25);
        figure.defHairMaterial = UniformListManager.GetHairMaterial(isFirst ? 0 : 1);
        // Names are read once, here, so both must be set before Build is called.
        var profile = HeadProfile.Parse(isFirst ? Scene_RandomMatch.PLAYER1_NAME : Scene_RandomMatch.PLAYER2_NAME);
        Kit.NameLabel(chara, (0, -272), TextStyle.OnColor.Sized(58), maxWidth: 480).Text = profile.School;
        Kit.NameLabel(chara, (0, -343), TextStyle.OnColor.Sized(30).Colored(Palette.Yellow), maxWidth: 480).Text = profile.Title;

        // The component sits on the same object that it moves.
        return chara.Add(
            new CutIn_Head { Player1Flg = isFirst, chara = chara, charauniform = figure, back = band, rayEffect = rays });
    }
}
