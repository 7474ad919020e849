/*
 * Build creates the full row once, and AnimationRarity replays it for a rarity by hiding all stars
 * and then fading in and dropping those that count.
 */
namespace Dolvane.Game.Menus;

/// <summary>A centred row of one to three stars that drop in one after the other.</summary>
public sealed class RarityStars : Component
{
    const float RARITY_ANIM_TIME = 0.3f;
    const float RARITY_ANIM_INTERVAL = 0.08f;
    const float Drop = 20;
    const float Pitch = 56;

    public required Sprite[] Stars { get; init; }

    /// <summary>How long a star fades in before it falls.</summary>
    public float DropDelay { get; init; }

    public static RarityStars Build(SceneObject parent, Point at, float dropDelay = 0)
    {
        var row = parent.Child("Rarity", at);
        var stars = Enumerable.Range(0, (int)GameDataParams.Rarity.MAX).Select(_ => Kit.Sprite(row, default, Icons.Star, 62));
        return row.Add(new RarityStars { Stars = [.. stars], DropDelay = dropDelay });
    }

    public void AnimationRarity(GameDataParams.Rarity rarity)
    {
        // Tweens left from the previous entry would otherwise keep moving and fading the stars
        // that are reset below.
        Owner.StopTweens(withChildren: true);
        foreach (var (index, star) in Stars.Index())
        {
            star.Alpha = 0;
            // Rarity value 0 shows one star and 2 shows three; the others keep the alpha of 0.
            if (index > (int)rarity)
                continue;

            var delay = index * RARITY_ANIM_INTERVAL;
            // Centres the row on the stars shown: value 1 gives -28 and 28, value 2 gives -56, 0
            // and 56.
            star.Owner.LocalPosition = new Vector3((index - (int)rarity / 2f) * Pitch, Drop, 0);
            star.FadeTo(1).Over(RARITY_ANIM_TIME, Ease.Linear).After(delay);
            // With a DropDelay of 0.1, star 2 starts to fade in at 0.16 and to fall at 0.26.
            star.Owner.MoveTo(y: 0).Over(RARITY_ANIM_TIME, Ease.OutQuad).After(delay + DropDelay);
        }
    }
}
