using System.Text.Json;

namespace Dolvane.Game.Ui;

/// <summary>Copies plain data by writing it out and reading it back.</summary>
public static class DeepCopyUtils
{
    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static T DeepCopy<T>(this T target) =>
        JsonSerializer.Deserialize<T>(JsonSerializer.SerializeToUtf8Bytes(target, Options), Options)!;
}
