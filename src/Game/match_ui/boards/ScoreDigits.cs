namespace Dolvane.Game.MatchUi;

/// <summary>One side's score in one or two big digits.</summary>
public sealed class ScoreDigits
{
    const float TwoDigitOffset = 78.3f;

    /// <summary>From the middle of a digit's cell to the far edge of its outline.</summary>
    const float InkHalfWidth = 76;

    public ScoreDigits(SceneObject parent, Point at)
    {
        Group = parent.Child("Score", at);
        Tens = Kit.Sprite(Group, (-TwoDigitOffset, 0), Digits.Of(0));
        Ones = Kit.Sprite(Group, default, Digits.Of(0));
    }

    public SceneObject Group { get; }
    public Sprite Tens { get; }
    public Sprite Ones { get; }

    /// <summary>From the middle of the group to the outer edge of the score as it would be shown.</summary>
    public static float HalfWidth(int score, float scale) => (score >= 10 ? TwoDigitOffset : 0) + InkHalfWidth * scale;

    public void Show(int score, bool isGold, float scale)
    {
        (Tens.Picture, Ones.Picture) = (Digits.Of(score / 10 % 10, isGold), Digits.Of(score % 10, isGold));
        Tens.Scale = Ones.Scale = new Vector2(scale);
        Tens.Enabled = score >= 10;
        Ones.Owner.LocalX = Tens.Enabled ? TwoDigitOffset : 0;
    }
}
