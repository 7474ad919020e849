/*
 * Gives each decal a random picture and angle when the court starts, and again whenever
 * SetGraffiti is called.
 */
namespace Dolvane.Game.MatchUi;

/// <summary>The scribbles on the desk, which are different in every match.</summary>
public sealed class DeskGraffiti : SingletonCustom<DeskGraffiti>
{
    public required IReadOnlyList<IReadOnlyList<Picture>> arrayCollectionData { get; init; }
    public required IReadOnlyList<Sprite> arraySprite { get; init; }

    public void SetGraffiti()
    {
        foreach (var sprite in arraySprite)
        {
            sprite.Picture = Rand.Pick(Rand.Pick(arrayCollectionData));
            // Turning about the world's vertical keeps a decal that lies on the desk flat.
            sprite.Owner.RotateInWorld(new Vector3(0, Rand.Range(0f, 360f), 0));
        }
    }

    protected override void OnStart() => SetGraffiti();
}
