using System.Diagnostics;
using System.Reflection;

namespace Hushwood.Game.Tests.Harness;

/// <summary>
/// The game keeps singletons in statics (the language, the runner, the player), so two real
/// scenes at once in one process spoil each other. Every test class that builds one must sit in a
/// collection that runs alone; the harness asks on every scene it loads (and the desktop tests'
/// ad fixture, which makes a language controller, on every fixture), so forgetting fails at once.
/// </summary>
internal static class SerialScenes
{
    /// <summary>Throws unless the test class on the calling stack is in a collection defined with DisableParallelization.</summary>
    public static void Require()
    {
        var testClass = CallingTestClass();
        if (testClass is null) return; // not called from a test (a fixture's set-up): nothing runs beside it yet
        var collection = CollectionName(testClass);
        if (collection is not null && RunsAlone(collection)) return;
        throw new InvalidOperationException(
            $"{testClass.Name} touches the game's statics but is not in a collection that runs alone ({collection ?? "none"}); give it a [Collection] whose definition has DisableParallelization (RunnerStatics.Name in the game's tests)");
    }

    private static Type? CallingTestClass()
    {
        foreach (var frame in new StackTrace().GetFrames())
        {
            var type = frame.GetMethod()?.DeclaringType;
            // Lambdas, local functions and async steps are compiled into types nested in the test class.
            while (type?.DeclaringType is not null) type = type.DeclaringType;
            if (type is not null && type.Assembly == typeof(SerialScenes).Assembly && HasTests(type)) return type;
        }
        return null;
    }

    private static bool HasTests(Type type) =>
        type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Any(method => method.IsDefined(typeof(FactAttribute), inherit: true));

    private static string? CollectionName(Type testClass) =>
        testClass.GetCustomAttributesData().FirstOrDefault(data => data.AttributeType == typeof(CollectionAttribute))?.ConstructorArguments[0].Value as string;

    // The definition's name is only an argument of its attribute, so it is read from the attribute's data.
    private static bool RunsAlone(string collection) =>
        typeof(SerialScenes).Assembly.GetTypes()
            .SelectMany(type => type.GetCustomAttributesData())
            .Where(data => data.AttributeType == typeof(CollectionDefinitionAttribute) && data.ConstructorArguments.Count == 1)
            .Any(data => Equals(data.ConstructorArguments[0].Value, collection)
                && data.NamedArguments.Any(named => named.MemberName == nameof(CollectionDefinitionAttribute.DisableParallelization) && Equals(named.TypedValue.Value, true)));
}
