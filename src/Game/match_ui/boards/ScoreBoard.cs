namespace Dolvane.Game.MatchUi;

/// <summary>Both teams' whole names over their scores, as every board of a match shows them.</summary>
public sealed class ScoreBoard
{
    /// <summary>From the middle to the centre of a name.</summary>
    public const float NameX = 164;

    const float ScoreX = 190;
    const float CrowdedDigitScale = 0.85f;
    const float CrowdedHyphenScale = 0.6f;

    static readonly Picture Hyphen = Picture.Draw("hyphen", 110, 64, $"""
        <rect x="8" y="4" width="94" height="58" rx="22" fill="{Palette.Ink}"/>
        <rect x="20" y="16" width="70" height="24" rx="11" fill="#fff"/>
        """);

    readonly Label[] schoolNameText;
    readonly Sprite hyphen;

    /// <param name="at">The middle of the digits; the names stand above it.</param>
    public ScoreBoard(SceneObject parent, Point at, float size)
    {
        var figures = parent.Child("Scores", at);
        figures.LocalScale = new Vector3(size, size, 1);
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
        hyphen.Scale = new Vector2(isCrowded ? CrowdedHyphenScale : scale);
        foreach (var (teamNo, digits) in Scores.Index())
        {
            schoolNameText[teamNo].Text = schoolName[teamNo];
            digits.Show(score[teamNo], teamNo == goldTeamNo, DigitScale);
        }
    }
}
