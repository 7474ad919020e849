using System.Text.Encodings.Web;
using System.Text.Json;

namespace Dolvane.Playtest;

/// <summary>A verb's findings, as JSON lines on standard output.</summary>
public static class Report
{
    public static readonly JsonSerializerOptions Format =
        new(JsonSerializerDefaults.Web) { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Line(object finding) => Console.WriteLine(JsonSerializer.Serialize(finding, Format));
}
