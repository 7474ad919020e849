using System.Globalization;

namespace Dolvane.Game.Tournament;

/// <summary>One match of the bracket: its two scores, and the winner's path, which grows segment by segment.</summary>
public sealed class TournamentLine : Component
{
    const float ANIMATION_TIME = 1;

    static readonly Color DefColor = Color.FromBytes(255, 234, 14);
    static readonly Color OwnColor = Color.FromBytes(0, 238, 11);

    float[] animationLineLength = [];
    float animationDelayTime;
    bool lineAnimation;

    /// <summary>The chalked segments that lead from each bench to the next round, each anchored at its start.</summary>
    public required Sprite[][] paths { get; init; }

    /// <summary>What is laid over the winner's segments.</summary>
    public required GlintSlicedController[] animationLine { get; init; }

    public required Label[] pointText { get; init; }

    public void SetData(int _firstPersonPoint, int _secondPersonPoint, bool _animation, bool _playerWin, float _delay)
    {
        (lineAnimation, animationDelayTime) = (_animation, _delay);
        foreach (var (text, point) in pointText.Zip([_firstPersonPoint, _secondPersonPoint]))
        {
            text.Text = point < 0 ? "-" : point.ToString(CultureInfo.InvariantCulture);
            text.Alpha = _animation ? 0 : 1;
            text.Owner.SetActive(true);
        }

        var path = paths[_secondPersonPoint >= _firstPersonPoint ? 1 : 0];
        animationLineLength = [.. path.Select(segment => segment.Size.X + 1.5f * segment.Size.Y)];
        foreach (var (no, overlay) in animationLine.Index())
        {
            // Begun a little early and ended a little late, so that the corners are covered.
            var chalk = path[no];
            overlay.Owner.LocalPosition = chalk.Owner.LocalPosition - chalk.Owner.Right * chalk.Size.Y;
            overlay.Owner.Roll = chalk.Owner.Roll;
            overlay.Dimensions = new Vector2(_animation ? 0 : animationLineLength[no], chalk.Size.Y * 2);
            overlay.Color = _playerWin ? OwnColor : DefColor;
            overlay.Owner.SetActive(!_animation);
        }
    }

    public void Reset()
    {
        lineAnimation = false;
        Owner.StopTweens(withChildren: true);
        foreach (var part in pointText.Concat<Visual>(animationLine))
            part.Owner.SetActive(false);
    }

    public void StartLineAnimation()
    {
        if (!lineAnimation)
            return;

        Grow(0, animationDelayTime);
        foreach (var text in pointText)
            text.FadeTo(1).Over(ANIMATION_TIME / 2).After(animationDelayTime);
    }

    void Grow(int no, float delay)
    {
        if (no == animationLine.Length)
            return;

        var overlay = animationLine[no];
        overlay.Owner.SetActive(true)
            .TweenValue(0, animationLineLength[no], width => overlay.DimensionsX = width)
            .Over(ANIMATION_TIME).After(delay).Then(() => Grow(no + 1, 0));
    }
}
