namespace Dolvane.Game.MatchUi;

/// <summary>The goal banner, whose letters arrive one by one over the scorer's name.</summary>
public sealed class GoalEffect : MatchBanner
{
    /// <summary>How far to the right of its place each letter starts.</summary>
    public const float LetterRun = 900;

    /// <summary>The name of the card with the scorer's name, which the paper of the celebration flies behind.</summary>
    public const string ScorerPlate = "ScorerPlate";

    const float LetterSeconds = 0.15f;
    const float LetterInterval = 0.075f;

    public required SceneObject[] text;
    public required SceneObject shootCharaAnchor;
    public required Label positionText;
    public required Label uniformNumber;
    public required Label name;
    public required SceneObject ownGoal;

    public void Play(CharacterScript shootChara, bool own)
    {
        ownGoal.SetActive(own);
        shootCharaAnchor.SetActive(!own);
        (positionText.Text, uniformNumber.Text) = ($"{shootChara.positionType}", $"{shootChara.uniformNumber}");
        name.Text = shootChara.name;
        foreach (var (index, letter) in text.Index())
        {
            letter.MoveBy(x: -LetterRun).Over(LetterSeconds, Ease.Linear).After(index * LetterInterval);
            letter.MoveBy(y: 22).Over(0.22f, Ease.OutQuad).After(0.6f + index * LetterInterval).PingPong();
        }
    }
}
