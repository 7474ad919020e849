/*
 * Draws the competition's name on a plate that Show recolours and resizes, moving the ball to keep
 * it at the left end.
 */
namespace Dolvane.Game.Tournament;

/// <summary>A competition's name on a plate of its colour, which grows with the name, and a ball at its left end.</summary>
public sealed class TournamentHeadline
{
    const float LetterWidth = 40;
    const float DesignedWidth = 330;
    const int DesignedLetters = 4;

    static readonly string[] PlateNames = ["underlay46", "underlay45", "underlay03"];

    readonly GlintSlicedController back;
    readonly SceneObject ball;
    readonly Label label;

    public TournamentHeadline(SceneObject parent, Point at)
    {
        // Created first, because Root, the parent of the ball and the label, is taken from it.
        back = Kit.Plate(parent, at, (DesignedWidth, 100), TournamentArt.Pictures[PlateNames[0]]);
        ball = Kit.Sprite(Root, default, Icons.Ball, height: 68).Owner;
        label = Kit.Label(Root, (30, 3), TextStyle.OnColor.Sized(LetterWidth));
    }

    public SceneObject Root => back.Owner;

    public string Text => label.Text;

    public void Show(string name, GameSaveData.TournamentType type)
    {
        label.Text = name;
        // PlateNames must follow the numeric order of the competition types.
        back.TextureName = PlateNames[(int)type];
        // Up to four letters keep the width of 330; seven give 330 + 3 * 40 = 450.
        back.DimensionsX = DesignedWidth + LetterWidth * Math.Max(0, name.Length - DesignedLetters);
        // Keeps the ball 66 inside the left edge: x is -99 at width 330 and -159 at 450.
        ball.LocalPosition = new Vector3(66 - back.DimensionsX / 2, 3, 0);
    }
}
