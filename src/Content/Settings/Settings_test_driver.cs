using System.Collections;
using Difframa.Engine;
using Difframa.Game;

namespace Difframa.Content.Settings;

/// <summary>Opens the settings window of its scene on a page, as a player's clicks would, for the test scenes.</summary>
public sealed class Settings_test_driver : Behaviour
{
    public string page = "0";
    public string language = "";
    public bool in_level;

    protected override void Start() => StartCoroutine(Open());

    private IEnumerator Open()
    {
        // The menus hide their windows when they start; open after that.
        yield return null;
        yield return null;
        // A fresh data folder is a first start, whose daily gift would stand over the window: put it away as a player would.
        if (!in_level && MainMenuScript.instance?.Daily_Reward is { ActiveSelf: true }) MainMenuScript.instance.Reward_Close();
        if (in_level) FindObjectOfType<Setting_on_off>(true)?.Setting_open_closed();
        else FindObjectOfType<Open_Setting_menu>(true)?.Open_Setting();
        yield return null;
        if (language.Length > 0) Language_controller.st?.Language_update_index(Array.IndexOf(Texts.Text_tables.Keys, language));
        if (int.TryParse(page, out int tab)) FindObjectOfType<Settings_tabs>(true)?.Select(tab);
        else if (page == "display") FindObjectOfType<Setting_Difference>(true)?.Open_Window(!in_level);
        else if (page == "effect") FindObjectOfType<Setting_Difference_Effect>(true)?.Open_Window(!in_level);
        else if (page == "reload")
        {
            FindObjectOfType<Setting_Difference>(true)?.Open_Window(false);
            FindObjectOfType<Setting_Difference>(true)?.Select_Difference(SL_Data.d_Setting.Find_system);
        }
        else if (page == "bindings")
        {
            FindObjectOfType<Settings_tabs>(true)?.Select(3);
            FindObjectOfType<Bindings_editor>(true)?.Open();
        }
        else if (page == "camera")
        {
            FindObjectOfType<Settings_tabs>(true)?.Select(3);
            FindObjectOfType<Sensetivy_on_off>(true)?.Setting_open_closed();
        }
    }
}
