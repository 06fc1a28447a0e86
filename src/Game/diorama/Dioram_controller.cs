/*
 * Runs one diorama level by tracking which pieces are finished and telling the camera, button and
 * counter what to do through static channels. Start prepares the materials, computes the centre of
 * the whole diorama, picks the opening view and then sets up the pieces, each step using what the
 * earlier ones left. During play a piece's report enters through All_Item_Find_on_Piece, which
 * records it and then either moves play to the next unfinished piece or ends the stage. Progress
 * lives in the SL_Data records, indexed by the current level and stage, while active_piece and
 * Diorama_complite hold this run's position.
 */
using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game;

// The spine of a diorama level: restores the saved state of the current stage, moves play from
// piece to piece, completes the stage and raises the level's channels in a fixed order.
public sealed class Dioram_controller : Behaviour
{
    // The finished piece stays in view while the camera leaves it.
    private const float Previous_piece_delay = 2f;
    // Statistics are reported a little after the presentation has started.
    private const float Statistics_step_delay = 0.5f;
    // The particle material glows well above the tint itself.
    private const float Particle_emission_boost = 6f;

    /// <summary>
    /// momental is true when a level opens and false for moves during play.
    /// </summary>
    public delegate void E_Point_pieces(Vector3 position, bool momental);
    public delegate void E_New_camera_zoom(bool momental);
    public delegate void E_New_piece_find(int I);
    /// <summary>
    /// Takes the number of pieces (4, 2 or 1), unlike the two piece channels around it, whose int
    /// is a piece index from 0.
    /// </summary>
    public delegate void E_Start_camera_multiply_setting(int I);
    public delegate void E_Button_piece_up_down_on(int I);
    /// <summary>
    /// start is true when the stage was already complete as it opened, false when it is completed
    /// in play.
    /// </summary>
    public delegate void E_Level_complite(bool start);
    public delegate void E_Move_Button_Closed();
    public delegate void E_Count_Item_Update();

    /// <summary>
    /// Static, so handlers outlive a scene unless removed: every Subscribe needs its Unsubscribe.
    /// The opening events are raised once inside Start and not repeated, so a handler must be
    /// attached before then to hear them.
    /// </summary>
    private static event E_Point_pieces? e_Point_pieces;
    private static event E_New_camera_zoom? e_New_camera_zoom;
    private static event E_New_piece_find? e_New_piece_find;
    private static event E_Start_camera_multiply_setting? e_Start_camera_multiply_setting;
    private static event E_Button_piece_up_down_on? e_Button_piece_up_down_on;
    private static event E_Level_complite? e_Level_complite;
    private static event E_Move_Button_Closed? e_Move_Button_Closed;
    private static event E_Count_Item_Update? e_Count_Item_Update;

    public static void Subscribe_Point_pieces(E_Point_pieces h) => e_Point_pieces += h;
    public static void Unsubscribe_Point_pieces(E_Point_pieces h) => e_Point_pieces -= h;
    public static void Subscribe_New_camera_zoom(E_New_camera_zoom h) => e_New_camera_zoom += h;
    public static void Unsubscribe_New_camera_zoom(E_New_camera_zoom h) => e_New_camera_zoom -= h;
    public static void Subscribe_New_piece_find(E_New_piece_find h) => e_New_piece_find += h;
    public static void Unsubscribe_New_piece_find(E_New_piece_find h) => e_New_piece_find -= h;
    public static void Subscribe_Start_camera_multiply_setting(E_Start_camera_multiply_setting h) => e_Start_camera_multiply_setting += h;
    public static void Unsubscribe_Start_camera_multiply_setting(E_Start_camera_multiply_setting h) => e_Start_camera_multiply_setting -= h;
    public static void Subscribe_Button_piece_up_down_on(E_Button_piece_up_down_on h) => e_Button_piece_up_down_on += h;
    public static void Unsubscribe_Button_piece_up_down_on(E_Button_piece_up_down_on h) => e_Button_piece_up_down_on -= h;
    public static void Subscribe_Level_complite(E_Level_complite h) => e_Level_complite += h;
    public static void Unsubscribe_Level_complite(E_Level_complite h) => e_Level_complite -= h;
    public static void Subscribe_Move_Button_Closed(E_Move_Button_Closed h) => e_Move_Button_Closed += h;
    public static void Unsubscribe_Move_Button_Closed(E_Move_Button_Closed h) => e_Move_Button_Closed -= h;
    public static void Subscribe_Count_Item_Update(E_Count_Item_Update h) => e_Count_Item_Update += h;
    public static void Unsubscribe_Count_Item_Update(E_Count_Item_Update h) => e_Count_Item_Update -= h;

    public static Dioram_controller? st;

    // Level data.
    public Dioram_piece_manager[] diorams_piece_manager = Array.Empty<Dioram_piece_manager>();
    /// <summary>
    /// Added to the centre of the whole diorama only; the points of single pieces are not lifted.
    /// </summary>
    public float camera_point_center_plus_Y;
    public Material? material_item_find;
    public ITemplate? particles_PF;
    public Material? particles_material;
    public ITemplate? particles_find_event_PF;
    public ITemplate? Help_Sphere_Template;
    public Levels_name diorama_name;
    public bool level_index_1_2;
    public Material? material_outline_void;

    public Vector3 camera_point_center;
    public bool Diorama_complite;
    /// <summary>
    /// The lowest unfinished index while the stage is open. Once the stage completes it keeps its
    /// last value.
    /// </summary>
    public int active_piece;
    /// <summary>
    /// Taken from the settings once, in Start; a later change of the setting does not reach this
    /// field here.
    /// </summary>
    public int Find_system;
    public Color color_outline = Color.White;
    /// <summary>
    /// Set by any use of help and not cleared in this class, so one use withholds the no-help
    /// achievement for this controller's life.
    /// </summary>
    public bool helper_test_ach;

    private static (int L, int S) Level_play => SL_Data.d_Game.Level_play;

    private int Piece_count => diorams_piece_manager.Length;

    protected override void Awake()
    {
        // The newcomer wins: an older controller's whole object is destroyed, and st then points
        // here.
        if (st.Exists() && st != this) Destroy(st!.GameObject);
        st = this;
    }

    protected override void OnEnable()
    {
        Button_Up_Down_Diorama.Subscribe_Button_up_down(Button_up_down);
        Dioram_piece_manager.Subscribe_All_Item_Find_on_Piece(All_Item_Find_on_Piece);
        Menu_Events.e_Help_button_down += Help_Sphere;
    }

    protected override void OnDisable()
    {
        Button_Up_Down_Diorama.Unsubscribe_Button_up_down(Button_up_down);
        Dioram_piece_manager.Unsubscribe_All_Item_Find_on_Piece(All_Item_Find_on_Piece);
        Menu_Events.e_Help_button_down -= Help_Sphere;
    }

    protected override void OnDestroy()
    {
        // A replaced controller may be destroyed after its successor has taken st, so only the
        // current one clears it.
        if (st == this) st = null;
    }

    protected override void Start()
    {
        // The finish flags have room for D_Game.Pieces per stage, and a further piece would index
        // past them. The cut comes before anything walks the pieces.
        if (diorams_piece_manager.Length > D_Game.Pieces)
        {
            Debug.LogError($"Dioram_controller: {diorams_piece_manager.Length} pieces; the progress record keeps {D_Game.Pieces}", this);
            diorams_piece_manager = diorams_piece_manager[..D_Game.Pieces];
        }
        Find_system = SL_Data.d_Setting.Find_system;
        Colour_materials();
        Dioram_center_point_update();
        Dioram_camera_position_start();
        Pieces_start();
        e_Count_Item_Update?.Invoke();
    }

    private void Colour_materials()
    {
        var tint = Color.White;
        var table = Fog_controller.st?.colors_Dioram;
        // Without a table the tint and color_outline stay white. The brightness factor in the
        // middle of the result is not used here.
        if (table is not null)
        {
            (tint, _, var outline) = table.Color_items_return(diorama_name, level_index_1_2);
            color_outline = outline.WithAlpha(1f);
        }
        else Debug.LogWarning("Dioram_controller: no colour table; finds keep the plain colours", this);

        // Content may leave the find materials out; the engine's own shaders stand in.
        material_item_find = new Material(material_item_find ?? new Material(Shader.ItemFind));
        // The tint goes on a new material made from the level's one, which the field then refers
        // to.
        material_item_find.SetColor("_Color_Add", new Color(tint.R, tint.G, tint.B, 1f));
        particles_material = new Material(particles_material ?? new Material(Shader.ParticlesAdditive));
        // Each channel is multiplied by 6, so a tint of 0.5 gives an emission of 3; alpha stays 1.
        particles_material.SetColor("_Emission_Color", new Color(tint.R * Particle_emission_boost, tint.G * Particle_emission_boost, tint.B * Particle_emission_boost, 1f));
        material_outline_void ??= new Material(Shader.OutlineVoid);
    }

    /// <summary>
    /// The piece's camera marker, or the piece's own position when it has none.
    /// </summary>
    private Vector3 Camera_point(int i) => diorams_piece_manager[i].camera_point_transform?.Position ?? diorams_piece_manager[i].Transform.Position;

    private void Dioram_center_point_update()
    {
        var lift = new Vector3(0, camera_point_center_plus_Y, 0);
        switch (Piece_count)
        {
            case 4:
                // The mean of the four points plus the lift: x values of 0, 10, 0 and 10 give 5.
                camera_point_center = (Camera_point(0) + Camera_point(1) + Camera_point(2) + Camera_point(3)) * 0.25f + lift;
                e_Start_camera_multiply_setting?.Invoke(4);
                break;
            case 2:
                camera_point_center = (Camera_point(0) + Camera_point(1)) * 0.5f + lift;
                e_Start_camera_multiply_setting?.Invoke(2);
                break;
            case 1:
                camera_point_center = Camera_point(0) + lift;
                e_Start_camera_multiply_setting?.Invoke(1);
                break;
        }
    }

    private void Dioram_camera_position_start()
    {
        int n = Piece_count;
        // Must come before the completion test, because First_unfinished also returns -1 for an
        // empty level and would make it look complete.
        if (n == 0)
        {
            Debug.LogError("Dioram_controller: the level has no pieces", this);
            return;
        }
        // The raise key lets a later piece be played before its turn, so its flag alone does not
        // say the stage is complete: every piece must be finished.
        if (First_unfinished() < 0)
        {
            // Only the view and the completion signal are replayed here. Level_Complite is not
            // called, so reopening a complete stage reports no achievements or statistics again.
            e_Point_pieces?.Invoke(camera_point_center, true);
            e_New_camera_zoom?.Invoke(true);
            Diorama_complite = true;
            e_Level_complite?.Invoke(true);
            return;
        }
        if (Diorama_complite) return;
        int i = First_unfinished();
        if (i < 0) return;
        e_Point_pieces?.Invoke(Camera_point(i), true);
        // With flags true, true, false, false this is 2, and the button is shown; index 0 hides
        // it, as no earlier piece is finished.
        active_piece = i;
        e_Button_piece_up_down_on?.Invoke(i);
    }

    /// <summary>
    /// Needs Diorama_complite already settled by Dioram_camera_position_start. Every piece gets its
    /// finish flag first; the second pass then raises or sinks pieces up to the first unfinished
    /// one and stops. With flags true, false, true and the setting off, piece 0 is sunk, piece 1
    /// raised and piece 2 gets no second call.
    /// </summary>
    private void Pieces_start()
    {
        var (L, S) = Level_play;
        var finish = SL_Data.d_Game.Level_pieces_finish;
        for (int i = 0; i < Piece_count; i++)
            diorams_piece_manager[i].Start_setting(finish[L, S, i], i);
        for (int i = 0; i < Piece_count; i++)
        {
            if (!finish[L, S, i])
            {
                diorams_piece_manager[i].Start_setting_up_down(true);
                break;
            }
            diorams_piece_manager[i].Start_setting_up_down(Diorama_complite || SL_Data.d_Setting.Piece_Up_Down);
        }
    }

    /// <summary>
    /// Searches from index 0, so pieces finished out of turn are skipped; -1 means none is left.
    /// </summary>
    private int First_unfinished()
    {
        var (L, S) = Level_play;
        for (int i = 0; i < Piece_count; i++)
            if (!SL_Data.d_Game.Level_pieces_finish[L, S, i]) return i;
        return -1;
    }

    public (Levels_name, bool) Return_diorama_name() => (diorama_name, level_index_1_2);

    /// <summary>True when at least one piece of the current stage is finished.</summary>
    public bool Test_up_down_button()
    {
        var (L, S) = Level_play;
        for (int i = 0; i < Piece_count; i++)
            if (SL_Data.d_Game.Level_pieces_finish[L, S, i]) return true;
        return false;
    }

    public void Button_up_down(bool Up_Down_void)
    {
        if (Diorama_complite) return;
        var (L, S) = Level_play;
        for (int i = 0; i < Piece_count; i++)
        {
            // The active piece must stay in view whatever the choice, and unfinished pieces are
            // not touched.
            if (i == active_piece || !SL_Data.d_Game.Level_pieces_finish[L, S, i]) continue;
            diorams_piece_manager[i].dioram_Piece_On_Off?.On_Off_Piece(Up_Down_void);
        }
    }

    public void Help_Sphere()
    {
        if (active_piece >= 0 && active_piece < Piece_count)
            diorams_piece_manager[active_piece].Help_start(Help_Sphere_Template);
        helper_test_ach = true;
    }

    public void All_Item_Find_on_Piece(int I_void)
    {
        if (I_void < 0 || I_void >= Piece_count || Diorama_complite) return;
        var (L, S) = Level_play;
        // The flag goes first: the search below and the counter's refresh both read it. The save
        // follows at once, so the piece is kept even if the level is left during the move.
        SL_Data.d_Game.Level_pieces_finish[L, S, I_void] = true;
        SL_Data.st?.Save_Game();
        // With piece 1 active of four and only 0 finished, finishing 3 early gives k = 1 and
        // nothing moves. Finishing 1 then gives 2, and finishing 2 gives -1, which ends the stage.
        int k = First_unfinished();
        if (k < 0) Level_Complite();
        else if (k != active_piece)
        {
            New_Piece_Find(k, I_void);
            e_Move_Button_Closed?.Invoke();
            e_Button_piece_up_down_on?.Invoke(k);
            // Changed only after the events, so handlers that read active_piece during them still
            // see the piece being left.
            active_piece = k;
        }
        // Raised even when play does not move. It comes last so that the counter, which counts up
        // to the first unfinished piece, already includes the new one.
        e_Count_Item_Update?.Invoke();
    }

    // A piece finished before its turn is only recorded: play stays on the active piece, and the
    // walk to the next unfinished piece skips it later.
    private void New_Piece_Find(int k, int finished)
    {
        if (finished != k) StartCoroutine(Previous_piece_on_off(finished));
        e_Point_pieces?.Invoke(Camera_point(k), false);
        e_New_piece_find?.Invoke(k);
        // The next piece is raised even when the setting shows one piece alone.
        diorams_piece_manager[k].dioram_Piece_On_Off?.On_Off_Piece(true);
    }

    private IEnumerator Previous_piece_on_off(int previous)
    {
        yield return new WaitForSeconds(Previous_piece_delay);
        // A stage completed meanwhile shows every piece; the finished one must not sink now.
        if (Diorama_complite) yield break;
        // The setting is read after the wait, so the choice in force at that moment decides.
        diorams_piece_manager[previous].dioram_Piece_On_Off?.On_Off_Piece(SL_Data.d_Setting.Piece_Up_Down);
    }

    private void Level_Complite()
    {
        var (L, S) = Level_play;
        var game = SL_Data.d_Game;
        SL_Data.st?.Save_Setting();
        // The photo mode has no finish column.
        if (S < D_Game.Finish_stages) game.Level_finish[L, S] = true;
        if (S >= 1) Achievement_event.e_Ach_Level_Complite?.Invoke(diorama_name);
        Achievement_event.e_Ach_piece_Complite?.Invoke(diorama_name);
        // Stage 0 opens stage 1 of the same level. Later stages open stage 0 of the next level, if
        // there is one, and stage 1 also opens stage 2: finishing level 3, stage 1 opens [4, 0]
        // and [3, 2].
        if (S == 0) game.Level_open[L, 1] = true;
        else if (L + 1 < D_Game.Level_rows) game.Level_open[L + 1, 0] = true;
        if (S == 1) game.Level_open[L, 2] = true;
        // The earlier save held only the piece flag; this one stores the finish and the newly
        // opened stages before any handler hears of completion.
        SL_Data.st?.Save_Game();
        // Must precede the next line, since Button_up_down does nothing once Diorama_complite is
        // set and sunk pieces would then stay down in the final view.
        Button_up_down(true);
        Diorama_complite = true;
        e_Point_pieces?.Invoke(camera_point_center, false);
        e_New_camera_zoom?.Invoke(false);
        e_Level_complite?.Invoke(false);
        StartCoroutine(Statistics_upload());
        if (!helper_test_ach) Achievement_event.e_Ach_Not_Help?.Invoke();
    }

    private IEnumerator Statistics_upload()
    {
        yield return new WaitForSeconds(Statistics_step_delay);
        // When there is no SM_manager the whole call is skipped, arguments included, so the second
        // use of st is not reached.
        SM_manager.st?.UploadScore(SL_Data.d_Setting.SM_Item_Find, SM_manager.st.N_SM_Item_Find, false);
        yield return new WaitForSeconds(Statistics_step_delay);
        // Counted just before the upload, one second after completion, so the score sent includes
        // this stage.
        SL_Data.d_Setting.SM_Dioram_Complite += 1;
        SM_manager.st?.UploadScore(SL_Data.d_Setting.SM_Dioram_Complite, SM_manager.st.N_SM_Dioram_Complite, false);
    }
}
