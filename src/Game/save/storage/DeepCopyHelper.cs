namespace Dolvane.Game.Save;

/// <summary>Makes copies that share nothing with their source.</summary>
public static class DeepCopyHelper
{
    public static T DeepCopy<T>(T target) => ObjectSerializer.Deserialize<T>(ObjectSerializer.Serialize(target))!;
}
