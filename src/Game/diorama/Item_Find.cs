using System.Numerics;
using Difframa.Engine;

namespace Difframa.Game;

// One difference: a left copy seen only in the left half and a right copy seen only in the
// right half. A find marks both, counts statistics and tells the pieces.
public sealed class Item_Find : Behaviour
{
    // Per-item particles never thinner than this; the common rate is the second value.
    public const int Min_individual_rate = 20;
    public const int Common_rate = 50;
    // Every find adds this to the hint statistic (the counting rule of the statistics).
    private const int Find_help_use_step = 1000;

    public delegate void E_Item_Find(int number_pieces, Item_Find item_Find);

    private static event E_Item_Find? e_Item_Find;

    public static void Subscribe_Item_Find(E_Item_Find h) => e_Item_Find += h;
    public static void Unsubscribe_Item_Find(E_Item_Find h) => e_Item_Find -= h;

    // Level data.
    public GameObject? Left_item;
    public GameObject? Right_item;
    public bool particle_individual;
    public bool emmisiton_not_false;
    public bool help_mover;

    public int number_piece_item;
    public int Rate_over_time_particles = Min_individual_rate;
    public Item_check_collider? Left_item_check;
    public Item_check_collider? Right_item_check;
    public bool item_complite;
    public GameObject? help_sphere;

    private bool copies_ready;

    protected override void Awake() => Prepare_copies();

    // Also run when the pieces restore the item before it woke (an item under hidden content).
    private void Prepare_copies()
    {
        if (copies_ready) return;
        copies_ready = true;
        Validate();
        if (Left_item is not null) Left_item_check = Add_check(Left_item, true, "Left_Items");
        if (Right_item is not null) Right_item_check = Add_check(Right_item, false, "Right_Items");
    }

    private void Validate()
    {
        if (Left_item is null) { Debug.LogError("<color=red>ERROR - No LEFT item </color>", GameObject); return; }
        if (Right_item is null) { Debug.LogError("<color=red>ERROR - No RIGHT item </color>", GameObject); return; }
        if (Left_item == Right_item) { Debug.LogError("<color=red>ERROR - RIGHT and LEFT items are the SAME </color>", GameObject); return; }
        if (Left_item.GetComponent<Collider>() is null) { Debug.LogError("<color=red>ERROR - LEFT item has no COLLIDER </color>", Left_item); return; }
        if (Right_item.GetComponent<Collider>() is null) Debug.LogError("<color=red>ERROR - RIGHT item has no COLLIDER </color>", Right_item);
    }

    private Item_check_collider Add_check(GameObject copy, bool left, string layer)
    {
        var check = copy.AddComponent<Item_check_collider>();
        check.item_Find = this;
        check.Left_Right = left;
        copy.Layer = Layers.NameToLayer(layer);
        return check;
    }

    /// <summary>Restore at level start: numbers the item and, if it was found, marks it quietly.</summary>
    public void Find_Start_Setting(int number_piece, bool find)
    {
        Prepare_copies();
        number_piece_item = number_piece;
        if (!find) return;
        item_complite = true;
        int mode = SL_Data.d_Setting.Find_system;
        Left_item_check?.Item_Find_events(mode, true, emmisiton_not_false);
        Right_item_check?.Item_Find_events(mode, true, emmisiton_not_false);
    }

    /// <summary>A live find: marks both copies, plays the chosen effect, counts and tells the pieces.</summary>
    public void Find_Complite()
    {
        if (help_sphere.Exists())
        {
            Menu_Events.e_Help_Start_Timer_Help?.Invoke();
            var sphere = help_sphere!.GetComponent<IHelp_sphere>();
            if (sphere is not null) sphere.Destroy_this();
            else Destroy(help_sphere);
            Debug.LogError("Help Sphere Destory", this);
        }
        help_sphere = null;
        item_complite = true;
        var setting = SL_Data.d_Setting;
        int effect = setting.Find_system_event;
        if (effect is 0 or 1 && Fog_controller.st?.SO_find_item is { } sound) Instantiate(sound);
        int display = Dioram_controller.st?.Find_system ?? setting.Find_system;
        Left_item_check?.Item_Find_events(display, false, emmisiton_not_false);
        Right_item_check?.Item_Find_events(display, false, emmisiton_not_false);
        Count_statistics(effect, display);
        e_Item_Find?.Invoke(number_piece_item, this);
    }

    private static void Count_statistics(int effect, int display)
    {
        var s = SL_Data.d_Setting;
        var sm = SM_manager.st;
        switch (effect)
        {
            case 0: s.SM_FindEffect_Part_Sound++; sm?.UploadScore(s.SM_FindEffect_Part_Sound, sm.N_SM_FindEffect_Part_Sound, false); break;
            case 1: s.SM_FindEffect_Sound++; sm?.UploadScore(s.SM_FindEffect_Sound, sm.N_SM_FindEffect_Sound, false); break;
            case 2: s.SM_FindEffect_Part++; sm?.UploadScore(s.SM_FindEffect_Part, sm.N_SM_FindEffect_Part, false); break;
            case 3: s.SM_FindEffect_Noting++; sm?.UploadScore(s.SM_FindEffect_Noting, sm.N_SM_FindEffect_Noting, false); break;
        }
        switch (display)
        {
            case 0: s.SM_Dif_Disp_OL_P++; sm?.UploadScore(s.SM_Dif_Disp_OL_P, sm.N_SM_Dif_Disp_OL_P, false); break;
            case 1: s.SM_Dif_Disp_OL++; sm?.UploadScore(s.SM_Dif_Disp_OL, sm.N_SM_Dif_Disp_OL, false); break;
            case 2: s.SM_Dif_Disp_GL_P++; sm?.UploadScore(s.SM_Dif_Disp_GL_P, sm.N_SM_Dif_Disp_GL_P, false); break;
            case 3: s.SM_Dif_Disp_GL++; sm?.UploadScore(s.SM_Dif_Disp_GL, sm.N_SM_Dif_Disp_GL, false); break;
            case 4: s.SM_Dif_Disp_L_R++; sm?.UploadScore(s.SM_Dif_Disp_L_R, sm.N_SM_Dif_Disp_L_R, false); break;
        }
        s.SM_Item_Find += 1;
        s.SM_Find_Item_Help_Use += Find_help_use_step;
    }

    /// <summary>The midpoint of the two copies and the copies themselves.</summary>
    public (Vector3, GameObject?, GameObject?) Return_GO_Left_Right()
    {
        var l = Left_item?.Transform.Position ?? Transform.Position;
        var r = Right_item?.Transform.Position ?? l;
        return ((l + r) * 0.5f, Left_item, Right_item);
    }

    /// <summary>A hint sphere now points at this item.</summary>
    public void Help_Sphere(GameObject sphere)
    {
        SL_Data.d_Setting.SM_Find_Item_Help_Use += 1;
        SL_Data.d_Game.Help_use += 1;
        SL_Data.st?.Save_Game();
        Achievement_event.e_Ach_Use_Help?.Invoke();
        SM_manager.st?.UploadScore(SL_Data.d_Setting.SM_Find_Item_Help_Use, SM_manager.st.N_SM_Find_Item_Help_Use, false);
        help_sphere = sphere;
        if (help_mover && Left_item is not null) sphere.Transform.SetParent(Left_item.Transform);
    }
}
