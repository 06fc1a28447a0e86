using System.Collections;
using Difframa.Engine;
using static Difframa.Game.St_main;

namespace Difframa.Game;

/// <summary>
/// Owns the current language for the whole run: restores the saved one at start (settling it
/// 1.1 s after start on a first run, when the store client has had its chance), changes it on
/// request, keeps its key name in the settings record, and tells every localised element
/// through <c>e_Language_update</c>. The string tables follow it (<see cref="String_tables.Current"/>).
/// </summary>
public sealed class Language_controller : Behaviour
{
    // The store client gets ten polls 0.1 s apart before the language is settled without it.
    private const float Poll_seconds = 0.1f;
    private const int Polls = 10;
    // A change is written to the settings file this long after it is made.
    private const float Save_delay_seconds = 1f;

    /// <summary>One language offered, in the settings panel's option order.</summary>
    [Serializable]
    public sealed class Language_main
    {
        public string Language_steam_name = "";
        public Language_enum language_Enum;
    }

    public delegate void E_Language_update();

    private static event E_Language_update? e_Language_update;

    public static Language_controller? st;

    // Configured: the languages offered, in option order.
    public Language_main[] Language_variant = Array.Empty<Language_main>();
    public string language_name = "";
    public int number_Language;

    /// <summary>Configured: the desktop store client asked on a first start (never initialised here).</summary>
    public IStoreClient Store_client = new DesktopStoreClient();

    /// <summary>A language for this run only (the command line's choice): shown, never stored, until the player picks one.</summary>
    public string? run_language;

    public static void Subscribe_Language_update(E_Language_update h) => e_Language_update += h;
    public static void Unsubscribe_Language_update(E_Language_update h) => e_Language_update -= h;

    /// <summary>Makes <paramref name="language"/> current, through the controller when there is one.</summary>
    public static void Apply(string language)
    {
        if (st.Exists())
        {
            int i = st!.Index_of(language);
            if (i >= 0) st.Language_update_index(i);
            return;
        }
        String_tables.Current = language;
        e_Language_update?.Invoke();
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        if (st.Exists() && st != this)
        {
            Destroy(GameObject);
            return;
        }
        st = this;
        var start = Host.GetService<Language_start>();
        if (start is not null)
        {
            run_language ??= start.Run_language;
            Prefer_system_language(start.System_language);
        }
        Sync_tables();
    }

    protected override void Start()
    {
        if (st != this) return;
        StartCoroutine(IE_Language_setup());
    }

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    private IEnumerator IE_Language_setup()
    {
        SL_Data.st?.Load_setting();
        Prefer_system_language(Host.GetService<Language_start>()?.System_language);
        Sync_tables();
        if (SL_Data.d_Setting.Language_first_complite)
        {
            Settle_language();
            yield break;
        }
        int counter = 0;
        while (true)
        {
            if (Store_client.Initialized)
            {
                Settle_language();
                counter = Polls;
            }
            else
            {
                counter++;
            }
            yield return new WaitForSeconds(Poll_seconds);
            if (counter > Polls - 1)
            {
                yield return new WaitForSeconds(Poll_seconds);
                Settle_language();
                yield break;
            }
        }
    }

    private void Settle_language()
    {
        var s = SL_Data.d_Setting;
        if (!s.Language_first_complite && Store_client.Initialized)
        {
            s.Language_name_Setting = language_name;
            s.Language_first_complite = true;
            Language_update();
            return;
        }
        language_name = string.IsNullOrEmpty(s.Language_name_Setting) ? String_tables.English : s.Language_name_Setting;
        s.Language_first_complite = true;
        Language_update();
    }

    // On a first start the system's language stands in the record as loaded so far, so that
    // what starts before settling already shows it and settling stores it.
    private void Prefer_system_language(string? system)
    {
        var s = SL_Data.d_Setting;
        if (s.Language_first_complite || system is null || Index_of(system) < 0) return;
        s.Language_name_Setting = system;
    }

    /// <summary>Applies <see cref="language_name"/>: stores it and tells every element when it is offered; saves a second later in any case.</summary>
    public void Language_update()
    {
        int i = Index_of(language_name);
        if (i >= 0)
        {
            SL_Data.d_Setting.Language_name_Setting = language_name;
            Sync_tables();
            e_Language_update?.Invoke();
        }
        StartCoroutine(IE_Save_later());
    }

    /// <summary>The settings panel's list picked option <paramref name="Index_languages"/>.</summary>
    public void Language_update_index(int Index_languages)
    {
        if (Index_languages < 0 || Index_languages >= Language_variant.Length)
        {
            Debug.LogWarning($"Language_controller: no language at option {Index_languages}; the language stays", this);
            return;
        }
        language_name = Language_variant[Index_languages].Language_steam_name;
        Player_apply();
    }

    /// <summary>Steps to the next (true) or previous (false) language, wrapping at both ends.</summary>
    public void Language_back_next(bool Back_Next)
    {
        if (Language_variant.Length == 0) return;
        int index = Index_of(Current_key());
        if (index < 0) index = number_Language;
        index = Back_Next ? (index + 1 > Language_variant.Length - 1 ? 0 : index + 1)
                          : (index - 1 < 0 ? Language_variant.Length - 1 : index - 1);
        number_Language = index;
        language_name = Language_variant[index].Language_steam_name;
        Player_apply();
    }

    // Once the player picks a language, the run's own one steps aside.
    private void Player_apply()
    {
        if (Index_of(language_name) >= 0) run_language = null;
        Language_update();
    }

    /// <summary>The current language; the first offered one when the stored name matches none.</summary>
    public Language_enum Language_enum_return()
    {
        int i = Index_of(Current_key());
        if (i >= 0) return Language_variant[i].language_Enum;
        return Language_variant.Length > 0 ? Language_variant[0].language_Enum : Language_enum.English;
    }

    /// <summary>The key name of the language shown: this run's own one, else the stored one.</summary>
    public string Current_key() => run_language ?? SL_Data.d_Setting.Language_name_Setting;

    /// <summary>The key name of the language shown, among the offered ones (the first when none matches).</summary>
    public string Current_table_key()
    {
        int i = Index_of(Current_key());
        if (i >= 0) return Language_variant[i].Language_steam_name;
        return Language_variant.Length > 0 ? Language_variant[0].Language_steam_name : String_tables.English;
    }

    public int Index_of(string key)
    {
        for (int i = 0; i < Language_variant.Length; i++)
            if (string.Equals(Language_variant[i].Language_steam_name, key, StringComparison.Ordinal)) return i;
        return -1;
    }

    private void Sync_tables() => String_tables.Current = Current_table_key();

    private IEnumerator IE_Save_later()
    {
        yield return new WaitForSecondsRealtime(Save_delay_seconds);
        SL_Data.st?.Save_Setting();
    }
}
