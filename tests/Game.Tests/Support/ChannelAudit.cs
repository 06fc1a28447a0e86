using System.Reflection;
using Difframa.Game;

namespace Difframa.Game.Tests.Support;

/// <summary>Finds every static channel of the game (holder fields and owner events) and who is on it.</summary>
public static class ChannelAudit
{
    public static IEnumerable<(string Name, Delegate? Value)> Channels()
    {
        foreach (var type in typeof(Menu_Events).Assembly.GetTypes())
        {
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!typeof(Delegate).IsAssignableFrom(f.FieldType) || !f.Name.StartsWith("e_", StringComparison.Ordinal)) continue;
                yield return ($"{type.Name}.{f.Name}", (Delegate?)f.GetValue(null));
            }
        }
    }

    /// <summary>Channels that still have handlers.</summary>
    public static List<string> NonEmpty() =>
        Channels().Where(c => c.Value is not null).Select(c => $"{c.Name} ({c.Value!.GetInvocationList().Length})").ToList();

    /// <summary>Empties every channel (between tests, since channels live for the whole process).</summary>
    public static void ClearAll()
    {
        foreach (var type in typeof(Menu_Events).Assembly.GetTypes())
            foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (typeof(Delegate).IsAssignableFrom(f.FieldType) && f.Name.StartsWith("e_", StringComparison.Ordinal) && !f.IsInitOnly)
                    f.SetValue(null, null);
    }
}
