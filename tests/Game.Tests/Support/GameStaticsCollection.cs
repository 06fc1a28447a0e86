using System.Diagnostics;
using System.Reflection;

namespace Difframa.Game.Tests.Support;

/// <summary>
/// Test classes that build a game host or touch the game's statics (channels, registered
/// instances, live records) run in this collection, one at a time and apart from the classes
/// that run side by side. <see cref="GameTestHost"/> refuses to be built by a test of a class in
/// no serial collection, and fails when two hosts from different tests are alive at once.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "Game statics";

    // The collections of this assembly that run alone.
    private static readonly HashSet<string> serial = typeof(GameStaticsCollection).Assembly.GetTypes()
        .SelectMany(t => t.GetCustomAttributesData())
        .Where(a => a.AttributeType == typeof(CollectionDefinitionAttribute)
            && a.NamedArguments.Any(n => n.MemberName == nameof(CollectionDefinitionAttribute.DisableParallelization) && n.TypedValue.Value is true))
        .Select(a => (string)a.ConstructorArguments[0].Value!)
        .ToHashSet(StringComparer.Ordinal);

    /// <summary>Throws when the test on the stack belongs to a class that runs side by side with others.</summary>
    internal static void Check_caller()
    {
        var test = new StackTrace().GetFrames().Select(f => f.GetMethod())
            .FirstOrDefault(m => m is not null && m.IsDefined(typeof(FactAttribute), inherit: true));
        if (test?.DeclaringType is not { } type) return;
        var collection = type.GetCustomAttributesData().FirstOrDefault(a => a.AttributeType == typeof(CollectionAttribute));
        if (collection?.ConstructorArguments[0].Value is string name && serial.Contains(name)) return;
        throw new InvalidOperationException(
            $"{type.Name} builds a game host but runs side by side with other tests: give it [Collection(Support.GameStaticsCollection.Name)] or another serial collection");
    }
}
