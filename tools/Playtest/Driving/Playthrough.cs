using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Dolvane.Playtest;

/// <summary>
/// Runs a script against a game of its own. The game keeps state in statics, so each run gets its own load context.
/// </summary>
/// <remarks>
/// What a script captures is copied in, and copied back when it ends. Objects of the framework and of Dolvane.Online (strings,
/// lists of them, servers) are shared as they are; lists of the game's own types cannot cross.
/// </remarks>
public static class Playthrough
{
    public static void Run(Action<GameDriver> script) => Run(new PlayOptions(), script);

    public static void Run(TempFolder folder, Action<GameDriver> script) => Run(new PlayOptions { Folder = folder.Path }, script);

    public static void Run(PlayOptions options, Action<GameDriver> script)
    {
        var world = new Isolation(
            [typeof(Runtime).Assembly, typeof(Launcher).Assembly, typeof(Playthrough).Assembly, script.Method.Module.Assembly]);
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var inward = new Crossing(world, twins);
        var play = inward.Twin(typeof(Playthrough)).GetMethod(nameof(RunHere))!;
        object?[] arguments = [inward.Copy(options), inward.Copy(script)];
        play.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

        var originals = twins.ToDictionary(pair => pair.Value, pair => pair.Key, ReferenceEqualityComparer.Instance);
        var outward = new Crossing(AssemblyLoadContext.GetLoadContext(typeof(Playthrough).Assembly)!, originals);
        foreach (var (original, twin) in twins.Where(pair => pair.Key.GetType().IsDefined(typeof(CompilerGeneratedAttribute))))
            outward.CopyFields(twin, original);
    }

    /// <summary>Runs a script in the caller's own context, which must not have run a game before.</summary>
    public static void RunHere(PlayOptions options, Action<GameDriver> script)
    {
        using var game = new GameDriver(options);
        script(game);
        game.ThrowOnFault();
    }

    sealed class Isolation(Assembly[] isolated) : AssemblyLoadContext
    {
        protected override Assembly? Load(AssemblyName name) =>
            isolated.FirstOrDefault(assembly => assembly.GetName().Name == name.Name) is { } own
                ? LoadFromAssemblyPath(own.Location)
                : null;
    }

    /// <summary>Rebuilds objects as the same-named types of another context.</summary>
    sealed class Crossing(AssemblyLoadContext destination, Dictionary<object, object> copies)
    {
        const BindingFlags Own = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

        public Type Twin(Type type) =>
            Type.GetType(type.AssemblyQualifiedName!, destination.LoadFromAssemblyName, null, throwOnError: true)!;

        public object? Copy(object? value)
        {
            if (value is Delegate callback)
            {
                var method = Twin(callback.Method.DeclaringType!).Module.ResolveMethod(callback.Method.MetadataToken);
                return Delegate.CreateDelegate(Twin(callback.GetType()), Copy(callback.Target), (MethodInfo)method!);
            }
            if (value is null || Twin(value.GetType()) is var type && type == value.GetType())
                return value;
            if (copies.TryGetValue(value, out var known))
                return known;
            if (value is Array items)
            {
                var array = Array.CreateInstanceFromArrayType(type, items.Length);
                for (var i = 0; i < items.Length; i++)
                    array.SetValue(Copy(items.GetValue(i)), i);
                return array;
            }

            var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(type);
            CopyFields(value, copy);
            return copy;
        }

        public void CopyFields(object from, object to)
        {
            for (Type? source = from.GetType(), target = to.GetType(); source is not null; source = source.BaseType,
                target = target!.BaseType)
            {
                foreach (var field in source.GetFields(Own))
                    target!.GetField(field.Name, Own)!.SetValue(to, Copy(field.GetValue(from)));
            }
        }
    }
}
