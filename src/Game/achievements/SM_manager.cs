using System.Collections;
using Difframa.Engine;

namespace Difframa.Game;

/// <summary>
/// Play statistics: the SM_ counters of the settings record and the last reported pair.
/// Reporting sends nothing anywhere; it remembers the report and saves the settings on request.
/// </summary>
public sealed class SM_manager : Behaviour
{
    // The first start waits a little so the statistics land after the menu has settled.
    private const float EnterGameDelaySeconds = 3f;
    private const float MinuteSeconds = 60f;

    public static SM_manager? st;

    public string N_SM_Enter_Game = "SM_Enter_Game";
    public string N_SM_Dioram_Complite = "SM_Dioram_Complite";
    public string N_SM_Item_Find = "SM_Item_Find";
    public string N_SM_Find_Item_Help_Use = "SM_Find_Item_Help_Use";
    public string N_SM_Dif_Disp_OL_P = "SM_Dif_Disp_OL_P";
    public string N_SM_Dif_Disp_OL = "SM_Dif_Disp_OL";
    public string N_SM_Dif_Disp_GL_P = "SM_Dif_Disp_GL_P";
    public string N_SM_Dif_Disp_GL = "SM_Dif_Disp_GL";
    public string N_SM_Dif_Disp_L_R = "SM_Dif_Disp_L_R";
    public string N_SM_Time_Game = "SM_Time_Game";
    public string N_SM_Move_Menu = "SM_Move_Menu";
    public string N_SM_FindEffect_Part_Sound = "SM_FindEffect_Part_Sound";
    public string N_SM_FindEffect_Sound = "SM_FindEffect_Sound";
    public string N_SM_FindEffect_Part = "SM_FindEffect_Part";
    public string N_SM_FindEffect_Noting = "SM_FindEffect_Noting";
    public string N_SM_Open_Setting_Sensetivy = "SM_Open_Setting_Sensetivy";
    public string N_SM_Cat_Meow = "SM_Cat_Meow";

    public string _name_leaderdoard = "";
    public int _score;

    protected override void Start()
    {
        if (st is null || !st.Exists()) StartCoroutine(enter_game());
        st = this;
    }

    protected override void OnDestroy()
    {
        if (st == this) st = null;
    }

    /// <summary>Reports a counter's new value; saves the settings first when asked.</summary>
    public void UploadScore(int score, string name_lb, bool save)
    {
        if (save) SL_Data.st?.Save_Setting();
        _name_leaderdoard = name_lb;
        _score = score;
    }

    public IEnumerator enter_game()
    {
        yield return new WaitForSeconds(EnterGameDelaySeconds);
        var s = SL_Data.d_Setting;
        s.SM_Enter_Game += 1;
        s.SM_Dioram_Complite += 100000;
        s.SM_Item_Find += 100000;
        _name_leaderdoard = N_SM_Enter_Game;
        _score = s.SM_Enter_Game;
    }

    public IEnumerator time_game()
    {
        while (true)
        {
            yield return new WaitForSeconds(MinuteSeconds);
            SL_Data.d_Setting.SM_Time_Game += 1;
            _name_leaderdoard = N_SM_Time_Game;
            _score = SL_Data.d_Setting.SM_Time_Game;
        }
    }
}
