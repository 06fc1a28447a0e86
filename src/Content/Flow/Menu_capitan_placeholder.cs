using System.Collections;
using Difframa.Engine;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Flow;

/// <summary>
/// The stand-in main menu: a list of the built levels with a button per stage and the photo
/// mode. It takes over from the persistent level fade with a cover of its own, and starts a
/// stage the way the level map does (store the stage, save, raise the load channel, fade, load).
/// </summary>
public sealed class Menu_capitan_placeholder : Behaviour
{
    public const string Canvas_deleted_line = "THE CANVAS OBJECT IS DELETED!";
    // Cover fades, in curve units per second.
    public const float Fade_speed = 1f / 0.6f;

    public sealed class Level_card
    {
        public int Row;
        public Button[] Stages = Array.Empty<Button>();
        public GameObject?[] Done = Array.Empty<GameObject?>();
    }

    public Image? cover;
    public Color cover_colour = TransitionOverlay.Colour;
    public Text? subtitle;
    public List<Level_card> cards = new();

    /// <summary>The menu was reached from a level, which asks for the level map.</summary>
    public bool opened_on_map;

    private bool loading;

    protected override void Awake()
    {
        if (Canvas_dont_destroy.st.Exists())
        {
            Destroy(Canvas_dont_destroy.st!.GameObject);
            Debug.Log(Canvas_deleted_line, this);
        }
        opened_on_map = Menu_Events.level_select;
        Menu_Events.level_select = false;
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
    }

    protected override void Start()
    {
        if (subtitle is not null) subtitle.Value = opened_on_map ? "Choose the next level" : "Find the differences between the two halves";
        var game = SL_Data.d_Game;
        foreach (var card in cards)
        {
            for (int s = 0; s < card.Done.Length; s++)
                card.Done[s]?.SetActive(s < D_Game.Finish_stages && game.Level_finish[card.Row, s]);
            // A level opens when the one before it is done; a level whose predecessor is not built
            // yet stays open so a gap in the series does not lock the rest. Stage 2 opens with
            // stage 1, the photo mode once both stages are done.
            bool reachable = game.Level_open[card.Row, 0] || !cards.Any(c => c.Row == card.Row - 1);
            card.Stages[0].Interactable = reachable;
            if (card.Stages.Length > 1) card.Stages[1].Interactable = game.Level_open[card.Row, 1];
            if (card.Stages.Length > 2) card.Stages[2].Interactable = game.Level_open[card.Row, 2];
        }
        StartCoroutine(Fade(1f, 0f));
    }

    /// <summary>Starts stage <paramref name="stage"/> (2: photo mode) of the level in series row <paramref name="row"/>.</summary>
    public void Start_stage(int row, int stage)
    {
        if (loading) return;
        var name = Level_Load_Scenes.Stage_scene(row, stage);
        if (name is null || !SceneManager.IsRegistered(name))
        {
            Debug.LogError($"Menu_capitan_placeholder: no scene for level {row} stage {stage}", this);
            return;
        }
        loading = true;
        SL_Data.d_Game.Level_play = (row, stage);
        Input_Main.Map_Active(Input_Main.keys_Input.VOID);
        Menu_Events.e_Load_Level?.Invoke();
        StartCoroutine(Fade_and_load(name));
    }

    private IEnumerator Fade_and_load(string name)
    {
        yield return Fade(0f, 1f);
        SceneManager.LoadScene(name);
    }

    private IEnumerator Fade(float from, float to)
    {
        if (cover is null) yield break;
        cover.Enabled = true;
        float t = 0f;
        while (t < 1f)
        {
            cover.Color = cover_colour.WithAlpha(from + (to - from) * t);
            yield return null;
            t += Fade_speed * Time.DeltaTime;
        }
        cover.Color = cover_colour.WithAlpha(to);
        if (to <= 0f) cover.Enabled = false;
    }
}
