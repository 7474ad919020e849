namespace Dolvane.Game.Ui;

/// <summary>Options given by name, as the message dialog and the tween component take them.</summary>
public static class OptionTable
{
    /// <summary>Pairs up alternating names and values; null when one is left over.</summary>
    public static Dictionary<string, object?>? Hash(params object?[] args)
    {
        if (args.Length % 2 == 0)
            return args.Chunk(2).ToDictionary(pair => $"{pair[0]}", pair => pair[1]);

        Log.Error("Tween Error: Hash requires an even number of arguments!");
        return null;
    }

    /// <summary>Turns the table's whole numbers and doubles into floats, and answers a copy with lower-case names.</summary>
    public static Dictionary<string, object?> CleanArgs(Dictionary<string, object?> args)
    {
        foreach (var (name, value) in args.ToList())
        {
            args[name] = value switch
            {
                int number => (float)number,
                double number => (float)number,
                _ => value,
            };
        }
        return args.ToDictionary(option => option.Key.ToLowerInvariant(), option => option.Value);
    }
}
