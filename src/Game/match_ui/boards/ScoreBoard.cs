namespace Dolvane.Game.MatchUi;

/// <summary>Both teams' whole names over their scores, as every board of a match shows them.</summary>
public sealed class ScoreBoard
{
    /// <summary>From the middle to the centre of a name.</summary>
    public const float NameX = 164;

    const float ScoreX = 190;
    const float CrowdedDigitScale = 0.85f;
    const float CrowdedHyphenScale = 0.6f;

    /// <summary>From the middle of the hyphen to the end of its outline, at its full size.</summary>
    const float HyphenHalfWidth = 47;

    /// <summary>Between the hyphen and the nearer digit, once a side has two.</summary>
    const float CrowdedGap = 48;

    static readonly Picture Hyphen = Picture.Draw("hyphen", 110, 64, $"""
        <rect x="8" y="4" width="94" height="58" rx="22" fill="{Palette.Ink}"/>
        <rect x="20" y="16" width="70" height="24" rx="11" fill="#fff"/>
        """);

    readonly Label[] schoolNameText;
    readonly Sprite hyphen;
    readonly SceneObject figures;
    readonly float size;
    readonly float reach;

    /// <param name="at">The middle of the digits; the names stand above it.</param>
    /// <param name="reach">How far from the middle the widest score may go, in the parent's units: it shrinks to fit.</param>
    public ScoreBoard(SceneObject parent, Point at, float size, float reach = Kit.ContentWidth / 2 - 50)
    {
        (this.size, this.reach) = (size, reach);
        figures = parent.Child("Scores", at);
        figures.LocalScale = new Vector3(size, size, 1);

        // A digit that turns about its upright axis swings a little behind the board: it must still be drawn over it.
        figures.Sorting = Sorting.Group;
        hyphen = Kit.Sprite(figures, default, Hyphen);
        Scores = [new(figures, (-ScoreX, 0)), new(figures, (ScoreX, 0))];
        schoolNameText = [NameTag(0), NameTag(1)];

        Label NameTag(int teamNo)
        {
            var place = new Point(MatchArt.Side(teamNo) * NameX, at.Y + 110 * size + 48);
            var name = Kit.Tag(parent, place, (316, 58), Palette.OfSide(teamNo), "");
            name.IsLiteral = true;
            return name;
        }
    }

    public ScoreDigits[] Scores { get; }

    /// <summary>Of the digits as last shown: all shrink once either side has two.</summary>
    public float DigitScale { get; private set; }

    /// <summary>The side that is ahead, if one is.</summary>
    public static int? Leader(int[] score) => score[0] == score[1] ? null : score[0] > score[1] ? 0 : 1;

    public void Show(string[] schoolName, int[] score, int? goldTeamNo, float scale = 1)
    {
        var isCrowded = score.Max() >= 10;
        DigitScale = isCrowded ? CrowdedDigitScale : scale;
        var hyphenScale = isCrowded ? CrowdedHyphenScale : scale;
        hyphen.Scale = new Vector2(hyphenScale);
        var outermost = 0f;
        foreach (var (teamNo, digits) in Scores.Index())
        {
            schoolNameText[teamNo].Text = schoolName[teamNo];
            digits.Show(score[teamNo], teamNo == goldTeamNo, DigitScale);

            // Two digits stand side by side out from the hyphen, and a lone one beside it keeps the same gap.
            var halfWidth = ScoreDigits.HalfWidth(score[teamNo], DigitScale);
            var x = isCrowded ? HyphenHalfWidth * hyphenScale + CrowdedGap + halfWidth : ScoreX;
            digits.Group.LocalX = MatchArt.Side(teamNo) * x;
            outermost = Math.Max(outermost, x + halfWidth);
        }

        var fitted = Math.Min(size, reach / outermost);
        figures.LocalScale = new Vector3(fitted, fitted, 1);
    }
}
