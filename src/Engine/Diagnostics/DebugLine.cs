using System.Globalization;
using System.Runtime.CompilerServices;

namespace Dolvane.Engine.Diagnostics;

/// <summary>Lets the compiler skip the formatting of a debug line while debug lines are off.</summary>
[InterpolatedStringHandler]
public ref struct DebugLine
{
    DefaultInterpolatedStringHandler text;

    public DebugLine(int literalLength, int formattedCount, out bool isWanted)
    {
        isWanted = Log.IsDebugOn;
        if (isWanted)
            text = new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture);
    }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value, string? format = null) => text.AppendFormatted(value, format);

    internal string ToStringAndClear() => text.ToStringAndClear();
}
