using System.Reflection;

namespace Tunebrix.Workbench;

/// <summary>Marks a static method that the workbench finds by itself and knows under a name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class CatalogAttribute(string name) : Attribute
{
    public string Name => name;
}

/// <summary>Marks <c>static void Foo(Driver game)</c>, which plays up to a state worth looking at.</summary>
public sealed class SceneAttribute(string name) : CatalogAttribute(name)
{
    /// <summary>The seconds that pass before the shot, for transitions to end; 0 catches an animation where the scene left it.</summary>
    public float Settle { get; init; } = 1;
}

/// <summary>Marks <c>static void Foo(Bench bench)</c>, which measures something and reports it.</summary>
public sealed class BenchmarkAttribute(string name) : CatalogAttribute(name);

/// <summary>The workbench's scenes and benchmarks, in the order of their names.</summary>
public static class Catalog
{
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>A pattern is a name, or a prefix followed by <c>*</c>; none at all chooses everything.</summary>
    public static List<Entry<Driver>> Scenes(params string[] patterns) =>
        Find<SceneAttribute, Driver>("scene", patterns, (mark, scene) => scene + (game => game.Wait(mark.Settle)));

    public static List<Entry<Bench>> Benchmarks(params string[] patterns) =>
        Find<BenchmarkAttribute, Bench>("benchmark", patterns, (_, benchmark) => benchmark);

    static List<Entry<T>> Find<TMark, T>(string kind, string[] patterns, Func<TMark, Action<T>, Action<T>> complete)
        where TMark : CatalogAttribute
    {
        var all = (
            from type in typeof(Catalog).Assembly.GetTypes()
            from method in type.GetMethods(AnyStatic)
            from mark in method.GetCustomAttributes<TMark>()
            orderby mark.Name
            select new Entry<T>(mark.Name, complete(mark, method.CreateDelegate<Action<T>>()))).ToList();

        if (all.GroupBy(entry => entry.Name).FirstOrDefault(group => group.Count() > 1) is { } twins)
            throw new UsageException($"More than one {kind} is named {twins.Key}.");
        if (patterns.FirstOrDefault(pattern => !all.Any(entry => entry.Matches(pattern))) is { } unknown)
            throw new UsageException($"No {kind} is named {unknown}.");
        return patterns.Length == 0 ? all : all.FindAll(entry => patterns.Any(entry.Matches));
    }

    /// <summary>One scene or benchmark.</summary>
    public sealed record Entry<T>(string Name, Action<T> Run)
    {
        public bool Matches(string pattern) =>
            pattern.EndsWith('*') ? Name.StartsWith(pattern[..^1], StringComparison.Ordinal) : Name == pattern;
    }
}
