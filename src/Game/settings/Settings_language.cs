namespace Difframa.Game;

/// <summary>
/// The settings panel's way to the language controller: choosing a language by its option index,
/// stepping back and forth, and asking which language is current. Option order is the
/// <see cref="St_main.Language_enum"/> order.
/// </summary>
public static class Settings_language
{
    public static readonly string[] Keys =
    {
        "english", "russian", "japanese", "schinese", "czech", "norwegian", "dutch", "polish", "irish", "french",
    };

    public static St_main.Language_enum Language_enum_return()
    {
        int i = Array.IndexOf(Keys, SL_Data.d_Setting.Language_name_Setting);
        return (St_main.Language_enum)Math.Max(0, i);
    }

    public static void Language_update_index(int index)
    {
        if (index < 0 || index >= Keys.Length) return;
        SL_Data.d_Setting.Language_name_Setting = Keys[index];
        Language_controller.Apply(Keys[index]);
    }

    /// <summary>Next (true) or previous (false) language, wrapping at both ends.</summary>
    public static void Language_back_next(bool next)
    {
        int i = Math.Max(0, Array.IndexOf(Keys, SL_Data.d_Setting.Language_name_Setting));
        i = next ? (i + 1) % Keys.Length : (i - 1 + Keys.Length) % Keys.Length;
        Language_update_index(i);
    }
}
