namespace Dolvane.Game.Tutorial;

/// <summary>
/// Why a slide in the tackling lesson won nothing, told from how it began. A touch counts only when it begins, so a slide
/// that starts against the ball, or against the man on it, meets nothing new; the slide carries the speed of the run into
/// it, and from a standstill it goes hardly a foot.
/// </summary>
public static class SlideMiss
{
    /// <summary>From the middle of a player to the middle of the ball, when they just touch.</summary>
    public const float Reach = CharacterScript.charaBodySize / 2 + BallScript.size / 2;

    /// <summary>The ball more than about 100° off the way that he slides is behind him.</summary>
    const float BehindCosine = -0.17f;

    /// <param name="toBall">From the slider to the ball, as the slide began.</param>
    /// <param name="facing">The way that he slid.</param>
    /// <param name="wasTouching">He already touched the ball or its holder as the slide began.</param>
    /// <param name="hasMet">The slide ran into the ball or its holder, who kept it all the same.</param>
    public static Miss Of(Vector3 toBall, Vector3 facing, bool wasTouching, bool hasMet)
    {
        var (way, flat) = (facing.WithY(0).Normalized, toBall.WithY(0));
        var along = Vector3.Dot(flat, way);
        if (hasMet)
            return Miss.SlideBeaten;
        if (along < BehindCosine * flat.Length())
            return Miss.SlideBehind;
        if (wasTouching)
            return Miss.SlideLate;
        return (flat - way * along).Length() > Reach ? Miss.SlideWide : Miss.SlideEarly;
    }
}
