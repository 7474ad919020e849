namespace Dolvane.Game.Ui;

/// <summary>Copies plain data by writing it out and reading it back.</summary>
public static class DeepCopyUtils
{
    public static T DeepCopy<T>(this T target) => DeepCopyHelper.DeepCopy(target);
}
