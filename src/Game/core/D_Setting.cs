/*
 * Plain data whose field initialisers are the defaults a new install plays with. SL_Data keeps the
 * live instance and passes each loaded one through Setting_ranges.Sanitize before the game reads
 * it. Save_Formatter copies the fields one by one under literal names, so a field added here is
 * neither saved nor restored until Setting_Graph and Read_Setting both name it.
 */
namespace Difframa.Game;

// The settings record. Field order is the member order of "settings.dat".
public sealed class D_Setting
{
    public float Sensetivy_diorama_rotate = 1f;
    public float Sensetivy_camera_angle = 1.25f;
    public float Sensetivy_scrolling_mouse = 1f;
    public float Smoothness_diorama_rotate = -2f;
    public float Smoothness_camera_angle = -0.89f;
    public float Smoothness_scrolling_mouse = -1.68f;
    public bool Reset_zoom = false;
    public bool Reset_camera_rotation = true;
    public int FullScreenMode_Setting = 0;
    public int ResolutionMonitor_Setting = 0;
    public int Graphics_Setting = 0;
    public bool Language_first_complite = false;
    /// <summary>
    /// Must start non-null: Read_Setting falls back to this value when the stored string is null.
    /// </summary>
    public string Language_name_Setting = "english";
    public float Sound_Mixer = 1f;
    public float Music_Mixer = 1f;
    public bool Piece_Up_Down = true;
    public bool Wave_on_off = true;
    public bool Helper_on_off = true;
    public int Find_system = 4;
    public int Find_system_event = 0;
    public int SM_Enter_Game = 0;
    public int SM_Dioram_Complite = 0;
    public int SM_Item_Find = 0;
    public int SM_Find_Item_Help_Use = 0;
    public int SM_Dif_Disp_OL_P = 0;
    public int SM_Dif_Disp_OL = 0;
    public int SM_Dif_Disp_GL_P = 0;
    public int SM_Dif_Disp_GL = 0;
    public int SM_Dif_Disp_L_R = 0;
    public int SM_Time_Game = 0;
    public int SM_Move_Menu = 0;
    public int SM_FindEffect_Part_Sound = 0;
    public int SM_FindEffect_Sound = 0;
    public int SM_FindEffect_Part = 0;
    public int SM_FindEffect_Noting = 0;
    public int SM_Open_Setting_Sensetivy = 0;
    public int SM_Cat_Meow = 0;
}
