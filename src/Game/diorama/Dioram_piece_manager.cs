using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

// One piece of the diorama: its items, their saved progress, and the announcement that the
// piece is complete.
public sealed class Dioram_piece_manager : Behaviour
{
    // A hint may always land this far round the piece's centre, however small the piece.
    private const float Help_clamp = 1.5f;

    public delegate void E_All_Item_Find_on_Piece(int number_pieces);
    public delegate void E_Count_Item_Update();

    private static event E_All_Item_Find_on_Piece? e_All_Item_Find_on_Piece;
    private static event E_Count_Item_Update? e_Count_Item_Update;

    public static void Subscribe_All_Item_Find_on_Piece(E_All_Item_Find_on_Piece h) => e_All_Item_Find_on_Piece += h;
    public static void Unsubscribe_All_Item_Find_on_Piece(E_All_Item_Find_on_Piece h) => e_All_Item_Find_on_Piece -= h;
    public static void Subscribe_Count_Item_Update(E_Count_Item_Update h) => e_Count_Item_Update += h;
    public static void Unsubscribe_Count_Item_Update(E_Count_Item_Update h) => e_Count_Item_Update -= h;

    public int Piece_number;

    // Level data.
    public Dioram_piece_on_off? dioram_Piece_On_Off;
    public Transform? camera_point_transform;
    public Item_Find[] item_find = Array.Empty<Item_Find>();

    public bool Up_Down;

    // The piece announces its completion once per level.
    private bool complite_raised;

    private static (int L, int S) Level_play => SL_Data.d_Game.Level_play;

    protected override void OnEnable() => Item_Find.Subscribe_Item_Find(Item_find_complite);

    protected override void OnDisable() => Item_Find.Unsubscribe_Item_Find(Item_find_complite);

    public void Start_setting(bool complite, int number)
    {
        Piece_number = number;
        if (dioram_Piece_On_Off is not null) dioram_Piece_On_Off.index_piece = number;
        if (complite)
        {
            Debug.Log("All items have been found on this piece", this);
            complite_raised = true;
            foreach (var item in item_find) item?.Find_Start_Setting(number, true);
            return;
        }
        var (L, S) = Level_play;
        for (int i = 0; i < item_find.Length; i++)
            item_find[i]?.Find_Start_Setting(number, i < D_Game.Items && SL_Data.d_Game.Level_item_find[L, S, number, i]);
    }

    public void Start_setting_up_down(bool Up_Down_void)
    {
        Up_Down = Up_Down_void;
        if (Up_Down_void) dioram_Piece_On_Off?.ON();
    }

    public void Item_find_complite(int number_void, Item_Find item_Find_void)
    {
        if (number_void == Piece_number)
        {
            var (L, S) = Level_play;
            int slot = Array.IndexOf(item_find, item_Find_void);
            if (slot >= 0 && slot < D_Game.Items)
            {
                SL_Data.d_Game.Level_item_find[L, S, Piece_number, slot] = true;
                SL_Data.st?.Save_Game();
            }
            if (!complite_raised && All_found(L, S))
            {
                Debug.Log("All items have been found!", this);
                // The rewarded-hint offer may count down again.
                PlayerPrefs.SetInt("AdTimer", 0);
                AdTimer.instance?.Hide_ring();
                complite_raised = true;
                e_All_Item_Find_on_Piece?.Invoke(Piece_number);
            }
        }
        e_Count_Item_Update?.Invoke();
    }

    private bool All_found(int L, int S)
    {
        int n = Math.Min(item_find.Length, D_Game.Items);
        for (int i = 0; i < n; i++)
            if (!SL_Data.d_Game.Level_item_find[L, S, Piece_number, i]) return false;
        return true;
    }

    /// <summary>Places the hint sphere near the first unfound item of this piece.</summary>
    public void Help_start(ITemplate? help_sphere_v)
    {
        var target = item_find.FirstOrDefault(i => i is not null && !i.item_complite);
        if (target is null) return;
        if (help_sphere_v is null)
        {
            Debug.LogError("Dioram_piece_manager: the level has no hint sphere", this);
            return;
        }
        var (m, left, right) = target.Return_GO_Left_Right();
        float rx = Random.Range(-100f, 100f);
        float ry = Random.Range(-30f, 40f);
        float rz = Random.Range(-100f, 100f);
        var sphere = Instantiate(help_sphere_v);
        sphere.Transform.SetPositionAndRotation(Help_position(m, rx, ry, rz, target.help_mover), Quaternion.Identity);
        target.Help_Sphere(sphere);
        if (left is not null && right is not null)
            sphere.GetComponent<IHelp_sphere>()?.set_start(left, right, target.help_mover);
    }

    /// <summary>Where a hint for an item at <paramref name="m"/> lands for the random draws rx, rz in [-100, 100] and ry in [-30, 40].</summary>
    public Vector3 Help_position(Vector3 m, float rx, float ry, float rz, bool mover)
    {
        float x = m.X + rx / 100f;
        float z = m.Z + rz / 100f;
        if (!mover)
        {
            var area = Help_area();
            x = Math.Clamp(x, area.Min_x, area.Max_x);
            z = Math.Clamp(z, area.Min_z, area.Max_z);
        }
        return new Vector3(x, m.Y + ry / 100f, z);
    }

    /// <summary>The ground area, in world x and z, that keeps a hint over this piece.</summary>
    public readonly record struct Help_clamp_area(float Min_x, float Max_x, float Min_z, float Max_z);

    // The piece's drawn extent with every item in it, and never less than the small box round the
    // piece's centre: the clamp then only pulls a sphere toward its item, never away from it.
    public Help_clamp_area Help_area()
    {
        var p = Transform.Position;
        float min_x = p.X - Help_clamp, max_x = p.X + Help_clamp, min_z = p.Z - Help_clamp, max_z = p.Z + Help_clamp;
        void Take(Vector3 v)
        {
            min_x = Math.Min(min_x, v.X);
            max_x = Math.Max(max_x, v.X);
            min_z = Math.Min(min_z, v.Z);
            max_z = Math.Max(max_z, v.Z);
        }
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh is null) continue;
            var b = renderer.Bounds;
            Take(b.Min);
            Take(b.Max);
        }
        foreach (var item in item_find)
            if (item is not null) Take(item.Return_GO_Left_Right().Item1);
        return new Help_clamp_area(min_x, max_x, min_z, max_z);
    }
}
