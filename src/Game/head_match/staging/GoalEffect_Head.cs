namespace Dolvane.Game.HeadMatch;

/// <summary>The goal banner, whose letters fly in one after another.</summary>
public sealed class GoalEffect_Head() : HeadBanner(staySeconds: 1.75f, lifeSeconds: 3)
{
    public const float LetterFlight = 900;

    const float LetterSeconds = 0.15f;
    const float LetterDelay = 0.075f;

    public required SceneObject[] text { get; init; }

    /// <summary>The line under the letters, empty unless the scorer is named.</summary>
    public required Label scorerText { get; init; }

    /// <summary>Names the scorer.</summary>
    public void Play(CharacterScript shootChara, bool own) =>
        scorerText.Text = own ? "OWN GOAL" : $"{shootChara.positionType}  {shootChara.uniformNumber}  {shootChara.name}";

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var (index, letter) in text.Index())
            letter.MoveBy(x: -LetterFlight).Over(LetterSeconds, Ease.Linear).After(LetterDelay * index);
    }
}
