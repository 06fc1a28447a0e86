using Difframa.Engine;

namespace Difframa.Game;

/// <summary>Owns the current language and tells every localised element when it changes.</summary>
public sealed class Language_controller : Behaviour
{
    public delegate void E_Language_update();

    private static event E_Language_update? e_Language_update;

    public static Language_controller? st;

    public static void Subscribe_Language_update(E_Language_update h) => e_Language_update += h;
    public static void Unsubscribe_Language_update(E_Language_update h) => e_Language_update -= h;

    /// <summary>Makes <paramref name="language"/> current and refreshes every localised element at once.</summary>
    public static void Apply(string language)
    {
        String_tables.Current = language;
        e_Language_update?.Invoke();
    }
}
