using System.Reflection;
using System.Runtime.CompilerServices;
using Difframa.Engine;

namespace Difframa.Game.Tests.Support;

/// <summary>
/// Every writable static field of the game, found by reflection, and the way back to a fresh
/// start: channels emptied, registered instances forgotten, live records made anew, plain values
/// as they were when this test assembly loaded. A static added to the game later is covered
/// without anyone remembering to list it; one of a kind the reset does not know fails
/// <see cref="Unknown"/>'s test.
/// </summary>
public static class GameStatics
{
    public enum Kind { Channel, Instance, Record, Value }

    public sealed record Field(FieldInfo Info, Kind Kind, object? Initial)
    {
        public string Name => $"{Info.DeclaringType!.Name}.{Info.Name}";
    }

    private static readonly List<Field> fields = new();
    private static readonly List<FieldInfo> unknown = new();

    /// <summary>Snapshots the plain values before any test can change them.</summary>
    [ModuleInitializer]
    internal static void Snapshot()
    {
        const BindingFlags all = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var type in typeof(Menu_Events).Assembly.GetTypes())
        {
            // Compiler-made holders (cached lambdas) are not the game's state.
            if (type.ContainsGenericParameters || type.FullName!.Contains('<')) continue;
            foreach (var f in type.GetFields(all))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                var t = f.FieldType;
                if (typeof(Delegate).IsAssignableFrom(t)) fields.Add(new Field(f, Kind.Channel, null));
                else if (typeof(Component).IsAssignableFrom(t)) fields.Add(new Field(f, Kind.Instance, null));
                else if (t.IsValueType || t == typeof(string)) fields.Add(new Field(f, Kind.Value, f.GetValue(null)));
                else if (t.Assembly == type.Assembly && t.IsClass && t.GetConstructor(Type.EmptyTypes) is not null) fields.Add(new Field(f, Kind.Record, null));
                else unknown.Add(f);
            }
        }
    }

    /// <summary>The writable statics the reset covers.</summary>
    public static IReadOnlyList<Field> Fields => fields;

    /// <summary>Writable statics of a kind the reset would not know how to renew.</summary>
    public static IReadOnlyList<string> Unknown => unknown.Select(f => $"{f.DeclaringType!.Name}.{f.Name} ({f.FieldType.Name})").ToList();

    /// <summary>Puts every static back to a fresh start.</summary>
    public static void Reset()
    {
        foreach (var f in fields)
        {
            object? value = f.Kind switch
            {
                Kind.Value => f.Initial,
                Kind.Record => Activator.CreateInstance(f.Info.FieldType),
                _ => null,
            };
            f.Info.SetValue(null, value);
        }
    }

    /// <summary>Statics not at their fresh value, for tests that check a reset.</summary>
    public static List<string> Changed() =>
        fields.Where(f => f.Kind switch
        {
            Kind.Value => !Equals(f.Info.GetValue(null), f.Initial),
            Kind.Record => false,
            _ => f.Info.GetValue(null) is not null,
        }).Select(f => f.Name).ToList();
}
