using System.Collections;
using System.Globalization;
using Difframa.Engine;
using Difframa.Engine.UI;

namespace Difframa.Game;

// The hint button of a level: spends one hint from the "Hint" balance and asks the level to
// place the help sphere; with no hints left it opens the level shop instead.
public sealed class Help_Button : Behaviour
{
    public const string Hint_key = Prefs_keys.Hint;
    // The balance label reads this when no hint is left.
    public static string Empty_label => String_tables.Text("hint.empty");
    // Child of the button that marks an empty balance.
    public const int Marker_child = 2;
    // The camera's glide to the next piece.
    private const float Closed_move_wait = 4.1f;

    public static Help_Button? instance;

    // Level data.
    public Button? button_help;
    public Text? timer_text;
    public GameObject? ShopPanel;

    public int previousHints = -1;

    protected override void OnEnable()
    {
        button_help?.OnClick.AddListener(Start_Help);
        Dioram_controller.Subscribe_Level_complite(Level_complite_button_false);
        Dioram_controller.Subscribe_Move_Button_Closed(Closed_move);
        Menu_Events.e_Help_Start_Timer_Help += Reload_Timer;
        Menu_Events.e_Update_Helper += Update_in_Setting;
    }

    protected override void OnDisable()
    {
        button_help?.OnClick.RemoveListener(Start_Help);
        Dioram_controller.Unsubscribe_Level_complite(Level_complite_button_false);
        Dioram_controller.Unsubscribe_Move_Button_Closed(Closed_move);
        Menu_Events.e_Help_Start_Timer_Help -= Reload_Timer;
        Menu_Events.e_Update_Helper -= Update_in_Setting;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        instance = this;
        Label(Balance.ToString(CultureInfo.InvariantCulture));
        timer_text?.GameObject.SetActive(true);
    }

    // The shop and the rewarded timer change the balance behind the button's back.
    protected override void Update()
    {
        int hints = Balance;
        if (hints == previousHints) return;
        Label(hints <= 0 ? Empty_label : hints.ToString(CultureInfo.InvariantCulture));
        Marker(hints == 0);
        previousHints = hints;
    }

    private int Balance => Balances.Hints(Host);

    /// <summary>The click: spends a hint and asks for the sphere, or opens the shop when none is left.</summary>
    public void Start_Help()
    {
        int h = Balance;
        if (h <= 0)
        {
            OpenShopPanel();
            return;
        }
        Menu_Events.e_Help_button_down?.Invoke();
        Balances.TrySpendHints(Host, 1);
        PlayerPrefs.Save();
        Label((h - 1).ToString(CultureInfo.InvariantCulture));
        if (h - 1 == 0)
        {
            Label(Empty_label);
            Marker(true);
        }
        else Marker(false);
        // Usable again once the hinted item is found.
        if (button_help is not null) button_help.Interactable = false;
    }

    public void OpenShopPanel() => ShopPanel?.SetActive(true);

    /// <summary>The level shop hides the empty-balance marker after hints were bought with coins.</summary>
    public void Hide_empty_marker() => Marker(false);

    /// <summary>Adds one hint (bound to a control of the shop).</summary>
    public void Increase_Hint_Count()
    {
        int h = Balances.AddHints(Host, 1);
        PlayerPrefs.Save();
        Label(h.ToString(CultureInfo.InvariantCulture));
    }

    public void Level_complite_button_false(bool start) => button_help?.GameObject.SetActive(false);

    public void Closed_move() => StartCoroutine(IE_Closed_move());

    private static IEnumerator IE_Closed_move()
    {
        yield return new WaitForSeconds(Closed_move_wait);
    }

    public void Reload_Timer() { }

    public void Update_in_Setting(bool value) { }

    private void Label(string text)
    {
        if (timer_text is not null) timer_text.Value = text;
    }

    private void Marker(bool shown)
    {
        var t = button_help?.Transform;
        if (t is not null && t.ChildCount > Marker_child) t.GetChild(Marker_child).GameObject.SetActive(shown);
    }
}
