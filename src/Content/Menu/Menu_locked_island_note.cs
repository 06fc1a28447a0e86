using System.Collections;
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Input;
using Difframa.Engine.Rendering;
using Difframa.Engine.UI;
using Difframa.Game;

namespace Difframa.Content.Menu;

/// <summary>
/// A tap on a locked island, which the map itself ignores, shows for a moment what opens it:
/// finishing both stages of the island before it. The island's tap collider stays off, so the
/// test is made on screen against the island's round top.
/// </summary>
public sealed class Menu_locked_island_note : Behaviour
{
    public const string Text_key = "menu.island_locked";

    public LEVEL_MAIN? map;
    public Camera? view;
    public Image? note;
    public Text? note_text;
    /// <summary>The island top's radius in the world, for the on-screen test.</summary>
    public float island_radius = 0.5f;
    public float shown_seconds = 2.6f;
    public float fade_speed = 4f;

    /// <summary>Series row of the locked island last tapped, or -1.</summary>
    public int last_locked = -1;

    private InputAction? click;
    private Coroutine? showing;
    private Color note_colour, text_colour;

    protected override void Awake()
    {
        click = Input_Main.keys_Input.Main_level.Left_Click;
        if (note is not null) note_colour = note.Color;
        if (note_text is not null) text_colour = note_text.Color;
        note?.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        if (click is not null) click.Started += Clicked;
    }

    protected override void OnDisable()
    {
        if (click is not null) click.Started -= Clicked;
    }

    private void Clicked(InputAction.CallbackContext context)
    {
        if (context.Action.ActionMap.Asset.Owner is { } owner && owner != InputSystem.Of(Host)) return;
        if (map is null || map.level_selected) return;
        var input = Host.Input;
        Vector2 point = input.TouchCount > 0 ? input.GetTouch(0).Position : input.MousePosition;
        int row = Locked_at(point);
        if (row >= 0) Show(row);
    }

    /// <summary>Series row of the locked island whose top covers the screen point, or -1.</summary>
    public int Locked_at(Vector2 point)
    {
        view ??= Camera.Main(Host);
        if (map is null || view is null) return -1;
        int best = -1;
        float best_distance = float.MaxValue;
        for (int i = 0; i < map.All_levels.Length; i++)
        {
            var island = map.All_levels[i];
            if (island.center_level_island is not { } go || !Menu_island_tint.Locked(island)) continue;
            var centre = go.Transform.Position;
            var c = view.WorldToScreenPoint(centre);
            if (c.Z <= 0) continue;
            var edge = view.WorldToScreenPoint(centre + view.Transform.Right * island_radius);
            float reach = Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(edge.X, edge.Y));
            float d = Vector2.Distance(point, new Vector2(c.X, c.Y));
            if (d <= reach && d < best_distance)
            {
                best = i;
                best_distance = d;
            }
        }
        return best;
    }

    /// <summary>Shows the note for the locked island of series row <paramref name="row"/>.</summary>
    public void Show(int row)
    {
        last_locked = row;
        if (note is null) return;
        // Islands are numbered from 1; the one before opens this one.
        if (note_text is not null) note_text.Value = String_tables.Format(Text_key, Math.Max(1, row));
        if (showing is not null) StopCoroutine(showing);
        showing = StartCoroutine(Note());
    }

    private IEnumerator Note()
    {
        note!.GameObject.SetActive(true);
        float a = 0f;
        for (float t = 0f; t < shown_seconds; t += Time.UnscaledDeltaTime)
        {
            a = Math.Min(1f, a + fade_speed * Time.UnscaledDeltaTime);
            if (t > shown_seconds - 1f / fade_speed) a = Math.Max(0f, (shown_seconds - t) * fade_speed);
            Opacity(a);
            yield return null;
        }
        Opacity(0f);
        note.GameObject.SetActive(false);
        showing = null;
    }

    private void Opacity(float a)
    {
        if (note is not null) note.Color = note_colour.WithAlpha(note_colour.A * a);
        if (note_text is not null) note_text.Color = text_colour.WithAlpha(text_colour.A * a);
    }
}
