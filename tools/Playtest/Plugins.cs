namespace Dolvane.Playtest;

/// <summary>Finds the verbs and the gallery's chapters, so that adding one takes nothing but its own file.</summary>
static class Plugins
{
    public static IEnumerable<T> Of<T>() => typeof(Plugins).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (T)Activator.CreateInstance(type)!);
}
