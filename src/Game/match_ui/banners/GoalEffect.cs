namespace Dolvane.Game.MatchUi;

/// <summary>The goal banner, which also names the scorer.</summary>
public sealed class GoalEffect : MatchBanner
{
    public required Label scorer;

    public void Play(CharacterScript shootChara, bool own) =>
        scorer.Text = own ? "OWN GOAL" : $"{shootChara.positionType}  {shootChara.uniformNumber}  {shootChara.name}";
}
