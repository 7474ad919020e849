namespace Dolvane.Game.HeadMatch;

/// <summary>What the head match's layouts share.</summary>
public static class HeadArt
{
    /// <summary>A holder whose x runs right and whose y runs up on the turned display, which is 1334 wide and 750 high.</summary>
    public static SceneObject Landscape(SceneObject parent, string name)
    {
        var holder = parent.Child(name);
        holder.Roll = -90;
        return holder;
    }

    public static Picture PictureOf(string name) => Picture.Load($"head_match/{name}");

    public static Sprite Add(SceneObject parent, Point at, string picture, float? height = null) =>
        Kit.Sprite(parent, at, PictureOf(picture), height);
}
